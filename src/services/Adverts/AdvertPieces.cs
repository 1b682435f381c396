using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Services;

/// <summary>What the cards are built from: pictures by name and texts in the game's typeface and look.</summary>
static class AdvertPieces
{
    public static readonly Color Ink = Color.Hex("#2B2160");
    public static readonly Color Cream = Color.Hex("#FFF6E3");
    public static readonly Color Gold = Color.Hex("#FFD54A");

    /// <summary>No text is smaller than this, shrunk or not.</summary>
    public const float MinText = 22;

    public static Node Box(string name, Node parent, float x, float y, float width, float height) =>
        new(name, parent) { Position = new Vector2(x, y), Size = new Vector2(width, height) };

    /// <summary>A picture over its own node: kept to its shape, or nine-sliced over the node's size.</summary>
    public static Image Picture(Node parent, string name, float x, float y, float width, float height, bool sliced = false)
    {
        var node = Box(name[(name.LastIndexOf('/') + 1)..], parent, x, y, width, height);
        return node.Add(new Image
        {
            Picture = Pictures.Get(name),
            Type = sliced ? ImageType.Sliced : ImageType.Simple,
            PreserveAspect = !sliced,
            RaycastTarget = false,
        });
    }

    /// <summary>
    /// A text in a box of its own that shrinks to fit, never below <see cref="MinText"/>. Outlined text
    /// is white on colour with an ink outline and a lip below; plain text is ink on cream.
    /// </summary>
    public static Label Text(Node parent, string text, float x, float y, float width, float height, float size,
        bool outlined, Color? color = null, bool wrap = false, Align align = Align.Center)
    {
        var node = Box("Text", parent, x, y, width, height);
        if (outlined) node.Add(new TextLip { Distance = new Vector2(0, -MathF.Round(size * 0.08f)) });
        return node.Add(new Label
        {
            Text = text,
            FontSize = size,
            Color = color ?? (outlined ? Color.White : Ink),
            OutlineColor = Ink,
            OutlineWidth = outlined ? MathF.Max(2, MathF.Round(size * 0.1f)) : 0,
            AutoShrink = true,
            MinFontSize = MinText,
            Wrap = wrap,
            Alignment = align,
            RaycastTarget = false,
        });
    }

    /// <summary>Whether a point in the world lands inside the node's rectangle.</summary>
    public static bool Contains(Node node, Vector2 world) =>
        node.ActiveInHierarchy && node.LocalRect.Contains(node.WorldToLocal(world));
}

/// <summary>The dark lip under an outlined text: the label on the same node, drawn again a little lower.</summary>
sealed class TextLip : Graphic
{
    public TextLip() => Color = AdvertPieces.Ink;

    public Vector2 Distance { get; set; }

    protected override void Draw(DrawContext ctx, float alpha)
    {
        if (Node.Get<Label>() is not { Text.Length: > 0 } label) return;
        var a = Color.A * label.Color.A * alpha;
        if (a <= 0) return;
        var rect = Node.LocalRect;
        ctx.Text(label.Layout, Matrix3x2.CreateTranslation(Distance) * Node.WorldMatrix, new Vector2(rect.Left, rect.Top), Color.WithAlpha(a));
    }
}
