namespace Quorvandel.Platform;

/// <summary>A two-pole filter (low, high or band pass) whose cutoff may glide exponentially.</summary>
internal struct SynthBiquad
{
    const int Rate = AudioMixer.SampleRate;

    // The cutoff is recomputed this often while it glides: often enough to sound smooth, rarely enough to be cheap.
    const int GlideEvery = 32;

    readonly FilterType type;
    readonly float q;
    readonly double glidePerSample;
    readonly int glideFrames;
    double cutoff;
    float b0, b1, b2, a1, a2, z1, z2;
    int n;

    public SynthBiquad(FilterSpec settings, double scale)
    {
        type = settings.Type;
        q = Math.Max(0.1f, settings.Q);
        cutoff = settings.Freq * scale;
        var to = settings.To * scale;
        var time = settings.Time > 0 ? settings.Time : 0.1f;
        glideFrames = settings.To > 0 ? (int)(time * Rate) : 0;
        glidePerSample = glideFrames > 0 ? Math.Pow(to / cutoff, 1.0 / glideFrames) : 1.0;
        b0 = b1 = b2 = a1 = a2 = z1 = z2 = 0;
        n = 0;
        Tune();
    }

    public float Process(float x)
    {
        if (n < glideFrames)
        {
            n++;
            cutoff *= glidePerSample;
            if (n % GlideEvery == 0) Tune();
        }
        var y = b0 * x + z1;
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return y;
    }

    void Tune()
    {
        var f = Math.Clamp(cutoff, 20.0, Rate * 0.45);
        var w = 2 * Math.PI * f / Rate;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2 * q);
        var a0 = 1 + alpha;
        (double c0, double c1, double c2) = type switch
        {
            FilterType.Highpass => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            FilterType.Bandpass => (alpha, 0.0, -alpha),
            _ => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
        };
        b0 = (float)(c0 / a0);
        b1 = (float)(c1 / a0);
        b2 = (float)(c2 / a0);
        a1 = (float)(-2 * cos / a0);
        a2 = (float)((1 - alpha) / a0);
    }
}

/// <summary>A one-pole low pass: the damping in the reverb's and the delay's feedback.</summary>
internal struct SynthOnePole(float damp)
{
    float state;

    public float Process(float x) => state = x * (1f - damp) + state * damp;
}
