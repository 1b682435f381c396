using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>
/// The fortune wheel's fairground: a striped booth under a scalloped awning, the wheel's gold ring of
/// bulbs and its lit bulb, the disc of eight bright sectors with the pegs the pointer knocks on, the
/// hub, the red pointer on its pin, the stand, the counter, and the wheel's icon on home.
/// </summary>
public static class FortuneWheelArt
{
    static readonly Tone Tent = Tone.Of("#8A4FE0", 0.35);
    static readonly Tone Stripe = Tone.Of("#FF4D6A", 0.35);
    static readonly Tone Trim = Tone.Of("#FFC21F", 0.5, 0.55);
    static readonly Tone Wood = Tone.Of("#C98552", 0.3);
    static readonly Tone Rim = Tone.Of("#FFB81F", 0.5, 0.6);

    /// <summary>The sectors' colours, slot 1 at the top and on clockwise.</summary>
    static readonly string[] sectors = ["#FF4D6A", "#FFC21F", "#3D9BFF", "#4CC93B", "#B065FF", "#FF8A3D", "#1CC8B0", "#FF7FB4"];

    public static IEnumerable<(string, Svg)> All()
    {
        yield return ("home/wheel", HomeIcon());
        yield return ("wheel/booth", Booth());
        yield return ("wheel/awning", Awning());
        yield return ("wheel/ring", Ring());
        yield return ("wheel/bulb_on", BulbOn());
        yield return ("wheel/disc", Sectors());
        yield return ("wheel/hub", Hub());
        yield return ("wheel/pointer", Pointer());
        yield return ("wheel/stand", Stand());
        yield return ("wheel/counter", Counter());
    }

    /// <summary>A point at <paramref name="r"/> from the centre, <paramref name="degrees"/> clockwise from the top.</summary>
    static (double X, double Y) At(double cx, double cy, double r, double degrees)
    {
        var a = degrees * Math.PI / 180;
        return (cx + r * Math.Sin(a), cy - r * Math.Cos(a));
    }

    static string Wedge(double cx, double cy, double r, double from, double to)
    {
        var (x0, y0) = At(cx, cy, r, from);
        var (x1, y1) = At(cx, cy, r, to);
        return $"M{F(cx)} {F(cy)}L{F(x0)} {F(y0)}A{F(r)} {F(r)} 0 0 1 {F(x1)} {F(y1)}Z";
    }

    /// <summary>Home's wheel: a small bright wheel with its bulbs and pointer.</summary>
    static Svg HomeIcon()
    {
        var s = new Svg(120, 120);
        Adverts.FortuneWheel(s, 60, 66, 0.205, 15);
        return s;
    }

    /// <summary>
    /// The booth, 720 x 1180: a tent wall in violet and cream stripes with a dotted garland of little
    /// flags across the top, and two striped poles at its sides.
    /// </summary>
    static Svg Booth()
    {
        var s = new Svg(720, 1180);
        var wall = RoundRectD(26, 0, 668, 1170, 26);
        s.Add(Path(wall, s.Vertical(new Stop(0, "#5B3AB8"), new Stop(1, "#3A2580")), Ink, 4));
        var clip = s.Clip($"<path d=\"{wall}\"/>");
        var stripes = new List<string>();
        for (var x = 26.0; x < 694; x += 96) stripes.Add(Rect(x, 0, 48, 1170, 0, s.Vertical(new Stop(0, "#7B54DC"), new Stop(1, "#5436A8"))));
        // Light falls from the awning onto the wall.
        stripes.Add(Ellipse(360, 160, 420, 360, s.Radial(360, 160, 420, [new Stop(0, "#FFE9A8", 0.35), new Stop(1, "#FFE9A8", 0)])));
        // A garland of flags, swagged between the poles.
        for (var i = 0; i < 11; i++)
        {
            var t = i / 10.0;
            var x = 60 + 600 * t;
            var y = 120 + 60 * Math.Sin(Math.PI * t);
            stripes.Add(Path($"M{F(x - 18)} {F(y)}L{F(x + 18)} {F(y)}L{F(x)} {F(y + 34)}Z", sectors[i % sectors.Length], Ink, 2.5));
        }
        stripes.Add(Path("M42 118Q360 246 678 118", null, Ink, 3));
        s.Add(Group("", stripes, 1, clip));
        s.Add(Path(wall, null, Ink, 4));
        foreach (var x in new[] { 0.0, 666 })
        {
            Puff(s, RoundRectD(x, 0, 54, 1170, 16), Tone.CreamTone, lip: 5, sw: 4);
            var pole = s.Clip($"<path d=\"{RoundRectD(x, 0, 54, 1170, 16)}\"/>");
            var bands = new List<string>();
            for (var y = -60.0; y < 1200; y += 90) bands.Add(Path($"M{F(x)} {F(y)}L{F(x + 54)} {F(y + 40)}L{F(x + 54)} {F(y + 80)}L{F(x)} {F(y + 40)}Z", Stripe.Base));
            s.Add(Group("", bands, 1, pole));
            s.Add(Path(RoundRectD(x, 0, 54, 1170, 16), null, Ink, 4));
            s.Add(Rect(x + 10, 10, 9, 1140, 4.5, White, opacity: 0.4));
            Disc(s, x + 27, 14, 22, Trim, lip: 4, sw: 3.5);
        }
        return s;
    }

