namespace Quorvandel.Platform;

/// <summary>
/// Plays clips into the engine's mixer: one clip of its own (<see cref="Clip"/>, <see cref="Play"/>) and any number
/// of overlapping one-shots. Its timeline runs on real game time, frame by frame, so what it reports is the same
/// with or without a sound card. Its sounds stop when it is disabled or its node is destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    readonly SourceLevel level = new();
    readonly List<Voice> shots = [];
    Voice? main;
    AudioClip? clip;

    /// <summary>The clip that <see cref="Play"/> plays. Changing it stops that clip; one-shots go on.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value) return;
            main?.Stop();
            main = null;
            clip = value;
        }
    }

    /// <summary>0 to 1; a change reaches the sounds already playing at once.</summary>
    public float Volume
    {
        get => level.Volume;
        set => level.Volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Silences the source without losing its volume or its place.</summary>
    public bool Mute
    {
        get => level.Mute;
        set => level.Mute = value;
    }

    /// <summary>Whether <see cref="Play"/> repeats the clip; read when it starts.</summary>
    public bool Loop { get; set; }

    /// <summary>True while the clip or a one-shot is sounding (not paused, not run out, not stopped).</summary>
    public bool IsPlaying
    {
        get
        {
            var now = Now;
            if (main != null && !main.IsOver(now) && !main.Paused) return true;
            Prune(now);
            foreach (var s in shots)
                if (!s.Paused) return true;
            return false;
        }
    }

    /// <summary>Seconds into the clip; 0 when it is not playing.</summary>
    public float Time
    {
        get
        {
            if (main == null || main.IsOver(Now)) return 0f;
            var t = main.Elapsed(Now);
            return (float)(main.Loop ? t % main.Clip.Length : t);
        }
    }

    static double Now => Engine.Current?.Clock.RealTime ?? 0;

    /// <summary>Plays <see cref="Clip"/> from its start, cutting off its previous play.</summary>
    public void Play()
    {
        main?.Stop();
        main = clip == null ? null : Start(clip, 1f, Loop);
    }

    /// <summary>Plays a clip once over whatever else is sounding; <see cref="Clip"/> is left as it is.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null) return;
        Prune(Now);
        if (Start(oneShot, Math.Clamp(volumeScale, 0f, 1f), loop: false) is { } voice)
            shots.Add(voice);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        main?.Stop();
        main = null;
        foreach (var s in shots)
            s.Stop();
        shots.Clear();
    }

    /// <summary>Holds every sound of this source where it is, until <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        var now = Now;
        main?.Pause(now);
        foreach (var s in shots)
            s.Pause(now);
    }

    public void UnPause()
    {
        var now = Now;
        main?.Resume(now);
        foreach (var s in shots)
            s.Resume(now);
    }

    protected internal override void OnDisable() => Stop();

    Voice? Start(AudioClip sound, float scale, bool loop)
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"'{sound.Name}' was not played: the audio source on '{Node?.Name}' is inactive.");
            return null;
        }
        var voice = new Voice(sound, level, scale, loop) { StartedAt = Now };
        Engine.Current?.Audio.Start(voice);
        return voice;
    }

    void Prune(double now)
    {
        for (var i = shots.Count - 1; i >= 0; i--)
            if (shots[i].IsOver(now)) shots.RemoveAt(i);
    }
}
