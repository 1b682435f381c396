using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>
/// Turns the window's raw pointer events into what the game hears. In the engine's input phase it
/// takes the queued events in arrival order, so a press and release within one frame are both seen.
/// The UI gets each press first, top-most graphic first; a press that no UI takes goes to the board
/// through <see cref="BoardPressed"/>, and the level applies its own hit rules to the world point.
/// Keys go to <see cref="Keyboard"/>.
/// </summary>
public sealed partial class PointerSystem
{
    /// <summary>How far a press must move, in UI units, before it becomes a drag and can no longer click.</summary>
    public const float DragThreshold = 10f;

    readonly Engine engine;

    // The press in progress, from down to up.
    bool pressed;
    bool pressOnBoard;
    bool dragging;
    Node? pressHit;
    Node? upTarget;
    Node? clickTarget;
    Node? dragTarget;
    Vector2 pressWorld;
    Vector2 lastWorld;

    internal PointerSystem(Engine engine)
    {
        this.engine = engine;
        Keyboard.Reset();
        engine.InputPhase += Step;
    }

    /// <summary>A press that no UI took, in world units: the level decides which screw or plate it means.</summary>
    public event Action<Vector2>? BoardPressed;

    /// <summary>The end of a board press, in world units.</summary>
    public event Action<Vector2>? BoardReleased;

    /// <summary>The pointer moving while a board press lasts, in world units.</summary>
    public event Action<Vector2>? BoardMoved;

    /// <summary>True from a press until its release.</summary>
    public bool IsPressed => pressed;

    /// <summary>True while the current press is being dragged.</summary>
    public bool IsDragging => dragging;

    /// <summary>Queues a press at a world point, as the window would; it is handled in the next input phase.</summary>
    public void Press(Vector2 world) => Push(PointerAction.Down, world);

    public void Move(Vector2 world) => Push(PointerAction.Move, world);

    public void Release(Vector2 world) => Push(PointerAction.Up, world);

    /// <summary>Queues wheel notches at a world point; positive turns the wheel away from the player.</summary>
    public void Wheel(Vector2 world, float notches) =>
        engine.Input.Push(new PointerEvent(PointerAction.Wheel, engine.View.WorldToPixelPoint(world), notches));

    void Push(PointerAction action, Vector2 world) =>
        engine.Input.Push(new PointerEvent(action, engine.View.WorldToPixelPoint(world)));

    void Step()
    {
        Keyboard.Step(engine.Input);
        orderFresh = false;
        while (engine.Input.TryTakePointer(out var e))
            Handle(e);
    }

    void Handle(PointerEvent e)
    {
        var world = engine.View.PixelToWorld(e.Pixel);
        var hit = HitNode(world);
        switch (e.Action)
        {
            case PointerAction.Down:
                // A release lost by the window (focus change mid-press) must not leave a button held down.
                if (pressed) EndPress(e, lastWorld, hit, allowClick: false);
                Hover(e, world, hit);
                BeginPress(e, world, hit);
                break;
            case PointerAction.Move:
                Hover(e, world, hit);
                if (pressed) MovePress(e, world);
                break;
            case PointerAction.Up:
                if (pressed) EndPress(e, world, hit, allowClick: true);
                Hover(e, world, HitNode(world));
                break;
            case PointerAction.Wheel:
                Hover(e, world, hit);
                if (Nearest<IScrollHandler>(hit) is { } scroller)
                    Send<IScrollHandler>(scroller, Data(e, world), static (h, d) => h.OnScroll(d));
                break;
        }
        lastWorld = world;
    }

    void BeginPress(PointerEvent e, Vector2 world, Node? hit)
    {
        pressed = true;
        dragging = false;
        pressWorld = world;
        pressHit = hit;
        DropFocusUnlessWithin(hit);
        if (hit == null)
        {
            pressOnBoard = true;
            RaiseBoard(BoardPressed, world);
            return;
        }
        pressOnBoard = false;
        var downTarget = Nearest<IPointerDownHandler>(hit);
        upTarget = Nearest<IPointerUpHandler>(hit);
        clickTarget = Nearest<IPointerClickHandler>(hit);
        dragTarget = Nearest<IDragHandler>(hit);
        if (dragTarget != null)
            Send<IPotentialDragHandler>(dragTarget, Data(e, world), static (h, d) => h.OnPotentialDrag(d));
        if (downTarget != null)
            Send<IPointerDownHandler>(downTarget, Data(e, world), static (h, d) => h.OnPointerDown(d));
    }

    void MovePress(PointerEvent e, Vector2 world)
    {
        if (pressOnBoard)
        {
            RaiseBoard(BoardMoved, world);
            return;
        }
        if (dragTarget == null) return;
        if (!dragging)
        {
            if (Vector2.Distance(world, pressWorld) * View.UiPerWorld < DragThreshold) return;
            dragging = true;
            // The drag takes the press over: a button in a scrolling list lets go of it as the list moves.
            if (upTarget != null && upTarget != dragTarget)
            {
                Send<IPointerUpHandler>(upTarget, Data(e, world), static (h, d) => h.OnPointerUp(d));
                upTarget = null;
            }
            Send<IDragHandler>(dragTarget, Data(e, world), static (h, d) => h.OnBeginDrag(d));
        }
        Send<IDragHandler>(dragTarget, Data(e, world), static (h, d) => h.OnDrag(d));
    }

    void EndPress(PointerEvent e, Vector2 world, Node? hit, bool allowClick)
    {
        pressed = false;
        if (pressOnBoard)
        {
            pressOnBoard = false;
            RaiseBoard(BoardReleased, world);
            return;
        }
        if (upTarget != null)
            Send<IPointerUpHandler>(upTarget, Data(e, world), static (h, d) => h.OnPointerUp(d));
        if (allowClick && !dragging && clickTarget != null && Nearest<IPointerClickHandler>(hit) == clickTarget)
            Send<IPointerClickHandler>(clickTarget, Data(e, world), static (h, d) => h.OnPointerClick(d));
        if (dragging && dragTarget != null)
            Send<IDragHandler>(dragTarget, Data(e, world), static (h, d) => h.OnEndDrag(d));
        dragging = false;
        pressHit = upTarget = clickTarget = dragTarget = null;
    }

    void RaiseBoard(Action<Vector2>? handler, Vector2 world)
    {
        if (handler == null) return;
        foreach (var h in handler.GetInvocationList())
        {
            try { ((Action<Vector2>)h)(world); }
            catch (Exception ex) { Log.Exception(ex, "board pointer handler"); }
        }
    }

    /// <summary>A press anywhere but on the focused field ends its editing.</summary>
    static void DropFocusUnlessWithin(Node? hit)
    {
        if (Keyboard.Focused is not Component focused) return;
        var node = focused.Node;
        if (hit != null && (hit == node || hit.IsDescendantOf(node))) return;
        Keyboard.Focus(null);
    }

    PointerEventData Data(PointerEvent e, Vector2 world) => new()
    {
        Pixel = e.Pixel,
        World = world,
        PressWorld = pressWorld,
        WorldDelta = world - lastWorld,
        WheelDelta = e.WheelDelta,
        PressTarget = pressHit,
    };
}