    /// <summary>The awning, 780 x 220: a beam, then stripes of red and cream that end in scallops, with gold tassels.</summary>
    static Svg Awning()
    {
        var s = new Svg(780, 220);
        const int Count = 10;
        const double Top = 40;
        const double Drop = 130;
        var w = 760.0 / Count;
        var edge = new System.Text.StringBuilder($"M10 {F(Top)}H770V{F(Top + Drop)}");
        for (var i = Count - 1; i >= 0; i--)
            edge.Append($"A{F(w / 2)} {F(w / 2.4)} 0 0 1 {F(10 + i * w)} {F(Top + Drop)}");
        edge.Append('Z');
        var d = edge.ToString();
        s.Add(Move(0, 8, Path(d, Shadow, opacity: 0.25)));
        s.Add(Path(d, Tone.CreamTone.Base, Ink, 4));
        var clip = s.Clip($"<path d=\"{d}\"/>");
        var bands = new List<string>();
        for (var i = 0; i < Count; i += 2) bands.Add(Rect(10 + i * w, 0, w, 220, 0, s.Vertical(new Stop(0, Stripe.Top), new Stop(1, Stripe.Bottom))));
        bands.Add(Rect(0, Top, 780, 30, 0, White, opacity: 0.3));
        s.Add(Group("", bands, 1, clip));
        s.Add(Path(d, null, Ink, 4));
        for (var i = 0; i <= Count; i++)
        {
            var x = 10 + i * w;
            s.Add(Path($"M{F(x)} {F(Top + Drop - 4)}V{F(Top + Drop + 20)}", null, Ink, 3));
            Disc(s, x, Top + Drop + 28, 10, Trim, lip: 2, sw: 3, shadow: false);
        }
        Slab(s, 0, 6, 780, 46, 18, Trim, lip: 6, sw: 4, gloss: 0.3);
        return s;
    }

    /// <summary>The ring, 690 x 690: a thick gold rim with 24 bulbs, unlit, set in dark sockets.</summary>
    static Svg Ring()
    {
        var s = new Svg(690, 690);
        const double C = 345;
        s.Add(Circle(C + 3, C + 12, 338, Shadow, opacity: 0.3));
        s.Add(Circle(C, C + 8, 338, Rim.Lip, Ink, 5));
        var band = $"{CircleD(C, C, 338)}{CircleD(C, C, 290)}";
        s.Add(Path(band, s.Radial(C - 90, C - 160, 520, [new Stop(0, "#FFF4B8"), new Stop(0.5, "#FFC93A"), new Stop(1, "#D97E00")]), Ink, 5, extra: "fill-rule=\"evenodd\""));
        s.Add(Circle(C, C, 314, null, Light("#FFC93A", 0.5), 3, 0.7));
        for (var i = 0; i < 24; i++)
        {
            var (x, y) = At(C, C, 318, i * 15);
            s.Add(Circle(x, y, 15, "#7A3E00", Ink, 3));
            s.Add(Circle(x, y - 1, 10, s.Radial(x - 3, y - 4, 12, [new Stop(0, "#E8B070"), new Stop(1, "#9A5418")]), Dark("#9A5418", 0.4), 2));
        }
        s.Add(Circle(C, C, 290, "#2B2160", Ink, 5));
        return s;
    }

