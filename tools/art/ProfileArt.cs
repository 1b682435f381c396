using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;

namespace Quorvandel.ArtTool;

/// <summary>
/// The profile's and the leaderboard's pictures: the avatar's frame, selection mark and lock shade,
/// the medals of the first three places, the rows of the board, the rating stars and the name field.
/// </summary>
public static class ProfileArt
{
    static readonly Tone Paper = new("#FFF3DA", "#FFFFFF", "#FBEBCB", "#E6CB9C", "#B98F5A", "#FFFFFF");
    static readonly Tone Silver = new("#C9CCE0", "#F4F5FC", "#AEB2CC", "#7D80A3", Ink, "#FFFFFF");
    static readonly Tone Bronze = new("#E39A5B", "#FFD2A6", "#C9773A", "#9A5529", Ink, "#FFFFFF");
    static readonly Tone Gold = Tone.Of("#FFB81F", 0.5, 0.55);

    public static IEnumerable<(string, Svg)> All()
    {
        yield return ("avatar/frame", Frame());
        yield return ("avatar/selected", Selected());
        yield return ("avatar/shade", Shade());
        var medals = new[] { Gold, Silver, Bronze };
        for (var i = 0; i < 3; i++) yield return ($"leaderboard/rank_{i + 1:D4}", Medal(medals[i], i + 1));
        yield return ("leaderboard/tabTop1", Row(new("#FFE27A", "#FFF6C8", "#FFD54A", "#E0A92A", "#B07A12", "#FFFFFF")));
        yield return ("leaderboard/tabTop2", Row(new("#E4E8F6", "#FFFFFF", "#D2D7EC", "#A4A9C8", "#6E7399", "#FFFFFF")));
        yield return ("leaderboard/tabTop3", Row(new("#FFD0A8", "#FFEBD9", "#F5B784", "#D08A55", "#A0623A", "#FFFFFF")));
        yield return ("leaderboard/tabTop4", Row(Paper));
        yield return ("leaderboard/tabTopMe", Row(new("#BFE3FF", "#E9F6FF", "#9ED2FF", "#5FA6E6", "#2F6FC0", "#FFFFFF"), sw: 4.5));
        yield return ("rating/star_full", StarFull());
        yield return ("rating/star_empty", StarEmpty());
        yield return ("ui/input_field", InputField());
        yield return ("leaderboard/offline", Offline());
        yield return ("leaderboard/stage", Stage());
    }

    const double C = 80;

    /// <summary>A gold ring round an avatar's 72-unit disc; its middle is clear.</summary>
    static Svg Frame()
    {
        var s = new Svg(160, 160);
        var ring = CircleD(C, Avatars.DiscY, 78) + CircleD(C, Avatars.DiscY, 68);
        const string EvenOdd = "fill-rule=\"evenodd\"";
        s.Add(Move(0, 4, Path(ring, Gold.Lip, Gold.Line, 3.5, extra: EvenOdd)));
        s.Add(Path(ring, s.Vertical(new Stop(0, Gold.Top), new Stop(0.5, Gold.Base), new Stop(1, Gold.Bottom)), Gold.Line, 3.5, extra: EvenOdd));
        s.Add(Path($"M{C - 60} {Avatars.DiscY - 40}A73 73 0 0 1 {C + 20} {Avatars.DiscY - 71}", null, White, 3.5, 0.7));
        foreach (var a in new[] { 0.25, 0.75, 1.25, 1.75 })
        {
            var x = C + 73 * Math.Cos(a * Math.PI);
            var y = Avatars.DiscY + 73 * Math.Sin(a * Math.PI);
            s.Add(Circle(x, y, 3.2, White, Gold.Line, 1.5));
        }
        return s;
    }

