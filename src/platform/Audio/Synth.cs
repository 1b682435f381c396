namespace Quorvandel.Platform;

/// <summary>Renders a sound recipe into a stereo clip: notes, room, seam, loudness.</summary>
internal static class Synth
{
    const int Rate = AudioMixer.SampleRate;

    /// <summary>Renders <paramref name="member"/> of the recipe's family (0 when it has none) as the clip <paramref name="name"/>.</summary>
    public static AudioClip Render(string name, SoundRecipe recipe, int member = 0)
    {
        var semitones = recipe.Family is { } family ? family.Transpose[member] : 0f;
        var scale = Math.Pow(2, semitones / 12.0);
        // Each member of a family gets the family's noise, so a run differs only in pitch.
        var seedName = recipe.Family?.Name ?? name;
        var events = recipe.Music is { } score ? SynthScore.Music(seedName, score) : SynthScore.Effect(seedName, recipe.Layers);
        if (events.Count == 0) throw new InvalidDataException("no notes to play.");

        var loop = recipe.Loop || recipe.Music != null;
        var period = recipe.Music is { } music ? SynthScore.Period(music) : recipe.Length;
        if (loop && period <= 0) throw new InvalidDataException("a loop needs a length.");
        var end = events.Max(e => e.Start + SynthTone.Duration(e.Tone, e.Len));
        var tail = Math.Max(recipe.Reverb is { } rv ? SynthRoom.ReverbTail(rv) : 0, recipe.Delay is { } dl ? SynthRoom.DelayTail(dl) : 0);
        var frames = (int)Math.Ceiling((Math.Max(end, loop ? period : 0) + tail) * Rate) + 1;

        var dry = new float[frames * 2];
        var send = recipe.Reverb != null || recipe.Delay != null ? new float[frames * 2] : null;
        RenderNotes(events, scale, dry, send);
        if (recipe.Delay is { } delay) SynthRoom.Delay(delay, send!, dry);
        if (recipe.Reverb is { } reverb) SynthRoom.Reverb(reverb, send!, dry);

        var samples = loop ? Fold(dry, (int)Math.Round(period * Rate)) : Trim(dry);
        SynthLevel.Normalise(samples, recipe.Level);
        return new AudioClip(name, samples, 2);
    }

    /// <summary>
    /// Renders the notes a batch at a time on every core, then adds them to the mix in score order,
    /// so the sum, and so the clip, is the same to the last bit on every run.
    /// </summary>
    static void RenderNotes(List<NoteEvent> events, double scale, float[] dry, float[]? send)
    {
        const int Batch = 64;
        const int Stretches = 16;
        var buffers = new float[Batch][];
        var lengths = new int[Batch];
        var room = dry.Length / 2;
        for (var first = 0; first < events.Count; first += Batch)
        {
            var count = Math.Min(Batch, events.Count - first);
            Parallel.For(0, count, k =>
            {
                var e = events[first + k];
                var frames = SynthTone.Frames(e, room);
                // Each slot's buffer serves every batch of this clip and goes with it. The shared pool
                // would keep the biggest of them for the life of the process: a hundred megabytes and more.
                if (buffers[k] is not { } buffer || buffer.Length < frames) buffers[k] = new float[Math.Max(1, frames)];
                lengths[k] = SynthTone.Render(e, scale, buffers[k].AsSpan(0, frames));
            });
            // Each stretch of the mix takes the notes in score order, whichever core adds them.
            Parallel.For(0, Stretches, s =>
            {
                var from = (int)((long)room * s / Stretches);
                var to = (int)((long)room * (s + 1) / Stretches);
                for (var k = 0; k < count; k++)
                    SynthTone.Place(events[first + k], buffers[k].AsSpan(0, lengths[k]), dry, send, from, to);
            });
        }
    }

    /// <summary>
    /// Lays everything past the period back over its start, as the loop's previous pass would ring into it:
    /// the clip then joins itself with no seam.
    /// </summary>
    static float[] Fold(float[] data, int period)
    {
        var loop = new float[period * 2];
        for (var i = 0; i < data.Length; i++)
            loop[i % loop.Length] += data[i];
        return loop;
    }

    /// <summary>Cuts the silence after the sound and fades its last 5 ms, so the clip ends on zero.</summary>
    static float[] Trim(float[] data)
    {
        var peak = SynthLevel.Peak(data);
        var last = data.Length - 1;
        while (last > 0 && MathF.Abs(data[last]) <= peak * 1e-3f) last--;
        var frames = last / 2 + 1;
        var clip = data.AsSpan(0, frames * 2).ToArray();
        var fade = Math.Min(frames, Rate / 200);
        for (var i = 0; i < fade; i++)
        {
            var g = (float)i / fade;
            var j = 2 * (frames - 1 - i);
            clip[j] *= g;
            clip[j + 1] *= g;
        }
        return clip;
    }
}

/// <summary>Loudness as the mix hears it: the loudest 50 ms, and the peak.</summary>
internal static class SynthLevel
{
    /// <summary>Loudest-50-ms RMS that every clip is brought to, before its own level.</summary>
    public const float TargetDb = -16f;

    /// <summary>No clip peaks above this, so a few sounds at once stay clear of the mixer's limiter.</summary>
    public const float CeilingDb = -1f;

    const int Window = AudioMixer.SampleRate / 20;

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var x in samples)
            peak = MathF.Max(peak, MathF.Abs(x));
        return peak;
    }

    /// <summary>RMS of the loudest 50 ms of interleaved stereo, both channels together (the whole clip if shorter).</summary>
    public static float LoudestRms(ReadOnlySpan<float> stereo)
    {
        var frames = stereo.Length / 2;
        if (frames == 0) return 0f;
        var window = Math.Min(Window, frames);
        double sum = 0, best = 0;
        for (var i = 0; i < frames; i++)
        {
            sum += Square(stereo, i);
            if (i >= window) sum -= Square(stereo, i - window);
            if (i >= window - 1) best = Math.Max(best, sum);
        }
        return (float)Math.Sqrt(Math.Max(0, best) / (2 * window));
    }

    public static float Db(float amplitude) => 20f * MathF.Log10(MathF.Max(amplitude, 1e-9f));

    /// <summary>Scales the clip to the standard loudness plus <paramref name="levelDb"/>, held under the ceiling.</summary>
    public static void Normalise(float[] samples, float levelDb)
    {
        var rms = LoudestRms(samples);
        var peak = Peak(samples);
        if (rms <= 0 || peak <= 0) throw new InvalidDataException("the recipe renders silence.");
        var gain = MathF.Pow(10, (TargetDb + levelDb) / 20f) / rms;
        gain = MathF.Min(gain, MathF.Pow(10, CeilingDb / 20f) / peak);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    static double Square(ReadOnlySpan<float> s, int frame) =>
        (double)s[2 * frame] * s[2 * frame] + (double)s[2 * frame + 1] * s[2 * frame + 1];
}
