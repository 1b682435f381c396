using System.Globalization;
using System.Text;

namespace Quorvandel.ArtTool;

/// <summary>
/// One SVG document under construction. Elements are plain strings; gradients and clip paths get ids
/// that are unique inside the document only, since every picture is baked on its own.
/// </summary>
public sealed class Svg(double width, double height)
{
    readonly StringBuilder defs = new();
    readonly StringBuilder body = new();
    int nextId;

    public double W { get; } = width;
    public double H { get; } = height;

    /// <summary>Nine-slice border in viewBox units: left, bottom, right, top.</summary>
    public (double L, double B, double R, double T)? Slice { get; set; }

    public Svg Add(string element)
    {
        body.Append(element).Append('\n');
        return this;
    }

    public Svg Add(IEnumerable<string> elements)
    {
        foreach (var e in elements) Add(e);
        return this;
    }

    /// <summary>Opens a group: everything added until <see cref="EndGroup"/> takes its transform.</summary>
    public Svg BeginGroup(string transform) => Add($"<g transform=\"{transform}\">");

    public Svg EndGroup() => Add("</g>");

    string Id(string prefix) => prefix + nextId++;

    /// <summary>A top-to-bottom gradient over the element's box: the only kind allowed on stretched pictures.</summary>
    public string Vertical(params Stop[] stops) => Linear(0, 0, 0, 1, stops);

    /// <summary>A linear gradient over the element's box, from (x1, y1) to (x2, y2) in 0..1.</summary>
    public string Linear(double x1, double y1, double x2, double y2, params Stop[] stops)
    {
        var id = Id("g");
        defs.Append($"<linearGradient id=\"{id}\" x1=\"{F(x1)}\" y1=\"{F(y1)}\" x2=\"{F(x2)}\" y2=\"{F(y2)}\">");
        AppendStops(stops);
        defs.Append("</linearGradient>\n");
        return $"url(#{id})";
    }

    /// <summary>A linear gradient in viewBox units, for effects shared by several shapes.</summary>
    public string LinearAt(double x1, double y1, double x2, double y2, params Stop[] stops)
    {
        var id = Id("g");
        defs.Append($"<linearGradient id=\"{id}\" gradientUnits=\"userSpaceOnUse\" x1=\"{F(x1)}\" y1=\"{F(y1)}\" x2=\"{F(x2)}\" y2=\"{F(y2)}\">");
        AppendStops(stops);
        defs.Append("</linearGradient>\n");
        return $"url(#{id})";
    }

    /// <summary>A radial gradient in viewBox units, centred at (cx, cy), with an optional focus.</summary>
    public string Radial(double cx, double cy, double r, Stop[] stops, double? fx = null, double? fy = null)
    {
        var id = Id("r");
        defs.Append($"<radialGradient id=\"{id}\" gradientUnits=\"userSpaceOnUse\" cx=\"{F(cx)}\" cy=\"{F(cy)}\" r=\"{F(r)}\" fx=\"{F(fx ?? cx)}\" fy=\"{F(fy ?? cy)}\">");
        AppendStops(stops);
        defs.Append("</radialGradient>\n");
        return $"url(#{id})";
    }

    /// <summary>A radial gradient over the element's box (0..1 units).</summary>
    public string RadialBox(double cx, double cy, double r, params Stop[] stops)
    {
        var id = Id("r");
        defs.Append($"<radialGradient id=\"{id}\" cx=\"{F(cx)}\" cy=\"{F(cy)}\" r=\"{F(r)}\">");
        AppendStops(stops);
        defs.Append("</radialGradient>\n");
        return $"url(#{id})";
    }

    /// <summary>A clip path made of the given shapes; returns the attribute value to use.</summary>
    public string Clip(params string[] shapes)
    {
        var id = Id("c");
        defs.Append($"<clipPath id=\"{id}\">{string.Concat(shapes)}</clipPath>\n");
        return $"url(#{id})";
    }

    void AppendStops(Stop[] stops)
    {
        foreach (var s in stops)
        {
            defs.Append($"<stop offset=\"{F(s.Offset)}\" stop-color=\"{s.Color}\"");
            if (s.Opacity < 1) defs.Append($" stop-opacity=\"{F(s.Opacity)}\"");
            defs.Append("/>");
        }
    }

    public override string ToString()
    {
        var sb = new StringBuilder();
        sb.Append($"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {F(W)} {F(H)}\" width=\"{F(W)}\" height=\"{F(H)}\"");
        if (Slice is { } s) sb.Append($" data-slice=\"{F(s.L)} {F(s.B)} {F(s.R)} {F(s.T)}\"");
        sb.Append(">\n");
        if (defs.Length > 0) sb.Append("<defs>\n").Append(defs).Append("</defs>\n");
        sb.Append(body);
        sb.Append("</svg>\n");
        return sb.ToString();
    }

    public static string F(double v) => Math.Round(v, 2).ToString("0.##", CultureInfo.InvariantCulture);
}

public readonly record struct Stop(double Offset, string Color, double Opacity = 1);
