namespace Quorvandel.Platform;

/// <summary>Volume and mute of one source, read by the mixer every buffer, so a fade reaches every voice at once.</summary>
internal sealed class SourceLevel
{
    public volatile float Volume = 1f;
    public volatile bool Mute;
}

/// <summary>
/// One playing clip. The main thread starts, pauses and stops it and keeps its timeline in game frames;
/// the mixer thread owns the read position and drops the voice once it has played out or faded after a stop.
/// </summary>
internal sealed class Voice(AudioClip clip, SourceLevel level, float scale, bool loop)
{
    // Changes of level are spread over 5 ms so that a stop, a pause or a jump in volume never clicks.
    const int RampFrames = AudioMixer.SampleRate / 200;

    volatile bool stopped;
    volatile bool paused;

    // Mixer thread only: the next frame, and where each channel's packed samples are read.
    int cursor;
    PackedPcm.Reader left = new(clip.Packed, 0);
    PackedPcm.Reader right = new(clip.Packed, clip.Channels - 1);
    float gain;
    bool begun;

    public AudioClip Clip { get; } = clip;
    public bool Loop { get; } = loop;
    public bool Stopped => stopped;
    public bool Paused => paused;

    // Main thread only: when the voice started, in real game seconds, and how long it has stood paused.
    public double StartedAt { get; init; }
    double pausedAt;
    double pausedFor;

    public void Stop() => stopped = true;

    public void Pause(double now)
    {
        if (paused || stopped) return;
        pausedAt = now;
        paused = true;
    }

    public void Resume(double now)
    {
        if (!paused) return;
        pausedFor += now - pausedAt;
        paused = false;
    }

    /// <summary>Seconds of the clip played by <paramref name="now"/>, as the frames count them.</summary>
    public double Elapsed(double now) => (paused ? pausedAt : now) - StartedAt - pausedFor;

    /// <summary>True once the voice has been stopped or, not looping, has run its length.</summary>
    public bool IsOver(double now) => stopped || (!Loop && Elapsed(now) >= Clip.Length);

    /// <summary>Adds the next frames of this voice to the buffer; false once it has nothing more to play.</summary>
    public bool MixInto(Span<float> stereo)
    {
        var total = Clip.Frames;
        if (total == 0) return false;
        var target = stopped || paused || level.Mute ? 0f : level.Volume * scale;
        if (!begun)
        {
            // A voice starts at its level at once: the clip's own attack shapes the onset.
            gain = target;
            begun = true;
        }
        if (gain == 0f && target == 0f)
            return !stopped;

        var data = Clip.Packed;
        var stereoClip = Clip.Channels == 2;
        var frames = stereo.Length / 2;
        var ramp = Math.Min(RampFrames, frames);
        var step = (target - gain) / ramp;
        for (var i = 0; i < frames; i++)
        {
            if (cursor >= total)
            {
                if (!Loop) return false;
                cursor = 0;
                left.Reset(data);
                right.Reset(data);
            }
            var g = (i < ramp ? gain + step * (i + 1) : target) / AudioClip.FullScale;
            float l = left.Next(data, cursor);
            var r = stereoClip ? right.Next(data, cursor) : l;
            stereo[2 * i] += l * g;
            stereo[2 * i + 1] += r * g;
            cursor++;
        }
        gain = target;
        return !(stopped && target == 0f);
    }
}
