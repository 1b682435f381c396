using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>
/// The boosters' own pieces: the bar's gold and locked squares, the green "+", the popups' glow,
/// the hammer and the magnet that act on the board, and the bursts of their effects.
/// </summary>
public static class Boosters
{
    public static IEnumerable<(string, Svg)> All()
    {
        yield return ("booster/slot", Slot(Tone.Gold));
        yield return ("booster/slot_locked", Slot(Tone.Of("#8F92B3", 0.3, 0.55)));
        yield return ("booster/plus", Plus());
        yield return ("booster/glow", Glow());
        yield return ("booster/fx_ring", Ring());
        yield return ("booster/fx_clock", ClockFlash());
        yield return ("booster/spark", SparkStar());
        yield return ("booster/shard", Shard());
        yield return ("booster/hammer_board", BoardHammer());
        yield return ("booster/magnet_board", BoardMagnet());
    }

    /// <summary>A deep square button: a thick lip and a tray-like face, so the picture sits in it. It stretches into the hammer's banner.</summary>
    static Svg Slot(Tone t)
    {
        var s = new Svg(150, 140) { Slice = (44, 50, 44, 44) };
        Puff(s, RoundRectD(5, 5, 140, 118, 30), t, lip: 11, sw: 4.5);
        // The face is a shallow tray: a soft shade under its top edge and a light rim below.
        s.Add(Path(RoundRectD(17, 17, 116, 94, 22), s.Vertical(new Stop(0, Dark(t.Base, 0.2), 0.35), new Stop(0.5, t.Base, 0), new Stop(1, White, 0.18))));
        s.Add(Path(RoundRectD(17, 17, 116, 94, 22), null, Light(t.Base, 0.5), 2.5, 0.7));
        Gloss(s, 5, 5, 140, 118, 30, 0.22);
        return s;
    }

    /// <summary>The green badge with a "+": none left, tap to buy.</summary>
    static Svg Plus()
    {
        var s = new Svg(64, 64);
        Disc(s, 32, 29, 25, Tone.Green, lip: 4, sw: 3.5);
        s.Add(Circle(32, 29, 25, null, White, 3, 0.9));
        new Glyph().Line("M32 17V41M20 29H44", 8).Draw(s, Icons.Snow, 17, 41, lip: 2, sw: 3, shadow: false);
        return s;
    }

    /// <summary>The soft light a booster stands in on its popups.</summary>
    static Svg Glow()
    {
        var s = new Svg(400, 400);
        s.Add(Path(RaysD(200, 200, 200, 12, 0.8), s.Radial(200, 200, 200, [new Stop(0, "#FFF3C4", 0.8), new Stop(0.5, "#FFE08A", 0.35), new Stop(1, "#FFD05A", 0)])));
        s.Add(Circle(200, 200, 120, s.Radial(200, 200, 120, [new Stop(0, White, 0.95), new Stop(0.7, "#FFF6DA", 0.5), new Stop(1, "#FFF6DA", 0)])));
        return s;
    }

    /// <summary>A ring of light with sparkles, where a new hole pops or a booster lands.</summary>
    static Svg Ring()
    {
        var s = new Svg(220, 220);
        s.Add(Circle(110, 110, 90, null, s.Radial(110, 110, 100, [new Stop(0.7, "#FFFFFF", 0.2), new Stop(0.9, "#B9FF9E", 0.95), new Stop(1, "#4CC93B", 0.5)]), 16));
        s.Add(Circle(110, 110, 90, null, White, 4, 0.9));
        for (var i = 0; i < 8; i++)
        {
            var p = OnCircle(110, 110, 96, i * 45 + 20);
            s.Add(Path(Place(Sparkle, p.X, p.Y, i * 45, i % 2 == 0 ? 1 : 0.6), White, "#FFE27A", 1.5));
        }
        return s;
    }

    /// <summary>A flash behind the clock when seconds are added: rays and a ring.</summary>
    static Svg ClockFlash()
    {
        var s = new Svg(150, 150);
        s.Add(Path(RaysD(75, 75, 75, 10, 0.7), s.Radial(75, 75, 75, [new Stop(0, "#FFFFFF", 0.9), new Stop(0.6, "#8CD2FF", 0.5), new Stop(1, "#3D9BFF", 0)])));
        s.Add(Circle(75, 75, 44, null, "#BFE6FF", 7, 0.9));
        s.Add(Circle(75, 75, 44, null, White, 2.5));
        return s;
    }

