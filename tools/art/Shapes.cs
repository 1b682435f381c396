/*
 * Builds SVG as plain strings, in two kinds that fit together. Methods ending in D return only
 * path data, which can go to Path, be joined to more path data or sit in a clip, while Rect, Path
 * and the like return a finished element whose paint attributes come from Attrs. StarPoints and
 * RegularPoints give corner lists that PolyD or RoundPolyD turn into data. Nothing here keeps
 * state between calls, so they can come in any order. Colours and path data are written as given,
 * so they must already be valid inside a double-quoted attribute.
 */
using System.Text;
using static Quorvandel.ArtTool.Svg;

namespace Quorvandel.ArtTool;

/// <summary>Element strings and path builders shared by every drawing.</summary>
public static class Shapes
{
    public const string Ink = "#2B2160";
    public const string Cream = "#FFF6E3";
    public const string White = "#FFFFFF";
    public const string Shadow = "#140A3C";

    /// <summary>
    /// The result opens with a space so it can follow the last geometry attribute directly. A null
    /// fill is written as none, because SVG would otherwise paint the shape black.
    /// </summary>
    public static string Attrs(string? fill, string? stroke = null, double sw = 0, double opacity = 1, string? extra = null)
    {
        var sb = new StringBuilder();
        sb.Append($" fill=\"{fill ?? "none"}\"");
        // An outline needs both a colour and a width above zero; a colour with the default width
        // of 0 draws none.
        if (stroke != null && sw > 0)
            sb.Append($" stroke=\"{stroke}\" stroke-width=\"{F(sw)}\" stroke-linejoin=\"round\" stroke-linecap=\"round\"");
        if (opacity < 1) sb.Append($" opacity=\"{F(opacity)}\"");
        if (extra != null) sb.Append(' ').Append(extra);
        return sb.ToString();
    }

    public static string Rect(double x, double y, double w, double h, double r, string? fill,
        string? stroke = null, double sw = 0, double opacity = 1, string? extra = null)
    {
        // The radius is cut to half the shorter side, so an oversized one gives a pill: 40 by 20
        // with r 50 ends up with 10.
        r = Math.Min(r, Math.Min(w, h) / 2);
        return $"<rect x=\"{F(x)}\" y=\"{F(y)}\" width=\"{F(w)}\" height=\"{F(h)}\" rx=\"{F(r)}\"{Attrs(fill, stroke, sw, opacity, extra)}/>";
    }

    public static string Circle(double cx, double cy, double r, string? fill,
        string? stroke = null, double sw = 0, double opacity = 1, string? extra = null) =>
        $"<circle cx=\"{F(cx)}\" cy=\"{F(cy)}\" r=\"{F(r)}\"{Attrs(fill, stroke, sw, opacity, extra)}/>";

    public static string Ellipse(double cx, double cy, double rx, double ry, string? fill,
        string? stroke = null, double sw = 0, double opacity = 1, string? extra = null) =>
        $"<ellipse cx=\"{F(cx)}\" cy=\"{F(cy)}\" rx=\"{F(rx)}\" ry=\"{F(ry)}\"{Attrs(fill, stroke, sw, opacity, extra)}/>";

    public static string Path(string d, string? fill, string? stroke = null, double sw = 0, double opacity = 1, string? extra = null) =>
        $"<path d=\"{d}\"{Attrs(fill, stroke, sw, opacity, extra)}/>";

    public static string Group(string transform, IEnumerable<string> children, double opacity = 1, string? clip = null)
    {
        var sb = new StringBuilder("<g");
        // An empty transform leaves the attribute out, so a group can serve for opacity or a clip
        // alone.
        if (transform.Length > 0) sb.Append($" transform=\"{transform}\"");
        if (opacity < 1) sb.Append($" opacity=\"{F(opacity)}\"");
        if (clip != null) sb.Append($" clip-path=\"{clip}\"");
        sb.Append('>');
        foreach (var c in children) sb.Append(c);
        sb.Append("</g>");
        return sb.ToString();
    }

