/*
 * Checks the sound controller's music and effect playback through the sources it exposes. Music
 * runs on a single source whose volume follows the stored music switch, while effects share a list
 * of sources that grows when no free one is left. The tests start clips by name, let game time
 * pass and then read volume, clip and position.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

public sealed class SoundControllerTests
{
    const string Music = "HOME_MELODRIFT";

    static SoundController Make(GameHarness game)
    {
        var sound = new Node("Sound").Add<SoundController>();
        sound.Node.SetParent(game.Root);
        return sound;
    }

    [Fact]
    public void ANewPlayerHearsNoMusicUntilItIsSwitchedOnThenItFadesOutWhenSwitchedOff()
    {
        using var game = new GameHarness();
        var sound = Make(game);
        sound.PlaySoundMusic(Music, true, null, 1f);
        // This outlasts the one-second fade, so a volume of 0 means the music is switched off and
        // not still fading in.
        game.Run(1.2);
        Assert.True(sound.MusicSource.IsPlaying);
        Assert.Equal(0f, sound.MusicSource.Volume);

        sound.ChangeSoundState();
        // The track was playing silently all along, so switching on only has to raise the volume,
        // which happens without a fade.
        Assert.Equal(SoundController.MAX_VOL, sound.MusicSource.Volume);
        Assert.Equal(1, game.Store.GetInt("Rimo_play31_STATUS_SOUND_MUSIC"));

        sound.ChangeSoundState();
        game.Run(0.15);
        // Switching off does fade: the volume is partway down after 0.15 s and at zero by 0.35 s.
        Assert.InRange(sound.MusicSource.Volume, 0.01f, 0.79f);
        game.Run(0.2);
        Assert.Equal(0f, sound.MusicSource.Volume);
    }

    [Fact]
    public void AMissingTrackIsLoggedAsAnErrorAndTheMusicPlayingGoesOn()
    {
        using var game = new GameHarness { ErrorsExpected = true };
        var sound = Make(game);
        sound.PlaySoundMusic(Music, true, null, 1f);
        game.Run(0.5);
        // The log's count is shared, so the test compares it with the count taken just before the
        // call.
        var errors = Log.ErrorCount;
        sound.PlaySoundMusic("NO_SUCH_TRACK", true, null, 1f);
        Assert.Equal((errors + 1, "missing music \"NO_SUCH_TRACK\""), (Log.ErrorCount, Log.LastError));
        // The lookup fails before the source is touched, so the old clip stays in place.
        Assert.Equal(Music, sound.MusicSource.Clip?.Name);
    }

    [Fact]
    public void TheSameTrackAgainDoesNotRestartIt()
    {
        using var game = new GameHarness();
        var sound = Make(game);
        sound.PlaySoundMusic(Music, true, null, 1f);
        game.Run(2);
        var position = sound.MusicSource.Time;
        sound.PlaySoundMusic(Music, true, null, 1f);
        game.Frame();
        // A restart would put the position back near zero, well below the two seconds already
        // played.
        Assert.True(sound.MusicSource.Time >= position);
    }

    [Fact]
    public void EffectsOffSilencesEverySourceAtOnce()
    {
        using var game = new GameHarness();
        var sound = Make(game);
        sound.PlaySoundEffectOneShot("Tap_Sound");
        sound.PlaySoundEffectCustom("buildCity_Loop", true);
        sound.ChangeSFXState();
        // Sources are muted and not removed, the looping one included, so switching back on can
        // restore their volume.
        Assert.All(sound.listSoundEffect, s => Assert.Equal(0f, s.Volume));
        sound.ChangeSFXState();
        Assert.All(sound.listSoundEffect, s => Assert.Equal(SoundController.MAX_VOL, s.Volume));
    }

    [Fact]
    public void ACustomPlayKeepsItsSourceWhileAnEndedOneShotFreesIt()
    {
        using var game = new GameHarness();
        var sound = Make(game);
        sound.PlaySoundEffectOneShot("Tap_Sound");
        game.Run(sound.GetLengthSound("Tap_Sound") + 0.1);
        // The one-shot has ended, so its source is free again.
        sound.PlaySoundEffectOneShot("Tap_Sound");
        // One source after two plays shows that the second play reused the first one's source.
        Assert.Single(sound.listSoundEffect);

        sound.PlaySoundEffectCustom("Coin_Collect", false);
        // The one-shot source is still busy with the tap, so the custom play needs a second
        // source.
        Assert.Equal(2, sound.listSoundEffect.Count);
        Assert.True(sound.IsPlayingSoundEffect("Coin_Collect"));
        game.Run(sound.GetLengthSound("Coin_Collect") + 0.5);
        Assert.False(sound.IsPlayingSoundEffect("Coin_Collect"));
        // The ended clip still holds its source: the next custom play takes the free one-shot source.
        sound.PlaySoundEffectCustom("Coin_Collect", false);
        // Both sources now hold the clip: the ended one, which was not reused, and the former
        // one-shot source.
        Assert.Equal(2, sound.listSoundEffect.Count(s => s.Clip?.Name == "Coin_Collect"));
    }

    [Fact]
    public void AddedClipsAreNotDuplicated()
    {
        using var game = new GameHarness();
        var sound = Make(game);
        var before = sound.audioClips.Count;
        // Both names are already in the list, so adding them must leave its length unchanged.
        sound.AddSound(["Tap_Sound", "Win"]);
        Assert.Equal(before, sound.audioClips.Count);
    }
}
