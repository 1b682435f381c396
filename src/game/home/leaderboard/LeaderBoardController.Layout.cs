using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class LeaderBoardController
{
    const float Side = 24;
    const float HeaderHeight = 150;
    const float OwnHeight = 150;
    const float FrameInset = 27;

    /// <summary>Where the notices' podium stands on the board: a little above the middle, with the text under it.</summary>
    const float StageY = 90;

    Node root = null!;
    Node header = null!;
    Node board = null!;

    /// <summary>Makes the board inside <paramref name="parent"/>, which it fills; the home screen shows it in its Top tab.</summary>
    public static LeaderBoardController Build(Node parent)
    {
        var controller = new LeaderBoardController();
        var root = controller.root = new Node(nameof(LeaderBoardController), parent).Stretched();
        controller.header = Theme.Ribbon("leaderboard", 0, 0, 620).Node;
        controller.header.SetParent(root);
        controller.board = Board(controller);
        controller.board.SetParent(root);
        controller.transMainPlayer = OwnRow(controller);
        controller.transMainPlayer.SetParent(root);
        root.Add(controller);
        root.SizeChanged += controller.Fit;
        controller.Fit();
        return controller;
    }

    /// <summary>The title at the top, the player's own row at the bottom, the board between them.</summary>
    void Fit()
    {
        var w = root.Width;
        var h = root.Height;
        header.Position = new Vector2(0, h / 2 - HeaderHeight / 2 + 6);
        transMainPlayer.Position = new Vector2(0, -h / 2 + OwnHeight / 2);
        transMainPlayer.Size = new Vector2(w - Side * 2, OwnHeight);
        var top = h / 2 - HeaderHeight + 34;
        var bottom = -h / 2 + OwnHeight + 4;
        board.Position = new Vector2(0, (top + bottom) / 2);
        board.Size = new Vector2(w - Side * 2, top - bottom);
    }

    /// <summary>The violet-framed board with the list, and the lock, loading and try-later panels over it.</summary>
    static Node Board(LeaderBoardController c)
    {
        var board = new Node("Board");
        new Node("Frame", board).Stretched().Add(new Image { Picture = Pictures.Get("ui/panel_frame_violet"), Type = ImageType.Sliced });
        new Node("Cream", board).Stretched(new Thickness(FrameInset, FrameInset + 6, FrameInset, FrameInset))
            .Add(new Image { Picture = Pictures.Get("ui/panel_cream"), Type = ImageType.Sliced });
        var list = new Node("List", board).Stretched(new Thickness(FrameInset + 10, FrameInset + 14, FrameInset + 10, FrameInset + 12));
        // A clear image over the whole list, so a drag between the rows still scrolls it.
        list.Add(new Image());
        list.Add(new RecyclingList { Spacing = 0 });
        c.leaderboardScrollView = list.Add(new LeaderBoardScrollEnhance());
        c.transTopContainer = c.leaderboardScrollView.Scroller.ScrollView.Content!;
        c.transLoading = new Node("Loading", board);
        Theme.Picture("leaderboard/stage", 0, StageY, 620, 440, parent: c.transLoading);
        var spinner = Theme.Picture("ui/spinner", 0, StageY + 60, 120, 120, parent: c.transLoading);
        spinner.Node.RotateTo(-360, 1.2f, Ease.Linear).SetLoops(-1);
        Theme.Caption("loading", 0, StageY - 300, 400, size: 36).Node.SetParent(c.transLoading);
        (c.transTryLater, _) = Notice(board, "leaderboard/offline", "TryLater", "leaderboard_try_later");
        // Last, so that below its level the lock covers whatever else the board holds.
        (c.transLock, c.txtLock) = Notice(board, "icon/trophy", "Lock", null);
        Theme.Icon("icon/lock", 44, -40, 80, c.transLock.Child("Icon")!);
        foreach (var panel in new[] { c.transLoading, c.transTryLater, c.transLock }) panel.SetActive(false);
        return board;
    }

    /// <summary>A picture standing on the podium's top step over a line of text on the cream, covering the list.</summary>
    static (Node Panel, Text_ML Text) Notice(Node board, string icon, string name, string? key)
    {
        var node = new Node(name, board).Stretched(new Thickness(FrameInset, FrameInset + 6, FrameInset, FrameInset));
        node.Add(new Image { Picture = Pictures.Get("ui/panel_cream"), Type = ImageType.Sliced, RaycastTarget = true });
        Theme.Picture("leaderboard/stage", 0, StageY, 620, 440, parent: node);
        Theme.Icon(icon, 0, StageY + 60, 170, node).Node.Name = "Icon";
        var text = Theme.Body(key, 0, StageY - 320, 560, 150);
        text.Node.SetParent(node);
        return (node, text);
    }

    /// <summary>The player's own row, pinned under the board whatever it scrolls to.</summary>
    static Node OwnRow(LeaderBoardController c)
    {
        var panel = new Node("MainPlayer");
        c.itemUserMe = LeaderBoardUserTop.Build(panel);
        c.itemUserMe.Node.Stretched(new Thickness(0, 14, 0, 14));
        return panel;
    }
}
