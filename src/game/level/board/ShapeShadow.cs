using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// A plate's shadow: the plate's picture in black, nudged a little down and to the right. The nudge
/// keeps its direction on the board as the plate swings, so the light seems to come from one place.
/// </summary>
public sealed class ShapeShadow : Component
{
    public const float DefaultAlpha = 0.6f;

    public float defaultAlpha = DefaultAlpha;

    /// <summary>How far the shadow falls, in world units, and in which direction (degrees, counter-clockwise).</summary>
    public float distance = 0.06f;
    public float angle = -70;

    /// <summary>The last offset given to the shadow.</summary>
    public Vector2 pos;

    public SpriteRenderer spriteRendererShadow { get; init; } = null!;

    /// <summary>The shadow's picture and colour; it stays clear until the plate fades in.</summary>
    public void SetSprite(Picture? sprite, Color colorShadow)
    {
        spriteRendererShadow.Picture = sprite;
        spriteRendererShadow.Color = colorShadow with { A = 0 };
        Place();
    }

    protected override void LateUpdate() => Place();

    void Place()
    {
        if (Node.Parent is not { } plate) return;
        var a = (angle - Turn(plate)) * (MathF.PI / 180f);
        var x = distance * MathF.Cos(a);
        var y = distance * MathF.Sin(a);
        if (plate.Scale.X < 0) x = -x;
        if (plate.Scale.Y < 0) y = -y;
        pos = new Vector2(x, y);
        Node.Position = pos;
    }

    /// <summary>The plate's turn on the board, in degrees, as its own and its parents' turns add up; a mirror does not change it.</summary>
    static float Turn(Node node)
    {
        var turn = 0f;
        for (var n = node; n != null; n = n.Parent) turn += n.Rotation;
        return turn;
    }
}
