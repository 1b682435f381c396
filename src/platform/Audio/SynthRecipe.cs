namespace Quorvandel.Platform;

// A sound recipe as stored in content/sound/NAME.json. Every field has a quiet default, so a recipe
// names only what makes its sound its own.

/// <summary>An effect (layers of tones) or a piece of music, the room it sounds in, and its loudness.</summary>
internal sealed class SoundRecipe
{
    /// <summary>Decibels against the standard loudness of every clip: the music sits below the effects.</summary>
    public float Level { get; init; }

    /// <summary>A loop (music always is one) is rendered so that its tail wraps into its start and the seam cannot be heard.</summary>
    public bool Loop { get; init; }

    /// <summary>Seconds of one period of a loop; music takes it from its bars.</summary>
    public float Length { get; init; }

    public Layer[] Layers { get; init; } = [];
    public MusicScore? Music { get; init; }

    /// <summary>One recipe for a numbered run of clips that climbs in pitch.</summary>
    public FamilySpec? Family { get; init; }

    public ReverbSpec? Reverb { get; init; }
    public DelaySpec? Delay { get; init; }
}

internal enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}

internal enum FilterType
{
    Lowpass,
    Highpass,
    Bandpass,
}

/// <summary>How one note sounds: oscillator, envelope, pitch movement, FM, filter and place in the stereo field.</summary>
internal class ToneSpec
{
    public Wave Wave { get; init; } = Wave.Sine;

    /// <summary>Share of a square wave's cycle spent high: 0.5 square, less a thinner pulse.</summary>
    public float Duty { get; init; } = 0.5f;

    public EnvelopeSpec Env { get; init; } = new();

    /// <summary>Semitones the pitch glides over <see cref="SweepTime"/> (0: over the whole note).</summary>
    public float Sweep { get; init; }

    public float SweepTime { get; init; }
    public FmSpec? Fm { get; init; }
    public FilterSpec? Filter { get; init; }
    public float Gain { get; init; } = 1f;

    /// <summary>-1 left to 1 right.</summary>
    public float Pan { get; init; }

    /// <summary>Share of the tone sent to the reverb and the delay.</summary>
    public float Send { get; init; } = 1f;
}

/// <summary>Attack, exponential decay towards sustain, hold for the note's length, then exponential release.</summary>
internal sealed class EnvelopeSpec
{
    public float A { get; init; } = 0.002f;

    /// <summary>Time constant of the decay, in seconds; 0 holds the full level.</summary>
    public float D { get; init; }

    public float S { get; init; }
    public float R { get; init; } = 0.05f;
}

/// <summary>A sine modulator on the tone's phase: bells with an odd ratio, mallets with a quick decay.</summary>
internal sealed class FmSpec
{
    public float Ratio { get; init; } = 1f;
    public float Index { get; init; }

    /// <summary>Time constant of the index's decay; 0 keeps it constant.</summary>
    public float Decay { get; init; }
}

internal sealed class FilterSpec
{
    public FilterType Type { get; init; } = FilterType.Lowpass;
    public float Freq { get; init; } = 2000f;

    /// <summary>Where the cutoff glides to over <see cref="Time"/>; 0 keeps it still.</summary>
    public float To { get; init; }

    public float Time { get; init; }
    public float Q { get; init; } = 0.707f;
}

/// <summary>One line of an effect: a tone played once, as a run of notes, or repeated.</summary>
internal sealed class Layer : ToneSpec
{
    /// <summary>Start, seconds.</summary>
    public float At { get; init; }

    /// <summary>A note name such as "C5"; or <see cref="Freq"/> in hertz, for noise and drums.</summary>
    public string? Note { get; init; }

    public float Freq { get; init; }

    /// <summary>Seconds the note is held before its release.</summary>
    public float Len { get; init; } = 0.2f;

    /// <summary>A run: the tone once for each note, <see cref="Step"/> apart.</summary>
    public string[]? Notes { get; init; }

    public int Repeat { get; init; } = 1;
    public float Step { get; init; }

    /// <summary>Each step is this times the one before: below 1 a run speeds up, as a ratchet does.</summary>
    public float StepScale { get; init; } = 1f;

    /// <summary>Each note's gain is this times the one before.</summary>
    public float GainScale { get; init; } = 1f;

    /// <summary>Random shift of each start, seconds: a crowd, a shower of sparks.</summary>
    public float Jitter { get; init; }
}

internal sealed class FamilySpec
{
    /// <summary>A format for the clip names, such as "Streak {0}" or "combo_04_{0:00}".</summary>
    public string Name { get; init; } = "";

    public int First { get; init; }

    /// <summary>Semitones for each member, in order; its length is the size of the family.</summary>
    public float[] Transpose { get; init; } = [];
}

internal sealed class ReverbSpec
{
    public float Mix { get; init; } = 0.25f;

    /// <summary>0 a small room to 1 a hall.</summary>
    public float Size { get; init; } = 0.7f;

    public float Damp { get; init; } = 0.4f;
}

internal sealed class DelaySpec
{
    public float Time { get; init; } = 0.25f;
    public float Feedback { get; init; } = 0.35f;
    public float Mix { get; init; } = 0.25f;
}
