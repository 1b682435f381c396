using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The glint of a plate: a bright band that sweeps across the plate's picture now and then, kept to
/// the plate's shape. It stays hidden until the plate has faded in, and goes with the plate when the
/// hammer breaks it. Where the glint was placed at set-up decides when in the cycle it sweeps, so
/// the plates of a board catch the light one after another rather than all at once.
/// </summary>
public sealed class ShapeMaskShinny : Component
{
    /// <summary>How far from the plate the glint may be placed, each way.</summary>
    public const float Spread = 2f;

    /// <summary>Seconds of one sweep.</summary>
    const float SweepTime = 1.2f;

    /// <summary>
    /// Seconds from the start of one sweep to the start of the next. A sweep draws a masked layer, so
    /// only about one plate in five carries one at a time.
    /// </summary>
    public const float Period = 6f;

    Shine shine = null!;
    float clock;

    /// <summary>Where the glint was placed, beside the plate's centre.</summary>
    public Vector2 Offset { get; private set; }

    public bool IsShown => shine.ShineOn;

    /// <summary>The hidden glint of a plate, placed at the offset (each part within <see cref="Spread"/>).</summary>
    public static ShapeMaskShinny Make(ShapeItem shape, Vector2 offset)
    {
        var picture = shape.spriteRendererColor.Node;
        var shine = picture.Add(new Shine { AutoSweep = false, ShineOn = false, Color = new Color(1, 1, 1, 0.45f) });
        var mask = picture.Add(new ShapeMaskShinny { shine = shine, Offset = offset });
        // From the far corner to the near one, the placements cover one whole cycle.
        mask.clock = (offset.X + offset.Y + 2 * Spread) / (4 * Spread) * Period;
        return mask;
    }

    public void ShowMask(bool show)
    {
        shine.ShineOn = show;
        if (!show) shine.Location = 0;
    }

    protected override void Update()
    {
        if (!shine.ShineOn) return;
        clock = (clock + Time.DeltaTime) % Period;
        shine.Location = clock < SweepTime ? clock / SweepTime : 0;
    }
}
