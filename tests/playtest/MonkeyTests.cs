using System.Reflection;
using System.Runtime.Loader;
using Quorvandel.Playtest.Driver;
using Quorvandel.Playtest.Monkey;
using Quorvandel.Playtest.Scripts;
using Quorvandel.Tests;

namespace Quorvandel.Playtest.Tests;

/// <summary>Random play: its rules hold, its failures are caught, and what it did is a script that plays the same game again.</summary>
public sealed class MonkeyTests
{
    [Fact]
    public void ARunOfRandomPlayHoldsAndItsScriptPlaysTheSameGameAgain()
    {
        var options = new GameOptions { Seed = 4 };
        var result = new RandomPlayer(options, 1.5, ["level 3"]).Run();
        Assert.True(result.Held, result.Fault);
        Assert.InRange(result.GameMinutes, 1.5, 1.7);
        Assert.True(result.Inputs > 40, $"{result.Inputs} inputs");
        Assert.Contains(result.Script, l => l.StartsWith("press ", StringComparison.Ordinal) && l.Contains("# screw", StringComparison.Ordinal));

        var runner = new ScriptRunner(options, TextWriter.Null);
        try
        {
            runner.Run(Script.Parse(string.Join('\n', result.Script)));
            Assert.Equal(result.Final, RandomPlayer.Fingerprint(runner.Session!));
        }
        finally { runner.Session?.Dispose(); }
    }

    /// <summary>Random play on the board with every special piece, the boosters stocked: its rules hold there too.</summary>
    [Fact]
    public void RandomPlayHoldsOnTheBoardOfEveryPieceWithStockedBoosters()
    {
        var content = FixtureContent.Assemble([.. Enumerable.Range(12, 10).Select(map => (map, "pieces"))]);
        try
        {
            const string Stock = """user_resource {"gold":3000,"boost_item":[{"item":"add_hole","q":20},{"item":"hammer","q":20},{"item":"magnet","q":20},{"item":"double_box","q":20},{"item":"time","q":20}]}""";
            var result = new RandomPlayer(new GameOptions { Seed = 7, ContentFolder = content }, 2, ["level 12", Stock]).Run();
            Assert.True(result.Held, result.Fault);
        }
        finally { FixtureContent.Delete(content); }
    }

    /// <summary>A fault put into a level at rest is named by the check, in its words.</summary>
    [Theory]
    [InlineData("gold", "balances: gold is -3")]
    [InlineData("booster", "balances: booster hammer is -1")]
    [InlineData("double", "screws: screw 0 is untaken but on its plate and in a spare hole")]
    [InlineData("lost", "screws: screw 1 is untaken but nowhere")]
    [InlineData("box", "filled holes but holds 0 screws")]
    [InlineData("stuck", "stuck: nothing could be tapped and nothing was coming for 5.")]
    [InlineData("airborne", "screws: screw 0 has been out of every hole for 15.")]
    public void EachRuleCatchesItsFault(string fault, string message)
    {
        using var game = new GameSession(new GameOptions { Seed = 2 });
        game.Start();
        game.RunUntil(game.TakesTaps, "level 1 to take taps");
        game.Run(3);
        game.Check();
        Break(game, fault);
        var failure = Assert.Throws<PlaytestFailure>(() =>
        {
            game.Check();
            game.CheckEvery = ScriptRunner.CheckEveryFrames;
            game.Run(20);
        });
        Assert.Contains(message, failure.Message);
    }

    /// <summary>The popup that sells a booster over a running level is a way on: its close and buy buttons react.</summary>
    [Fact]
    public void TheBoosterShopOverALevelIsAWayOn()
    {
        using var game = new GameSession(new GameOptions { Seed = 2 });
        game.Start();
        game.RunUntil(game.TakesTaps, "level 1 to take taps");
        game.Run(3);
        Break(game, "stuck");
        var level = game.Agent.GetType().GetProperty("Level", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(game.Agent)!;
        dynamic boosters = level.GetType().GetProperty("boostManager")!.GetValue(level)!;
        boosters.BuyBoost.OnShow("hammer", false);
        game.CheckEvery = ScriptRunner.CheckEveryFrames;
        game.Run(8 * 60);
        Assert.True(game.Locate("BuyBoostController.btnClose").reachable);
    }

    /// <summary>
    /// The new booster's popup before play is a way on: a player may look at it for a while without the
    /// check calling the level stuck, and random play that ends with it up walks back by its claim.
    /// </summary>
    [Fact]
    public void TheNewBoosterPopupIsAWayOnAndTheWalkBackClaimsIt()
    {
        var runner = new ScriptRunner(new GameOptions { Seed = 2 }, TextWriter.Null);
        try
        {
            runner.Run(Script.Parse("""
                check on
                pref level 4
                start
                see GameViewUI.boosterUnlock.btnClaim
                wait 40
                expect GameViewUI.boosterUnlock.IsClaiming False
                """));
        }
        finally { runner.Session?.Dispose(); }

        var result = new RandomPlayer(new GameOptions { Seed = 3 }, 0, ["level 4"]).Run();
        Assert.True(result.Held, result.Fault);
        Assert.Contains(result.Script, l => l.EndsWith("Content/Button_claim", StringComparison.Ordinal));
    }

    /// <summary>Reaches into the game's own load context and breaks one thing that a bug could break.</summary>
    static void Break(GameSession game, string fault)
    {
        var context = AssemblyLoadContext.GetLoadContext(game.Agent.GetType().Assembly)!;
        var assembly = context.Assemblies.Single(a => a.GetName().Name == "Quorvandel.Game");
        var userInfo = assembly.GetType("Quorvandel.Game.UserInfo", throwOnError: true)!;
        var level = game.Agent.GetType().GetProperty("Level", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(game.Agent)!;
        dynamic screws = level.GetType().GetProperty("listScrew")!.GetValue(level)!;
        dynamic spare = level.GetType().GetProperty("targetHoleCheck")!.GetValue(level)!;
        switch (fault)
        {
            case "gold":
                userInfo.GetField("Gold")!.SetValue(null, -3);
                break;
            case "booster":
                var entry = new Dictionary<string, object?> { ["item"] = "hammer", ["q"] = -1 };
                userInfo.GetField("ListItem")!.SetValue(null, new List<object?> { entry });
                break;
            case "double":
                spare[0] = screws[0];
                break;
            case "lost":
                // The screw's hole lets go of it, as a plate that forgot its screw would.
                var hole = screws[1].HoleItem;
                hole.RemoveScrew();
                break;
            case "box":
                dynamic boxes = level.GetType().GetProperty("listBoxItem")!.GetValue(level)!;
                dynamic kinds = boxes[0].CheckHolesBox;
                kinds[0] = Enum.ToObject(kinds[0].GetType(), 3);
                break;
            case "airborne":
                // Taken, but never lifted off its plate nor sent anywhere.
                screws[0].OnScrewClicked();
                break;
            case "stuck":
                foreach (var screw in screws) screw.DisallowUserClick();
                break;
        }
    }
}
