using System.Numerics;

namespace Quorvandel.Platform.Tests;

/// <summary>A fresh engine with helpers to lay bodies on it and run frames on its virtual clock.</summary>
sealed class PhysicsBoard
{
    public Engine Engine { get; } = new(new ManualWallClock(new DateTimeOffset(2027, 1, 6, 12, 0, 0, TimeSpan.Zero)), 1);

    public Node Root => Engine.Scenes.Persistent.Root;

    public PhysicsWorld World => PhysicsWorld.For(Engine);

    public Node Add(string name, Vector2 at, params Component[] components) => Add(Root, name, at, components);

    public static Node Add(Node parent, string name, Vector2 at, params Component[] components)
    {
        var node = new Node(name) { Position = at };
        foreach (var c in components) node.Add(c);
        node.SetParent(parent);
        return node;
    }

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++) Engine.Frame();
    }

    public static Vector2[] Box(float w, float h) => [new(-w / 2, -h / 2), new(w / 2, -h / 2), new(w / 2, h / 2), new(-w / 2, h / 2)];

    /// <summary>An upside-down U: two legs joined across the top, the notch between them open below.</summary>
    public static Vector2[] Arch(float w, float h, float notch) =>
        [new(-w / 2, -h / 2), new(-notch / 2, -h / 2), new(-notch / 2, 0), new(notch / 2, 0), new(notch / 2, -h / 2), new(w / 2, -h / 2), new(w / 2, h / 2), new(-w / 2, h / 2)];
}