    /// <summary>A lit bulb, 58 x 58: a warm halo round a glass burning white at its heart.</summary>
    static Svg BulbOn()
    {
        var s = new Svg(58, 58);
        s.Add(Circle(29, 29, 29, s.Radial(29, 29, 29, [new Stop(0, "#FFFFFF", 1), new Stop(0.35, "#FFF27A", 0.9), new Stop(0.7, "#FFC21F", 0.45), new Stop(1, "#FFB81F", 0)])));
        s.Add(Circle(29, 28, 12, s.Radial(27, 25, 13, [new Stop(0, White), new Stop(0.6, "#FFF8C0"), new Stop(1, "#FFE36A")]), Dark("#FFB81F", 0.2), 2));
        s.Add(Circle(25, 24, 4, White, opacity: 0.95));
        return s;
    }

    /// <summary>
    /// The disc, 580 x 580: eight sectors, slot 1 centred at the top and the rest on clockwise, each
    /// bright at the rim and lighter at the hub, with a gold peg on every edge between two.
    /// </summary>
    static Svg Sectors()
    {
        var s = new Svg(580, 580);
        const double C = 290;
        const double R = 288;
        for (var i = 0; i < 8; i++)
        {
            var colour = sectors[i];
            s.Add(Path(Wedge(C, C, R, i * 45 - 22.5, i * 45 + 22.5),
                s.Radial(C, C, R, [new Stop(0, Light(colour, 0.6)), new Stop(0.6, Light(colour, 0.15)), new Stop(1, colour)]), Ink, 4));
            // A pale ground behind the gift, so every icon reads on every colour.
            var (gx, gy) = At(C, C, 182, i * 45);
            s.Add(Circle(gx, gy + 4, 66, Dark(colour, 0.3), opacity: 0.35));
            s.Add(Circle(gx, gy, 66, Light(colour, 0.7), Dark(colour, 0.25), 3, 0.8));
        }
        s.Add(Circle(C, C, R, s.Radial(C - 80, C - 140, R * 1.3, [new Stop(0, White, 0.35), new Stop(0.5, White, 0), new Stop(1, Shadow, 0.25)])));
        s.Add(Circle(C, C, R, null, Ink, 5));
        for (var i = 0; i < 8; i++)
        {
            var (x, y) = At(C, C, 262, i * 45 + 22.5);
            s.Add(Circle(x, y + 3, 12, Shadow, opacity: 0.35));
            s.Add(Circle(x, y, 12, s.Radial(x - 4, y - 5, 14, [new Stop(0, "#FFF4B8"), new Stop(1, "#E89A00")]), Ink, 3));
        }
        return s;
    }

    /// <summary>The hub, 130 x 130: a gold boss with a white star.</summary>
    static Svg Hub()
    {
        var s = new Svg(130, 130);
        Disc(s, 65, 60, 54, Rim, lip: 7, sw: 4.5);
        s.Add(Path(RoundPolyD(StarPoints(65, 60, 30, 13), 3), White, Dark("#FFB81F", 0.5), 3));
        return s;
    }

    /// <summary>The pointer, 96 x 130: a red drop hanging point down from a gold pin near its top.</summary>
    static Svg Pointer()
    {
        var s = new Svg(96, 130);
        var d = "M48 126C40 108 10 70 10 46C10 22 27 6 48 6C69 6 86 22 86 46C86 70 56 108 48 126Z";
        new Glyph().Fill(d).Shine("M24 34Q30 18 46 14", 6, 0.75).Draw(s, Tone.Red, 6, 126, lip: 5, sw: 4.5);
        Disc(s, 48, 29, 13, Trim, lip: 3, sw: 3.5, shadow: false);
        return s;
    }

    /// <summary>The stand, 420 x 300: a red frame of two legs on a gold footing, behind the wheel.</summary>
    static Svg Stand()
    {
        var s = new Svg(420, 300);
        Puff(s, "M176 0H244L330 250H270L210 60L150 250H90Z", Stripe, lip: 6, sw: 4);
        Slab(s, 40, 240, 340, 48, 20, Trim, lip: 7, sw: 4, gloss: 0.32);
        return s;
    }

    /// <summary>The counter, 680 x 260: a wooden top board over a red front with a gold trim and stars.</summary>
    static Svg Counter()
    {
        var s = new Svg(680, 260);
        Puff(s, RoundRectD(10, 40, 660, 212, 24), Stripe, lip: 8, sw: 4);
        s.Add(Path(RoundRectD(36, 70, 608, 156, 18), null, Trim.Base, 6, 0.9));
        foreach (var x in new[] { 70.0, 610 }) s.Add(Path(RoundPolyD(StarPoints(x, 200, 20, 9), 2), Trim.Base, Ink, 3));
        Slab(s, 0, 14, 680, 48, 18, Wood, lip: 7, sw: 4, gloss: 0.3);
        return s;
    }
}
