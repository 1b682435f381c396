using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>
/// How a text is laid out and drawn. Sizes are in the units of the node that draws it (UI units
/// under a canvas). <see cref="Box"/> is the rectangle the text aligns, wraps and shrinks within.
/// </summary>
public readonly record struct TextStyle
{
    public TextStyle() { }

    public float Size { get; init; } = 40;
    public Color Color { get; init; } = Color.White;
    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>How far the outline reaches beyond each letter; 0 for none.</summary>
    public float OutlineWidth { get; init; }

    public Align Align { get; init; } = Align.Center;
    public bool RichText { get; init; } = true;

    /// <summary>Breaks lines to fit <see cref="Box"/>'s width.</summary>
    public bool Wrap { get; init; }

    /// <summary>A multiple of the typeface's own line height.</summary>
    public float LineSpacing { get; init; } = 1;

    /// <summary>When above 0 and below <see cref="Size"/>, the size drops toward it until the text fits the box.</summary>
    public float MinSize { get; init; }

    public Vector2 Box { get; init; }

    internal int Column => (int)Align % 3;
    internal int Row => (int)Align / 3;
}
