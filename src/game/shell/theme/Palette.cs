using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>The game's colours, in one place. Every screen takes its colours from here.</summary>
public static class Palette
{
    /// <summary>Outlines, and text on cream.</summary>
    public static readonly Color Ink = Color.Hex("#2B2160");

    public static readonly Color Cream = Color.Hex("#FFF6E3");

    /// <summary>To go on.</summary>
    public static readonly Color Green = Color.Hex("#4CC93B");

    /// <summary>The second choice.</summary>
    public static readonly Color Blue = Color.Hex("#3D9BFF");

    /// <summary>Rewards.</summary>
    public static readonly Color Gold = Color.Hex("#FFB81F");

    /// <summary>Titles and badges.</summary>
    public static readonly Color Red = Color.Hex("#FF4D6A");

    /// <summary>Frames.</summary>
    public static readonly Color Violet = Color.Hex("#7B5CF0");

    public static readonly Color White = Color.White;

    /// <summary>The veil behind a popup: the ink of the night sky, most of the way opaque.</summary>
    public static readonly Color Backdrop = Color.Hex("#140A3CB4");

    /// <summary>Quiet text on cream: captions and hints.</summary>
    public static readonly Color InkSoft = Color.Hex("#6A5F9E");
}
