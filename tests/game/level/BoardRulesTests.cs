/*
 * Pins the board's rules one by one: which hole takes a screw, time limits, special-hole settings,
 * the gold outline, random maps, and the outlines and shadows of plates. Tests on plain data build
 * their objects directly, those that need time or nodes run a GameHarness, and one loads a whole
 * level. Map drawing keeps state in prefs and in static members of DataLevelMap, so that test puts
 * its configuration back.
 */
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

public sealed class BoardRulesTests
{
    const GameEnums.BoxHole N = GameEnums.BoxHole.Normal, S = GameEnums.BoxHole.Star, F = GameEnums.BoxHole.Filled;

    /// <summary>
    /// Box 3 with a plain and a star hole puts screw 3 at index 0 and screw 1003 at index 1;
    /// neither is last, as one hole stays open. Screw 1000 also fits a plain hole here, 1001 does
    /// not, and -1 means no room.
    /// </summary>
    [Theory]
    [InlineData(new[] { N, S }, 1003, 1, false)]
    [InlineData(new[] { N, S }, 3, 0, false)]
    [InlineData(new[] { F, S }, 1003, 1, true)]
    [InlineData(new[] { S }, 3, -1, false)]
    [InlineData(new[] { N }, 1000, 0, true)]
    [InlineData(new[] { N }, 1001, -1, false)]
    [InlineData(new[] { F, F }, 3, -1, false)]
    public void APlainHoleTakesPlainScrewsAndAStarHoleStarOnes(GameEnums.BoxHole[] holes, int screw, int index, bool last)
    {
        var box = new BoxItem { Id = 3, CheckHolesBox = [.. holes] };
        Assert.Equal(index, box.JustCheckCanFillWithIndexHole(screw));
        var result = box.CompleteHole(screw);
        Assert.Equal((index, last), (result.Index, result.Last));
        // CompleteHole fills the box's own copy, so holes still shows the state before: a box full
        // from the start refuses the screw with last false, yet counts as filled.
        Assert.Equal(last || holes.All(h => h == F), box.CheckBoxAllFilled());
    }

    /// <summary>
    /// Level 40 has no timer even with a limit of 120. At level 200 a limit of 120 loses 15 seconds
    /// and one of 100 loses 10, so the cut is not a fixed number of seconds.
    /// </summary>
    [Theory]
    [InlineData(40, 120, -1)]
    [InlineData(41, 120, 120)]
    [InlineData(200, 120, 105)]
    [InlineData(250, 120, 90)]
    [InlineData(200, 100, 90)]
    [InlineData(500, 120, 60)]
    [InlineData(300, -1, -1)]
    public void TheTimerShortensBeyondTheLastMap(int level, int limit, int seconds) =>
        Assert.Equal(seconds, new GameData { LimitTime = limit }.GetLimitTime(level));

    /// <summary>
    /// A number of 0 counts as unset, so the text is read instead and GetValue for int gives 0.
    /// </summary>
    [Theory]
    [InlineData(3, "Start", 3)]
    [InlineData(0, "Start", "Start")]
    [InlineData(0, "", null)]
    public void ASettingReadsItsNumberFirstThenItsText(int number, string text, object? value)
    {
        var entry = new ValueSpecialHole("Toggle", number) { StringValue = text };
        Assert.Equal(value, entry.Value);
        Assert.Equal(value is int i ? i : 0, entry.GetValue<int>());
        var hole = new HoleItem();
        hole.SpecialData.Add(entry);
        hole.SetValue("Ice", 2);
        hole.SetValue("Toggle", "Open");
        Assert.Equal(2, hole.SpecialHoleData["Ice"]);
        Assert.Equal(number, hole.SpecialData[0].IntValue);
        Assert.Equal("Open", hole.SpecialData[0].StringValue);
    }

    [Fact]
    public void TheOutlineKeepsTheShareOfItsPointsThatTimeLeaves()
    {
        var points = Enumerable.Range(0, 100).ToArray();
        // Half of 100 points leaves 50, taken from the end, so the last is still 99; a share of
        // 0.004 is under one point and leaves none.
        Assert.Equal(50, BoxItemLightPath.TrimArray(points, 0.5f).Length);
        Assert.Equal(99, BoxItemLightPath.TrimArray(points, 0.5f)[^1]);
        Assert.Empty(BoxItemLightPath.TrimArray(points, 0.004f));
        Assert.Same(points, BoxItemLightPath.TrimArray(points, 1));
        var path = BoxItemLightPath.ResamplePath([Vector2.Zero, new Vector2(1, 0)], 0.1f, 1);
        Assert.Equal(11, path.Count);
        Assert.Equal(new Vector2(0.5f, 0), path[5]);
    }

