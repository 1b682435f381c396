using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game.Tests;

/// <summary>A running game with one screen-space canvas, and a finger to use on what is put on it.</summary>
sealed class UiScreen : IDisposable
{
    public readonly GameHarness Game = new();
    public readonly Node Canvas;

    public UiScreen()
    {
        Canvas = new Node("Canvas", Game.Root);
        Canvas.Add<Canvas>();
    }

    public Engine Engine => Game.Engine;

    /// <summary>A node with a pressable picture, centred at a UI point.</summary>
    public Node Add(string name, float x = 0, float y = 0, float width = 200, float height = 100)
    {
        var node = new Node(name, Canvas) { Position = new Vector2(x, y), Size = new Vector2(width, height) };
        node.Add(new Image());
        return node;
    }

    public static Vector2 Centre(Node node) => node.LocalToWorld(node.LocalRect.Center);

    /// <summary>Queues a press and a release on the node; they are handled in the next frame.</summary>
    public void QueueTap(Node node)
    {
        Engine.Pointer.Press(Centre(node));
        Engine.Pointer.Release(Centre(node));
    }

    public void Tap(Node node)
    {
        QueueTap(node);
        Game.Frame();
    }

    public void Press(Node node) => Engine.Pointer.Press(Centre(node));

    public void Release(Node node) => Engine.Pointer.Release(Centre(node));

    /// <summary>Moves the pointer to a UI point of the canvas.</summary>
    public void MoveTo(float x, float y) => Engine.Pointer.Move(Canvas.LocalToWorld(new Vector2(x, y)));

    public void Dispose() => Game.Dispose();
}
