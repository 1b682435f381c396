using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The holder of the level's result popups over a dark backdrop. The level screen shows the holder,
/// hides every popup in it and opens one; the backdrop stays while one popup gives way to another.
/// </summary>
public sealed partial class EndGame : Component
{
    // Over the board and the level screen's bars; the hub's popups, such as buying a life, open above it.
    public const int SortingOrder = 5000;

    public PopupLoseGame popupLoseGame = null!;
    public PopupAreYouSure popupAreYouSure = null!;
    public Image imageDark = null!;

    /// <summary>Makes the holder as a full-screen layer under <paramref name="parent"/>, hidden until the level screen shows it.</summary>
    public static EndGame Build(Node parent)
    {
        var root = new Node(nameof(EndGame), parent)
        {
            new Canvas { OverrideSorting = true, SortingLayer = BoardLayers.Screen, SortingOrder = SortingOrder },
        };
        // Under another canvas the layer fills it; on its own the canvas covers the view.
        if (UnderCanvas(parent)) root.Stretched();
        var endGame = root.Add(new EndGame());
        endGame.imageDark = new Node("Dark", root).Stretched().Add(new Image
        {
            Picture = Pictures.Get("ui/white"),
            Color = Palette.Backdrop,
            RaycastTarget = true,
        });
        endGame.popupLoseGame = PopupLoseGame.Build(root);
        endGame.popupAreYouSure = PopupAreYouSure.Build(root);
        endGame.HideAll();
        root.SetActive(false);
        return endGame;
    }

    static bool UnderCanvas(Node? node)
    {
        for (; node != null; node = node.Parent)
            if (node.Get<Canvas>() != null) return true;
        return false;
    }

    public void HideAll()
    {
        popupLoseGame.Node.SetActive(false);
        popupAreYouSure.Node.SetActive(false);
        HideWinGame();
    }

    /// <summary>Opens the lose popup for the loss in the record, with what each of its ways on does.</summary>
    public void ShowLoseGame(Action<int>? onKeepPlaying, Action? onRevive, Action? onGiveUp, Action? onTryAgain,
        Action? onUpdateUIAfterShopping, EndGameData endGameData)
    {
        var popup = popupLoseGame;
        popup.OnClickKeepPlaying = onKeepPlaying;
        popup.OnClickRevive = onRevive;
        popup.OnClickGiveUp = onGiveUp;
        popup.OnClickTryAgain = onTryAgain;
        popup.OnUpdateAfterShopping = onUpdateUIAfterShopping;
        popup.InitData(endGameData);
        popup.Node.SetActive(true);
        var group = popup.Node.Get<CanvasGroup>()!;
        group.Alpha = 0;
        group.FadeTo(1, 0.5f);
        popup.Node.Position = new Vector2(0, 100);
        popup.Node.MoveYTo(0, 0.5f);
    }

    /// <summary>Shows the lose popup again as it was.</summary>
    public void ShowLoseGame() => popupLoseGame.Node.SetActive(true);

    /// <summary>Pops the lose popup out, then calls back.</summary>
    public void HidePopupOuOfSpace(Action? callback) => Hide(popupLoseGame.Node, callback);

    /// <summary>The confirmation of a give-up, titled with the level (or the event's node); closing it gives up.</summary>
    public void ShowPopupConfirm(int level, Action? tryAgain, Action? onGiveUp)
    {
        popupAreYouSure.OnClickTryAgain = tryAgain;
        popupAreYouSure.OnClickGiveUp = onGiveUp;
        popupAreYouSure.Node.SetActive(true);
        popupAreYouSure.SetTitle(level);
        popupAreYouSure.InitData(PopupAreYouSure.TypeConfirm.Lose);
    }

    /// <summary>The confirmation of leaving (<see cref="PopupAreYouSure.TypeConfirm.Quit"/>) or replaying the level.</summary>
    public void ShowPopupConfirm_2(PopupAreYouSure.TypeConfirm type, Action? onConfirm, Action? onCancel, Action? onGoHome)
    {
        popupAreYouSure.OnClickCancel = onCancel;
        popupAreYouSure.OnClickLeave = onConfirm;
        popupAreYouSure.OnClickTryAgain = onConfirm;
        popupAreYouSure.OnClickHome = onGoHome;
        popupAreYouSure.Node.SetActive(true);
        popupAreYouSure.SetTitle();
        popupAreYouSure.InitData(type);
    }

    /// <summary>Pops the confirmation out, then calls back.</summary>
    public void HidePopupConfirm(Action? callback) => Hide(popupAreYouSure.Node, callback);

    static void Hide(Node popup, Action? callback)
    {
        if (popup.Get<PopupAppear>() is { } appear)
        {
            appear.DisAppear(callback);
            return;
        }
        popup.SetActive(false);
        callback?.Invoke();
    }
}
