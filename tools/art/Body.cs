using static Quorvandel.ArtTool.Shapes;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>
/// The game's one way of giving a shape a body: a soft drop shadow, a darker lip below, an outlined face
/// with a light-to-full gradient, a bevel of light along the top edge and a gloss above.
/// </summary>
public static class Body
{
    /// <summary>A glossy body for any closed path. Vertical gradients only, so it stays stretchable.</summary>
    public static void Puff(Svg s, string d, Tone t, double lip = 6, double sw = 4, bool bevel = true,
        bool shadow = true, string? faceFill = null, bool evenOdd = false)
    {
        var rule = evenOdd ? "fill-rule=\"evenodd\"" : null;
        if (shadow) s.Add(Move(0, lip + 3, Path(d, Shadow, opacity: 0.22, extra: rule)));
        if (lip > 0) s.Add(Move(0, lip, Path(d, t.Lip, t.Line, sw, extra: rule)));
        s.Add(Path(d, faceFill ?? s.Vertical(new Stop(0, t.Top), new Stop(0.55, t.Base), new Stop(1, t.Bottom)), t.Line, sw, extra: rule));
        if (bevel) Bevel(s, d, t, sw, evenOdd: evenOdd);
    }

    /// <summary>Light along the inner top edge, shade along the inner bottom edge.</summary>
    public static void Bevel(Svg s, string d, Tone t, double sw = 4, double depth = 3, bool evenOdd = false)
    {
        var clip = s.Clip(evenOdd ? $"<path d=\"{d}\" clip-rule=\"evenodd\"/>" : $"<path d=\"{d}\"/>");
        s.Add(Group("", [
            Move(0, depth + sw / 2, Path(d, null, White, depth * 1.6, 0.45)),
            Move(0, -depth - sw / 2, Path(d, null, t.Lip, depth * 1.6, 0.35)),
        ], clip: clip));
        // The outline again, so the bevel bands never creep over it.
        s.Add(Path(d, null, t.Line, sw));
    }

    /// <summary>A rounded-rectangle body whose gloss is a pill across its upper part.</summary>
    public static void Slab(Svg s, double x, double y, double w, double h, double r, Tone t,
        double lip = 8, double sw = 4, double gloss = 0.34)
    {
        Puff(s, RoundRectD(x, y, w, h, r), t, lip, sw);
        if (gloss > 0) Gloss(s, x, y, w, h, r, gloss);
    }

    /// <summary>The gloss pill of a slab, with a spark at its left end.</summary>
    public static void Gloss(Svg s, double x, double y, double w, double h, double r, double gloss = 0.34)
    {
        var gi = Math.Max(r * 0.55, 8);
        var gh = h * gloss;
        s.Add(Rect(x + gi, y + 5, w - 2 * gi, gh, gh / 2,
            s.Vertical(new Stop(0, White, 0.7), new Stop(1, White, 0.12))));
        s.Add(Rect(x + gi + gh * 0.35, y + 5 + gh * 0.22, Math.Min(gh * 0.9, 18), gh * 0.36, gh * 0.18, White, opacity: 0.85));
    }

    /// <summary>A round body: radial shading, lip below, specular arc at the upper left.</summary>
    public static void Disc(Svg s, double cx, double cy, double r, Tone t, double lip = 5, double sw = 3.5, bool shadow = true)
    {
        if (shadow) s.Add(Circle(cx + 1, cy + lip + 2.5, r, Shadow, opacity: 0.25));
        s.Add(Circle(cx, cy + lip, r, t.Lip, t.Line, sw));
        s.Add(Circle(cx, cy, r, s.Radial(cx - r * 0.3, cy - r * 0.45, r * 1.55,
            [new Stop(0, t.Top), new Stop(0.55, t.Base), new Stop(1, t.Bottom)]), t.Line, sw));
        Bevel(s, CircleD(cx, cy, r), t, sw, r * 0.06 + 1);
        Spark(s, cx, cy, r);
    }

    /// <summary>The specular arc and dot of a round glossy thing.</summary>
    public static void Spark(Svg s, double cx, double cy, double r, double opacity = 0.85)
    {
        var a0 = Math.PI * 1.08;
        var a1 = Math.PI * 1.42;
        var rr = r * 0.72;
        s.Add(Path($"M{F(cx + rr * Math.Cos(a0))} {F(cy + rr * Math.Sin(a0))}A{F(rr)} {F(rr)} 0 0 1 {F(cx + rr * Math.Cos(a1))} {F(cy + rr * Math.Sin(a1))}",
            null, White, Math.Max(r * 0.14, 2), opacity));
        var ad = Math.PI * 1.56;
        s.Add(Circle(cx + rr * Math.Cos(ad) + r * 0.04, cy + rr * Math.Sin(ad), Math.Max(r * 0.07, 1.2), White, opacity: opacity));
    }

    /// <summary>A gloss clipped to a shape: a soft white ellipse over its upper part.</summary>
    public static void ClippedGloss(Svg s, string d, double cx, double cy, double rx, double ry, double opacity = 0.55)
    {
        var clip = s.Clip($"<path d=\"{d}\"/>");
        s.Add(Group("", [
            Ellipse(cx, cy, rx, ry, s.Vertical(new Stop(0, White, opacity), new Stop(1, White, 0.05))),
        ], clip: clip));
    }
}

/// <summary>
/// A drawing made of filled shapes and thick strokes that share one body: every part's shadow goes down
/// first, then every lip, every outline and every face, so that joined parts read as one object.
/// </summary>
public sealed class Glyph
{
    readonly List<(string D, double W, bool EvenOdd)> parts = [];
    readonly List<(string D, double W, double Opacity)> shines = [];

    public Glyph Fill(string d, bool evenOdd = false)
    {
        parts.Add((d, 0, evenOdd));
        return this;
    }

    public Glyph Line(string d, double width)
    {
        parts.Add((d, width, false));
        return this;
    }

    /// <summary>A white stroke laid over the faces, for a highlight that follows the shape.</summary>
    public Glyph Shine(string d, double width, double opacity = 0.7)
    {
        shines.Add((d, width, opacity));
        return this;
    }

    public void Draw(Svg s, Tone t, double top, double bottom, double lip = 5, double sw = 4, string? face = null, bool shadow = true)
    {
        face ??= s.LinearAt(0, top, 0, bottom, new Stop(0, t.Top), new Stop(0.5, t.Base), new Stop(1, t.Bottom));
        const string Rule = "fill-rule=\"evenodd\"";
        string Outline((string D, double W, bool E) p, string color, double dy = 0, double opacity = 1) => p.W > 0
            ? Shapes.Move(0, dy, Shapes.Path(p.D, null, color, p.W + 2 * sw, opacity))
            : Shapes.Move(0, dy, Shapes.Path(p.D, color, color, 2 * sw, opacity, p.E ? Rule : null));
        string Face((string D, double W, bool E) p, string paint) => p.W > 0
            ? Shapes.Path(p.D, null, paint, p.W)
            : Shapes.Path(p.D, paint, extra: p.E ? Rule : null);
        if (shadow) foreach (var p in parts) s.Add(Outline(p, Shapes.Shadow, lip + 2.5, 0.22));
        if (lip > 0)
        {
            foreach (var p in parts) s.Add(Outline(p, t.Line, lip));
            foreach (var p in parts) s.Add(Shapes.Move(0, lip, Face(p, t.Lip)));
        }
        foreach (var p in parts) s.Add(Outline(p, t.Line));
        foreach (var p in parts) s.Add(Face(p, face));
        foreach (var (d, w, o) in shines) s.Add(Shapes.Path(d, null, Shapes.White, w, o));
    }
}
