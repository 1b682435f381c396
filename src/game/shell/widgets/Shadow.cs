using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The lip under a title: the label on the same node drawn again, dark and a little lower. Add it
/// before the label so it draws underneath.
/// </summary>
public sealed class Shadow : Graphic
{
    public Shadow() => Color = Palette.Ink;

    /// <summary>The offset of the drop, in the label's units (y up, so a drop is negative).</summary>
    public Vector2 Distance { get; set; } = new(0, -4);

    protected override void Draw(DrawContext ctx, float alpha)
    {
        if (Node.Get<Label>() is not { } label || label.Text.Length == 0) return;
        var a = Color.A * label.Color.A * alpha;
        if (a <= 0) return;
        var rect = Node.LocalRect;
        var world = Matrix3x2.CreateTranslation(Distance) * Node.WorldMatrix;
        ctx.Text(label.Layout, world, new Vector2(rect.Left, rect.Top), Color.WithAlpha(a), label.Grey);
    }
}
