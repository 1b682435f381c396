using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class PopupLoseGame
{
    public Node transformWinStreak = null!;
    public Text_ML text_MLWinStreak = null!;
    public TournamentWinStreak winStreak = null!;

    /// <summary>The streak that giving up would lose stands where the revive pack would: never both.</summary>
    void ShowWinStreak()
    {
        transformWinStreak.SetActive(false);
        if (shopItemRevivePackage.Node.ActiveSelf) return;
        TournamentWinStreak.ShowOnLevelEnd(transformWinStreak, text_MLWinStreak, winStreak);
    }
}
