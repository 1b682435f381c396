using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>
/// The clover quests' meadow: home's widget plate, the popup's field of grass and flowers inside a
/// picket fence, the path's stretches and its stones (claimed, the one to reach, the ones ahead),
/// and the tufts and daisies that stand beside it.
/// </summary>
public static class CloverMeadow
{
    static readonly Tone Grass = Tone.Of("#5FD14A", 0.4);
    static readonly Tone Meadow = Tone.Of("#8FE06A", 0.45, 0.55);
    static readonly Tone Picket = new("#FFF6E3", "#FFFFFF", "#F3E2C0", "#D9BE8E", Ink, "#FFFFFF");
    static readonly Tone StoneGrey = Tone.Of("#B9B3DA", 0.35, 0.55);
    static readonly Tone Done = Tone.Of("#FFB81F", 0.5, 0.55);
    static readonly Tone Now = Tone.Of("#3FBF4A", 0.45);
    const string Soil = "#C98A52";

    public static IEnumerable<(string, Svg)> All()
    {
        yield return ("clover/widget_plate", WidgetPlate());
        yield return ("clover/check", Check());
        yield return ("clover/meadow", Field());
        yield return ("clover/meadow_rim", Fence());
        yield return ("clover/path", Trail());
        yield return ("clover/tuft", Tuft());
        yield return ("clover/flower", Daisy());
        yield return ("clover/node0001", Stone(Done, claimed: true));
        yield return ("clover/node0002", Stone(StoneGrey, claimed: false));
        yield return ("clover/node0004", CurrentStone());
        yield return ("clover/gift_disc", GiftDisc());
    }

    /// <summary>Home's widget: a cream pill rimmed in meadow green, with grass along its foot; stretchable.</summary>
    static Svg WidgetPlate()
    {
        var s = new Svg(300, 76) { Slice = (40, 30, 40, 30) };
        Puff(s, RoundRectD(4, 4, 292, 60, 30), new Tone("#FFF6E3", "#FFFFFF", "#F1F8DA", "#8CC96E", Dark("#4CC93B", 0.55), "#FFFFFF"), lip: 6, sw: 4);
        s.Add(Rect(26, 9, 248, 12, 6, White, opacity: 0.6));
        return s;
    }

    /// <summary>A green disc with a white tick: claimed.</summary>
    static Svg Check()
    {
        var s = new Svg(64, 64);
        Disc(s, 32, 30, 25, Grass, lip: 3, sw: 3.5);
        new Glyph().Line("M20 31L28 39L44 22", 7).Draw(s, Picket, 22, 40, lip: 2, sw: 3);
        return s;
    }

    /// <summary>
    /// The field the path crosses, seen from above: bands of grass in soft greens, with tufts, daisies,
    /// buttercups and little clovers scattered over it, denser towards the edges than in the middle.
    /// </summary>
    static Svg Field()
    {
        const double W = 570, H = 780;
        var s = new Svg(W, H);
        s.Add(Rect(0, 0, W, H, 30, s.Vertical(new Stop(0, "#B7EE84"), new Stop(0.5, "#8FE06A"), new Stop(1, "#6CCB52"))));
        // Rolling bands, lighter on their crests.
        for (var i = 0; i < 6; i++)
        {
            var y = 60 + i * 130.0;
            var d = $"M0 {F(y)}C{F(W * 0.3)} {F(y - 50)} {F(W * 0.6)} {F(y + 40)} {F(W)} {F(y - 20)}V{F(y + 70)}C{F(W * 0.6)} {F(y + 110)} {F(W * 0.3)} {F(y + 30)} 0 {F(y + 80)}Z";
            s.Add(Path(d, i % 2 == 0 ? "#C6F296" : "#79D45C", opacity: 0.45));
        }
        var rng = new Random(17);
        for (var i = 0; i < 90; i++)
        {
            var x = rng.NextDouble() * W;
            var y = 16 + rng.NextDouble() * (H - 32);
            // The middle keeps clear, where the stones go.
            if (Math.Abs(x - W / 2) < 150 && rng.NextDouble() < 0.7) continue;
            switch (rng.Next(4))
            {
                case 0:
                    Blades(s, x, y, 0.6 + rng.NextDouble() * 0.4);
                    break;
                case 1:
                    Bloom(s, x, y, 6 + rng.NextDouble() * 3, White, "#FFD23F");
                    break;
                case 2:
                    Bloom(s, x, y, 4 + rng.NextDouble() * 2, "#FFD23F", "#FF9F1C");
                    break;
                default:
                    LittleClover(s, x, y, 6 + rng.NextDouble() * 3);
                    break;
            }
        }
        return s;
    }

    static void Blades(Svg s, double x, double y, double k)
    {
        var d = $"M{F(x - 10 * k)} {F(y)}Q{F(x - 8 * k)} {F(y - 14 * k)} {F(x - 12 * k)} {F(y - 22 * k)}Q{F(x - 2 * k)} {F(y - 12 * k)} {F(x)} {F(y - 26 * k)}"
            + $"Q{F(x + 3 * k)} {F(y - 12 * k)} {F(x + 12 * k)} {F(y - 20 * k)}Q{F(x + 8 * k)} {F(y - 10 * k)} {F(x + 10 * k)} {F(y)}Z";
        s.Add(Path(d, "#4FB63E", Dark("#4CC93B", 0.35), 1.5, 0.8));
    }

