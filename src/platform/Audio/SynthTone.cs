namespace Quorvandel.Platform;

/// <summary>One note to render: its tone, start and held length in seconds, pitch, gain and noise seed.</summary>
internal readonly record struct NoteEvent(ToneSpec Tone, double Start, double Len, double Freq, float Gain, uint Seed);

/// <summary>Renders one note, and places it in a stereo mix and the room's send.</summary>
internal static class SynthTone
{
    const int Rate = AudioMixer.SampleRate;

    const float Tau = 2 * MathF.PI;

    // Below this the envelope is taken as silence and the note ends early.
    const float Silent = 1e-5f;

    /// <summary>Seconds from the note's start to the end of its release.</summary>
    public static double Duration(ToneSpec tone, double len) => Math.Max(0, len) + SynthEnvelope.ReleaseSpan(tone.Env);

    /// <summary>Frames the note may need, from its start to the end of its release or of a mix of <paramref name="room"/> frames.</summary>
    public static int Frames(in NoteEvent e, int room) =>
        Math.Max(0, Math.Min((int)(Duration(e.Tone, e.Len) * Rate), room - Start(e)));

    static int Start(in NoteEvent e) => Math.Max(0, (int)Math.Round(e.Start * Rate));

    /// <summary>Renders the note, mono and before its gain, with pitches scaled by <paramref name="scale"/>; returns the frames written.</summary>
    public static int Render(in NoteEvent e, double scale, Span<float> mono)
    {
        var tone = e.Tone;
        var env = new SynthEnvelope(tone.Env, e.Len);
        var rng = new SynthRandom(e.Seed);
        var filter = tone.Filter is { } f ? new SynthBiquad(f, scale) : default;
        var filtered = tone.Filter != null;

        var freq = e.Freq * scale;
        var sweepFrames = tone.Sweep == 0 ? 0 : (int)((tone.SweepTime > 0 ? tone.SweepTime : e.Len) * Rate);
        var sweepStep = sweepFrames > 0 ? Math.Pow(2, tone.Sweep / 12.0 / sweepFrames) : 1.0;

        var fm = tone.Fm;
        var index = fm?.Index ?? 0f;
        var indexStep = fm is { Decay: > 0 } ? MathF.Exp(-1f / (fm.Decay * Rate)) : 1f;
        var ratio = fm?.Ratio ?? 1f;

        double phase = 0, modPhase = 0;
        for (var i = 0; i < mono.Length; i++)
        {
            var level = env.Next();
            if (env.Fading && level < Silent) return i;
            var dt = freq / Rate;
            var p = phase;
            if (index > 0)
            {
                p += index * MathF.Sin(Tau * (float)modPhase) / Tau;
                p -= Math.Floor(p);
                modPhase += dt * ratio;
                if (modPhase >= 1) modPhase -= Math.Floor(modPhase);
                index *= indexStep;
            }
            var x = Oscillator(tone.Wave, p, dt, tone.Duty, ref rng);
            if (filtered) x = filter.Process(x);
            mono[i] = x * level;
            phase += dt;
            if (phase >= 1) phase -= 1;
            if (i < sweepFrames) freq *= sweepStep;
        }
        return mono.Length;
    }

    /// <summary>
    /// Adds the frames <paramref name="from"/> to <paramref name="to"/> of the mix that a rendered note covers,
    /// panned, and by its send to the room's input.
    /// </summary>
    public static void Place(in NoteEvent e, ReadOnlySpan<float> mono, float[] dry, float[]? send, int from, int to)
    {
        var start = Start(e);
        var first = Math.Max(from, start);
        var last = Math.Min(to, start + mono.Length);
        if (first >= last) return;
        var tone = e.Tone;
        var angle = (Math.Clamp(tone.Pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        var left = MathF.Cos(angle) * tone.Gain * e.Gain;
        var right = MathF.Sin(angle) * tone.Gain * e.Gain;
        var share = send == null ? 0f : tone.Send;
        for (var f = first; f < last; f++)
        {
            var x = mono[f - start];
            dry[2 * f] += x * left;
            dry[2 * f + 1] += x * right;
            if (share > 0)
            {
                send![2 * f] += x * left * share;
                send[2 * f + 1] += x * right * share;
            }
        }
    }

    static float Oscillator(Wave wave, double t, double dt, float duty, ref SynthRandom rng)
    {
        switch (wave)
        {
            case Wave.Sine:
                return MathF.Sin(Tau * (float)t);
            case Wave.Triangle:
                var u = t + 0.25;
                return (float)(1 - 4 * Math.Abs(u - Math.Floor(u) - 0.5));
            case Wave.Saw:
                return (float)(2 * t - 1 - Blep(t, dt));
            case Wave.Square:
                var d = Math.Clamp(duty, 0.05, 0.95);
                var v = t < d ? 1.0 : -1.0;
                var fall = t - d;
                return (float)(v + Blep(t, dt) - Blep(fall < 0 ? fall + 1 : fall, dt));
            default:
                return rng.Signed();
        }
    }

    // Smooths each jump of a saw or square over one sample either side, which keeps high notes from aliasing.
    static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}

/// <summary>A note's level, sample by sample: linear attack, exponential decay to sustain, exponential release that fades to zero.</summary>
internal struct SynthEnvelope
{
    const int Rate = AudioMixer.SampleRate;

    // The release runs this many time constants and meets zero at its end: about -50 dB, then silence, never a step.
    const float ReleaseConstants = 6f;

    readonly int attack;
    readonly int hold;
    readonly int release;
    readonly float sustain;
    readonly float decayStep;
    readonly float releaseStep;
    float decay;
    float released;
    float atOff;
    int i;

    public SynthEnvelope(EnvelopeSpec settings, double len)
    {
        attack = Math.Max(1, (int)(Math.Max(0.0005f, settings.A) * Rate));
        hold = Math.Max(1, (int)(len * Rate));
        release = Math.Max(1, (int)(ReleaseSpan(settings) * Rate));
        sustain = settings.D > 0 ? Math.Clamp(settings.S, 0f, 1f) : 1f;
        decayStep = settings.D > 0 ? MathF.Exp(-1f / (settings.D * Rate)) : 1f;
        releaseStep = MathF.Exp(-ReleaseConstants / release);
        decay = 1f;
        released = 1f;
        atOff = 0f;
        i = 0;
    }

    public static double ReleaseSpan(EnvelopeSpec settings) => Math.Max(0.001, settings.R) * ReleaseConstants;

    /// <summary>True once the level can only fall: past the attack of a note with no sustain, or in its release.</summary>
    public readonly bool Fading => i > attack && (sustain == 0f || i > hold);

    public float Next()
    {
        float level;
        if (i < hold)
        {
            if (i >= attack) decay *= decayStep;
            var held = sustain + (1f - sustain) * decay;
            level = i < attack ? held * (i + 1) / attack : held;
            atOff = level;
        }
        else
        {
            released *= releaseStep;
            var k = i - hold;
            level = k >= release ? 0f : atOff * released * (1f - (float)k / release);
        }
        i++;
        return level;
    }
}
