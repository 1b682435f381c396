using System.Numerics;

namespace Quorvandel.Platform.Tests;

/// <summary>An engine at 540x1080 with screen canvases, driven by pointer events in UI units from the view's centre.</summary>
sealed class UiFixture : IDisposable
{
    public readonly Engine Engine = new(new ManualWallClock(new DateTimeOffset(2027, 1, 6, 12, 0, 0, TimeSpan.Zero)), 1);
    public readonly List<string> Heard = [];

    public UiFixture() => Log.ResetErrors();

    /// <summary>A handler that threw was logged and swallowed; the test still fails on it.</summary>
    public void Dispose() => Assert.Equal(0, Log.ErrorCount);

    public Node Root => Engine.Scenes.Persistent.Root;

    public Node Canvas(string name, int sortingOrder = 0)
    {
        var node = new Node(name, Root);
        node.Add(new Canvas { SortingOrder = sortingOrder });
        return node;
    }

    /// <summary>A raycast-target image, centred at (x, y) in its parent's UI units.</summary>
    public static Node Box(Node parent, string name, float x, float y, float w, float h)
    {
        var node = new Node(name, parent) { Position = new Vector2(x, y), Size = new Vector2(w, h) };
        node.Add<Image>();
        return node;
    }

    /// <summary>A box that reports what it hears into <see cref="Heard"/>, as "name:event".</summary>
    public Node Listener(Node parent, string name, float x, float y, float w, float h)
    {
        var node = Box(parent, name, x, y, w, h);
        node.Add(new Probe(Heard));
        return node;
    }

    public static Vector2 World(float uiX, float uiY) => new Vector2(uiX, uiY) / View.UiPerWorld;

    public void Down(float x, float y) => Engine.Pointer.Press(World(x, y));
    public void Move(float x, float y) => Engine.Pointer.Move(World(x, y));
    public void Up(float x, float y) => Engine.Pointer.Release(World(x, y));

    public void Tap(float x, float y)
    {
        Down(x, y);
        Up(x, y);
        Frame();
    }

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++) Engine.Frame();
    }

    sealed class Probe(List<string> heard) : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public void OnPointerDown(PointerEventData e) => heard.Add($"{Name}:down");
        public void OnPointerUp(PointerEventData e) => heard.Add($"{Name}:up");
        public void OnPointerClick(PointerEventData e) => heard.Add($"{Name}:click");
    }
}
