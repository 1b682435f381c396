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

    internal View? View { get; set; }

    protected internal override void OnEnable() => Fit();

    protected internal override void LateUpdate() => Fit();

    /// <summary>Sizes a screen-space root canvas to the view.</summary>
    public void Fit()
    {
        if (!ScreenSpace || Node.Parent is { IsSceneRoot: false }) return;
        var view = View ?? Engine.Current?.View;
        if (view == null) return;
        Node.UniformScale = 1f / View.UiPerWorld;
        Node.Size = new Vector2(view.WorldWidth, View.WorldHeight) * View.UiPerWorld;
        Node.Position = view.CameraPosition;
    }
}

/// <summary>Clips its node's subtree to the node's rectangle, or to the opaque part of a picture.</summary>
public sealed class Mask : Component
{
    public Picture? Shape { get; set; }

    /// <summary>Draws <see cref="Shape"/> as a nine-slice, as a rounded panel that a list scrolls inside.</summary>
    public bool Sliced { get; set; }
}
