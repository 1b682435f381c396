using System.Numerics;
using System.Runtime.InteropServices;

namespace Quorvandel.SoundCheck;

/// <summary>How well a clip explains a stretch of the recording, at the gain that fits it best.</summary>
/// <param name="Frame">Where the clip starts, in the frames of the recording.</param>
/// <param name="Gain">The clip's level in the mix: the effects play at their source's volume.</param>
/// <param name="Share">The part of the stretch's energy that the clip at that gain accounts for, 0 to 1.</param>
readonly record struct Match(int Frame, double Gain, double Share);

/// <summary>
/// Finds clips in interleaved stereo audio by correlation. The mixer adds every voice sample for sample,
/// so a clip that played is in the recording as it is, under whatever else sounded with it.
/// </summary>
static class Matching
{
    /// <summary>
    /// The start frame, between <paramref name="from"/> and <paramref name="to"/>, where
    /// <paramref name="needle"/> accounts for the most of <paramref name="hay"/>: the peak of their
    /// correlation, each stretch of the hay taken at its own loudness. A clip that played is there
    /// whole, so nothing else correlates with it as well; unweighed, a louder stretch that matches it
    /// less (the music's chorus against its verse) could outscore the one where it lies.
    /// </summary>
    public static int BestLag(ReadOnlySpan<float> hay, ReadOnlySpan<float> needle, int from, int to)
    {
        from = Math.Max(0, from);
        to = Math.Min(to, (hay.Length - needle.Length) / 2);
        var best = -1;
        var bestScore = 0.0;
        var energy = from < to ? Dot(hay.Slice(2 * from, needle.Length), hay.Slice(2 * from, needle.Length)) : 0;
        for (var lag = from; lag < to; lag++)
        {
            if (lag > from)
            {
                // The stretch moves on by one stereo frame: one leaves at its start, one comes at its end.
                int gone = 2 * (lag - 1), come = 2 * lag + needle.Length - 2;
                energy += (double)hay[come] * hay[come] + (double)hay[come + 1] * hay[come + 1]
                    - (double)hay[gone] * hay[gone] - (double)hay[gone + 1] * hay[gone + 1];
            }
            if (energy <= 1e-12) continue;
            var dot = Dot(hay.Slice(2 * lag, needle.Length), needle);
            if (dot <= 0) continue;
            var score = dot * dot / energy;
            if (score > bestScore)
            {
                bestScore = score;
                best = lag;
            }
        }
        return best;
    }

    /// <summary>The gain and share of <paramref name="clip"/> in <paramref name="heard"/>, laid side by side.</summary>
    public static (double Gain, double Share) Fit(ReadOnlySpan<float> heard, ReadOnlySpan<float> clip)
    {
        var n = Math.Min(heard.Length, clip.Length);
        double hc = 0, cc = 0, hh = 0;
        for (var i = 0; i < n; i++)
        {
            hc += (double)heard[i] * clip[i];
            cc += (double)clip[i] * clip[i];
            hh += (double)heard[i] * heard[i];
        }
        return cc <= 0 || hh <= 0 ? (0, 0) : (hc / cc, Math.Max(0, hc) * hc / (cc * hh));
    }

    static double Dot(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        var va = MemoryMarshal.Cast<float, Vector<float>>(a);
        var vb = MemoryMarshal.Cast<float, Vector<float>>(b[..a.Length]);
        var sum = Vector<float>.Zero;
        for (var i = 0; i < va.Length; i++) sum += va[i] * vb[i];
        double total = Vector.Dot(sum, Vector<float>.One);
        for (var i = va.Length * Vector<float>.Count; i < a.Length; i++) total += a[i] * b[i];
        return total;
    }
}