    const string Sparkle = "M0 -12C1.5 -3 3 -1.5 12 0C3 1.5 1.5 3 0 12C-1.5 3 -3 1.5 -12 0C-3 -1.5 -1.5 -3 0 -12Z";

    /// <summary>A four-pointed spark: white, for the game to tint.</summary>
    static Svg SparkStar()
    {
        var s = new Svg(48, 48);
        s.Add(Circle(24, 24, 14, s.Radial(24, 24, 14, [new Stop(0, White, 0.8), new Stop(1, White, 0)])));
        s.Add(Path(Place(Sparkle, 24, 24, 0, 1.9), White));
        return s;
    }

    /// <summary>A shard of a plate: pale glass with a bright edge, for the game to tint with the plate's colour.</summary>
    static Svg Shard()
    {
        var s = new Svg(48, 48);
        var d = RoundPolyD([(8, 12), (40, 6), (30, 42)], 3);
        s.Add(Path(d, s.Linear(0, 0, 1, 1, new Stop(0, White), new Stop(1, "#D8D8E8")), "#FFFFFF", 2));
        s.Add(Path("M12 13L36 9", null, White, 3, 0.9));
        s.Add(Path(d, null, "#9C9CB8", 1.5, 0.8));
        return s;
    }

    /// <summary>The hammer that strikes the board, upright: a wooden handle from the bottom, a red head with steel faces across its top.</summary>
    static Svg BoardHammer()
    {
        var s = new Svg(200, 200);
        new Glyph().Line("M100 186V86", 22).Shine("M94 180V92", 5, 0.55).Draw(s, Icons.Wood, 80, 190, lip: 5, sw: 5);
        s.Add(Rect(86, 150, 28, 10, 4, Dark("#C98552", 0.35), opacity: 0.7));
        s.Add(Rect(86, 166, 28, 10, 4, Dark("#C98552", 0.35), opacity: 0.7));
        var head = RoundRectD(44, 34, 112, 58, 14);
        Puff(s, head, Tone.Of("#FF4D6A", 0.35), lip: 8, sw: 5);
        Gloss(s, 44, 34, 112, 58, 14, 0.3);
        Puff(s, RoundRectD(22, 30, 28, 66, 8), Icons.Silver, lip: 8, sw: 5, shadow: false);
        Puff(s, RoundRectD(150, 30, 28, 66, 8), Icons.Silver, lip: 8, sw: 5, shadow: false);
        s.Add(Rect(27, 36, 8, 44, 4, White, opacity: 0.7));
        s.Add(Rect(155, 36, 8, 44, 4, White, opacity: 0.7));
        return s;
    }

    /// <summary>The magnet that pulls screws: a red horseshoe opening downwards, silver poles, charge lines between them.</summary>
    static Svg BoardMagnet()
    {
        var s = new Svg(200, 200);
        var u = "M56 132V88C56 30 144 30 144 88V132";
        new Glyph().Line(u, 38).Shine("M44 88C44 60 56 44 74 36", 6, 0.7).Draw(s, Tone.Of("#FF3D5E", 0.4), 18, 150, lip: 7, sw: 5);
        new Glyph().Line("M56 128V160M144 128V160", 38).Shine("M44 132V150M132 132V150", 5, 0.85).Draw(s, Icons.Silver, 110, 178, lip: 6, sw: 5, shadow: false);
        foreach (var (x, a) in new[] { (78.0, -12.0), (100.0, 0.0), (122.0, 12.0) })
            s.Add(Path($"M{F(x)} 176Q{F(x + a)} 186 {F(x)} 196", null, "#FFE27A", 4, 0.9));
        return s;
    }

    static (double X, double Y) OnCircle(double cx, double cy, double r, double degrees)
    {
        var a = degrees * Math.PI / 180;
        return (cx + r * Math.Cos(a), cy + r * Math.Sin(a));
    }
}
