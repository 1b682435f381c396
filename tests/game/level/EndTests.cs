using Quorvandel.Platform;
using Quorvandel.Tests;

namespace Quorvandel.Game.Tests;

/// <summary>Level 2: a green box of two, an orange box of three (one star hole), a blue box of three, a violet box of three.
/// Screws: 0 blue, 1 orange, 2 blue, 3 orange, 4 green on the rect; 5 green, 6 orange star on the bar; 7 blue; 8 to 10 violet.</summary>
public sealed class EndTests
{
    static void TapAll(LevelFixture level, params int[] screws)
    {
        foreach (var s in screws)
        {
            level.Tap(s);
            level.Run(0.3);
        }
    }

    [Fact]
    public void TheLastSpareHoleTakenWithNoRoomInSightLosesTheLevelOnce()
    {
        using var level = new LevelFixture(2).Ready();
        var ended = new List<LevelResult>();
        GameManager.LevelEnded += Record;
        try
        {
            TapAll(level, 0, 2, 7, 1);
            Assert.Null(level.Manager.isEndGameEarly);
            level.Tap(3);
            Assert.True(level.Manager.isEndGameEarly);
            // Taps are refused from here on.
            level.Tap(4);
            level.RunUntil(() => level.Manager.Result != LevelResult.None, 3);
            level.Run(3);
        }
        finally { GameManager.LevelEnded -= Record; }
        Assert.False(level.Screws[4].IsClicked);
        Assert.Equal([LevelResult.FullHole], ended);
        Assert.Equal(GameEnums.TypeEndGame.FullHole, level.Manager.EndGameData.TypeEndGame);
        Assert.Equal(1, level.Manager.EndGameData.CountLose);
        Assert.True(level.Manager.isEndGame);

        void Record(GameManager m, LevelResult r) => ended.Add(r);
    }

    [Fact]
    public void AFullHoleInViewIsCalledOffWhenTheNextBoxTakesAWaitingScrew()
    {
        using var level = new LevelFixture(2).Ready();
        TapAll(level, 4, 1, 3, 0, 2, 5);
        level.Run(0.2);
        // The green box is full and will leave; the last spare hole goes to a blue screw.
        level.Tap(7);
        Assert.True(level.Manager.isEndGameEarly);
        level.RunUntil(() => level.Manager.isEndGameEarly == null, 5);
        Assert.Equal(GameEnums.TypeEndGame.None, level.Manager.TypeEndGame);
        level.Run(3);
        Assert.Equal(LevelResult.None, level.Manager.Result);
        level.Tap(6);
        level.Run(0.3);
        Assert.True(level.Screws[6].IsClicked);
    }

    [Fact]
    public void AFullHoleCalledOffWhileItsWaitRunsIsNeverDeclared()
    {
        using var level = new LevelFixture(2).Ready();
        TapAll(level, 4, 5, 0, 2, 7, 8);
        // The green box has gone and the orange one has come: for a second its step still runs.
        level.RunUntil(() => level.Manager.listBoxItem.Count == 3, 3);
        Assert.True(level.Manager.isShowingMotion);
        level.Tap(9);
        level.Run(0.75);
        Assert.True(level.Manager.isEndGame);
        Assert.True(level.Manager.isShowingMotion);
        // What the box step does when a waiting screw leaves its spare hole.
        level.Manager.CallOffFullHole();
        level.Run(3);
        Assert.Equal(LevelResult.None, level.Manager.Result);
        Assert.Null(level.Manager.isEndGame);
    }

    [Fact]
    public void AScrewWhoseTapForesawTheLastSpareHoleButFoundABoxGivesTheTapsBack()
    {
        using var level = new LevelFixture(2).Ready();
        TapAll(level, 0, 2, 7, 1);
        // The tap sees no box for the green screw... and its box only frees up during the lift.
        var green = level.Manager.gameData!.BoxItems[0];
        var holes = green.CheckHolesBox.ToArray();
        Array.Fill(green.CheckHolesBox, GameEnums.BoxHole.Filled);
        level.Tap(4);
        Assert.True(level.Manager.isEndGameEarly);
        holes.CopyTo(green.CheckHolesBox, 0);
        level.Run(1);
        Assert.Same(green.Node, level.Screws[4].Node.Parent);
        Assert.Null(level.Manager.isEndGameEarly);
        level.Tap(5);
        level.Run(0.3);
        Assert.True(level.Screws[5].IsClicked);
    }

