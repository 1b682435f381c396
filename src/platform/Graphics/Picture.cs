using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>
/// A named drawing from content/art ("ui/button_go" is content/art/ui/button_go.svg). Its size is in
/// UI units; the renderer bakes it at the window's density on first use.
/// </summary>
public sealed partial class Picture
{
    public Picture(string name, Vector2 size, Thickness border = default)
    {
        Name = name;
        Size = size;
        Border = border;
    }

    public string Name { get; }

    public Vector2 Size { get; }

    /// <summary>The nine-slice border: the part of each edge that keeps its size when stretched.</summary>
    public Thickness Border { get; }

    /// <summary>
    /// Set where a <see cref="Shine"/> sweeps over the picture: the atlas bakes its white silhouette
    /// beside it, so that the band draws in the same batch as the pictures around it.
    /// </summary>
    public bool Glints { get; set; }

    public override string ToString() => Name;
}

public readonly record struct Thickness(float Left, float Bottom, float Right, float Top)
{
    public Thickness(float all) : this(all, all, all, all) { }

    public bool IsZero => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
