using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The tournament's guide over the board: how a group is joined, what a streak is worth and what the
/// places pay, popping up a line at a time. A tap closes it once the prompt shows.
/// </summary>
public sealed class TournamentGuildHelp : GuideHelpAnimation
{
    const float Width = 640;
    const float LineHeight = 170;

    public static TournamentGuildHelp Build(Node parent, Action onTap)
    {
        var guide = new TournamentGuildHelp();
        var root = new Node(nameof(TournamentGuildHelp), parent).Stretched();
        root.Add(new Image { Picture = Pictures.Get("ui/white"), Color = Palette.Backdrop, RaycastTarget = true });
        root.Add(new Button()).OnClick.AddListener(onTap);
        // The lines and the podium stand on one stage card, so that the board behind reads as behind.
        var card = new Node("Card", root).At(0, -60).Sized(Width + 60, 930);
        card.Add(new Image { Picture = Pictures.Get("ui/white"), Color = Palette.Ink });
        Theme.Picture("ui/panel_frame_violet", 0, 0, Width + 60, 930, sliced: true, parent: card);
        var title = Theme.Ribbon("tournament_guide_title", 0, 430, Width + 40).Node;
        title.SetParent(root);
        guide.transforms_1 = [card, title];
        guide.transforms_2 = [Line(root, 220, "tournament/cup", "tournament_guide_join")];
        guide.transforms_3 = [Line(root, 220 - LineHeight, "ui/streak_on", "tournament_guide_streak")];
        guide.transforms_4 = [Line(root, 220 - LineHeight * 2, "tournament/chest_0001", "tournament_guide_reward")];
        var stage = new Node("Podium", root).At(0, -360);
        Theme.Sunburst(0, 30, 520).Node.SetParent(stage);
        Theme.Picture("tournament/podium", 0, 0, 420, 230, parent: stage);
        guide.transforms_5 = [stage];
        var prompt = Theme.Caption("tap_to_continue", 0, -620, 500, onColour: true, size: 36).Node;
        prompt.SetParent(root);
        guide.transformTapToContinue = prompt;
        root.Add(guide);
        root.SetActive(false);
        return guide;
    }

    /// <summary>A picture on a round tile beside a line of the guide, on a cream row.</summary>
    static Node Line(Node root, float y, string icon, string key)
    {
        var row = new Node("Line_" + key, root).At(0, y).Sized(Width, LineHeight - 20);
        Theme.Picture("ui/row_cream", 0, 0, Width, LineHeight - 20, sliced: true, parent: row);
        var tile = Theme.Picture("ui/button_round_blue", -Width / 2 + 80, 4, 116, 116, sliced: true, parent: row);
        Theme.Icon(icon, 0, 4, 90, tile.Node);
        Theme.Body(key, 70, 2, Width - 200, LineHeight - 50, 32).Node.SetParent(row);
        return row;
    }
}
