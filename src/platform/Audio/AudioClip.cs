namespace Quorvandel.Platform;

/// <summary>
/// A sound in memory: 16-bit PCM at <see cref="AudioMixer.SampleRate"/>, mono or interleaved stereo.
/// The synthesiser renders in floats; a clip keeps them rounded to 16 bits, as fine as the output plays,
/// and packed without loss (<see cref="PackedPcm"/>).
/// </summary>
public sealed class AudioClip
{
    /// <summary>Full scale: a sample of 1 is stored as this.</summary>
    internal const float FullScale = short.MaxValue;

    /// <summary>A clip of float samples, which are stored rounded to 16 bits and held to full scale.</summary>
    public AudioClip(string name, float[] samples, int channels) : this(name, Quantise(samples), channels) { }

    internal AudioClip(string name, short[] pcm, int channels) : this(name, Checked(pcm, channels)) { }

    internal AudioClip(string name, PackedPcm packed)
    {
        Name = name;
        Packed = packed;
    }

    static PackedPcm Checked(short[] pcm, int channels)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        if (pcm.Length % channels != 0) throw new ArgumentException("Stereo samples come in pairs.", nameof(pcm));
        return PackedPcm.Pack(pcm, channels);
    }

    public string Name { get; }

    /// <summary>1 for mono, 2 for interleaved stereo.</summary>
    public int Channels => Packed.Channels;

    public int Frequency => AudioMixer.SampleRate;

    /// <summary>Sample frames: one sample a channel each.</summary>
    public int Frames => Packed.Frames;

    /// <summary>Seconds.</summary>
    public float Length => Frames / (float)AudioMixer.SampleRate;

    /// <summary>The samples as floats of full scale 1, in a new array.</summary>
    public float[] ToSamples()
    {
        var pcm = new short[Frames * Channels];
        Packed.Unpack(pcm);
        var samples = new float[pcm.Length];
        for (var i = 0; i < samples.Length; i++) samples[i] = pcm[i] / FullScale;
        return samples;
    }

    internal PackedPcm Packed { get; }

    static short[] Quantise(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < pcm.Length; i++)
            pcm[i] = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * FullScale);
        return pcm;
    }

    public override string ToString() => Name;
}
