/*
 * Tests the audio mixer by calling Mix directly and reading the samples it writes, so no sound
 * device is needed. Helpers make an engine on a manual clock, a source on a persistent node, and
 * clips of one constant level, whose sum can be worked out by hand. Two things move a sound on:
 * Mix advances the voice through its samples, and engine.Frame advances fades and the source's
 * playing time by a sixtieth of a second. Tests of levels mostly use the first, tests of time the
 * second.
 */
namespace Quorvandel.Platform.Tests;

public sealed class MixerTests
{
    const int Frames = 512;

    // Clips hold 16-bit samples: what a voice adds comes within a step of that of the float it was made from.
    const float Step = 1f / short.MaxValue;

    static Engine NewEngine() => new(new ManualWallClock(new DateTimeOffset(2027, 1, 6, 12, 0, 0, TimeSpan.Zero)), 1);

    static AudioSource NewSource(Engine engine, string name = "speaker") =>
        new Node(name, engine.Scenes.Persistent.Root).Add<AudioSource>();

    /// <summary>A mono clip that holds one level for a second: what it adds to the mix reads straight off the buffer.</summary>
    static AudioClip Level(float value, float seconds = 1f) =>
        new("level", Enumerable.Repeat(value, (int)(seconds * AudioMixer.SampleRate)).ToArray(), 1);

    /// <summary>
    /// Two samples per frame, one for each channel, so the buffer holds 1024. The last sample is
    /// often the one checked, since a level may still be moving at the start of the buffer.
    /// </summary>
    static float[] Mix(Engine engine)
    {
        var buffer = new float[Frames * 2];
        engine.Audio.Mix(buffer);
        return buffer;
    }

    [Fact]
    public void SumsSourcesByVolumeAndMute()
    {
        var engine = NewEngine();
        var a = NewSource(engine, "a");
        var b = NewSource(engine, "b");
        a.PlayOneShot(Level(0.25f));
        b.Volume = 0.5f;
        b.PlayOneShot(Level(0.25f));
        var both = Mix(engine);
        // 0.25 at full volume plus 0.25 at half volume makes 0.375.
        Assert.All(both, s => Assert.Equal(0.375f, s, Step));

        // A change of volume or mute reaches sounds already playing within the next buffer.
        b.Volume = 1f;
        Mix(engine);
        Assert.Equal(0.5f, Mix(engine)[^1], Step);
        a.Mute = true;
        Assert.Equal(0.25f, Mix(engine)[^1], Step);
        // Muting only silences: the sound runs on and would be heard further along when unmuted.
        Assert.True(a.IsPlaying);
    }

