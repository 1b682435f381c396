using System.Numerics;
using Quorvandel.Platform;
using Quorvandel.Tests;

namespace Quorvandel.Game.Tests;

/// <summary>A level played through the real engine: the level screen on a virtual clock, pressed as a player presses.</summary>
sealed class LevelFixture : IDisposable
{
    /// <param name="before">What the game holds before the level screen is made: a test build's settings.</param>
    /// <param name="fixture">A level file of tests/fixtures/levels (its name without ".json") played as the level's map.</param>
    public LevelFixture(int level, Action<GameHarness>? before = null, string? fixture = null)
    {
        if (fixture != null)
        {
            previousContent = Content.Root;
            content = FixtureContent.Assemble((level, fixture));
            Content.Root = content;
        }
        Game = new GameHarness();
        before?.Invoke(Game);
        GameUtils.SaveDataPref(PrefConstant.LEVEL, level);
        UserInfo.Level = level;
        Manager = GameBoot.BuildLevelScreen(Game.Root);
    }

    public GameHarness Game { get; }
    public GameManager Manager { get; }
    public List<ScrewItem> Screws => Manager.listScrew;

    /// <summary>Runs frames until the level takes taps.</summary>
    public LevelFixture Ready()
    {
        RunUntil(() => Manager.allowAction && Manager.listScrew.Count > 0, 10);
        return this;
    }

    public void RunUntil(Func<bool> condition, double seconds = 10)
    {
        for (var i = (int)(seconds * 60); i > 0 && !condition(); i--) Game.Frame();
        Assert.True(condition(), $"Not reached within {seconds} s.");
    }

    public void Run(double seconds) => Game.Run(seconds);

    /// <summary>A press and release on a screw, as the window delivers them, then one frame.</summary>
    public void Tap(int screw)
    {
        var at = Screws[screw].Node.WorldPosition;
        Game.Engine.Input.Push(new PointerEvent(PointerAction.Down, Game.Engine.View.WorldToPixelPoint(at)));
        Game.Engine.Input.Push(new PointerEvent(PointerAction.Up, Game.Engine.View.WorldToPixelPoint(at)));
        Game.Frame();
    }

    /// <summary>Frames a player's tap takes: the press, then the release a frame later.</summary>
    public const int TapFrames = 2;

    /// <summary>A press on the screw's head and its release a frame later, a frame each, as a player taps.</summary>
    public void Press(int screw)
    {
        var at = Game.Engine.View.WorldToPixelPoint(Screws[screw].GetTransformCenter.WorldPosition);
        Game.Engine.Input.Push(new PointerEvent(PointerAction.Down, at));
        Game.Frame();
        Game.Engine.Input.Push(new PointerEvent(PointerAction.Up, at));
        Game.Frame();
    }

    readonly string? content;
    readonly string? previousContent;

    public void Dispose()
    {
        try { Game.Dispose(); }
        finally
        {
            if (content != null)
            {
                Content.Root = previousContent!;
                FixtureContent.Delete(content);
            }
        }
    }
}