    [Fact]
    public void AFrontBoxIsGoldForItsTenSecondsAndNoLonger()
    {
        using var game = new GameHarness();
        var box = new Node("Box", game.Root).Add(new BoxItem { Id = 2, CheckHolesBox = [N, N] });
        box.InitData();
        // Passing -1 asks for the default ten seconds, while 0 below gives no gold at all.
        box.StartOutlineTimer(-1);
        Assert.True(box.IsGold);
        game.Run(9.9);
        Assert.True(box.IsGold);
        Assert.InRange(box.GetValueOutlineTimer(), 0.01f, 0.2f);
        game.Run(0.2);
        Assert.False(box.IsGold);
        box.StartOutlineTimer(0);
        Assert.False(box.IsGold);
        box.StartOutlineTimer(5);
        box.StopOutlineTimer();
        // Stopping freezes the five seconds rather than ending them, so the box is gold even after
        // six.
        game.Run(6);
        Assert.True(box.IsGold);
    }

    [Fact]
    public void BeyondTheLastMapARandomMapIsKeptUntilWonAndAvoidsTheLastThreeAndGuidedLevels()
    {
        using var game = new GameHarness();
        DataLevelMap.ConfigHelpGuide = "{\"80\": {\"content\": \"ice\"}}";
        try
        {
            var first = DataLevelMap.GetMapByLevel(230);
            Assert.InRange(first, 75, GameStatic.MAX_LEVEL);
            Assert.Equal(first, DataLevelMap.GetMapByLevel(230));
            var drawn = new List<int> { first };
            for (var i = 0; i < 30; i++)
            {
                // Without this reset the same map would come back, as the two calls above show.
                DataLevelMap.ResetLevel();
                var map = DataLevelMap.GetMapByLevel(231);
                Assert.DoesNotContain(map, drawn.TakeLast(3));
                Assert.NotEqual(80, DataLevelMap.TrueLevelOfUnlimited);
                drawn.Add(map);
            }
            Assert.Equal(3, GameUtils.GetStringPref("list_recent_map").ToList()!.Count);
            Assert.Equal(12, DataLevelMap.GetMapByLevel(12));
            // Asking for a level that has its own map leaves no random one kept.
            Assert.Equal(0, GameUtils.GetIntPref("last_random_map"));
        }
        finally { DataLevelMap.ConfigHelpGuide = "{}"; }
    }

    [Fact]
    public void APlatesBodyThinsItsRoundedCornersAndStaysTrueToItsOutline()
    {
        foreach (var shape in ShapeCatalogue.FromContent().Shapes)
        {
            var body = Outlines.Body(shape);
            Assert.InRange(body.Length, 3, shape.Points.Count);
            // Every drawn point lies within the tolerance of the body's edge, and no corner is lost.
            foreach (var p in shape.Points)
                Assert.True(Outlines.EdgeDistance(body, p) <= Outlines.BodyTolerance + 1e-4f, $"{shape.Name} at {p}");
        }
        Vector2[] triangle = [new(0, 0), new(1, 0), new(0, 1)];
        Assert.Equal(triangle, Outlines.Simplify(triangle, 0.5f));
    }

    /// <summary>
    /// The expected angle undoes the plate's turn and mirror: -70 less 90 is -160, and mirrored
    /// across x that becomes 180 + 160 = 340, the same as -20.
    /// </summary>
    [Theory]
    [InlineData(0, 1, -70)]
    [InlineData(90, 1, -160)]
    [InlineData(90, -1, -20)]
    public void APlatesShadowFallsTheSameWayOnTheBoardWhateverThePlatesTurn(float turn, float scaleX, float degrees)
    {
        using var game = new GameHarness();
        var plate = new Node("Plate", game.Root) { Rotation = turn, Scale = new Vector2(scaleX, 1) };
        var node = new Node("SpriteShadow", plate);
        var shadow = node.Add(new ShapeShadow { spriteRendererShadow = node.Add(new SpriteRenderer()) });
        game.Frame();
        var a = degrees * MathF.PI / 180;
        Assert.Equal(0.06f * MathF.Cos(a), shadow.pos.X, 4);
        Assert.Equal(0.06f * MathF.Sin(a), shadow.pos.Y, 4);
        Assert.Equal(shadow.pos, node.Position);
    }

    [Fact]
    public void EveryPlateFadesInWithItsShadowAndAnEmptyHoleCutsThroughBoth()
    {
        using var level = new LevelFixture(30);
        level.Ready();
        var shapes = level.Manager.gameData!.ShapeItems;
        Assert.NotEmpty(shapes);
        foreach (var shape in shapes)
        {
            Assert.Equal(ShapeShadow.DefaultAlpha, shape.shapeShadow.spriteRendererShadow.Alpha, 3);
            // Masking the plate alone would leave its shadow showing inside the hole.
            foreach (var hole in shape.holes)
                Assert.Equal([shape.spriteRendererColor, shape.shapeShadow.spriteRendererShadow], hole.spriteMask!.Targets);
        }
    }
}
