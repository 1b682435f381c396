/*
 * Holds the win-streak module's parts, which Build sets and InitData refreshes at each opening
 * through ShowWinStreak.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class PopupAreYouSure
{
    public Node transformWinStreak = null!;
    public Text_ML text_MLWinStreak = null!;
    public TournamentWinStreak winStreak = null!;

    void ShowWinStreak() => TournamentWinStreak.ShowOnLevelEnd(transformWinStreak, text_MLWinStreak, winStreak);
}
