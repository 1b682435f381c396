/*
 * Turns the view's change notices into an event raised only when the width or height in pixels
 * differs from the last recorded. Initialize records the starting size and subscribes,
 * CheckResolution compares, and StopListening unsubscribes on quitting or destruction.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>Tells whoever listens when the window's size in pixels has changed, before the next frame is drawn.</summary>
public sealed class ResolutionChangeListener : Singleton<ResolutionChangeListener>
{
    public static event Action? OnResolutionChange;

    public int lastWidth;
    public int lastHeight;
    Engine? engine;

    public void Initialize()
    {
        // Drops any earlier subscription, so a repeated call does not raise the checks twice.
        StopListening();
        engine = Engine.Current ?? throw new InvalidOperationException("No engine is running.");
        lastWidth = engine.View.PixelWidth;
        lastHeight = engine.View.PixelHeight;
        engine.Quitting += StopListening;
        engine.View.Changed += CheckResolution;
    }

    public void CheckResolution()
    {
        if (engine == null) return;
        var view = engine.View;
        if (view.PixelWidth == lastWidth && view.PixelHeight == lastHeight) return;
        // Recorded before the event, so a handler that leads back here at the same size stops at
        // the check above.
        lastWidth = view.PixelWidth;
        lastHeight = view.PixelHeight;
        OnResolutionChange?.Invoke();
    }

    public void StopListening()
    {
        if (engine == null) return;
        engine.Quitting -= StopListening;
        engine.View.Changed -= CheckResolution;
        engine = null;
    }

    protected override void OnDestroy()
    {
        StopListening();
        base.OnDestroy();
    }
}
