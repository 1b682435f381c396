using Quorvandel.Playtest.Driver;
using Quorvandel.Playtest.Scripts;
using Quorvandel.Tests;

namespace Quorvandel.Playtest.Tests;

/// <summary>
/// The small level of each special piece, played through the real game from its start: its rule, its
/// loss where it has one, the continue after that loss for gold or for an advert, and on to the win.
/// </summary>
public sealed class PieceTests
{
    /// <summary>Plays a script on a fresh game in which the fixture is the level's map; the player has gold for continues.</summary>
    static void Play(string fixture, int level, string steps)
    {
        var content = FixtureContent.Assemble((level, fixture));
        var runner = new ScriptRunner(new GameOptions { ContentFolder = content }, TextWriter.Null);
        try
        {
            runner.Run(Script.Parse($$"""
                pref level {{level}}
                pref user_resource {"gold":900}
                start
                see HomeController.btnPlay
                # The rewarded adverts are ready a few seconds after home shows.
                wait 8
                settle
                tap HomeController.btnPlay
                {{steps}}
                until GameManager.Result Win
                """));
        }
        finally
        {
            runner.Session?.Dispose();
            FixtureContent.Delete(content);
        }
    }

    const string Gold = "tap PopupLoseGame.btnKeepPlaying\nuntil GameManager.Result None\nwait 1";
    const string Advert = "tap PopupLoseGame.btnRevive\nuntil GameManager.Result None\nwait 1";

    public static TheoryData<string, int, string> Levels() => new()
    {
        // Each teaching level won by its stored solution, the pieces acting as they go.
        { "ice", 16, "solve" },
        { "rope", 21, "solve" },
        { "toggle", 28, "solve" },
        { "lock", 35, "solve" },
        { "chain", 51, "solve" },
        { "bomb", 61, "solve" },
        // Every piece on one board, won by its stored solution.
        { "pieces", 28, "solve" },
        // Stuck on ice, and on a shutter: lost, then continued for gold and for an advert.
        { "ice_stuck", 16, $"screw 0\nuntil GameManager.Result AllScrewStuck\nexpect GameManager.stuckType Ice\n{Gold}\nscrew 1" },
        { "toggle_stuck", 28, $"screw 0\nuntil GameManager.Result AllScrewStuck\nexpect GameManager.stuckType Toggle\n{Advert}\nscrew 1" },
        // A bomb at 1 waits out the move that fills the last spare hole; after that continue it goes off,
        // and after the next continue it is gone.
        {
            "bomb", 61, $"""
            screw 2
            wait 0.4
            screw 3
            wait 0.4
            screw 8
            wait 0.4
            screw 1
            wait 0.5
            expect GameManager.listScrew.4.BaseItem.turn 1
            screw 6
            wait 0.4
            until GameManager.Result FullHole
            expect GameManager.listScrew.4.BaseItem.turn 1
            {Advert}
            screw 0
            wait 0.4
            until GameManager.Result Bomb
            {Gold}
            solve
            """
        },
        // A rope screw into the last spare hole: its partner stays until the continue, then follows it out.
        {
            "rope", 21, $"""
            screw 2
            wait 0.4
            screw 8
            wait 0.4
            screw 6
            wait 0.4
            screw 4
            wait 0.4
            screw 1
            wait 0.4
            until GameManager.Result FullHole
            expect GameManager.listScrew.3.IsClicked False
            {Gold}
            until GameManager.listScrew.3.IsClicked True
            solve
            """
        },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void EachPieceIsPlayedThroughTheRealGame(string fixture, int level, string steps) => Play(fixture, level, steps);
}
