using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Plays every sound of the game by clip name: effects on a growing set of effect sources, and one
/// music track on its own source. Keeps the music and effects switches, applied to every source.
/// </summary>
public sealed partial class SoundController : Singleton<SoundController>
{
    public const float MAX_VOL = 0.8f;
    const string MusicKey = "STATUS_SOUND_MUSIC";
    const string EffectsKey = "STATUS_SOUND_FX";

    /// <summary>When true, music changes are refused. Nothing sets it.</summary>
    public static bool LOCK_CHANGE_SOUND_MUSIC;

    readonly List<string> clipTable = [];
    bool tableRead;

    /// <summary>The clip table: every clip the sound content makes, then what screens add.</summary>
    public List<string> audioClips
    {
        get
        {
            // Read on first need, not at start-up: reading the recipes would hold up the first frame.
            if (!tableRead)
            {
                tableRead = true;
                clipTable.InsertRange(0, AudioClips.Names);
            }
            return clipTable;
        }
    }
    public readonly List<AudioSource> listSoundEffect = [];
    AudioSource soundMusic = null!;
    AudioSource soundEffect = null!;

    public int StatusSoundMusic { get; private set; }
    public int StatusSFX { get; private set; }
    AudioClip? currentMusic;
    Action? callbackEnd;
    Tween? tweenerMute;
    readonly Dictionary<string, int> dicMergeSound = [];

    /// <summary>Told the new music state; nothing sets it.</summary>
    public Action<int>? HandleChangeSoundState;

    public AudioSource MusicSource => soundMusic;

    protected override void Awake()
    {
        soundMusic = new Node("Music", Node).Add<AudioSource>();
        soundEffect = new Node("Effect_1", Node).Add<AudioSource>();
        listSoundEffect.Add(soundEffect);
        base.Awake();
        LoadStatusSound();
    }

    // Render the clips on worker threads once the first frames are up, so the first tap does not wait
    // for its sound and the splash does not wait for the clips.
    protected override void Start() => GameExtension.Wait(this, 0.25f, () => _ = AudioClips.PreloadAll());

    public void LoadStatusSound()
    {
        StatusSoundMusic = GameUtils.GetIntPref(MusicKey, 0);
        StatusSFX = GameUtils.GetIntPref(EffectsKey, 1);
    }

    float EffectVolume => StatusSFX != 0 ? MAX_VOL : 0;

    public float getVolumnMusic() => StatusSoundMusic != 0 ? MAX_VOL : 0;

    AudioClip? getSoundByName(string name)
    {
        foreach (var clip in audioClips)
            if (clip == name) return AudioClips.Get(name);
        return null;
    }

    AudioSource? getSoundEffectFree()
    {
        if (listSoundEffect.Count == 0) return null;
        foreach (var source in listSoundEffect)
            if (!source.IsPlaying && source.Clip == null) return source;
        var made = new Node("Effect_" + (listSoundEffect.Count + 1), Node).Add<AudioSource>();
        listSoundEffect.Add(made);
        return made;
    }

    public void PlaySoundEffectOneShot(string name)
    {
        var clip = getSoundByName(name);
        if (clip == null) Log.Error($"missing sound \"{name}\"");
        var source = getSoundEffectFree();
        if (source == null) return;
        source.Volume = EffectVolume;
        source.PlayOneShot(clip);
    }

    public void PlaySoundEffectCustom(string name, bool isLoop)
    {
        var clip = getSoundByName(name);
        if (clip == null) Log.Error($"missing sound \"{name}\"");
        var source = getSoundEffectFree();
        if (source == null) return;
        source.Volume = EffectVolume;
        source.Clip = clip;
        source.Loop = isLoop;
        source.Play();
    }

    public bool IsPlayingSoundEffect(string name)
    {
        foreach (var source in listSoundEffect)
            if (source.IsPlaying && source.Clip?.Name == name) return true;
        return false;
    }

    public void StopSoundEffect(string name)
    {
        foreach (var source in listSoundEffect)
            if (source.IsPlaying && source.Clip?.Name == name)
            {
                source.Stop();
                source.Clip = null;
            }
    }

    public void PauseSoundEffect(string name)
    {
        foreach (var source in listSoundEffect)
            if (source.IsPlaying && source.Clip?.Name == name) source.Pause();
    }

    public void UnPauseSoundEffect(string name)
    {
        foreach (var source in listSoundEffect)
            if (!source.IsPlaying && source.Clip?.Name == name) source.UnPause();
    }

    /// <summary>Adds the clips that are not yet in the table (screens bring their own).</summary>
    public void AddSound(IEnumerable<string> clips)
    {
        foreach (var clip in clips)
            if (!audioClips.Contains(clip)) audioClips.Add(clip);
    }

    public void AddMergeSoundEffect(string name, string namex2)
    {
        dicMergeSound[name] = dicMergeSound.GetValueOrDefault(name) + 1;
        GameExtension.WaitEndOfFrame(this, () =>
        {
            if (!dicMergeSound.Remove(name, out var count)) return;
            PlaySoundEffectOneShot(count >= 2 ? namex2 : name);
        });
    }

    public float GetLengthSound(string name) => getSoundByName(name)?.Length ?? 0;
}
