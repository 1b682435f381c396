using System.Runtime.InteropServices;
using Quorvandel.Platform;

namespace Quorvandel.SoundCheck;

/// <summary>What the device played: interleaved stereo floats at the mixer's rate.</summary>
sealed class Recording(float[] samples)
{
    public const int FrameBytes = sizeof(float) * AudioMixer.Channels;
    const int Rate = AudioMixer.SampleRate;

    public float[] Samples { get; } = samples;
    public int Frames => Samples.Length / 2;
    public double Seconds => Frames / (double)Rate;

    public static Recording Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // A recording cut off mid-frame by the kill keeps its whole frames.
        return new Recording(MemoryMarshal.Cast<byte, float>(bytes.AsSpan(0, bytes.Length / FrameBytes * FrameBytes)).ToArray());
    }

    public static int Frame(double seconds) => (int)Math.Round(seconds * Rate);
    public static double Time(int frame) => frame / (double)Rate;

    public ReadOnlySpan<float> Span(int fromFrame, int toFrame)
    {
        fromFrame = Math.Clamp(fromFrame, 0, Frames);
        toFrame = Math.Clamp(toFrame, fromFrame, Frames);
        return Samples.AsSpan(2 * fromFrame, 2 * (toFrame - fromFrame));
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var x in samples) peak = Math.Max(peak, Math.Abs(x));
        return peak;
    }

    /// <summary>Samples at or over full scale: what a converter to integers would clip.</summary>
    public static int Clipped(ReadOnlySpan<float> samples)
    {
        var n = 0;
        foreach (var x in samples)
            if (Math.Abs(x) >= 1f) n++;
        return n;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var x in samples) sum += (double)x * x;
        return samples.Length == 0 ? 0 : Math.Sqrt(sum / samples.Length);
    }

    public static string Db(double level) => level > 0 ? $"{20 * Math.Log10(level):0.0} dBFS" : "silent";

    /// <summary>The first frame that is not silence.</summary>
    public int FirstSound()
    {
        for (var i = 0; i < Samples.Length; i++)
            if (Samples[i] != 0f) return i / 2;
        return -1;
    }

    /// <summary>
    /// Where <paramref name="clip"/> (interleaved stereo) starts in <paramref name="sound"/> between the two
    /// frames, and how well it fits there. The search correlates the clip's opening only, then fits the
    /// whole clip where that opening fits best.
    /// </summary>
    public static Match Find(float[] sound, float[] clip, int fromFrame, int toFrame, double probeSeconds = 0.1)
    {
        var probe = clip.AsSpan(0, Math.Min(clip.Length, 2 * Frame(probeSeconds)));
        var from = Math.Clamp(fromFrame, 0, sound.Length / 2);
        var hay = sound.AsSpan(2 * from, Math.Clamp(2 * (toFrame - from) + probe.Length, 0, sound.Length - 2 * from));
        var lag = Matching.BestLag(hay, probe, 0, toFrame - from);
        if (lag < 0) return new Match(-1, 0, 0);
        var at = 2 * (from + lag);
        var (gain, share) = Matching.Fit(sound.AsSpan(at, Math.Min(clip.Length, sound.Length - at)), clip);
        return new Match(from + lag, gain, share);
    }

    /// <summary>Takes <paramref name="clip"/> at its match's place and gain out of <paramref name="sound"/>, or puts it back.</summary>
    public static void Remove(float[] sound, float[] clip, Match m, bool putBack = false)
    {
        if (m.Frame < 0) return;
        var gain = (float)(putBack ? m.Gain : -m.Gain);
        var n = Math.Min(clip.Length, sound.Length - 2 * m.Frame);
        for (var i = 0; i < n; i++) sound[2 * m.Frame + i] += gain * clip[i];
    }

    public static float[] Stereo(AudioClip clip)
    {
        var samples = clip.ToSamples();
        if (clip.Channels == 2) return samples;
        var stereo = new float[clip.Frames * 2];
        for (var i = 0; i < clip.Frames; i++) stereo[2 * i] = stereo[2 * i + 1] = samples[i];
        return stereo;
    }
}