    [Fact]
    public void AScrewThatFindsItsBoxFilledByTheOneBeforeAndTakesTheLastSpareHoleLosesTheLevel()
    {
        using var level = new LevelFixture(16, fixture: "box_race").Ready();
        TapAll(level, 0, 1, 2, 3);
        // The red fills the first box; the yellow box comes and takes the waiting yellow.
        level.Tap(4);
        level.RunUntil(() => level.Manager.listBoxItem.Count == 4 && !level.Manager.isBoxMoving && !level.Manager.targetHoleCheck.Contains(level.Screws[0]), 3);
        Assert.Equal(GameEnums.TypeEndGame.None, level.Manager.TypeEndGame);
        // The three yellows are tapped before any lifts: each sees the box's last hole free.
        level.Tap(6);
        level.Tap(7);
        level.Tap(8);
        Assert.Null(level.Manager.isEndGameEarly);
        level.RunUntil(() => level.Manager.Result != LevelResult.None, 5);
        Assert.Equal(LevelResult.FullHole, level.Manager.Result);
        Assert.Contains(level.Screws[8], level.Manager.targetHoleCheck);
    }

    [Fact]
    public void AScrewThatWaitedForRoomAndTakesTheHoleOfAContinueEndsTheLevelAgainWhenNoRoomIsLeft()
    {
        using var level = new LevelFixture(2).Ready();
        TapAll(level, 0, 2, 7);
        // Three taps at once for two free spare holes: the violet finds none and waits for room.
        level.Tap(1);
        level.Tap(3);
        level.Tap(8);
        level.RunUntil(() => level.Manager.Result == LevelResult.FullHole, 3);
        Assert.DoesNotContain(level.Screws[8], level.Manager.targetHoleCheck);

        level.Manager.OnRevive();
        level.RunUntil(() => level.Manager.Result != LevelResult.None, 5);
        Assert.Equal(LevelResult.FullHole, level.Manager.Result);
        Assert.Equal(6, level.Manager.targetHoleCheck.Count);
        Assert.Contains(level.Screws[8], level.Manager.targetHoleCheck);
        Assert.Equal(2, level.Manager.EndGameData.CountLose);
    }

    [Fact]
    public void AReplayAfterALossStartsTheLevelAfreshAndItCanBeWon()
    {
        using var level = new LevelFixture(2).Ready();
        TapAll(level, 0, 2, 7, 1, 3);
        level.RunUntil(() => level.Manager.Result == LevelResult.FullHole, 3);

        level.Manager.PlayGame_Editor();
        level.Ready();
        Assert.Equal(LevelResult.None, level.Manager.Result);
        Assert.Equal(11, level.Screws.Count);
        Assert.All(level.Manager.targetHoleCheck, Assert.Null);
        Assert.Equal(0, level.Manager.countScrewInGame);
        Assert.Null(level.Manager.isEndGame);
        Assert.Single(level.Game.Engine.Scenes.Loaded, s => s.Name == "Level_00002");
        TapAll(level, [.. level.Manager.gameData!.Solution]);
        // A tap that found every spare hole taken is simply not taken: the player taps again.
        level.Run(3);
        TapAll(level, [.. level.Manager.gameData.Solution.Where(n => !level.Screws[n].IsClicked)]);
        level.RunUntil(() => level.Manager.Result != LevelResult.None, 10);
        Assert.Equal(LevelResult.Win, level.Manager.Result);
    }

    [Fact]
    public void TheTimerRunningOutLosesTheLevelOnceAndStopsTheTaps()
    {
        // From level 41 on a level keeps its timer: level 41 plays map 3, of 90 seconds.
        DataLevelMap.DataConfigMap = new() { ["41"] = 3L };
        try
        {
            using var level = new LevelFixture(41).Ready();
            var ended = 0;
            GameManager.LevelEnded += Count;
            try
            {
                level.Tap(3);
                level.Run(88);
                Assert.Equal(LevelResult.None, level.Manager.Result);
                level.RunUntil(() => level.Manager.Result != LevelResult.None, 4);
                level.Tap(6);
                level.Run(3);
            }
            finally { GameManager.LevelEnded -= Count; }
            Assert.Equal(LevelResult.TimeUp, level.Manager.Result);
            Assert.Equal(1, ended);
            Assert.True(level.Manager.isTimeUp);
            Assert.False(level.Screws[6].IsClicked);
            Assert.Equal(GameEnums.TypeEndGame.TimeUp, level.Manager.EndGameData.TypeEndGame);

            void Count(GameManager m, LevelResult r) => ended++;
        }
        finally { DataLevelMap.DataConfigMap = null; }
    }

