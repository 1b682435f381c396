using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>What a pointer handler is told: where the pointer is, in world units and in the handler's own space.</summary>
public sealed class PointerEventData
{
    /// <summary>Window pixels, y down.</summary>
    public Vector2 Pixel { get; init; }

    /// <summary>World units, y up.</summary>
    public Vector2 World { get; init; }

    /// <summary>World position where the press began.</summary>
    public Vector2 PressWorld { get; init; }

    /// <summary>Movement since the last event, in world units.</summary>
    public Vector2 WorldDelta { get; init; }

    public float WheelDelta { get; init; }

    /// <summary>The node that took the press.</summary>
    public Node? PressTarget { get; init; }

    /// <summary>Set by a handler to stop the event going to the handlers after it on the same node.</summary>
    public bool Used { get; set; }

    /// <summary>The pointer in a node's own local space.</summary>
    public Vector2 LocalIn(Node node) => node.WorldToLocal(World);
}

// A component that implements one of these, on a node with a raycast-target graphic (or under one),
// hears the pointer. The top-most hit graphic is found first; the event goes to the nearest node, the
// hit node or one of its ancestors, that has a handler of its kind, and to every such handler there.
// Enter and exit go to every node whose subtree the pointer comes into or leaves.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}

/// <summary>A press and release on the same target, without a drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}

public interface IPointerEnterExitHandler
{
    void OnPointerEnter(PointerEventData e);
    void OnPointerExit(PointerEventData e);
}

public interface IDragHandler
{
    void OnBeginDrag(PointerEventData e);
    void OnDrag(PointerEventData e);
    void OnEndDrag(PointerEventData e);
}

/// <summary>
/// Told when a press lands that may turn into this handler's drag, before the press's own handlers
/// hear it: a gliding list stops under the finger here.
/// </summary>
public interface IPotentialDragHandler
{
    void OnPotentialDrag(PointerEventData e);
}

public interface IScrollHandler
{
    void OnScroll(PointerEventData e);
}

/// <summary>Takes the keyboard while focused: a text field, or a screen with shortcuts.</summary>
public interface IKeyboardTarget
{
    void OnKey(KeyEvent e);
    void OnFocusLost();
}
