namespace Quorvandel.Platform;

/// <summary>A sound in memory: float PCM at <see cref="AudioMixer.SampleRate"/>, mono or interleaved stereo.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int channels)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        if (samples.Length % channels != 0) throw new ArgumentException("Stereo samples come in pairs.", nameof(samples));
        Name = name;
        Data = samples;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>1 for mono, 2 for interleaved stereo.</summary>
    public int Channels { get; }

    public int Frequency => AudioMixer.SampleRate;

    /// <summary>Sample frames: one sample a channel each.</summary>
    public int Frames => Data.Length / Channels;

    /// <summary>Seconds.</summary>
    public float Length => Frames / (float)AudioMixer.SampleRate;

    public ReadOnlySpan<float> Samples => Data;

    internal float[] Data { get; }

    public override string ToString() => Name;
}
