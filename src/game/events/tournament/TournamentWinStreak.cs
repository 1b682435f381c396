using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The strip of what a win is worth in the tournament at each streak: x1, x2, x4, x6, x10. The
/// badge of the player's value is lit and drawn over its neighbours; a value of 0 (no group) lights none.
/// </summary>
public sealed partial class TournamentWinStreak : Component
{
    public int[] defineValueWinStreak = [1, 2, 4, 6, 10];
    public Image[] images = [];

    public void ShowMultiByWinStreak(int value)
    {
        for (var i = 0; i < images.Length && i < defineValueWinStreak.Length; i++)
        {
            var lit = defineValueWinStreak[i] == value;
            var image = images[i];
            image.Picture = Pictures.Get(lit ? BadgeOn : BadgeOff);
            image.Node.Size = image.Picture?.Size ?? image.Node.Size;
            if (lit) image.Node.SetAsLastSibling();
        }
    }
}
