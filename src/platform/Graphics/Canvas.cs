using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>
/// The root of a screen. A top-level canvas covers the view: its node is sized in UI units
/// (800 wide for a 1:2 window) and scaled to world units. Everything under it draws in tree order,
/// at the canvas's place among the world's graphics; a nested canvas with <see cref="OverrideSorting"/>
/// takes a place of its own, as popups above the rest do.
/// </summary>
public sealed class Canvas : Component
{
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>For a nested canvas: sort by its own layer and order instead of its parent's.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Top-level canvases follow the view's size; set false for a canvas placed in the world.</summary>
    public bool ScreenSpace { get; set; } = true;

    /// <summary>The layout size that a screen is designed on: 800 x 1600 UI units.</summary>
    public static readonly Vector2 ReferenceSize = new(800, View.WorldHeight * View.UiPerWorld);

    /// <summary>
    /// How a screen-space canvas scales with the view, between keeping <see cref="ReferenceSize"/>'s
    /// width (0) and its height (1, the default), blended on a log scale: a narrow view keeps all
    /// 800 units of width at 0 and grows taller, and at 1 keeps its 1600 units of height.
    /// </summary>
    public float MatchWidthOrHeight { get; set; } = 1f;

    internal View? View { get; set; }

    protected internal override void OnEnable() => Fit();

    protected internal override void LateUpdate() => Fit();

    /// <summary>Sizes a screen-space top-level canvas (one with no canvas above it) to the view.</summary>
    public void Fit()
    {
        if (!ScreenSpace || HasCanvasAbove()) return;
        var view = View ?? Engine.Current?.View;
        if (view == null) return;
        var match = Math.Clamp(MatchWidthOrHeight, 0, 1);
        if (match >= 1)
        {
            Node.UniformScale = 1f / View.UiPerWorld;
            Node.Size = new Vector2(view.WorldWidth, View.WorldHeight) * View.UiPerWorld;
        }
        else
        {
            var viewport = view.Viewport;
            var byWidth = MathF.Log2(viewport.Width / ReferenceSize.X);
            var byHeight = MathF.Log2(viewport.Height / ReferenceSize.Y);
            var pixelsPerUi = MathF.Pow(2, byWidth + (byHeight - byWidth) * match);
            Node.UniformScale = pixelsPerUi / view.PixelsPerUnit;
            Node.Size = new Vector2(viewport.Width, viewport.Height) / pixelsPerUi;
        }
        Node.WorldPosition = view.CameraPosition;
    }

    bool HasCanvasAbove()
    {
        for (var p = Node.Parent; p != null; p = p.Parent)
            if (p.Get<Canvas>() != null) return true;
        return false;
    }
}

/// <summary>Clips its node's subtree to the node's rectangle, or to the opaque part of a picture.</summary>
public sealed class Mask : Component
{
    public Picture? Shape { get; set; }

    /// <summary>Draws <see cref="Shape"/> as a nine-slice, as a rounded panel that a list scrolls inside.</summary>
    public bool Sliced { get; set; }
}
