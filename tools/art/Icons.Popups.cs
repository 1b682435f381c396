using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>The marks of the settings popup and of the leave-or-replay confirmation, and the confirmation's two life pictures.</summary>
public static partial class Icons
{
    static readonly Tone HeartRed = Tone.Of("#FF3D5E", 0.4);

    public static IEnumerable<(string, Svg)> Popups()
    {
        yield return ("icon/leave", Leave());
        yield return ("icon/pencil", Pencil());
        yield return ("icon/life_heart", LifeHeart());
        yield return ("icon/life_broken", LifeBroken());
    }

    /// <summary>An open door with an arrow on its way out.</summary>
    static Svg Leave()
    {
        var s = New();
        Puff(s, RoundRectD(12, 10, 48, 76, 8), Wood, lip: 4, sw: 4);
        s.Add(Rect(20, 18, 32, 62, 4, s.Vertical(new Stop(0, "#1E1650"), new Stop(1, "#3A2F86")), Ink, 3));
        // The door swings into the room: a narrowing leaf hinged on the frame's left side.
        new Glyph().Fill("M20 18L40 26V78L20 80Z").Shine("M25 26L25 70", 3, 0.6)
            .Draw(s, Tone.Of("#7B5CF0", 0.35), 18, 80, lip: 0, sw: 3, shadow: false);
        s.Add(Circle(35, 52, 2.6, Coin.Base, Ink, 1.5));
        new Glyph().Line("M46 52H74", 12).Fill(RoundPolyD([(70, 34), (90, 52), (70, 70)], 4))
            .Shine("M50 49H66", 3, 0.8)
            .Draw(s, Tone.Green, 34, 70, lip: 4, sw: 4);
        return s;
    }

    /// <summary>A pencil, for renaming.</summary>
    static Svg Pencil()
    {
        var s = New();
        string At(string d) => Place(d, 48, 48, -45);
        var body = At("M-28 -10L20 -10L20 10L-28 10Z");
        var tip = At("M20 -10L40 0L20 10Z");
        var lead = At("M33 -3.5L40 0L33 3.5Z");
        var band = At("M-34 -10L-26 -10L-26 10L-34 10Z");
        var eraser = At("M-44 -10L-34 -10L-34 10L-44 10Z");
        s.Add(Move(0, 7, Path(body + tip + band + eraser, Shadow, opacity: 0.22)));
        new Glyph().Fill(eraser).Draw(s, Tone.Of("#FF8FB1", 0.4), 20, 80, lip: 4, sw: 4, shadow: false);
        new Glyph().Fill(tip).Draw(s, Tone.Of("#F2C28B", 0.35), 10, 40, lip: 4, sw: 4, shadow: false);
        new Glyph().Fill(body).Shine(At("M-24 -5L16 -5"), 3.5, 0.75).Draw(s, Coin, 12, 80, lip: 4, sw: 4, shadow: false);
        new Glyph().Fill(band).Draw(s, Silver, 14, 76, lip: 4, sw: 4, shadow: false);
        s.Add(Path(lead, Ink));
        return s;
    }

    // Drawn on 220 x 190 and scaled up, so the picture is baked at the size that the popup shows it.
    const double LifeW = 220, LifeH = 190, LifeScale = 1.35;

    static Svg LifeSvg()
    {
        var s = new Svg(LifeW * LifeScale, LifeH * LifeScale);
        s.BeginGroup($"scale({F(LifeScale)})");
        return s;
    }

    /// <summary>The heart of a life, big, with light around it.</summary>
    static Svg LifeHeart()
    {
        var s = LifeSvg();
        Halo(s);
        var heart = Place(Place(HeartD, -48, -48), LifeW / 2, 96, 0, 1.9);
        Puff(s, heart, HeartRed, lip: 9, sw: 6);
        ClippedGloss(s, heart, 82, 62, 34, 18, 0.8);
        s.Add(Circle(64, 62, 6, White, opacity: 0.9));
        Sparkle(s, 34, 46, 11);
        Sparkle(s, 186, 70, 8);
        Sparkle(s, 176, 150, 10);
        return s.EndGroup();
    }

    /// <summary>The same heart broken in two halves that lean apart, with chips falling between them.</summary>
    static Svg LifeBroken()
    {
        var s = LifeSvg();
        Halo(s);
        const string Crack = "L42 38L53 50L43 62L51 73";
        var left = "M48 84C22 66 10 50 10 33C10 20 20 12 31 12C39 12 45 17 48 24" + Crack + "Z";
        var right = "M48 24C51 17 57 12 65 12C76 12 86 20 86 33C86 50 74 66 48 84L51 73L43 62L53 50L42 38Z";
        var grey = Tone.Of("#E0566F", 0.35);
        foreach (var (d, dx, turn) in new[] { (left, -9.0, -9.0), (right, 9.0, 9.0) })
        {
            var half = Place(Place(d, -48, -84), LifeW / 2 + dx, 96 + 68, turn, 1.9);
            Puff(s, half, grey, lip: 9, sw: 6);
        }
        var gloss = Place(Place(left, -48, -84), LifeW / 2 - 9, 164, -9, 1.9);
        ClippedGloss(s, gloss, 80, 62, 30, 16, 0.7);
        foreach (var (x, y, r) in new[] { (108.0, 176.0, 6.0), (122, 166, 4.5), (96, 162, 3.5) })
            new Glyph().Fill(RoundPolyD(RegularPoints(x, y, r, 3, x / 40), 1)).Draw(s, grey, y - r, y + r, lip: 2, sw: 2.5, shadow: false);
        return s.EndGroup();
    }

    // A soft round glow that gives the big pictures a place to stand on the cream.
    static void Halo(Svg s) => s.Add(Ellipse(LifeW / 2, LifeH / 2 + 4, LifeW / 2, LifeH / 2 - 2,
        s.Radial(LifeW / 2, LifeH / 2, LifeW / 2, [new Stop(0, "#FFC2D1"), new Stop(0.55, "#FFD6E0", 0.75), new Stop(1, "#FFF6E3", 0)])));

    // A four-pointed glint.
    static void Sparkle(Svg s, double x, double y, double r)
    {
        var d = RoundPolyD(StarPoints(x, y, r, r * 0.32, 4), 1);
        s.Add(Path(d, Coin.Top, Dark("#FFB81F", 0.35), 2));
    }
}