    static void Bloom(Svg s, double x, double y, double r, string petal, string heart)
    {
        for (var a = 0; a < 5; a++)
        {
            var t = a * Math.PI * 2 / 5;
            s.Add(Circle(x + Math.Cos(t) * r, y + Math.Sin(t) * r, r * 0.75, petal, Dark(petal == White ? "#8FE06A" : "#FFB81F", 0.45), 1.2));
        }
        s.Add(Circle(x, y, r * 0.6, heart, Dark(heart, 0.4), 1.2));
    }

    static void LittleClover(Svg s, double x, double y, double r)
    {
        foreach (var a in new[] { 0.0, 90, 180, 270 })
        {
            var t = (a + 45) * Math.PI / 180;
            s.Add(Circle(x + Math.Cos(t) * r * 0.7, y + Math.Sin(t) * r * 0.7, r * 0.62, "#3FBF4A", Dark("#3FBF4A", 0.4), 1.2));
        }
    }

    /// <summary>A white picket fence around the field, rounded at its corners; its middle is clear.</summary>
    static Svg Fence()
    {
        const double W = 570, H = 780, T = 22;
        var s = new Svg(W, H) { Slice = (60, 60, 60, 60) };
        var ring = RoundRectD(2, 2, W - 4, H - 4, 34) + RoundRectD(T, T, W - 2 * T, H - 2 * T, 22);
        Puff(s, ring, Picket, lip: 4, sw: 3.5, evenOdd: true, shadow: false);
        // Nails where the rails meet the posts, along every side.
        for (var x = 60.0; x < W - 40; x += 60)
        {
            s.Add(Circle(x, T / 2 + 1, 2.6, Dark("#D9BE8E", 0.3)));
            s.Add(Circle(x, H - T / 2 - 1, 2.6, Dark("#D9BE8E", 0.3)));
        }
        for (var y = 60.0; y < H - 40; y += 60)
        {
            s.Add(Circle(T / 2 + 1, y, 2.6, Dark("#D9BE8E", 0.3)));
            s.Add(Circle(W - T / 2 - 1, y, 2.6, Dark("#D9BE8E", 0.3)));
        }
        // An inner shade, so the grass sits below the fence.
        s.Add(Path(RoundRectD(T, T, W - 2 * T, H - 2 * T, 22), null, Dark("#6CCB52", 0.3), 4, 0.35));
        return s;
    }

    /// <summary>A stretch of trodden earth with pebbles, running up and down; the game stretches it to length.</summary>
    static Svg Trail()
    {
        var s = new Svg(54, 100);
        s.Add(Path("M10 0C6 30 14 70 8 100H46C40 70 48 30 44 0Z", s.Vertical(new Stop(0, Light(Soil, 0.3)), new Stop(1, Soil)), Dark(Soil, 0.35), 2.5));
        foreach (var (x, y, r) in new[] { (22.0, 18.0, 5.0), (34, 40, 4), (20, 62, 4.5), (33, 84, 5) })
            s.Add(Ellipse(x, y, r, r * 0.75, Light(Soil, 0.55), Dark(Soil, 0.3), 1.5));
        return s;
    }

    /// <summary>A tuft of long grass.</summary>
    static Svg Tuft()
    {
        var s = new Svg(90, 60);
        var g = new Glyph()
            .Fill("M12 58Q10 36 2 22Q20 32 26 50Q28 22 36 6Q42 30 42 50Q50 20 62 10Q58 34 56 52Q66 36 86 30Q72 44 76 58Z");
        g.Shine("M36 14Q34 30 38 44", 3, 0.6).Draw(s, Grass, 6, 58, lip: 3, sw: 3);
        return s;
    }

    /// <summary>A daisy on a short stalk.</summary>
    static Svg Daisy()
    {
        var s = new Svg(56, 56);
        s.Add(Path("M28 32Q30 44 26 54", null, Dark("#3FBF4A", 0.25), 4));
        for (var a = 0; a < 8; a++)
        {
            var t = a * Math.PI / 4;
            s.Add(Ellipse(28 + Math.Cos(t) * 12, 24 + Math.Sin(t) * 12, 8, 8, White, Ink, 2.5));
        }
        Disc(s, 28, 24, 8, Tone.Of("#FFD23F", 0.5, 0.55), lip: 2, sw: 2.5, shadow: false);
        return s;
    }

    /// <summary>A round stepping stone: gold once its quest is claimed, grey while it lies ahead.</summary>
    static Svg Stone(Tone t, bool claimed)
    {
        var s = new Svg(124, 124);
        Disc(s, 62, 58, 50, t, lip: 7, sw: 4);
        s.Add(Circle(62, 58, 38, null, claimed ? Light(t.Base, 0.5) : Dark(t.Base, 0.15), 4, 0.7));
        return s;
    }

    /// <summary>The stone of the quest to reach: a big green clover leaf on a bright disc with a light ring.</summary>
    static Svg CurrentStone()
    {
        var s = new Svg(124, 124);
        s.Add(Circle(62, 60, 60, s.Radial(62, 60, 60, [new Stop(0.7, "#FFF3B0", 0.9), new Stop(1, "#FFF3B0", 0)])));
        Disc(s, 62, 58, 50, Now, lip: 7, sw: 4);
        foreach (var a in new[] { 45.0, 135, 225, 315 })
        {
            var r = a * Math.PI / 180;
            s.Add(Circle(62 + Math.Cos(r) * 20, 58 + Math.Sin(r) * 20, 17, Light("#3FBF4A", 0.3), Dark("#3FBF4A", 0.3), 2, 0.55));
        }
        return s;
    }

    /// <summary>The soft disc a quest's reward stands on.</summary>
    static Svg GiftDisc()
    {
        var s = new Svg(110, 110);
        Disc(s, 55, 52, 46, Meadow, lip: 6, sw: 4);
        return s;
    }
}
