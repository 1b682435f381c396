using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>
/// Text drawn within its node's rectangle: the game's typeface, an outline behind the letters,
/// rich-text tags, wrapping and shrinking to fit. Sizes are in the node's units (UI units on a screen).
/// </summary>
public sealed class Label : Graphic
{
    string text = "";
    TextLayout? layout;
    TextStyle laidOutStyle;

    public string Text { get => text; set => text = value ?? ""; }
    public float FontSize { get; set; } = 40;
    public Color OutlineColor { get; set; } = Color.Hex("#2B2160");

    /// <summary>How far the outline reaches beyond each letter; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Align Alignment { get; set; } = Align.Center;
    public bool RichText { get; set; } = true;
    public bool Wrap { get; set; }

    /// <summary>Shrinks the text, down to <see cref="MinFontSize"/>, until it fits the rectangle.</summary>
    public bool AutoShrink { get; set; }

    public float MinFontSize { get; set; } = 10;
    public float LineSpacing { get; set; } = 1;

    /// <summary>The size the text takes at <see cref="FontSize"/>: its widest line and the height of its lines.</summary>
    public Vector2 PreferredSize => TextLayout.Measure(text, Style(preferred: true));

    /// <summary>The layout drawn this frame, which tells the size actually used after shrinking.</summary>
    public TextLayout Layout
    {
        get
        {
            var style = Style(preferred: false);
            if (layout == null || !ReferenceEquals(layout.Text, text) && layout.Text != text || style != laidOutStyle)
            {
                layout = TextLayout.Get(text, style);
                laidOutStyle = style;
            }
            return layout;
        }
    }

    TextStyle Style(bool preferred) => new()
    {
        Size = FontSize,
        Color = Color with { A = 1 },
        OutlineColor = OutlineColor,
        OutlineWidth = OutlineWidth,
        Align = Alignment,
        RichText = RichText,
        Wrap = Wrap && !preferred,
        LineSpacing = LineSpacing,
        MinSize = AutoShrink && !preferred ? MinFontSize : 0,
        Box = preferred ? default : Node.Size,
    };

    protected internal override void Draw(DrawContext ctx, float alpha)
    {
        if (text.Length == 0) return;
        var a = Color.A * alpha;
        if (a <= 0) return;
        var rect = Node.LocalRect;
        var tint = Grey > 0 ? GreyTint.WithAlpha(GreyTint.A * a) : Color.White.WithAlpha(a);
        ctx.Text(Layout, Node.WorldMatrix, new Vector2(rect.Left, rect.Top), tint, Grey);
    }
}