    /// <summary>
    /// The cast picks the overload above; without it the array would match this method again and
    /// the call would recurse without end.
    /// </summary>
    public static string Group(string transform, params string[] children) => Group(transform, (IEnumerable<string>)children);

    public static string Move(double dx, double dy, params string[] children) => Group($"translate({F(dx)} {F(dy)})", children);

    /// <summary>A rounded rectangle as path data, for clip paths and ring cut-outs.</summary>
    public static string RoundRectD(double x, double y, double w, double h, double r)
    {
        r = Math.Min(r, Math.Min(w, h) / 2);
        // Starts on the top edge just past the left corner and runs clockwise, hence sweep flag 1
        // on the arcs.
        return $"M{F(x + r)} {F(y)}H{F(x + w - r)}A{F(r)} {F(r)} 0 0 1 {F(x + w)} {F(y + r)}V{F(y + h - r)}" +
               $"A{F(r)} {F(r)} 0 0 1 {F(x + w - r)} {F(y + h)}H{F(x + r)}A{F(r)} {F(r)} 0 0 1 {F(x)} {F(y + h - r)}" +
               $"V{F(y + r)}A{F(r)} {F(r)} 0 0 1 {F(x + r)} {F(y)}Z";
    }

    /// <summary>
    /// Two half arcs are needed, as SVG drops an arc whose start and end coincide. Two of these
    /// joined into a ring wind the same way, so the hole stays open only under the even-odd rule.
    /// </summary>
    public static string CircleD(double cx, double cy, double r) =>
        $"M{F(cx - r)} {F(cy)}A{F(r)} {F(r)} 0 1 0 {F(cx + r)} {F(cy)}A{F(r)} {F(r)} 0 1 0 {F(cx - r)} {F(cy)}Z";

    public static string EllipseD(double cx, double cy, double rx, double ry) =>
        $"M{F(cx - rx)} {F(cy)}A{F(rx)} {F(ry)} 0 1 0 {F(cx + rx)} {F(cy)}A{F(rx)} {F(ry)} 0 1 0 {F(cx - rx)} {F(cy)}Z";

    /// <summary>
    /// Rotates (degrees), scales and moves path data written with absolute M, L, C, Q and Z only, so a
    /// part drawn once about the origin can be placed several times and still share one light direction.
    /// </summary>
    public static string Place(string d, double x, double y, double degrees = 0, double scale = 1)
    {
        var a = degrees * Math.PI / 180;
        var (cos, sin) = (Math.Cos(a), Math.Sin(a));
        var sb = new StringBuilder();
        var nums = new List<double>();
        // Pairs are scaled, then turned, then moved. With scale 2, 90 degrees and a target of
        // (100, 50), the point (10, 0) becomes (20, 0), then (0, 20), and lands on (100, 70).
        void Flush()
        {
            for (var i = 0; i + 1 < nums.Count; i += 2)
            {
                var (px, py) = (nums[i] * scale, nums[i + 1] * scale);
                if (i > 0) sb.Append(' ');
                sb.Append(F(x + px * cos - py * sin)).Append(' ').Append(F(y + px * sin + py * cos));
            }
            nums.Clear();
        }
        // Letters outside this set are passed over without an error while their numbers stay, so
        // data with H, V or A, as RoundRectD and CircleD produce, can't be placed here.
        foreach (var token in System.Text.RegularExpressions.Regex.Matches(d, @"[MLCQZ]|-?[0-9]*\.?[0-9]+"))
        {
            var t = token.ToString()!;
            if (char.IsLetter(t[0]))
            {
                // The numbers gathered so far belong to the previous command, so they go out
                // before the new letter.
                Flush();
                sb.Append(t);
            }
            else nums.Add(double.Parse(t, System.Globalization.CultureInfo.InvariantCulture));
        }
        Flush();
        return sb.ToString();
    }

