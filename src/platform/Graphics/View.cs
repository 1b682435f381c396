using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>
/// Maps the world onto the window. The view is <see cref="WorldHeight"/> (16) world units tall with
/// the origin at its centre; its width follows the window's shape within a phone's range, and outside
/// that range the picture keeps a phone's shape between plain bars.
/// </summary>
public sealed class View
{
    public const float WorldHeight = 16f;

    /// <summary>A UI unit is a hundredth of a world unit: screens are laid out on 800 x 1600.</summary>
    public const float UiPerWorld = 100f;

    public const float NarrowestAspect = 0.42f;
    public const float WidestAspect = 0.62f;

    public int PixelWidth { get; private set; } = 540;
    public int PixelHeight { get; private set; } = 1080;

    /// <summary>The phone-shaped part of the window, in pixels from the top-left corner.</summary>
    public Rect Viewport { get; private set; } = new(0, 0, 540, 1080);

    /// <summary>The part of the viewport clear of notches and rounded corners, in pixels.</summary>
    public Rect SafeArea { get; set; } = new(0, 0, 540, 1080);

    public float Aspect => Viewport.Width / Viewport.Height;
    public float WorldWidth => WorldHeight * Aspect;

    /// <summary>Where the camera looks, in world units.</summary>
    public Vector2 CameraPosition { get; set; }

    public float PixelsPerUnit => Viewport.Height / WorldHeight;

    /// <summary>Raised when the window's size changes, before the next frame.</summary>
    public event Action? Changed;

    public void Resize(int pixelWidth, int pixelHeight)
    {
        pixelWidth = Math.Max(1, pixelWidth);
        pixelHeight = Math.Max(1, pixelHeight);
        if (pixelWidth == PixelWidth && pixelHeight == PixelHeight) return;
        var safeWasFull = SafeArea == Viewport;
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        var aspect = Math.Clamp((float)pixelWidth / pixelHeight, NarrowestAspect, WidestAspect);
        float w = pixelWidth, h = pixelHeight;
        if (w / h > aspect) w = h * aspect;
        else h = w / aspect;
        Viewport = new Rect((pixelWidth - w) / 2, (pixelHeight - h) / 2, w, h);
        if (safeWasFull) SafeArea = Viewport;
        Changed?.Invoke();
    }

    /// <summary>World to window pixels (pixels grow right and down).</summary>
    public Matrix3x2 WorldToPixel
    {
        get
        {
            var ppu = PixelsPerUnit;
            return Matrix3x2.CreateTranslation(-CameraPosition)
                * Matrix3x2.CreateScale(ppu, -ppu)
                * Matrix3x2.CreateTranslation(Viewport.X + Viewport.Width / 2, Viewport.Y + Viewport.Height / 2);
        }
    }

    public Vector2 PixelToWorld(Vector2 pixel)
    {
        Matrix3x2.Invert(WorldToPixel, out var inv);
        return Vector2.Transform(pixel, inv);
    }

    public Vector2 WorldToPixelPoint(Vector2 world) => Vector2.Transform(world, WorldToPixel);
}
