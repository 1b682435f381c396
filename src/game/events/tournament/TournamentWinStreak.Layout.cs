using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class TournamentWinStreak
{
    const string BadgeOn = "ui/streak_on";
    const string BadgeOff = "ui/streak_off";

    // Neighbouring badges overlap a little, so the lit one, drawn last, stands in front.
    const float Step = 86;

    /// <summary>Makes the strip, centred on its node, under <paramref name="parent"/>.</summary>
    public static TournamentWinStreak Build(Node parent, float x = 0, float y = 0)
    {
        var strip = new TournamentWinStreak();
        var root = new Node(nameof(TournamentWinStreak), parent).At(x, y).Sized(Step * strip.defineValueWinStreak.Length, 84);
        var images = new List<Image>();
        for (var i = 0; i < strip.defineValueWinStreak.Length; i++)
        {
            var value = strip.defineValueWinStreak[i];
            var badge = Theme.Picture(BadgeOff, (i - (strip.defineValueWinStreak.Length - 1) / 2f) * Step, 0, parent: root);
            var caption = Theme.Text(null, 2, -8, 76, 44, 30, Palette.White, outlined: true);
            caption.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", value);
            caption.Node.SetParent(badge.Node);
            images.Add(badge);
        }
        strip.images = [.. images];
        root.Add(strip);
        return strip;
    }
}
