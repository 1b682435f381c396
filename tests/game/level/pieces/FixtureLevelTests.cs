/*
 * Checks the level fixtures that the piece tests play. Every JSON file in the levels folder must
 * parse, and a fixture must replace only its level's map: other content still resolves, and the
 * content root is unchanged once the fixture is disposed.
 */
using Quorvandel.Platform;
using Quorvandel.Tests;

namespace Quorvandel.Game.Tests;

/// <summary>The small levels that teach one piece each: every one a valid level file that the game plays.</summary>
public sealed class FixtureLevelTests
{
    /// <summary>
    /// Sorted, because a directory listing has no guaranteed order.
    /// </summary>
    public static TheoryData<string> Fixtures() =>
        [.. Directory.GetFiles(FixtureContent.LevelsFolder, "*.json").Select(f => Path.GetFileNameWithoutExtension(f)!).Order()];

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void EachFixtureIsAValidLevelFile(string fixture)
    {
        var text = File.ReadAllText(Path.Combine(FixtureContent.LevelsFolder, fixture + ".json"));
        var ok = LevelLoader.TryParse(fixture, text, LevelScenes.FindShape, out _, out var refusal);
        Assert.True(ok, refusal?.ToString());
    }

    [Fact]
    public void AFixtureStandsInForItsLevelsMapAndTheRestOfTheContentIsTheGames()
    {
        var real = Content.Root;
        using (var level = new LevelFixture(16, fixture: "ice").Ready())
        {
            Assert.Equal(6, level.Screws.Count);
            Assert.True(File.Exists(Content.PathOf("levels", "level_00001.json")));
        }
        // Read after the using block on purpose, so that disposal has already run.
        Assert.Equal(real, Content.Root);
    }
}
