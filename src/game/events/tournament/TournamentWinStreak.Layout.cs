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

    const float ModuleWidth = 520;
    const float ModuleHeight = 170;

    /// <summary>
    /// The streak under a popup that ends a level: a cream plate with the warning that the streak is
    /// lost, over the strip. Hidden until <see cref="ShowOnLevelEnd"/>.
    /// </summary>
    public static Node Module(Node parent, float y, out Text_ML caption, out TournamentWinStreak strip)
    {
        var module = new Node("WinStreak", parent).At(0, y).Sized(ModuleWidth, ModuleHeight);
        Theme.Picture("ui/panel_frame_violet", 0, 0, ModuleWidth, ModuleHeight, sliced: true, parent: module);
        Theme.Picture("ui/panel_cream", 0, 3, ModuleWidth - 54, ModuleHeight - 60, sliced: true, parent: module);
        caption = Theme.Text("tournament_streak_lost", 0, 40, ModuleWidth - 80, 44, 28, Palette.Red, outlined: false);
        caption.Node.SetParent(module);
        strip = Build(module, 0, -22);
        strip.Node.UniformScale = 0.9f;
        return module.Inactive();
    }

    /// <summary>In a main level that the player takes part in the tournament with: the strip, and the warning once there is a streak to lose.</summary>
    public static void ShowOnLevelEnd(Node module, Node caption, TournamentWinStreak strip)
    {
        var streak = GameManager.GameMode == GameEnums.GameMode.Level ? TournamentHelper.GetWinStreak() : -1;
        module.SetActive(streak >= 0);
        caption.SetActive(streak > 0);
        strip.ShowMultiByWinStreak(TournamentHelper.GetValueByWinStreak(streak));
    }
}
