namespace Quorvandel.Platform;

public enum ImageType
{
    /// <summary>The picture stretched over the node's rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges and centre stretch.</summary>
    Sliced,

    /// <summary>Only a share of the picture shows: progress bars, radial timers.</summary>
    Filled,
}

/// <summary>A UI picture filling its node's rectangle.</summary>
public sealed class Image : Graphic
{
    public Image() => RaycastTarget = true;

    public Picture? Picture { get; set; }
    public ImageType Type { get; set; }

    /// <summary>For <see cref="ImageType.Filled"/>: the share shown, 0 to 1.</summary>
    public float FillAmount { get; set; } = 1f;

    public FillMethod FillMethod { get; set; }

    /// <summary>Fill from the right, the top, or anticlockwise.</summary>
    public bool FillFromEnd { get; set; }

    /// <summary>For <see cref="ImageType.Sliced"/>: scales the fixed borders.</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>Keeps the picture's own shape inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sets the node's size to the picture's own.</summary>
    public void SetNativeSize()
    {
        if (Picture != null) Node.Size = Picture.Size;
    }

    protected internal override void Draw(DrawContext ctx, float alpha)
    {
        if (Picture == null) return;
        var color = Tint(alpha);
        if (color.A <= 0) return;
        var rect = Node.LocalRect;
        if (PreserveAspect && Picture.Size.X > 0 && Picture.Size.Y > 0)
        {
            var s = Math.Min(rect.Width / Picture.Size.X, rect.Height / Picture.Size.Y);
            rect = Rect.FromCenter(rect.Center, Picture.Size * s);
        }
        var world = Node.WorldMatrix;
        switch (Type)
        {
            case ImageType.Sliced:
                ctx.Sliced(Picture, world, rect, color, BorderScale, Grey);
                break;
            case ImageType.Filled:
                ctx.Filled(Picture, world, rect, color, FillMethod, Math.Clamp(FillAmount, 0, 1), FillFromEnd, Grey);
                break;
            default:
                ctx.Picture(Picture, world, rect, color, Grey);
                break;
        }
    }
}

/// <summary>A picture in the world, centred on its node (board pieces, effects).</summary>
public sealed class SpriteRenderer : Graphic
{
    public Picture? Picture { get; set; }

    /// <summary>Drawn size in world units; zero uses the picture's own size in world units.</summary>
    public System.Numerics.Vector2 DrawSize { get; set; }

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Draws the picture as a nine-slice over <see cref="DrawSize"/>: its corners keep their size in the world.</summary>
    public bool Sliced { get; set; }

    public System.Numerics.Vector2 EffectiveSize =>
        DrawSize != default ? DrawSize : (Picture?.Size ?? default) / View.UiPerWorld;

    public override bool HitTest(System.Numerics.Vector2 local)
    {
        var s = EffectiveSize;
        return Rect.FromCenter(default, s).Contains(local);
    }

    protected internal override void Draw(DrawContext ctx, float alpha)
    {
        if (Picture == null) return;
        var color = Tint(alpha);
        if (color.A <= 0) return;
        var s = EffectiveSize;
        var world = Node.WorldMatrix;
        if (FlipX || FlipY)
            world = System.Numerics.Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * world;
        if (Sliced) ctx.Sliced(Picture, world, Rect.FromCenter(default, s), color, 1f / View.UiPerWorld, Grey);
        else ctx.Picture(Picture, world, Rect.FromCenter(default, s), color, Grey);
    }
}
