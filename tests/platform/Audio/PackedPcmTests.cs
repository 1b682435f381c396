/*
 * Packs 16-bit samples with PackedPcm and checks that they come back bit for bit, and that a
 * smooth sound shrinks. Signal builds the interleaved samples and Signals pairs each kind with a
 * length and a channel count. The round trip is checked along both ways of reading: Unpack for the
 * whole clip, and a Reader for a single channel.
 */
namespace Quorvandel.Platform.Tests;

public sealed class PackedPcmTests
{
    const int Block = PackedPcm.BlockFrames;

    static short[] Signal(string kind, int frames, int channels)
    {
        // The fixed seed gives the same noise in every run, so a failure can be repeated.
        var random = new Random(3);
        var samples = new short[frames * channels];
        for (var f = 0; f < frames; f++)
            for (var c = 0; c < channels; c++)
            {
                var t = f / (double)AudioMixer.SampleRate;
                samples[f * channels + c] = kind switch
                {
                    "silence" => 0,
                    "tone" => (short)(12000 * Math.Sin(2 * Math.PI * (440 + 110 * c) * t)),
                    "noise" => (short)random.Next(short.MinValue, short.MaxValue + 1),
                    // The widest jumps there are, every sample: each one escapes the Rice code.
                    "extremes" => f % 2 == 0 ? short.MaxValue : short.MinValue,
                    "click" => f == frames / 2 ? short.MinValue : (short)(f % 3 - 1),
                    _ => throw new ArgumentException(kind),
                };
            }
        return samples;
    }

    /// <summary>
    /// The lengths sit on and around block edges: no frames, one, one short of a block, exactly a
    /// block, and one past three.
    /// </summary>
    public static TheoryData<string, int, int> Signals => new()
    {
        { "silence", 0, 2 },
        { "tone", 1, 1 },
        { "tone", Block - 1, 2 },
        { "tone", Block, 1 },
        { "tone", 3 * Block + 1, 2 },
        { "noise", Block + 7, 2 },
        { "extremes", 2 * Block, 1 },
        { "click", Block + 100, 2 },
    };

    /// <summary>Every sample comes back exactly, whole or read a sample at a time, and again after a reset (a loop).</summary>
    [Theory]
    [MemberData(nameof(Signals))]
    public void PackingLosesNothing(string kind, int frames, int channels)
    {
        var samples = Signal(kind, frames, channels);
        var packed = PackedPcm.Pack(samples, channels);
        Assert.Equal(frames, packed.Frames);

        var whole = new short[samples.Length];
        packed.Unpack(whole);
        Assert.Equal(samples, whole);

        // The reader follows the last channel only: with two channels, frame 3 is compared with
        // samples[3 * 2 + 1].
        var reader = new PackedPcm.Reader(packed, channels - 1);
        for (var pass = 0; pass < 2; pass++)
        {
            for (var f = 0; f < frames; f++)
                Assert.Equal(samples[f * channels + channels - 1], reader.Next(packed, f));
            reader.Reset(packed);
        }
    }

    [Fact]
    public void ASmoothSoundTakesUnderHalfItsRoom()
    {
        // Eight blocks of two-byte samples make 16 * Block bytes, so the packed size must stay
        // under 8 * Block.
        var samples = Signal("tone", 4 * Block, 2);
        var packed = PackedPcm.Pack(samples, 2);
        Assert.True(packed.Bytes < samples.Length * sizeof(short) / 2, $"{packed.Bytes} bytes for {samples.Length * sizeof(short)}");
    }
}
