/*
 * Drives the developer's shortcuts through the engine's input queue, as a keyboard would, and
 * looks at what opens. PressWithOne sends the combination and AlertAfterKeys reports whether A
 * brought up its alert. The last test boots a production game and expects no TestModule in it. The
 * bodies run through FreshGame, so keyboard focus and singletons start new.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>The developer's keys: a developer's build only, and never while the player types.</summary>
public sealed class DebugKeysTests
{
    /// <summary>
    /// Does nothing with the keys; being the focused target is all the test needs.
    /// </summary>
    sealed class Typing : IKeyboardTarget
    {
        public void OnKey(KeyEvent e) { }

        public void OnFocusLost() { }
    }

    /// <summary>Holds "1", presses the key, and lets the game run on.</summary>
    static void PressWithOne(RunningGame run, string key)
    {
        var input = run.Game.Engine.Input;
        // "1" goes down before the key and is released only after frames have run, so the game
        // sees the key while "1" is held.
        input.Push(new KeyEvent("1", true));
        input.Push(new KeyEvent(key, true));
        input.Push(new KeyEvent(key, false));
        run.Game.Run(0.1);
        input.Push(new KeyEvent("1", false));
        run.Game.Run(1);
    }

    static bool AlertAfterKeys(RunningGame run)
    {
        PressWithOne(run, "A");
        return run.Hub.Node.Find<PopupAlertWifi>() is { Node.ActiveInHierarchy: true };
    }

    [Fact]
    public void WOpensTheTournamentScreen() => FreshGame.Run(static () =>
    {
        using var run = new RunningGame(30);
        run.Game.Run(0.5);
        Assert.False(GameEventManager.Instance?.tournamentController is { Node.ActiveInHierarchy: true });
        PressWithOne(run, "W");
        run.RunUntil(() => GameEventManager.Instance?.tournamentController is { Node.ActiveInHierarchy: true }, 5);
    });

    [Fact]
    public void TheKeysActInADevelopersBuildUnlessATextFieldHasTheKeyboard() => FreshGame.Run(static () =>
    {
        using var run = new RunningGame(15);
        Keyboard.Focus(new Typing());
        // The blocked case comes first: an alert already open would make this check fail.
        Assert.False(AlertAfterKeys(run));
        Keyboard.Focus(null);
        Assert.True(AlertAfterKeys(run));
    });

    [Fact]
    public void APlayersBuildHasNoDeveloperKeys() => FreshGame.Run(static () =>
    {
        using var game = new GameHarness();
        GameBoot.Start(game.Engine, production: true);
        game.Run(0.2);
        Assert.Null(game.Engine.Scenes.Persistent.Find<TestModule>(includeInactive: true));
        // Find gives null for a scene without the module and OfType drops nulls, so an empty
        // result means no scene has it.
        Assert.Empty(game.Engine.Scenes.Loaded.Select(s => s.Find<TestModule>(includeInactive: true)).OfType<TestModule>());
    });
}
