using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>The developer's keys: a developer's build only, and never while the player types.</summary>
public sealed class DebugKeysTests
{
    sealed class Typing : IKeyboardTarget
    {
        public void OnKey(KeyEvent e) { }

        public void OnFocusLost() { }
    }

    static bool AlertAfterKeys(RunningGame run)
    {
        var input = run.Game.Engine.Input;
        input.Push(new KeyEvent("1", true));
        input.Push(new KeyEvent("A", true));
        input.Push(new KeyEvent("A", false));
        run.Game.Run(0.1);
        input.Push(new KeyEvent("1", false));
        run.Game.Run(0.1);
        return run.Hub.Node.Find<PopupAlertWifi>() is { Node.ActiveInHierarchy: true };
    }

    [Fact]
    public void TheKeysActInADevelopersBuildUnlessATextFieldHasTheKeyboard() => FreshGame.Run(static () =>
    {
        using var run = new RunningGame(15);
        Keyboard.Focus(new Typing());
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
        Assert.Empty(game.Engine.Scenes.Loaded.Select(s => s.Find<TestModule>(includeInactive: true)).OfType<TestModule>());
    });
}
