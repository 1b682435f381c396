using System.Buffers.Binary;
using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>
/// 16-bit PCM packed without loss, a little under half its room for the synthesiser's sounds: each
/// channel is predicted from its last samples (not at all, by the last one, or by the line through the
/// last two, whichever suits a block of <see cref="BlockFrames"/> best) and what the prediction misses
/// is written in Rice codes, whose parameter each block chooses. A voice reads it front to back, a
/// sample at a time, with a <see cref="Reader"/> of a few fields, so playing a clip allocates nothing.
/// </summary>
internal sealed class PackedPcm
{
    public const int BlockFrames = 4096;

    // A quotient this long or longer is written as that many ones and then the value itself in full:
    // a click in a quiet block costs a few bytes instead of thousands of ones.
    const int Escape = 24;
    const int EscapeBits = 20;
    const int MaxOrder = 2;

    // Every channel's blocks, one after the other, then the channels; padded so a read of eight bytes
    // from any bit of the last value stays inside the array.
    readonly byte[] bits;
    readonly long[] starts;
    readonly byte[] blocks;

    PackedPcm(int frames, int channels, byte[] bits, long[] starts, byte[] blocks) =>
        (Frames, Channels, this.bits, this.starts, this.blocks) = (frames, channels, bits, starts, blocks);

    public int Frames { get; }

    /// <summary>What the packing is made of, in framework types alone, for a cache that load contexts share.</summary>
    public (int Frames, int Channels, byte[] Bits, long[] Starts, byte[] Blocks) Parts => (Frames, Channels, bits, starts, blocks);

    public static PackedPcm FromParts((int Frames, int Channels, byte[] Bits, long[] Starts, byte[] Blocks) parts) =>
        new(parts.Frames, parts.Channels, parts.Bits, parts.Starts, parts.Blocks);

    public int Channels { get; }

    /// <summary>The bytes that the packed samples take.</summary>
    public long Bytes => bits.Length + starts.Length * sizeof(long) + blocks.Length;

    /// <summary>Packs interleaved samples of <paramref name="channels"/> channels.</summary>
    public static PackedPcm Pack(ReadOnlySpan<short> interleaved, int channels)
    {
        var frames = interleaved.Length / channels;
        var blockCount = (frames + BlockFrames - 1) / BlockFrames;
        var writer = new BitWriter(interleaved.Length);
        var starts = new long[channels];
        var blocks = new byte[blockCount * channels];
        var residuals = new int[MaxOrder + 1][];
        for (var o = 0; o <= MaxOrder; o++) residuals[o] = new int[BlockFrames];
        for (var c = 0; c < channels; c++)
        {
            starts[c] = writer.Position;
            int last = 0, before = 0;
            for (var b = 0; b < blockCount; b++)
            {
                var from = b * BlockFrames;
                var count = Math.Min(BlockFrames, frames - from);
                var (order, k) = Choose(interleaved, channels, c, from, count, last, before, residuals);
                blocks[b * channels + c] = (byte)(order << 5 | k);
                var chosen = residuals[order];
                for (var i = 0; i < count; i++) writer.WriteRice(ZigZag(chosen[i]), k);
                before = count > 1 ? interleaved[(from + count - 2) * channels + c] : last;
                last = interleaved[(from + count - 1) * channels + c];
            }
        }
        return new PackedPcm(frames, channels, writer.ToArray(), starts, blocks);
    }

    /// <summary>Every sample, interleaved, into <paramref name="interleaved"/> (Frames × Channels long).</summary>
    public void Unpack(Span<short> interleaved)
    {
        for (var c = 0; c < Channels; c++)
        {
            var reader = new Reader(this, c);
            for (var f = 0; f < Frames; f++) interleaved[f * Channels + c] = reader.Next(this, f);
        }
    }

    /// <summary>One channel's place in the packed samples: it reads them in order from the first frame.</summary>
    public struct Reader(PackedPcm pcm, int channel)
    {
        long position = pcm.starts[channel];
        int last;
        int before;
        int order;
        int k;
        readonly int channel = channel;

        /// <summary>The sample of frame <paramref name="frame"/>, which is the frame after the one read last (or 0 after a reset).</summary>
        public short Next(PackedPcm pcm, int frame)
        {
            if (frame % BlockFrames == 0)
            {
                var header = pcm.blocks[frame / BlockFrames * pcm.Channels + channel];
                (order, k) = (header >> 5, header & 31);
            }
            var sample = Predict(order, last, before) + UnZigZag(ReadRice(pcm.bits, ref position, k));
            (before, last) = (last, sample);
            return (short)sample;
        }

