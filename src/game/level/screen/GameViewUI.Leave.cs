namespace Quorvandel.Game;

public sealed partial class GameViewUI
{
    /// <summary>The results' holder: the panels at the end of a level and the confirmations of the screen's buttons.</summary>
    public EndGame endGame { get; private set; } = null!;

    /// <summary>Takes the result panels and the confirmations off the screen, as a level loads again.</summary>
    public void CloseResults()
    {
        endGame.HideAll();
        endGame.Node.SetActive(false);
    }

    /// <summary>The settings, opened over the level; going home from them passes through the leave confirmation.</summary>
    void onSetting() => MainGameController.Instance?.ShowSetting(true, null);

    /// <summary>The replay button asks first; playing again costs a life past the early levels.</summary>
    void onReplay()
    {
        endGame.Node.SetActive(true);
        endGame.HideAll();
        endGame.ShowPopupConfirm_2(PopupAreYouSure.TypeConfirm.Replay,
            onConfirm: gameManager.OnReplay,
            onCancel: () => endGame.HidePopupConfirm(() => endGame.Node.SetActive(false)),
            onGoHome: null);
    }
}
