namespace Quorvandel.Platform;

/// <summary>
/// Anything that draws. A graphic under a <see cref="Canvas"/> draws in the canvas's place, in tree
/// order; a graphic in the world draws by its own <see cref="SortingLayer"/> and <see cref="Order"/>.
/// </summary>
public abstract class Graphic : Component
{
    Color color = Color.White;

    public Color Color { get => color; set => color = value; }

    public float Alpha { get => color.A; set => color = color with { A = value }; }

    /// <summary>For world graphics: the sorting layer, then the order within it.</summary>
    public int SortingLayer { get; set; }

    public int Order { get; set; }

    /// <summary>Whether the pointer can hit this graphic's rectangle.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>0 draws in full colour, 1 in greyscale; used for disabled buttons and locked icons.</summary>
    public float Grey { get; set; }

    /// <summary>The enabled cut-outs through this graphic, in the order they were switched on.</summary>
    internal List<CutOut>? CutOuts { get; set; }

    /// <summary>Tint applied with the grey look.</summary>
    public Color GreyTint { get; set; } = Color.White;

    /// <summary>The colour to draw with: the graphic's own, tinted while grey, times the alpha from above.</summary>
    protected Color Tint(float alpha)
    {
        var c = Grey > 0 ? color * GreyTint : color;
        return c with { A = c.A * alpha };
    }

    /// <summary>Draws the graphic; <paramref name="alpha"/> is the product of the canvas groups above it.</summary>
    protected internal abstract void Draw(DrawContext ctx, float alpha);

    /// <summary>Whether a point in this node's local space lies on the graphic (its rectangle by default).</summary>
    public virtual bool HitTest(System.Numerics.Vector2 local) => Node.LocalRect.Contains(local);
}

/// <summary>Multiplies the alpha of everything below it and can switch pointer input off for the subtree.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>False makes the subtree ignore the pointer, as a fading popup does.</summary>
    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;
}