    [Fact]
    public void FadeOnTheSourceReachesItsPlayingSounds()
    {
        var engine = NewEngine();
        var music = NewSource(engine);
        music.Clip = Level(0.4f);
        music.Loop = true;
        music.Play();
        music.FadeTo(0f, 0.3f, Ease.Linear);
        // Nine frames are 0.15 s, half of the fade, so the clip's 0.4 is heard at 0.2. The mix
        // after them is thrown away to let the level settle before the next is read.
        for (var i = 0; i < 9; i++) engine.Frame();
        Mix(engine);
        Assert.Equal(0.2f, Mix(engine)[^1], 1e-3f);
        for (var i = 0; i < 9; i++) engine.Frame();
        Mix(engine);
        Assert.Equal(0f, Mix(engine)[^1]);
        // Fading to zero does not stop the source; that takes a Stop.
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void OneShotsOverlapAndLeaveTheClipAlone()
    {
        var engine = NewEngine();
        var source = NewSource(engine);
        var tap = Level(0.2f);
        source.PlayOneShot(tap);
        source.PlayOneShot(tap, 0.5f);
        Assert.Null(source.Clip);
        // 0.2 plus 0.2 at half scale makes 0.3: the second shot has its own volume and does not
        // cut off the first.
        Assert.Equal(0.3f, Mix(engine)[0], Step);
        Assert.Equal(2, engine.Audio.PlayingVoices);
    }

    [Fact]
    public void LoudSumIsBentUnderFullScale()
    {
        var engine = NewEngine();
        var source = NewSource(engine);
        for (var i = 0; i < 8; i++) source.PlayOneShot(Level(0.9f));
        var mix = Mix(engine);
        // The plain sum would be 7.2. It must come out near full scale but not above it, so loud
        // moments are neither clipped past 1 nor turned down much.
        Assert.All(mix, s => Assert.InRange(s, 0.95f, 1f));
    }

    [Fact]
    public void MixingAllocatesNothing()
    {
        var engine = NewEngine();
        var source = NewSource(engine);
        for (var i = 0; i < 4; i++) source.PlayOneShot(Level(0.1f));
        var buffer = new float[Frames * 2];
        // A first mix before counting, so that one-time setup is not charged to the twenty that
        // are measured. The counter covers this thread only.
        engine.Audio.Mix(buffer);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++) engine.Audio.Mix(buffer);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void DestroyingTheNodeStopsItsSounds()
    {
        var engine = NewEngine();
        var source = NewSource(engine);
        source.Clip = Level(0.3f);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Level(0.3f));
        Assert.Equal(0.6f, Mix(engine)[0], Step);
        source.Node.Destroy();
        // The buffer after the destroy may still carry a short fade, so only its end has to be
        // zero; the next one must be silent throughout.
        var fade = Mix(engine);
        Assert.Equal(0f, fade[^1]);
        Assert.Equal(0, engine.Audio.PlayingVoices);
        Assert.All(Mix(engine), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void SuspendedEngineIsSilentAndResumesInPlace()
    {
        var engine = NewEngine();
        var source = NewSource(engine);
        // Each sample holds its own index, so the mix shows where the voice stands.
        var ramp = Enumerable.Range(0, AudioMixer.SampleRate).Select(i => i / (float)AudioMixer.SampleRate).ToArray();
        source.PlayOneShot(new AudioClip("ramp", ramp, 1));
        Mix(engine);
        engine.Suspended = true;
        Assert.All(Mix(engine), s => Assert.Equal(0f, s));
        engine.Suspended = false;
        // The first mix used samples 0 to 511, so playing resumes at 512. Had the suspended mix
        // moved the voice, a later sample would stand here.
        Assert.Equal(ramp[Frames], Mix(engine)[0], Step);
    }

    [Fact]
    public void PlayingFollowsTheFramesWithOrWithoutADevice()
    {
        var engine = NewEngine();
        var source = NewSource(engine);
        source.Clip = Level(0.1f, seconds: 0.5f);
        source.Play();
        for (var i = 0; i < 12; i++) engine.Frame();
        // Twelve frames are 0.2 s, reached without a single call to Mix.
        Assert.Equal(0.2f, source.Time, 1e-4f);

        source.Pause();
        for (var i = 0; i < 60; i++) engine.Frame();
        Assert.False(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, 1e-4f);
        Assert.All(Mix(engine), s => Assert.Equal(0f, s));

        source.UnPause();
        Assert.True(source.IsPlaying);
        // 12 and 17 frames make 29, just short of the clip's 0.5 s; the thirtieth ends it. The
        // second spent paused does not count. At the end the time returns to 0 and the clip stays,
        // ready to play again.
        for (var i = 0; i < 17; i++) engine.Frame();
        Assert.True(source.IsPlaying);
        engine.Frame();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.NotNull(source.Clip);
    }

    [Fact]
    public void StoppedLoopIsFreeAgain()
    {
        var engine = NewEngine();
        var source = NewSource(engine);
        source.Clip = Level(0.1f, seconds: 0.1f);
        source.Loop = true;
        source.Play();
        // One second is ten passes of the 0.1 s clip, so the time must have wrapped instead of
        // growing.
        for (var i = 0; i < 60; i++) engine.Frame();
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0f, 0.1f);
        source.Stop();
        Assert.False(source.IsPlaying);
    }
}
