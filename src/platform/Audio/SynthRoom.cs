namespace Quorvandel.Platform;

/// <summary>The room a clip sounds in: a stereo reverb of parallel combs and series all-passes, and a ping-pong delay.</summary>
internal static class SynthRoom
{
    const int Rate = AudioMixer.SampleRate;

    // Comb and all-pass lengths, in samples at 48 kHz; mutually prime so their echoes never line up.
    static readonly int[] Combs = [1214, 1293, 1390, 1476, 1548, 1623, 1695, 1760];
    static readonly int[] AllPasses = [605, 480, 371, 245];

    // The right channel's lines are this much longer, which widens the room.
    const int Spread = 25;

    const float InputGain = 0.015f;
    const float WetGain = 3f;

    /// <summary>Seconds until the reverb has died away (-60 dB).</summary>
    public static double ReverbTail(ReverbSpec settings)
    {
        var feedback = Feedback(settings);
        var passes = Math.Log(0.001) / Math.Log(feedback);
        return Math.Min(8.0, passes * Combs[^1] / (double)Rate);
    }

    public static double DelayTail(DelaySpec settings)
    {
        var fb = Math.Clamp(settings.Feedback, 0.01f, 0.9f);
        return Math.Min(8.0, (Math.Log(0.001) / Math.Log(fb) + 1) * settings.Time);
    }

    static float Feedback(ReverbSpec settings) => 0.7f + 0.28f * Math.Clamp(settings.Size, 0f, 1f);

    /// <summary>Adds the reverb of <paramref name="send"/> to <paramref name="mix"/>.</summary>
    public static void Reverb(ReverbSpec settings, float[] send, float[] mix)
    {
        var feedback = Feedback(settings);
        var damp = Math.Clamp(settings.Damp, 0f, 0.95f);
        var wet = settings.Mix * WetGain;
        // The two channels have rooms of their own, so they render side by side.
        Parallel.For(0, 2, channel =>
        {
            var offset = channel * Spread;
            var combs = new Comb[Combs.Length];
            for (var k = 0; k < combs.Length; k++) combs[k] = new Comb(Combs[k] + offset, feedback, damp);
            var passes = new AllPass[AllPasses.Length];
            for (var k = 0; k < passes.Length; k++) passes[k] = new AllPass(AllPasses[k] + offset);
            for (var i = channel; i < send.Length; i += 2)
            {
                // Both channels feed both rooms, so a sound panned hard still fills the stereo field.
                var x = (send[i - channel] + send[i - channel + 1]) * InputGain;
                var y = 0f;
                foreach (var c in combs) y += c.Process(x);
                foreach (var a in passes) y = a.Process(y);
                mix[i] += y * wet;
            }
        });
    }

    /// <summary>Adds a ping-pong echo of <paramref name="send"/> to <paramref name="mix"/>.</summary>
    public static void Delay(DelaySpec settings, float[] send, float[] mix)
    {
        var length = Math.Max(1, (int)(settings.Time * Rate));
        var fb = Math.Clamp(settings.Feedback, 0f, 0.9f);
        var left = new float[length];
        var right = new float[length];
        var dampLeft = new SynthOnePole(0.3f);
        var dampRight = new SynthOnePole(0.3f);
        var at = 0;
        for (var i = 0; i < send.Length; i += 2)
        {
            var outL = left[at];
            var outR = right[at];
            // The echo starts on the left and bounces between the sides.
            left[at] = (send[i] + send[i + 1]) * 0.5f + dampRight.Process(outR) * fb;
            right[at] = dampLeft.Process(outL) * fb;
            mix[i] += outL * settings.Mix;
            mix[i + 1] += outR * settings.Mix;
            if (++at == length) at = 0;
        }
    }

    sealed class Comb(int length, float feedback, float damp)
    {
        readonly float[] line = new float[length];
        float store;
        int at;

        public float Process(float x)
        {
            var y = line[at];
            store = y * (1f - damp) + store * damp;
            line[at] = x + store * feedback;
            if (++at == line.Length) at = 0;
            return y;
        }
    }

    sealed class AllPass(int length)
    {
        readonly float[] line = new float[length];
        int at;

        public float Process(float x)
        {
            var held = line[at];
            line[at] = x + held * 0.5f;
            if (++at == line.Length) at = 0;
            return held - x;
        }
    }
}