    [Fact]
    public void ARefusedLevelFileTellsTheScreenAndLeavesNothingBehind()
    {
        var warnings = LogCapture.Start();
        LevelRefusal? told = null;
        // Every map has its file, so this one is taken away.
        var content = FixtureContent.Assemble();
        File.Delete(Path.Combine(content, "levels", "level_00200.json"));
        var previousContent = Content.Root;
        Content.Root = content;
        GameManager.LevelRefused += Tell;
        try
        {
            GameStatic.GameState = Enums.GameState.Home;
            using var level = new LevelFixture(200);
            level.RunUntil(() => level.Manager.Refusal != null, 2);
            level.Run(0.2);
            Assert.Equal(new LevelRefusal("levels/level_00200.json", "no such file"), told);
            Assert.Empty(level.Manager.listScrew);
            Assert.DoesNotContain(level.Game.Engine.Scenes.Loaded, s => s.Name == "Level_00200");
            Assert.Equal(Enums.GameState.Home, GameStatic.GameState);
            Assert.Equal(0, GameUtils.GetIntPref("play_level_count_200"));
        }
        finally
        {
            GameManager.LevelRefused -= Tell;
            Content.Root = previousContent;
            FixtureContent.Delete(content);
        }
        Assert.Contains(warnings.Lines, l => l.Contains("levels/level_00200.json: no such file", StringComparison.Ordinal));

        void Tell(LevelRefusal r) => told = r;
    }
}

/// <summary>The log's warnings from now on.</summary>
sealed class LogCapture
{
    static LogCapture? current;

    static LogCapture() => Log.AddSink((level, message) =>
    {
        if (level == LogLevel.Warning) current?.Lines.Add(message);
    });

    public List<string> Lines { get; } = [];

    public static LogCapture Start() => current = new LogCapture();
}

/// <summary>A win that meets the end of the clock: the cleared board wins, and counts once.</summary>
public sealed class HeldWinTests
{
    /// <param name="timeUpFirst">The time runs out while the last box still fills (the loss shows first), else as it drives off.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWinThatMeetsTheEndOfTheClockIsShownAndRecordedOnce(bool timeUpFirst) =>
        FreshGame.Run(static (bool timeUpFirst) =>
        {
            // Level 41 keeps its timer: it plays map 3, of 90 seconds.
            DataLevelMap.DataConfigMap = new() { ["41"] = 3L };
            using var level = new LevelFixture(41).Ready();
            var results = new List<LevelResult>();
            GameManager.LevelEnded += (_, r) => results.Add(r);
            var solution = level.Manager.gameData!.Solution;
            for (var pass = 0; pass < 3; pass++)
                foreach (var n in solution.Take(solution.Count - 1).Where(n => !level.Screws[n].IsClicked))
                {
                    level.Tap(n);
                    level.Run(0.3);
                }
            level.Run(3);
            level.Tap(solution[^1]);
            if (timeUpFirst)
            {
                level.Manager.onTimeUp();
                Assert.Equal(LevelResult.TimeUp, level.Manager.Result);
            }
            else
            {
                level.RunUntil(() => level.Manager.isEndGame == true, 5);
                level.Manager.onTimeUp();
            }
            level.RunUntil(() => level.Manager.Result == LevelResult.Win, 5);
            level.Run(3);

            Assert.Equal(timeUpFirst ? [LevelResult.TimeUp, LevelResult.Win] : [LevelResult.Win], results);
            Assert.Equal(42, UserInfo.Level);
            Assert.Equal(0, level.Manager.EndGameData.CountLose);
            Assert.Equal(level.Manager.countBoxInGame, UserInfo.Clover);
            Assert.False(level.Manager.gameViewUI.endGame.popupLoseGame.Node.ActiveSelf);
        }, timeUpFirst);
}