    /// <summary>The chosen avatar's mark: a green ring and a tick badge at its lower right.</summary>
    static Svg Selected()
    {
        var s = new Svg(160, 160);
        var green = Tone.Green;
        var ring = CircleD(C, Avatars.DiscY, 79) + CircleD(C, Avatars.DiscY, 70);
        const string EvenOdd = "fill-rule=\"evenodd\"";
        s.Add(Path(ring, s.Vertical(new Stop(0, green.Top), new Stop(1, green.Base)), green.Line, 3.5, extra: EvenOdd));
        Disc(s, 130, 128, 21, green, lip: 3, sw: 3.5);
        const string Tick = "M120 128L128 136L141 120";
        s.Add(Path(Tick, null, Ink, 10), Path(Tick, null, White, 5.5));
        return s;
    }

    static void Add(this Svg s, params string[] parts)
    {
        foreach (var p in parts) s.Add(p);
    }

    /// <summary>The veil over a locked avatar: its disc, darkened.</summary>
    static Svg Shade()
    {
        var s = new Svg(160, 160);
        s.Add(Circle(C, Avatars.DiscY, Avatars.DiscR, Shadow, opacity: 0.6));
        return s;
    }

    /// <summary>A medal on two ribbon tails, its place in raised white numerals.</summary>
    internal static Svg Medal(Tone t, int place)
    {
        var s = new Svg(96, 104);
        var ribbon = place == 1 ? Tone.Red : place == 2 ? Tone.Blue : Tone.Green;
        Puff(s, RoundPolyD([(30, 50), (20, 96), (34, 88), (44, 100), (50, 56)], 3), ribbon, lip: 2, sw: 3);
        Puff(s, RoundPolyD([(66, 50), (76, 96), (62, 88), (52, 100), (46, 56)], 3), ribbon, lip: 2, sw: 3);
        Disc(s, 48, 44, 34, t, lip: 4, sw: 3.5);
        s.Add(Circle(48, 44, 25, null, t.Lip, 3, 0.8));
        Digit(s, place, t, 0, 0, 1);
        return s;
    }

    /// <summary>A place's number in raised white strokes, drawn as on a medal of 96 x 104 and moved by (dx, dy).</summary>
    static void Digit(Svg s, int place, Tone t, double dx, double dy, double scale)
    {
        var digit = place switch
        {
            1 => "M42 34L51 28V60",
            2 => "M38 36C38 24 58 24 58 35C58 44 42 50 38 60H59",
            _ => "M38 31C44 24 58 26 57 36C56 42 50 43 47 43C58 43 61 52 56 57C50 63 41 61 37 57",
        };
        var moved = dx != 0 || dy != 0 || scale != 1;
        if (moved) s.BeginGroup($"translate({Svg.F(dx)} {Svg.F(dy)}) scale({Svg.F(scale)})");
        s.Add(Move(0, 2, Path(digit, null, t.Line, 12)));
        s.Add(Path(digit, null, Ink, 11), Path(digit, null, White, 5.5));
        if (moved) s.EndGroup();
    }

    /// <summary>
    /// The board's stage for its notices, 620 x 440: a glow with rays, a three-step violet podium with a
    /// medal on each step and confetti. The notice's own picture stands on the winner's step, whose top
    /// is at y 250.
    /// </summary>
    static Svg Stage()
    {
        var s = new Svg(620, 440);
        s.Add(Ellipse(310, 230, 300, 210, s.Radial(310, 230, 300, [new Stop(0, "#FFE27A", 0.55), new Stop(0.6, "#FFE27A", 0.18), new Stop(1, "#FFE27A", 0)])));
        s.Add(Path(RaysD(310, 230, 300, 18, 0.42), "#FFD54A", opacity: 0.16));
        s.Add(Ellipse(310, 422, 250, 16, Shadow, opacity: 0.2));
        var step = Tone.Of("#7B5CF0", 0.4);
        (double X, double Top, Tone Metal, int Place)[] steps = [(80, 300, Silver, 2), (380, 330, Bronze, 3), (225, 250, Gold, 1)];
        foreach (var (x, top, metal, place) in steps)
        {
            Slab(s, x, top, 170, 412 - top, 18, step, lip: 8, sw: 4, gloss: 0.16);
            var cy = top + (412 - top) / 2 + 2;
            Disc(s, x + 85, cy, 30, metal, lip: 3, sw: 3.5);
            Digit(s, place, metal, x + 85 - 48 * 0.8, cy - 44 * 0.8, 0.8);
        }
        var confetti = new[] { "#FF4D6A", "#3D9BFF", "#4CC93B", "#FFB81F", "#7B5CF0" };
        var seed = 5u;
        uint Next() => seed = seed * 1664525 + 1013904223;
        for (var i = 0; i < 26; i++)
        {
            var x = 40 + Next() % 540;
            var y = 20 + Next() % 250;
            var turn = Next() % 180;
            s.Add(Group($"rotate({turn} {x} {y})", Rect(x - 7, y - 4, 14, 8, 2.5, confetti[i % confetti.Length], Ink, 1.5)));
        }
        foreach (var (x, y, r) in new[] { (90.0, 120.0, 14.0), (540, 150, 12), (170, 40, 10), (470, 50, 11) })
            s.Add(Path(RoundPolyD(StarPoints(x, y, r, r * 0.36, 4), 1), "#FFF6C8", Dark("#FFB81F", 0.5), 2));
        return s;
    }