    /// <summary>
    /// Rays from a centre out to a radius, the first along +x: each a wedge that takes
    /// <paramref name="share"/> of its half of the turn, the rest left clear.
    /// </summary>
    public static string RaysD(double cx, double cy, double r, int count, double share)
    {
        var sb = new StringBuilder();
        for (var i = 0; i < count; i++)
        {
            // With count 4 and share 0.5 the rays start at 0, 90, 180 and 270 degrees, and each
            // spans 45 * 0.5 = 22.5 degrees.
            var a0 = i * 2 * Math.PI / count;
            var a1 = a0 + Math.PI / count * share;
            sb.Append($"M{F(cx)} {F(cy)}L{F(cx + r * Math.Cos(a0))} {F(cy + r * Math.Sin(a0))}A{F(r)} {F(r)} 0 0 1 {F(cx + r * Math.Cos(a1))} {F(cy + r * Math.Sin(a1))}Z");
        }
        return sb.ToString();
    }

    /// <summary>A closed polygon through the points.</summary>
    public static string PolyD(IEnumerable<(double X, double Y)> pts)
    {
        var sb = new StringBuilder();
        var first = true;
        foreach (var (x, y) in pts)
        {
            sb.Append(first ? 'M' : 'L').Append(F(x)).Append(' ').Append(F(y));
            first = false;
        }
        return sb.Append('Z').ToString();
    }

    /// <summary>A polygon with rounded corners: each corner becomes a quadratic curve of radius r.</summary>
    public static string RoundPolyD(IList<(double X, double Y)> pts, double r)
    {
        var n = pts.Count;
        var sb = new StringBuilder();
        for (var i = 0; i < n; i++)
        {
            var p = pts[i];
            // Adding n keeps the index from going negative: for i = 0 it gives the last point.
            var prev = pts[(i + n - 1) % n];
            var next = pts[(i + 1) % n];
            // The corner itself is the control point, and the curve starts and ends r away along
            // its two edges. For a square from (0, 0) to (100, 100) listed clockwise on screen, r
            // 10 turns the first corner into M0 10Q0 0 10 0.
            var a = Toward(p, prev, r);
            var b = Toward(p, next, r);
            sb.Append(i == 0 ? 'M' : 'L').Append($"{F(a.X)} {F(a.Y)}");
            sb.Append($"Q{F(p.X)} {F(p.Y)} {F(b.X)} {F(b.Y)}");
        }
        return sb.Append('Z').ToString();
    }

    /// <summary>
    /// Gives the point that lies dist along the way to the other, but no further than halfway, so
    /// the cuts from both ends of an edge can't cross: on an edge of 20, a dist of 15 becomes 10.
    /// The two points must differ, since the length is a divisor.
    /// </summary>
    static (double X, double Y) Toward((double X, double Y) from, (double X, double Y) to, double dist)
    {
        var dx = to.X - from.X;
        var dy = to.Y - from.Y;
        var len = Math.Sqrt(dx * dx + dy * dy);
        var t = Math.Min(dist, len / 2) / len;
        return (from.X + dx * t, from.Y + dy * t);
    }

    /// <summary>Points of a star with the given number of tips, the first tip straight up.</summary>
    public static List<(double X, double Y)> StarPoints(double cx, double cy, double outer, double inner, int tips = 5, double turn = 0)
    {
        var pts = new List<(double, double)>();
        for (var i = 0; i < tips * 2; i++)
        {
            // Even steps are tips and odd ones the notches between them, so five tips give ten
            // points, 36 degrees apart. The turn is in radians, unlike the degrees that Place
            // takes.
            var r = i % 2 == 0 ? outer : inner;
            var a = -Math.PI / 2 + turn + i * Math.PI / tips;
            pts.Add((cx + r * Math.Cos(a), cy + r * Math.Sin(a)));
        }
        return pts;
    }

    public static List<(double X, double Y)> RegularPoints(double cx, double cy, double r, int sides, double turn = 0)
    {
        var pts = new List<(double, double)>();
        for (var i = 0; i < sides; i++)
        {
            // Starts at the top as well, with the turn in radians: six sides turned by Math.PI / 6
            // have a flat edge on top.
            var a = -Math.PI / 2 + turn + i * 2 * Math.PI / sides;
            pts.Add((cx + r * Math.Cos(a), cy + r * Math.Sin(a)));
        }
        return pts;
    }
}
