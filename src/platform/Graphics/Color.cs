/*
 * Keeps colour as four unclamped floats for tinting and blending, and converts to and from 32-bit
 * values with red in the top byte and alpha in the lowest.
 */
namespace Quorvandel.Platform;

/// <summary>A colour with straight (not premultiplied) alpha, each channel 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    /// <summary>
    /// White with zero alpha, so a Lerp between this and White changes only alpha and doesn't
    /// darken midway.
    /// </summary>
    public static readonly Color Clear = new(1, 1, 1, 0);

    public Color WithAlpha(float a) => this with { A = a };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// t is not clamped: values outside 0 to 1 extrapolate past a or b.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA"; null when the text is not a colour.</summary>
    public static Color? FromHtml(string? html)
    {
        if (string.IsNullOrEmpty(html)) return null;
        var s = html.StartsWith('#') ? html[1..] : html;
        if (s.Length is not (6 or 8) || !uint.TryParse(s, System.Globalization.NumberStyles.HexNumber,
                System.Globalization.CultureInfo.InvariantCulture, out var v))
            return null;
        // Six digits carry no alpha, so they move up a byte and become opaque: FF8000 gives
        // FF8000FF.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        return new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }

    public static Color Hex(string html) => FromHtml(html) ?? throw new ArgumentException($"Not a colour: {html}");

    /// <summary>
    /// Clamping stops a channel spilling into its neighbour's byte; adding 0.5 makes the truncating
    /// cast round, so 0.5 gives 128.
    /// </summary>
    public uint ToRgba() =>
        ((uint)(Math.Clamp(R, 0, 1) * 255 + 0.5f) << 24) | ((uint)(Math.Clamp(G, 0, 1) * 255 + 0.5f) << 16)
        | ((uint)(Math.Clamp(B, 0, 1) * 255 + 0.5f) << 8) | (uint)(Math.Clamp(A, 0, 1) * 255 + 0.5f);
}