    /// <summary>A board's row, 640 x 120 and stretchable, in the colour of its place.</summary>
    internal static Svg Row(Tone t, double sw = 3)
    {
        var s = new Svg(640, 120) { Slice = (44, 48, 44, 44) };
        Slab(s, 4, 4, 632, 102, 30, t, lip: 8, sw: sw, gloss: 0.2);
        return s;
    }

    static string StarD() => RoundPolyD(StarPoints(60, 62, 54, 24), 7);

    static Svg StarFull()
    {
        var s = new Svg(120, 120);
        Puff(s, StarD(), Gold with { Line = Ink }, lip: 5, sw: 4);
        ClippedGloss(s, StarD(), 52, 40, 30, 18, 0.6);
        Spark(s, 60, 62, 30);
        return s;
    }

    /// <summary>An empty slot for a star: the same shape pressed into the cream.</summary>
    static Svg StarEmpty()
    {
        var s = new Svg(120, 120);
        var d = StarD();
        s.Add(Path(d, s.Vertical(new Stop(0, "#D9C6A0"), new Stop(1, "#F1E4C8")), "#B99A66", 3.5));
        var clip = s.Clip($"<path d=\"{d}\"/>");
        s.Add(Group("", [Move(0, 5, Path(d, null, "#A88850", 6, 0.5))], clip: clip));
        s.Add(Path(d, null, "#B99A66", 3.5));
        return s;
    }

    /// <summary>The board that could not be fetched: a cloud with a red cross badge.</summary>
    static Svg Offline()
    {
        var s = new Svg(200, 170);
        var cloud = "M52 128C24 128 14 104 26 86C34 72 50 70 58 74C62 44 94 30 118 42C134 50 142 64 142 78C164 74 184 90 180 110C178 124 166 130 152 130Z";
        Puff(s, cloud, new Tone("#EEF2FF", "#FFFFFF", "#D6DCF5", "#A8B0DA", Ink, "#FFFFFF"), lip: 7, sw: 4.5);
        ClippedGloss(s, cloud, 86, 62, 46, 18, 0.7);
        Disc(s, 150, 122, 30, Tone.Red, lip: 4, sw: 4);
        const string Cross = "M139 111L161 133M161 111L139 133";
        s.Add(Path(Cross, null, Ink, 12), Path(Cross, null, White, 6));
        return s;
    }

    /// <summary>A sunken white field to type in, stretchable.</summary>
    static Svg InputField()
    {
        var s = new Svg(560, 100) { Slice = (40, 40, 40, 40) };
        var d = RoundRectD(4, 6, 552, 88, 30);
        s.Add(Move(0, -3, Path(d, "#E6CB9C")));
        s.Add(Path(d, s.Vertical(new Stop(0, "#F3ECDD"), new Stop(0.3, White), new Stop(1, White)), Ink, 3.5));
        var clip = s.Clip($"<path d=\"{d}\"/>");
        s.Add(Group("", [Move(0, 6, Path(d, null, "#CDBB97", 8, 0.55))], clip: clip));
        s.Add(Path(d, null, Ink, 3.5));
        return s;
    }
}
