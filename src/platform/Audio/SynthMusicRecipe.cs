namespace Quorvandel.Platform;

/// <summary>A piece of music: a tempo, one chord a bar, and the parts that play over them.</summary>
internal sealed class MusicScore
{
    public float Tempo { get; init; } = 80f;

    /// <summary>Beats a bar.</summary>
    public int Beats { get; init; } = 4;

    /// <summary>One chord a bar, as note names from low to high: "A3 C4 E4 G4".</summary>
    public string[] Chords { get; init; } = [];

    public Part[] Parts { get; init; } = [];
}

internal enum PartKind
{
    /// <summary>Holds each bar's chord.</summary>
    Chords,

    /// <summary>Steps through the chord's notes by <see cref="Part.Pattern"/>.</summary>
    Arp,

    /// <summary>Plays <see cref="Part.Notes"/>, "E5:1 r:0.5 G5:0.5", each note with its length in beats.</summary>
    Notes,

    /// <summary>A drum: "x" a hit, "o" a soft one, "." a rest, one a step.</summary>
    Hits,
}

/// <summary>One part of a piece; its sequence repeats until the piece ends.</summary>
internal sealed class Part : ToneSpec
{
    public PartKind Play { get; init; }
    public string Notes { get; init; } = "";

    /// <summary>Chord-tone numbers from the lowest, one a step; past the chord's top they climb an octave; -1 rests.</summary>
    public int[] Pattern { get; init; } = [];

    /// <summary>Beats a step, for arps and drums.</summary>
    public float StepBeats { get; init; } = 0.5f;

    /// <summary>Octaves added to the chord's notes.</summary>
    public int Octave { get; init; }

    /// <summary>Share of its step or length that a note is held.</summary>
    public float Legato { get; init; } = 0.9f;

    /// <summary>A drum's pitch, by name or in hertz, and how long each hit is held.</summary>
    public string? Note { get; init; }

    public float Freq { get; init; }
    public float Len { get; init; } = 0.1f;
}
