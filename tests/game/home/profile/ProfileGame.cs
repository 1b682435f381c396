using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>The running game at home with a backend and analytics the test reads, and the hub's profile popups.</summary>
sealed class ProfileGame : IDisposable
{
    public const string UpdateName = "updateName/v20261229";
    public const string UpdateAvatar = "updateAvatar/v20261229";

    public readonly RunningGame Game;
    public readonly FakeCloud Cloud;
    public readonly Recorder Events;
    public readonly FakeAdverts Adverts;

    public ProfileGame(int level = 15)
    {
        (FakeCloud, Recorder, FakeAdverts)? services = null;
        Game = new RunningGame(level, g => services = (FakeCloud.Attach(g), Recorder.Attach(g.Engine), FakeAdverts.Attach(g)));
        (Cloud, Events, Adverts) = services!.Value;
    }

    public MainGameController Hub => Game.Hub;

    public RenameController Rename => Hub.Node.Find<RenameController>(includeInactive: true)!;

    public EditAvatar Profile => Hub.Node.Find<EditAvatar>(includeInactive: true)!;

    public List<string?> Sent(string call) => [.. Cloud.Calls.Where(c => c.Name == call).Select(c => c.Argument)];

    /// <summary>The texts of the notices now on screen.</summary>
    public List<string> Bubbles => [.. Hub.Node.Children.Where(n => n.Name == "Toast").Select(n => n.Get<Text_ML>()!.Text)];

    /// <summary>Taps the name field and types into it as the window's text input does.</summary>
    public void Type(string text)
    {
        Game.Tap(Rename.inputName.Node);
        Game.Game.Engine.Input.Push(new KeyEvent("Text", true, text));
        Game.Game.Frame();
    }

    public void Dispose() => Game.Dispose();
}