        /// <summary>Back to the first frame, for a loop.</summary>
        public void Reset(PackedPcm pcm) => this = new Reader(pcm, channel);
    }

    static int Predict(int order, int last, int before) => order switch
    {
        0 => 0,
        1 => last,
        _ => 2 * last - before,
    };

    /// <summary>The order whose misses cost the fewest bits on this block, with its Rice parameter; each order's misses are left in <paramref name="residuals"/>.</summary>
    static (int order, int k) Choose(ReadOnlySpan<short> samples, int channels, int channel, int from, int count,
        int last, int before, int[][] residuals)
    {
        var (bestOrder, bestK, bestBits) = (0, 0, long.MaxValue);
        for (var o = 0; o <= MaxOrder; o++)
        {
            var (l, b) = (last, before);
            long sum = 0;
            var r = residuals[o];
            for (var i = 0; i < count; i++)
            {
                int s = samples[(from + i) * channels + channel];
                r[i] = s - Predict(o, l, b);
                sum += ZigZag(r[i]);
                (b, l) = (l, s);
            }
            var k = RiceParameter(sum, count);
            long bits = 0;
            for (var i = 0; i < count; i++) bits += Math.Min((ZigZag(r[i]) >> k) + 1, Escape + EscapeBits) + k;
            if (bits < bestBits) (bestOrder, bestK, bestBits) = (o, k, bits);
        }
        return (bestOrder, bestK);
    }

    // The parameter near the mean of the values: a Rice code of parameter k spends k bits and then
    // one more for every 2^k.
    static int RiceParameter(long sum, int count)
    {
        var mean = sum / Math.Max(1, count);
        return mean < 1 ? 0 : Math.Min(EscapeBits - 1, BitOperations.Log2((ulong)mean));
    }

    static uint ZigZag(int v) => (uint)((v << 1) ^ (v >> 31));

    static int UnZigZag(uint u) => (int)(u >> 1) ^ -(int)(u & 1);

    static uint ReadRice(byte[] bits, ref long position, int k)
    {
        var window = Peek(bits, position);
        var ones = BitOperations.LeadingZeroCount(~window);
        if (ones >= Escape)
        {
            position += Escape;
            var value = (uint)(Peek(bits, position) >> (64 - EscapeBits));
            position += EscapeBits;
            return value;
        }
        position += ones + 1;
        var low = k == 0 ? 0u : (uint)(Peek(bits, position) >> (64 - k));
        position += k;
        return (uint)ones << k | low;
    }

    // The 64 bits from the position on, the first in the top bit; at least 57 of them are the array's.
    static ulong Peek(byte[] bits, long position) =>
        BinaryPrimitives.ReadUInt64BigEndian(bits.AsSpan((int)(position >> 3), 8)) << (int)(position & 7);

    sealed class BitWriter(int samples)
    {
        byte[] buffer = new byte[Math.Max(16, samples)];
        ulong pending;
        int pendingBits;
        int written;

        public long Position => (long)written * 8 + pendingBits;

        public void WriteRice(uint value, int k)
        {
            var quotient = value >> k;
            if (quotient >= Escape)
            {
                Write((1UL << Escape) - 1, Escape);
                Write(value, EscapeBits);
                return;
            }
            // The quotient in ones closed by a zero, then the low bits.
            Write(((1UL << (int)quotient) - 1) << 1, (int)quotient + 1);
            if (k > 0) Write(value & ((1u << k) - 1), k);
        }

        void Write(ulong value, int count)
        {
            pending = pending << count | value;
            pendingBits += count;
            while (pendingBits >= 8)
            {
                pendingBits -= 8;
                Put((byte)(pending >> pendingBits));
            }
            pending &= (1UL << pendingBits) - 1;
        }

        void Put(byte b)
        {
            if (written == buffer.Length) Array.Resize(ref buffer, buffer.Length * 2);
            buffer[written++] = b;
        }

        public byte[] ToArray()
        {
            var bytes = new byte[written + (pendingBits > 0 ? 1 : 0) + 8];
            buffer.AsSpan(0, written).CopyTo(bytes);
            if (pendingBits > 0) bytes[written] = (byte)(pending << (8 - pendingBits));
            return bytes;
        }
    }
}
