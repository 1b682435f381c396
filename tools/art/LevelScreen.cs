using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>The level screen's own pieces: the level badges, the top banners, the help box, the hard-level warning.</summary>
public static class LevelScreen
{
    static readonly Tone Night = Tone.Of("#3B3A9E", 0.3, 0.6);
    static readonly Tone Ember = Tone.Of("#C8283F", 0.32, 0.58);
    static readonly Tone Candy = Tone.Of("#E2568F", 0.3, 0.6);

    public static IEnumerable<(string, Svg)> All()
    {
        yield return ("level/badge_normal", Badge(Night));
        yield return ("level/badge_hard", Badge(Ember));
        yield return ("level/top_banner", Banner(200, "#231C6E", "#5D56D6"));
        yield return ("level/top_banner_timer", Banner(200, "#2A1B66", "#7B5CF0"));
        yield return ("level/top_banner_event", Banner(200, "#6A1F5C", "#F07BB6"));
        yield return ("level/board_bg_event", SweetShop.Background());
        yield return ("level/center_strip", CenterStrip());
        yield return ("level/help_box", HelpBox());
        yield return ("level/warning_hard", WarningHard());
        yield return ("level/warning_glow", WarningGlow());
        yield return ("level/focus_ring", FocusRing());
        yield return ("level/timer_pill", TimerPill());
    }

    /// <summary>The pill that carries the level's number; stretchable along its length.</summary>
    static Svg Badge(Tone t)
    {
        var s = new Svg(260, 84) { Slice = (40, 40, 40, 40) };
        Slab(s, 4, 4, 252, 70, 35, t, lip: 6, sw: 4, gloss: 0.32);
        // A thin light seam inside the outline reads as a glazed rim.
        s.Add(Path(RoundRectD(11, 10, 238, 56, 28), null, White, 2, 0.25));
        return s;
    }

    /// <summary>The band behind the top bar: a dim glass strip that ends in a lip, stretchable across the screen.</summary>
    static Svg Banner(double h, string deep, string rim)
    {
        var s = new Svg(800, h) { Slice = (40, 40, 40, 40) };
        s.Add(Rect(0, 0, 800, h - 14, 0, s.Vertical(new Stop(0, deep, 0.95), new Stop(0.8, deep, 0.7), new Stop(1, deep, 0.55))));
        s.Add(Rect(0, h - 16, 800, 6, 0, rim, opacity: 0.85));
        s.Add(Rect(0, h - 10, 800, 3, 0, Ink, opacity: 0.9));
        s.Add(Rect(0, h - 7, 800, 7, 0, s.Vertical(new Stop(0, Shadow, 0.35), new Stop(1, Shadow, 0))));
        return s;
    }

    /// <summary>A soft light column behind the board, fading out at both sides.</summary>
    static Svg CenterStrip()
    {
        var s = new Svg(700, 400) { Slice = (0, 60, 0, 60) };
        s.Add(Rect(0, 0, 700, 400, 60, s.Linear(0, 0, 1, 0, new Stop(0, "#8C8CF5", 0), new Stop(0.2, "#8C8CF5", 0.22),
            new Stop(0.8, "#8C8CF5", 0.22), new Stop(1, "#8C8CF5", 0))));
        return s;
    }

    /// <summary>The help guide's box: cream, with a tab on its top edge where its icon sits.</summary>
    static Svg HelpBox()
    {
        var s = new Svg(640, 150) { Slice = (50, 54, 50, 50) };
        Slab(s, 4, 4, 632, 132, 40, Tone.CreamTone with { Line = Ink }, lip: 8, sw: 4, gloss: 0.2);
        s.Add(Path(RoundRectD(14, 14, 612, 112, 32), null, "#E8CFA6", 2.5, 0.8));
        return s;
    }

    /// <summary>The hard level's sign: a red shield with a white exclamation mark and two flames.</summary>
    static Svg WarningHard()
    {
        var s = new Svg(220, 220);
        foreach (var flip in new[] { -1, 1 })
        {
            var x = 110 + flip * 72;
            var flame = $"M{F(x)} 176C{F(x - flip * 40)} 150 {F(x - flip * 24)} 104 {F(x + flip * 6)} 70C{F(x + flip * 4)} 100 {F(x + flip * 30)} 110 {F(x + flip * 26)} 146C{F(x + flip * 22)} 166 {F(x + flip * 10)} 176 {F(x)} 176Z";
            Puff(s, flame, Tone.Gold, lip: 3, sw: 3.5, bevel: false);
            s.Add(Path($"M{F(x)} 168C{F(x - flip * 18)} 154 {F(x - flip * 10)} 128 {F(x + flip * 4)} 110C{F(x + flip * 8)} 134 {F(x + flip * 16)} 150 {F(x)} 168Z", "#FFF1A8", opacity: 0.9));
        }
        var shield = "M110 24C134 36 158 40 182 40C182 108 160 160 110 196C60 160 38 108 38 40C62 40 86 36 110 24Z";
        Puff(s, shield, Ember, lip: 7, sw: 5);
        ClippedGloss(s, shield, 92, 58, 60, 34, 0.4);
        s.Add(Move(0, 3, Path("M110 66L110 122", null, Dark("#C8283F", 0.5), 22)));
        s.Add(Path("M110 66L110 122", null, Ink, 24));
        s.Add(Path("M110 66L110 122", null, White, 15));
        s.Add(Circle(110, 152, 13, Ink));
        s.Add(Circle(110, 152, 8.5, White));
        return s;
    }

    /// <summary>The light that pulses behind the hard level's sign.</summary>
    static Svg WarningGlow()
    {
        var s = new Svg(300, 300);
        s.Add(Circle(150, 150, 148, s.Radial(150, 150, 148, [new Stop(0, "#FF7A8E", 0.85), new Stop(0.55, "#FF4D6A", 0.35), new Stop(1, "#FF4D6A", 0)])));
        return s;
    }

    /// <summary>A soft gold ring with four sparks: the focus on a screw that the guide points at.</summary>
    static Svg FocusRing()
    {
        var s = new Svg(120, 120);
        s.Add(Circle(60, 60, 56, s.Radial(60, 60, 56, [new Stop(0.55, "#FFE27A", 0), new Stop(0.75, "#FFE27A", 0.75), new Stop(1, "#FFB81F", 0)])));
        s.Add(Circle(60, 60, 44, null, White, 3, 0.7));
        foreach (var (x, y) in new[] { (60.0, 6.0), (114.0, 60.0), (60.0, 114.0), (6.0, 60.0) })
            s.Add(Path(PolyD([(x, y - 7), (x + 2.2, y - 2.2), (x + 7, y), (x + 2.2, y + 2.2), (x, y + 7), (x - 2.2, y + 2.2), (x - 7, y), (x - 2.2, y - 2.2)]), White, opacity: 0.9));
        return s;
    }

    /// <summary>The timer's cream pill, with room on its left for the clock.</summary>
    static Svg TimerPill()
    {
        var s = new Svg(200, 64) { Slice = (32, 30, 32, 28) };
        Slab(s, 4, 4, 192, 50, 25, Tone.CreamTone with { Line = Ink }, lip: 5, sw: 3.5, gloss: 0.3);
        return s;
    }
}
