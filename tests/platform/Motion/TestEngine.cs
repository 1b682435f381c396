namespace Quorvandel.Platform.Tests;

/// <summary>A fresh engine on a manual clock, with a root to hang nodes from.</summary>
sealed class TestEngine
{
    public TestEngine(int seed = 1)
    {
        Engine = new Engine(new ManualWallClock(new DateTimeOffset(2027, 1, 6, 12, 0, 0, TimeSpan.Zero)), seed);
        Root = Engine.Scenes.Persistent.Root;
    }

    public Engine Engine { get; }
    public Node Root { get; }

    public Node Add(string name = "node") => new(name, Root);

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Engine.Frame();
    }

    /// <summary>Runs frames until the condition holds; returns how many it took.</summary>
    public int FramesUntil(Func<bool> condition, int limit = 10_000)
    {
        for (var i = 1; i <= limit; i++)
        {
            Engine.Frame();
            if (condition()) return i;
        }
        throw new TimeoutException("Condition never held.");
    }
}

/// <summary>A component that runs routines for a test.</summary>
sealed class Runner : Component
{
}
