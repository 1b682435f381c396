using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Chooses how its canvas scales with the window, from the window's shape and its safe area: very tall
/// screens lean towards keeping the width, square ones keep the height, and screens with a cut-out may
/// take a value of their own. It chooses again on every size change.
/// </summary>
public sealed class CanvasScalerHelper : Component
{
    public float defaultScaleFactor;
    public bool useCustomValueForSafeArea;
    public float customValue;
    public Vector2 lastResolution;
    Canvas? canvas;
    bool subscribed;

    /// <summary>True when a notch or cut-out takes rows of the screen.</summary>
    public static bool IsCutScreen()
    {
        var view = Engine.Current?.View;
        return view != null && view.SafeArea.Height < view.Viewport.Height;
    }

    /// <summary>The match factor for a screen of this size in pixels, from the template's values.</summary>
    public static float ChooseMatch(float width, float height, bool cutScreen, float defaultFactor, bool useCustom, float custom)
    {
        var ratio = height / width;
        if (ratio >= 2.4f) return defaultFactor * 0.8f;
        if (ratio == 1f) return 1;
        return cutScreen && useCustom ? custom : defaultFactor;
    }

    protected override void Start()
    {
        canvas = Node.Get<Canvas>();
        defaultScaleFactor = canvas?.MatchWidthOrHeight ?? 1;
        setMatchWidthOrHeight();
        ResolutionChangeListener.OnResolutionChange += setMatchWidthOrHeight;
        subscribed = true;
    }

    public void setMatchWidthOrHeight()
    {
        var view = Engine.Current?.View;
        if (view == null) return;
        var match = ChooseMatch(view.PixelWidth, view.PixelHeight, IsCutScreen(), defaultScaleFactor, useCustomValueForSafeArea, customValue);
        if (canvas != null)
        {
            canvas.MatchWidthOrHeight = match;
            canvas.Fit();
        }
        lastResolution = new Vector2(view.PixelWidth, view.PixelHeight);
    }

    protected override void OnDestroy()
    {
        if (subscribed) ResolutionChangeListener.OnResolutionChange -= setMatchWidthOrHeight;
    }
}
