using static Quorvandel.ArtTool.Body;
using static Quorvandel.ArtTool.Palette;
using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>Pieces that several rooms' furniture is made of: shadows, legs, plants, books, frames and glass.</summary>
public static partial class Rooms
{
    const double Sw = 5;

    static readonly Tone Wood = Icons.Wood;
    static readonly Tone WoodDark = Tone.Of("#9A5B3A", 0.3);
    static readonly Tone Brass = Tone.Of("#FFB81F", 0.5, 0.55);
    static readonly Tone Snow = Icons.Snow;
    static readonly Tone Leaf = Icons.Leaf;
    static readonly Tone Terracotta = Tone.Of("#E2724A", 0.4);

    /// <summary>
    /// A picture drawn on a w x h grid and set down k times larger: close everything with EndGroup. The
    /// outlines grow with it, as they would on a bigger toy.
    /// </summary>
    static Svg Canvas(double w, double h, double k)
    {
        var s = new Svg(Math.Round(w * k), Math.Round(h * k));
        s.BeginGroup($"scale({F(k)})");
        return s;
    }

    /// <summary>The shadow a thing casts on the floor it stands on.</summary>
    static void Grounded(Svg s, double cx, double y, double rx, double ry = 0) =>
        s.Add(Ellipse(cx, y, rx, ry > 0 ? ry : rx * 0.12, Shadow, opacity: 0.24));

    static void Legs(Svg s, Tone t, double y, double h, double w, params double[] xs)
    {
        foreach (var x in xs) Puff(s, RoundRectD(x - w / 2, y, w, h, w / 3), t, 0, Sw, bevel: false, shadow: false);
    }

    /// <summary>A slab without a drop shadow, for parts that sit on other parts.</summary>
    static void Part(Svg s, double x, double y, double w, double h, double r, Tone t, double lip = 6, double gloss = 0)
    {
        Puff(s, RoundRectD(x, y, w, h, r), t, lip, Sw, shadow: false);
        if (gloss > 0) Gloss(s, x, y, w, h, r, gloss);
    }

    /// <summary>A leafy plant in a tapered pot whose rim is at <paramref name="rimY"/>; leaves are (angle, length).</summary>
    static void Plant(Svg s, double cx, double rimY, double potW, double potH, Tone pot, Tone leaf, (double A, double L)[] leaves)
    {
        var g = new Glyph();
        foreach (var (a, l) in leaves)
            g.Fill(Place("M0 0C-16 -22 -18 -60 0 -90C18 -60 16 -22 0 0Z", cx, rimY + 4, a, l / 90));
        foreach (var (a, l) in leaves)
            g.Shine(Place("M0 -10C-2 -40 -2 -60 0 -80", cx, rimY + 4, a, l / 90), 3, 0.35);
        g.Draw(s, leaf, rimY - leaves.Max(v => v.L), rimY, lip: 4, sw: 4);
        var taper = potW * 0.14;
        Puff(s, RoundPolyD([(cx - potW / 2, rimY + 12), (cx + potW / 2, rimY + 12), (cx + potW / 2 - taper, rimY + potH), (cx - potW / 2 + taper, rimY + potH)], 10), pot, 5, Sw, shadow: false);
        Part(s, cx - potW / 2 - 8, rimY, potW + 16, 26, 10, pot, 4, 0.3);
    }

    static readonly string[] BookColours = ["#FF4D6A", "#3D9BFF", "#FFB81F", "#4CC93B", "#7B5CF0", "#FF8A3D", "#1CD8C0", "#FF7FA8"];

    /// <summary>Books standing on a shelf from x0 to x1, the last one leaning; heights vary by the seed.</summary>
    static void Books(Svg s, double x0, double x1, double shelfY, double maxH, int seed)
    {
        var rng = new Random(seed);
        var x = x0;
        while (x < x1 - 30)
        {
            var w = 22 + rng.Next(0, 14);
            var h = maxH * (0.72 + rng.NextDouble() * 0.28);
            var t = Tone.Of(BookColours[rng.Next(BookColours.Length)], 0.35);
            Puff(s, RoundRectD(x, shelfY - h, w, h, 5), t, 0, 4, shadow: false);
            s.Add(Rect(x + 5, shelfY - h * 0.78, w - 10, 6, 2, t.Top, opacity: 0.9));
            s.Add(Rect(x + 5, shelfY - h * 0.3, w - 10, 4, 2, t.Lip, opacity: 0.8));
            x += w + 2;
        }
    }

