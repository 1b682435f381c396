using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The theme's shared pieces, built once here so every screen is made of them. Each builder returns
/// the piece's own component (a button, a text, a bar), which stands for the piece's node among a
/// layout's children. Texts are keys of the text table; a piece made without one is filled by code.
/// </summary>
public static partial class Theme
{
    /// <summary>No text is smaller than this, shrunk or not.</summary>
    public const float MinText = 22;

    public const float TitleSize = 60;
    public const float ButtonTextSize = 46;
    public const float BodySize = 36;
    public const float CaptionSize = 26;

    /// <summary>A big title: white letters with an ink outline and a lip below.</summary>
    public static Text_ML Title(string? key = null, float x = 0, float y = 0, float width = 560, float size = TitleSize) =>
        Text(key, x, y, width, size * 1.5f, size, Palette.White, outlined: true);

    /// <summary>Running text on cream: ink, wrapped, shrinking to fit its box.</summary>
    public static Text_ML Body(string? key = null, float x = 0, float y = 0, float width = 540, float height = 150, float size = BodySize) =>
        Text(key, x, y, width, height, size, Palette.Ink, outlined: false, wrap: true);

    /// <summary>A small label: soft ink on cream, or outlined white on colour with <paramref name="onColour"/>.</summary>
    public static Text_ML Caption(string? key = null, float x = 0, float y = 0, float width = 300, bool onColour = false, float size = CaptionSize) =>
        Text(key, x, y, width, size * 1.5f, size, onColour ? Palette.White : Palette.InkSoft, outlined: onColour);

    /// <summary>
    /// A text in a box of its own. Outlined text carries an <see cref="Outline"/> of a tenth of its
    /// size and a <see cref="Shadow"/> lip; every text shrinks to fit, never below <see cref="MinText"/>.
    /// </summary>
    public static Text_ML Text(string? key, float x, float y, float width, float height, float size, Color color,
        bool outlined, bool wrap = false, Align align = Align.Center, params string[] options)
    {
        var node = new Node(key ?? "Text") { Position = new Vector2(x, y), Size = new Vector2(width, height) };
        if (outlined) node.Add(new Shadow { Distance = new Vector2(0, -MathF.Round(size * 0.07f)) });
        node.Add(new Label
        {
            FontSize = size,
            Color = color,
            AutoShrink = true,
            MinFontSize = MinText,
            Wrap = wrap,
            Alignment = align,
            RaycastTarget = false,
        });
        if (outlined) node.Add(new Outline { Width = MathF.Max(2, MathF.Round(size * 0.1f)), EffectColor = Palette.Ink });
        var text = node.Add(new Text_ML());
        Localize(text, key, options);
        return text;
    }

    /// <summary>Shows a key's text on the piece's label, now and again after a change of language.</summary>
    static void Localize(Text_ML text, string? key, string[]? options = null)
    {
        if (string.IsNullOrEmpty(key)) return;
        text.Label.Node.Add(new LocalizedKey { key = key, options = options is { Length: > 0 } ? options : null });
    }

    /// <summary>A picture on a node of its own, stretched or nine-sliced over the node's size.</summary>
    public static Image Picture(string name, float x = 0, float y = 0, float width = 0, float height = 0, bool sliced = false,
        bool raycast = false, Node? parent = null)
    {
        var picture = Pictures.Get(name);
        var size = new Vector2(width > 0 ? width : picture?.Size.X ?? 0, height > 0 ? height : picture?.Size.Y ?? 0);
        var node = new Node(name[(name.LastIndexOf('/') + 1)..], parent) { Position = new Vector2(x, y), Size = size };
        return node.Add(new Image
        {
            Picture = picture,
            Type = sliced ? ImageType.Sliced : ImageType.Simple,
            PreserveAspect = !sliced,
            RaycastTarget = raycast,
        });
    }

    /// <summary>An icon, kept to its own shape inside a square.</summary>
    public static Image Icon(string name, float x = 0, float y = 0, float size = 64, Node? parent = null) =>
        Picture(name, x, y, size, size, parent: parent);
}
