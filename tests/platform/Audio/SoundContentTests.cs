/*
 * Checks the clips of AudioClips against the names the game plays, and the samples they render to.
 * Names gives one test case per clip for level and logged errors, while other tests look at single
 * clips: the seam of a loop, a repeated render, a missing name and a misspelt recipe field. The
 * failure tests add a sink to the shared Log, which must be in place before the clip is asked for.
 */
namespace Quorvandel.Platform.Tests;

public sealed class SoundContentTests
{
    /// <summary>Every clip the game asks for by name; runs of numbered clips are listed whole.</summary>
    static readonly string[] Played =
    [
        "Tap_Sound", "HOME_MELODRIFT", "BonusAds", "ItemOnButton", "Coin_Collect", "CoinAppear", "Win", "Fail",
        "Touch_1", "Touch_2", "Touch_3", "Touch_Fail", "Screw_Up", "audio_car_drive", "AlertTime", "AddTime",
        "Booster_New_Hole", "Booster_Hammer_glass", "MagnetActive", "Ice_Break", "Ice_Break_x2", "Decor_Build",
        "buildCity_Loop", "Finish_New_Decord_Item", "Finish_New_Decord_Room", "ChestReward", "BoxCollect",
        "lucky_draw_spin", "FortureItem", "Welcome", "Start_Pull", "Ball_End", "Cheer_02_X10", "Racing_Start",
        "RacingMove", "Racing_TOP1", "RacingComplete", "StarCollect",
        .. Enumerable.Range(0, 9).Select(i => $"Streak {i}"),
        .. Enumerable.Range(0, 9).Select(i => $"combo_04_{i:00}"),
    ];

    public static TheoryData<string> Names => [.. AudioClips.Names];

    /// <summary>
    /// The check runs one way: a played name without a clip fails, but a clip that is absent from
    /// Played does not.
    /// </summary>
    [Fact]
    public void EveryClipTheGamePlaysHasARecipe() =>
        Assert.Empty(Played.Except(AudioClips.Names));

    [Theory]
    [MemberData(nameof(Names))]
    public void ClipRendersAudibleUnclippedAndEvenlyLoud(string name)
    {
        // The error count is shared and may not be zero here, so the test compares it before and
        // after the clip is fetched.
        var errors = Log.ErrorCount;
        var clip = AudioClips.Get(name);
        Assert.NotNull(clip);
        Assert.Equal(name, clip.Name);
        Assert.InRange(SynthLevel.Peak(clip.ToSamples()), 0.05f, 1f);
        Assert.InRange(SynthLevel.Db(SynthLevel.LoudestRms(clip.ToSamples())), SynthLevel.TargetDb - 6, SynthLevel.TargetDb + 1);
        Assert.Equal(errors, Log.ErrorCount);
    }

    [Fact]
    public void MusicIsACalmLongLoop() => Assert.InRange(AudioClips.Get("HOME_MELODRIFT")!.Length, 45f, 90f);

    [Theory]
    [InlineData("HOME_MELODRIFT")]
    [InlineData("buildCity_Loop")]
    public void LoopJoinsWithoutAClick(string name)
    {
        var s = AudioClips.Get(name)!.ToSamples();
        // The step across the seam against the largest step of the 50 ms on either side of it,
        // which is stricter than against the whole piece, whose drums step hardest.
        var near = 0f;
        // Twice the frames in 50 ms, as the samples are interleaved stereo: at 48000 Hz that would
        // be 2400 frames, or 4800 values.
        var window = AudioMixer.SampleRate / 20 * 2;
        // Neighbours in one channel lie two apart, so i starts at 2; counted from the end, the
        // first pair is s[^1] and s[^3].
        for (var i = 2; i < window; i++)
            near = MathF.Max(near, MathF.Max(MathF.Abs(s[i] - s[i - 2]), MathF.Abs(s[^(i - 1)] - s[^(i + 1)])));
        // On a repeat the last frame, s[^2] and s[^1], is followed by s[0] and s[1], so each
        // channel is compared with itself.
        var seam = MathF.Max(MathF.Abs(s[0] - s[^2]), MathF.Abs(s[1] - s[^1]));
        Assert.True(seam <= near, $"seam {seam}, largest step beside it {near}");
    }

    [Fact]
    public void MissingClipIsLoggedByName()
    {
        var logged = new List<string>();
        Log.AddSink((level, message) =>
        {
            if (level == LogLevel.Error && message.Contains("\"No_Such_Sound\"")) lock (logged) logged.Add(message);
        });
        Assert.Null(AudioClips.Get("No_Such_Sound"));
        Assert.Single(logged);
    }

    [Fact]
    public void MisspeltRecipeFieldIsLoggedWithItsFile()
    {
        var folder = Directory.CreateTempSubdirectory("recipe");
        var path = Path.Combine(folder.FullName, "typo.json");
        File.WriteAllText(path, """{ "layers": [ { "note": "C5", "lenght": 0.3 } ] }""");
        var logged = new List<string>();
        Log.AddSink((level, message) =>
        {
            if (level == LogLevel.Error && message.Contains("typo.json")) lock (logged) logged.Add(message);
        });
        try
        {
            Assert.Null(AudioClips.Read(path, "typo.json"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
        // Assert.Single returns the one message, which must name the wrong field as well as the
        // file.
        Assert.Contains("lenght", Assert.Single(logged));
    }

    [Fact]
    public void RenderIsTheSameEveryTime()
    {
        var first = AudioClips.Get("Booster_Hammer_glass")!;
        // Rendering the recipe again, past AudioClips.Get, must give the same samples value for
        // value.
        var recipe = System.Text.Json.JsonSerializer.Deserialize<SoundRecipe>(
            File.ReadAllText(Content.PathOf("sound", "Booster_Hammer_glass.json")), AudioClips.Json)!;
        Assert.Equal(first.ToSamples(), Synth.Render(first.Name, recipe).ToSamples());
    }
}