    /// <summary>A picture frame whose painting is drawn by <paramref name="painting"/> inside the given clip.</summary>
    static void Frame(Svg s, double x, double y, double w, double h, Tone t, double border, Action<Svg> painting)
    {
        Puff(s, RoundRectD(x, y, w, h, 12), t, 6, Sw);
        var inner = RoundRectD(x + border, y + border, w - 2 * border, h - 2 * border, 6);
        s.Add($"<g clip-path=\"{s.Clip($"<path d=\"{inner}\"/>")}\">");
        painting(s);
        s.Add(Move(0, 5, Path(inner, null, Shadow, 10, 0.25)));
        s.Add("</g>");
        s.Add(Path(inner, null, t.Line, 4));
        Gloss(s, x, y, w, border + 6, 10, 0.8);
    }

    /// <summary>A pane of glass: the view behind it, then a sheen across it.</summary>
    static void Glass(Svg s, string d, Action<Svg> view, double x, double y, double w, double h)
    {
        s.Add($"<g clip-path=\"{s.Clip($"<path d=\"{d}\"/>")}\">");
        view(s);
        s.Add(Path($"M{F(x + w * 0.15)} {F(y + h)}L{F(x + w * 0.55)} {F(y)}H{F(x + w * 0.75)}L{F(x + w * 0.35)} {F(y + h)}Z", White, opacity: 0.22));
        s.Add(Path($"M{F(x + w * 0.45)} {F(y + h)}L{F(x + w * 0.85)} {F(y)}H{F(x + w * 0.92)}L{F(x + w * 0.52)} {F(y + h)}Z", White, opacity: 0.18));
        s.Add("</g>");
    }

    /// <summary>A white-framed window onto a view (the day's by default), with its bars.</summary>
    static void Window(Svg s, double x, double y, double w, double h, double frame, bool crossbar, Action<Svg>? view = null)
    {
        var glass = RoundRectD(x, y, w, h, 10);
        Puff(s, RoundRectD(x - frame, y - frame, w + 2 * frame, h + 2 * frame, 16) + glass, Snow, 6, Sw, evenOdd: true);
        Glass(s, glass, view ?? (v => DayView(v, x, y, w, h)), x, y, w, h);
        s.Add(Rect(x + w / 2 - 6, y, 12, h, 3, White, Ink, 4));
        if (crossbar) s.Add(Rect(x, y + h / 2 - 6, w, 12, 3, White, Ink, 4));
    }

    /// <summary>A daytime view: sky, a sun, soft clouds and green hills.</summary>
    static void DayView(Svg s, double x, double y, double w, double h)
    {
        s.Add(Rect(x, y, w, h, 0, s.Vertical(new Stop(0, "#6CC0FF"), new Stop(0.7, "#CDEBFF"))));
        s.Add(Circle(x + w * 0.72, y + h * 0.26, w * 0.16, s.Radial(x + w * 0.72, y + h * 0.26, w * 0.16, [new Stop(0, "#FFF6C8", 0.9), new Stop(1, "#FFF6C8", 0)])));
        s.Add(Circle(x + w * 0.72, y + h * 0.26, w * 0.08, "#FFD93D", Dark("#FFB81F", 0.4), 3.5));
        Cloud(s, x + w * 0.28, y + h * 0.22, w * 0.09);
        s.Add(Path($"M{F(x)} {F(y + h * 0.72)}C{F(x + w * 0.3)} {F(y + h * 0.56)} {F(x + w * 0.5)} {F(y + h * 0.6)} {F(x + w * 0.65)} {F(y + h * 0.7)}C{F(x + w * 0.8)} {F(y + h * 0.6)} {F(x + w * 0.9)} {F(y + h * 0.6)} {F(x + w)} {F(y + h * 0.66)}V{F(y + h)}H{F(x)}Z", "#7FD66E", Ink, 3.5));
        s.Add(Path($"M{F(x)} {F(y + h * 0.84)}C{F(x + w * 0.4)} {F(y + h * 0.74)} {F(x + w * 0.7)} {F(y + h * 0.78)} {F(x + w)} {F(y + h * 0.8)}V{F(y + h)}H{F(x)}Z", "#5FC85A"));
    }

    static void Cloud(Svg s, double cx, double cy, double r, double opacity = 0.95) => s.Add(Group("", [
        Circle(cx - r, cy + r * 0.3, r * 0.7, White), Circle(cx, cy, r, White), Circle(cx + r, cy + r * 0.25, r * 0.75, White),
        Rect(cx - r * 1.6, cy + r * 0.2, r * 3.3, r * 0.8, r * 0.4, White),
    ], opacity));

    /// <summary>A soft round glow, for lamps and candles.</summary>
    static void Glow(Svg s, double cx, double cy, double r, string colour, double opacity = 0.7) =>
        s.Add(Circle(cx, cy, r, s.Radial(cx, cy, r, [new Stop(0, colour, opacity), new Stop(0.5, colour, opacity * 0.35), new Stop(1, colour, 0)])));

    /// <summary>A tapered lamp shade from top width to bottom width.</summary>
    static string ShadeD(double cx, double y, double top, double bottom, double h) =>
        RoundPolyD([(cx - top / 2, y), (cx + top / 2, y), (cx + bottom / 2, y + h), (cx - bottom / 2, y + h)], 12);
}
