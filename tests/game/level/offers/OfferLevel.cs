using System.Numerics;
using Quorvandel.Platform;
using Quorvandel.Tests;

namespace Quorvandel.Game.Tests;

/// <summary>
/// The whole game started at a level whose map is a fixture file, with adverts that end as the test
/// says. Past the free levels the player arrives home and presses play, as a player does.
/// </summary>
sealed class OfferLevel : IDisposable
{
    readonly string content;

    public OfferLevel(int level, string fixture, Action<Dictionary<string, object?>>? gameplay = null)
    {
        content = FixtureContent.Assemble((level, fixture));
        Content.Root = content;
        (Game, Ads) = LoseTests.Playing(level, map: level);
        if (gameplay != null) gameplay(GameStatic.DataGamePlay!);
    }

    public RunningGame Game { get; }
    public FakeAdverts Ads { get; }
    public GameManager Level => Game.Level!;
    public GameViewUI View => Level.gameViewUI;

    /// <summary>A press on a screw of the board, then the time the move takes to leave its hole.</summary>
    public void Tap(int screw, double after = 0.5)
    {
        LoseTests.Press(Game, Level.listScrew[screw].Node.WorldPosition);
        Run(after);
    }

    /// <summary>A press at a point of the world.</summary>
    public void Press(Vector2 world) => LoseTests.Press(Game, world);

    /// <summary>A press on a shown control, as a player gives it.</summary>
    public void Press(Node control) => Game.Tap(control);

    public void Run(double seconds) => Game.Game.Run(seconds);

    public void RunUntil(Func<bool> condition, double seconds = 10) => Game.RunUntil(condition, seconds);

    public int FreeHoles => Level.targetHoleCheck.Count(s => s == null);

    public void Dispose()
    {
        try { Game.Dispose(); }
        finally { FixtureContent.Delete(content); }
    }
}
