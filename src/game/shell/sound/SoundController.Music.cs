/*
 * Plays one music track at a time through soundMusic and keeps the music and effects switches.
 * PlaySoundMusic starts a track from silence and fades it in, while the stop and fade methods work
 * on the same source's volume. With the music switch off, a track still starts and runs at volume
 * 0, so ChangeSoundState only has to raise the volume to bring it back.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class SoundController
{
    public void PlaySoundMusic(string name, bool loop = true, Action? callbackEnd = null, float fadeIn = 1f)
    {
        if (LOCK_CHANGE_SOUND_MUSIC) return;
        this.callbackEnd = callbackEnd;
        var clip = getSoundByName(name);
        if (clip == null)
        {
            Log.Error($"missing music \"{name}\"");
            return;
        }
        // Asking for the track already current does not restart it; only its callback is replaced
        // and its volume faded up again.
        var changed = currentMusic == null || currentMusic.Name != clip.Name;
        currentMusic = clip;
        if (changed)
        {
            // Waits one clip length from the start, even for a looping track, so the callback does
            // not wait for the loop to end.
            GameExtension.Wait(this, clip.Length, endMusic);
            soundMusic.Volume = 0;
            soundMusic.Clip = clip;
            soundMusic.Loop = loop;
            soundMusic.Play();
        }
        if (StatusSoundMusic != 0)
        {
            Tweens.Kill(soundMusic);
            soundMusic.FadeTo(MAX_VOL, fadeIn);
        }
    }

    void endMusic()
    {
        // Cleared before it runs, so a callback that starts another track keeps the new callback
        // it sets.
        var end = callbackEnd;
        callbackEnd = null;
        end?.Invoke();
    }

    /// <summary>Fades the music out over the given time while it keeps playing; nothing calls it.</summary>
    public void StopSoundMusic(float duration)
    {
        if (StatusSoundMusic != 0) soundMusic.FadeTo(0, duration);
    }

    public void StopSoundMusic() => soundMusic.FadeTo(0, 1f).OnComplete(soundMusic.Stop);

    public void ForceStopSound()
    {
        // Forgetting the track makes the next PlaySoundMusic start it afresh, even under the same
        // name.
        currentMusic = null;
        StopSoundMusic();
    }

    public void FadeOutMuzik(float time) => soundMusic.FadeTo(0, time, Ease.Linear);

    public void FadeInMuzik(float time) => soundMusic.FadeTo(getVolumnMusic(), time, Ease.Linear);

    public void ForceMuteForRV(bool isMute) => soundMusic.Mute = isMute;

    /// <summary>The settings popup's music switch.</summary>
    public void ChangeSoundState()
    {
        if (StatusSoundMusic != 0)
        {
            StatusSoundMusic = 0;
            tweenerMute?.Kill();
            tweenerMute = soundMusic.FadeTo(0, 0.3f);
        }
        else
        {
            StatusSoundMusic = 1;
            soundMusic.Volume = MAX_VOL;
            tweenerMute?.Kill();
        }
        HandleChangeSoundState?.Invoke(StatusSoundMusic);
        GameUtils.SaveDataPref(MusicKey, StatusSoundMusic);
    }

    /// <summary>The settings popup's effects switch: silences or restores every effect source at once.</summary>
    public void ChangeSFXState()
    {
        StatusSFX = StatusSFX != 0 ? 0 : 1;
        foreach (var source in listSoundEffect) source.Volume = EffectVolume;
        GameUtils.SaveDataPref(EffectsKey, StatusSFX);
    }
}
