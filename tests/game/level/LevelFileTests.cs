/*
 * Checks how level JSON is read, mostly by damaging one good text and comparing the refusal that
 * comes back. Valid is that text; a broken case replaces a fragment of it and passes the result to
 * Fault, which insists on a refusal and returns its message. Plate shapes are looked up through
 * Shapes, so the cases depend on the names LevelScenes knows. The remaining tests cover files on
 * disk and the mapping from scene names to file names.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

public sealed class LevelFileTests
{
    /// <summary>
    /// Screws are numbered from 0 across the plates: plate 0 holds 0, 1 and 2 (colours 1, 4, 1) and
    /// plate 1 holds 3 (colour 4, a star). The boxes match them: two holes for colour 1, then one
    /// plain and one star hole for colour 4. The broken cases search for exact fragments, so a
    /// change of spacing or values here must be made there too.
    /// </summary>
    const string Valid = """
        {
          "boxes": [ { "color": 1, "holes": 2 }, { "color": 4, "holes": 2, "stars": 1 } ],
          "plates": [
            { "shape": "plate_5002", "x": 0, "y": 0, "layer": 1, "color": "#FFD36E",
              "holes": [ { "x": -1.6, "y": 0, "screw": 1 }, { "x": 0, "y": 0, "screw": 4 }, { "x": 1.6, "y": 0, "screw": 1 } ] },
            { "shape": "plate_5007", "x": 0, "y": 2, "layer": 2, "color": "#8FD8FF",
              "holes": [ { "x": 0, "y": 0, "screw": 4, "star": true } ] }
          ],
          "solution": [0, 2, 1, 3]
        }
        """;

    static ShapeOutline? Shapes(string name) => LevelScenes.FindShape(name);

    /// <summary>
    /// The path only labels the refusal, which must repeat it; the level itself comes from the
    /// text.
    /// </summary>
    static string Fault(string text)
    {
        Assert.False(LevelLoader.TryParse("levels/test.json", text, Shapes, out _, out var refusal));
        Assert.Equal("levels/test.json", refusal.File);
        return refusal.Fault;
    }

    [Fact]
    public void AValidLevelReadsWithItsScrewsInPlateOrder()
    {
        Assert.True(LevelLoader.TryParse("levels/test.json", Valid, Shapes, out var level, out _));
        // The star screw of colour 4 reads as 1004, while the plain one stays 4.
        Assert.Equal([1, 4, 1, 1004], level.Holes().Select(h => h.Hole.ScrewId));
        Assert.Equal([GameEnums.BoxHole.Normal, GameEnums.BoxHole.Star], level.Boxes[1].Kinds());
        // Valid has no time field, and that reads as -1.
        Assert.Equal(-1, level.Time);
    }

    /// <summary>Each row breaks one rule of a valid level; the refusal names the place and the fault.</summary>
    [Theory]
    [InlineData("\"color\": 1, \"holes\": 2 }", "\"color\": 13, \"holes\": 2 }", "box 0: colour 13 is not 1 to 12")]
    [InlineData("\"color\": 1, \"holes\": 2 }", "\"color\": 1, \"holes\": 9 }", "box 0: 9 holes")]
    [InlineData("\"holes\": 2, \"stars\": 1", "\"holes\": 2, \"stars\": 3", "box 1: 3 star holes of 2")]
    [InlineData("\"shape\": \"plate_5007\"", "\"shape\": \"plate_9999\"", "plate 1: no shape named 'plate_9999'")]
    [InlineData("\"layer\": 2", "\"layer\": 16", "plate 1: layer 16 is not 1 to 15")]
    [InlineData("\"#8FD8FF\"", "\"blue\"", "plate 1: colour 'blue' is not #RRGGBB")]
    [InlineData("{ \"x\": 1.6, \"y\": 0, \"screw\": 1 }", "{ \"x\": 2.05, \"y\": 0, \"screw\": 1 }", "plate 0, hole 2 (screw 2): (2.05, 0) is not well inside 'plate_5002'")]
    [InlineData("{ \"x\": 1.6, \"y\": 0, \"screw\": 1 }", "{ \"x\": 1.6, \"y\": 0, \"screw\": 0 }", "plate 0, hole 2 (screw 2): screw colour 0 is not 1 to 12")]
    [InlineData("\"screw\": 4, \"star\": true }", "\"screw\": 4, \"star\": true, \"ice\": 2, \"bomb\": 3 }", "screw 3): a screw carries one special piece at most")]
    [InlineData("\"screw\": 4, \"star\": true }", "\"screw\": 4, \"star\": true, \"bomb\": 0 }", "a bomb of 0 turns")]
    [InlineData("\"screw\": 4, \"star\": true }", "\"screw\": 4, \"star\": true, \"toggle\": 2 }", "toggle 2; give 0 (closed) or 1 (open)")]
    [InlineData("\"screw\": 4, \"star\": true }", "\"screw\": 4, \"star\": true, \"lock\": \"Lock\" }", "lock 'Lock'")]
    [InlineData("\"solution\"", "\"ropes\": [[0, 0]], \"solution\"", "rope 0: ties screw 0 to itself")]
    [InlineData("\"solution\"", "\"ropes\": [[0, 1]], \"chains\": [{ \"start\": 1, \"attach\": 2 }], \"solution\"", "chain 0: screw 1 is tied already by rope 0")]
    [InlineData("\"solution\"", "\"ropes\": [[0, 7]], \"solution\"", "rope 0: screws 0 and 7; the level has 0 to 3")]
    [InlineData("\"solution\"", "\"chains\": [{ \"start\": 0, \"attach\": 2 }, { \"start\": 2, \"attach\": 1 }], \"solution\"", "chain 1: screw 2 is held already by chain 0")]
    [InlineData("\"solution\"", "\"ropes\": [[0, 1]], \"chains\": [{ \"start\": 2, \"attach\": 1 }], \"solution\"", "chain 0: screw 1 is tied already by rope 0")]
    [InlineData("\"screw\": 4, \"star\": true }", "\"screw\": 4 }", "colour 4: 2 plain screws for 1 such box holes")]
    [InlineData("[0, 2, 1, 3]", "[0, 2, 1, 1]", "solution: screw 1 is tapped twice; solution: never taps screws 3")]
    [InlineData("\"boxes\"", "\"time\": -5, \"boxes\"", "time -5")]
    public void ABrokenRuleIsRefusedWithItsPlace(string find, string replace, string fault)
    {
        // Replace returns the text unchanged when nothing matches, so this names a stale fragment
        // before the parse is blamed.
        Assert.Contains(find, Valid);
        // The message may hold more than the row expects, as one edit can break several rules: [0,
        // 2, 1, 1] both repeats screw 1 and leaves out screw 3. Dropping the star from screw 3
        // gives two plain screws of colour 4 for one plain hole.
        Assert.Contains(fault, Fault(Valid.Replace(find, replace)));
    }

    [Fact]
    public void AScrewMayBeHeldByTwoChains()
    {
        // Screw 2 is the attach end of both chains, which is allowed; a screw attached by one
        // chain may not be the start of another.
        var text = Valid.Replace("\"solution\"", "\"chains\": [{ \"start\": 0, \"attach\": 2 }, { \"start\": 1, \"attach\": 2 }], \"solution\"");
        Assert.True(LevelLoader.TryParse("levels/test.json", text, Shapes, out var level, out var refusal), refusal?.Fault);
        Assert.Equal(2, level.Chains.Count);
    }

    [Theory]
    [InlineData("{ \"boxes\": [ ", "not a level file")]
    [InlineData("[]", "not a level file")]
    [InlineData("null", "not a level file: the file holds null")]
    public void TextThatIsNoLevelIsRefused(string text, string fault) => Assert.StartsWith(fault, Fault(text));

    [Fact]
    public void AMisspeltFieldIsRefusedRatherThanDropped()
    {
        // Plates count from 0 in the JSON path, so the second plate is $.plates[1].
        var fault = Fault(Valid.Replace("\"layer\": 2", "\"layr\": 2"));
        Assert.Contains("layr", fault);
        Assert.Contains("$.plates[1]", fault);
    }

    [Fact]
    public void AMissingFileIsRefusedByName()
    {
        Assert.False(LevelLoader.TryRead(LevelLoader.MapFile(99999), Shapes, out _, out var refusal));
        Assert.Equal(new LevelRefusal("levels/level_99999.json", "no such file"), refusal);
    }

    [Fact]
    public void EveryCommittedLevelKeepsTheRules()
    {
        var files = Directory.GetFiles(Content.PathOf("levels"), "*_?????.json");
        // With no files the loop below would check nothing and still pass.
        Assert.NotEmpty(files);
        foreach (var path in files)
        {
            var file = "levels/" + Path.GetFileName(path);
            Assert.True(LevelLoader.TryRead(file, Shapes, out _, out var refusal), refusal?.ToString());
        }
    }

    [Theory]
    [InlineData("Level_00037", "levels/level_00037.json")]
    [InlineData("Event_spring-2_00004", "levels/event_spring-2_00004.json")]
    [InlineData("Event_../../x_00004", null)]
    public void SceneNamesMapToFilesAndAnEventIdNeverLeavesTheFolder(string scene, string? file)
    {
        var ev = scene.StartsWith("Event_", StringComparison.Ordinal);
        // The slice cuts "Event_" and "_00004", six characters each, leaving "spring-2" or
        // "../../x". The numbers 4 and 37 are fixed here, so a new row must use them as well.
        var name = ev ? LevelLoader.EventFile(scene[6..^6], 4) : LevelLoader.MapFile(37);
        Assert.Equal(file, name);
        Assert.NotNull(LevelScenes.Resolve(scene));
        Assert.Null(LevelScenes.Resolve("HomeScene"));
    }
}
