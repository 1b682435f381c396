namespace Quorvandel.Platform;

/// <summary>
/// Mixes every playing sound into the output device's buffer. The device calls <see cref="Mix"/> from its own
/// thread; sources hand voices over through a short lock, and everything else the mixer reads is volatile.
/// </summary>
public sealed partial class AudioMixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>Sounds heard at once; a sound started past this is not heard.</summary>
    public const int MaxVoices = 64;

    // Below the knee the sum passes untouched; above it bends smoothly towards full scale and never reaches past it.
    const float Knee = 0.8f;

    readonly Lock gate = new();
    readonly List<Voice> incoming = new(MaxVoices);
    readonly Voice?[] voices = new Voice?[MaxVoices];
    int count;
    volatile bool paused;

    /// <summary>
    /// True while the engine is suspended: the mixer plays silence and every voice keeps its place,
    /// as a phone does while the game is in the background.
    /// </summary>
    public bool Paused { get => paused; internal set => paused = value; }

    /// <summary>Voices that the last <see cref="Mix"/> played.</summary>
    internal int PlayingVoices => Volatile.Read(ref count);

    internal void Start(Voice voice)
    {
        lock (gate)
        {
            // With no device pulling, nothing drains the hand-over list: keep only the newest sounds.
            if (incoming.Count >= MaxVoices)
            {
                incoming.RemoveAll(static v => v.Stopped);
                if (incoming.Count >= MaxVoices) incoming.RemoveAt(0);
            }
            incoming.Add(voice);
        }
    }

    /// <summary>Fills the buffer with <see cref="SampleRate"/>-Hz interleaved stereo frames.</summary>
    public void Mix(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        if (paused) return;
        lock (gate)
        {
            foreach (var v in incoming)
                if (count < MaxVoices) voices[count++] = v;
            incoming.Clear();
        }
        for (var i = 0; i < count;)
        {
            if (voices[i]!.MixInto(interleavedStereo))
            {
                i++;
                continue;
            }
            voices[i] = voices[--count];
            voices[count] = null;
        }
        Limit(interleavedStereo);
    }

    static void Limit(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            var a = MathF.Abs(x);
            if (a <= Knee) continue;
            samples[i] = MathF.CopySign(Knee + (1f - Knee) * MathF.Tanh((a - Knee) / (1f - Knee)), x);
        }
    }
}
