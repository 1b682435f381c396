using Quorvandel.SoundCheck;

namespace Quorvandel.Playtest.Tests;

public sealed class SoundMatchingTests
{
    // Interleaved stereo of a few hundred frames: a pattern and one that shares part of its shape.
    static float[] Wave(int frames, Func<int, double> at)
    {
        var samples = new float[2 * frames];
        for (var i = 0; i < frames; i++) samples[2 * i] = samples[2 * i + 1] = (float)at(i);
        return samples;
    }

    [Fact]
    public void AClipIsFoundWhereItLiesAndNotInALouderLikeness()
    {
        const int Frames = 400;
        var clip = Wave(Frames, i => Math.Sin(i * 0.07));
        var other = Wave(Frames, i => Math.Sin(i * 0.19));
        // The clip itself at half its level at frame 1000; at frame 3000, twice as loud, a sound that is
        // only partly like it, which correlates more with it than the quiet copy does.
        var hay = new float[2 * 5000];
        for (var i = 0; i < clip.Length; i++)
        {
            hay[2 * 1000 + i] = 0.5f * clip[i];
            hay[2 * 3000 + i] = 2 * (0.6f * clip[i] + 0.8f * other[i]);
        }
        Assert.Equal(1000, Matching.BestLag(hay, clip, 0, 4500));
        // Silence alone matches nothing.
        Assert.Equal(-1, Matching.BestLag(new float[2 * 2000], clip, 0, 1500));
    }
}
