using Quorvandel.Platform;

namespace Quorvandel.Desktop.Tests;

/// <summary>
/// The game as the desktop wires it (store, analytics, advert cards, built-in backend) on a virtual
/// clock in a folder of its own, stepped as a host steps it: frames, or the card over a suspended game.
/// </summary>
sealed class WiredGame : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quorvandel-wired-");

    public WiredGame()
    {
        Wall = new ManualWallClock(new DateTimeOffset(2027, 1, 6, 12, 0, 0, TimeSpan.Zero));
        Engine = new Engine(Wall, 1);
        var options = new DesktopOptions(folder.FullName);
        GameWiring.OpenStore(Engine, options);
        GameWiring.Boot(Engine, options);
    }

    public ManualWallClock Wall { get; }
    public Engine Engine { get; }

    public void Step()
    {
        Wall.Advance(TimeSpan.FromSeconds(1 / 60.0));
        if (Engine.Cover != null) Engine.CoverFrame();
        else Engine.Frame();
    }

    public void Run(double seconds)
    {
        for (var i = (int)(seconds * 60); i > 0; i--) Step();
    }

    /// <summary>Steps until the condition holds, giving the backend's own thread a moment between frames.</summary>
    public void RunUntil(Func<bool> condition)
    {
        for (var i = 0; i < 3000 && !condition(); i++)
        {
            Step();
            Thread.Sleep(1);
        }
        Assert.True(condition());
    }

    public void Dispose()
    {
        Engine.RequestQuit();
        Engine.Shutdown();
        folder.Delete(recursive: true);
    }
}
