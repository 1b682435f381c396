using SkiaSharp;

namespace Quorvandel.Platform;

public sealed partial class Picture
{
    /// <summary>The vector drawing, in its own units; null for a picture made in code with no drawing.</summary>
    internal SKPicture? Source { get; private init; }

    // The last atlas that baked this picture, so a frame finds its slot without a lookup. One
    // reference, swapped whole, so renderers on two threads never see each other's half-written slot.
    internal Baking? Baked;

    internal sealed record Baking(Atlas Atlas, AtlasSlot Slot);

    internal static Picture FromSource(string name, SKPicture source, System.Numerics.Vector2 size, Thickness border) =>
        new(name, size, border) { Source = source };
}
