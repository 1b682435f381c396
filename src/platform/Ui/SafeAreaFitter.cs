using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>
/// Fits its node to the view's safe area, the part clear of notches and rounded corners, within the
/// canvas: put it on a full-screen panel under a canvas and lay the screen out inside the panel.
/// It fits again whenever the window, the safe area or the parent's size changes.
/// </summary>
public sealed class SafeAreaFitter : Component
{
    View? view;
    Rect fittedSafe;
    Rect fittedViewport;
    Vector2 fittedParent;

    protected internal override void OnEnable()
    {
        view = Engine.Current?.View;
        if (view != null) view.Changed += Fit;
        Fit();
    }

    protected internal override void OnDisable()
    {
        if (view != null) view.Changed -= Fit;
    }

    protected internal override void LateUpdate()
    {
        if (view == null || Node.Parent == null) return;
        if (view.SafeArea != fittedSafe || view.Viewport != fittedViewport || Node.Parent.Size != fittedParent) Fit();
    }

    /// <summary>Fits now; a screen that measures right after building calls it.</summary>
    public void Fit()
    {
        var parent = Node.Parent;
        if (view == null || parent == null) return;
        // The canvas follows the window in its own late update; it must have followed before we measure it.
        for (var n = parent; n != null; n = n.Parent)
            if (n.Get<Canvas>() is { } canvas) { canvas.Fit(); break; }
        var safe = Clip(view.SafeArea, view.Viewport);
        // In pixels y grows downwards, so the rectangle's Y is its upper edge; min and max sort the corners out.
        var a = parent.WorldToLocal(view.PixelToWorld(new Vector2(safe.Left, safe.Bottom)));
        var b = parent.WorldToLocal(view.PixelToWorld(new Vector2(safe.Right, safe.Top)));
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        UiRect.Place(Node, new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y));
        fittedSafe = view.SafeArea;
        fittedViewport = view.Viewport;
        fittedParent = parent.Size;
    }

    static Rect Clip(Rect r, Rect bounds)
    {
        var left = Math.Max(r.Left, bounds.Left);
        var bottom = Math.Max(r.Bottom, bounds.Bottom);
        var right = Math.Min(r.Right, bounds.Right);
        var top = Math.Min(r.Top, bounds.Top);
        return new Rect(left, bottom, Math.Max(0, right - left), Math.Max(0, top - bottom));
    }
}
