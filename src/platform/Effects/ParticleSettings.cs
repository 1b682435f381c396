namespace Quorvandel.Platform;

/// <summary>A number picked at random between two ends for each particle (equal ends: a constant).</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    internal float Pick(GameRandom random) => Min == Max ? Min : random.Range(Min, Max);
}

/// <summary>A particle's colour: one colour, a random blend of two, or a random pick of a palette.</summary>
public readonly struct ColorRange
{
    readonly Color a;
    readonly Color b;
    readonly Color[]? palette;

    ColorRange(Color a, Color b, Color[]? palette)
    {
        this.a = a;
        this.b = b;
        this.palette = palette;
    }

    public static implicit operator ColorRange(Color color) => new(color, color, null);

    public static ColorRange Between(Color a, Color b) => new(a, b, null);

    /// <summary>One of these colours, never a mix: confetti, where blends would look muddy.</summary>
    public static ColorRange OneOf(params Color[] colors) =>
        colors.Length == 0 ? Color.White : new ColorRange(colors[0], colors[0], [.. colors]);

    internal Color Pick(GameRandom random)
    {
        if (palette != null) return palette[random.Range(0, palette.Length)];
        return a == b ? a : Color.Lerp(a, b, random.Range(0f, 1f));
    }
}

/// <summary>A number of particles emitted at once, at a time of each cycle of the system.</summary>
public readonly record struct Burst(float Time, int Count);

public enum EmitterShape
{
    /// <summary>From the node's origin, in every direction.</summary>
    Point,

    /// <summary>From anywhere inside <see cref="ParticleSystem.Radius"/>, outwards.</summary>
    Circle,

    /// <summary>From a base <see cref="ParticleSystem.Radius"/> either side, up the node's y within <see cref="ParticleSystem.Spread"/>.</summary>
    Cone,

    /// <summary>From anywhere in <see cref="ParticleSystem.BoxSize"/>, up the node's y within <see cref="ParticleSystem.Spread"/>.</summary>
    Rectangle,
}

public enum SimulationSpace
{
    /// <summary>Particles move with the emitter's node.</summary>
    Local,

    /// <summary>Particles stay where they were emitted while the node moves on.</summary>
    World,
}
