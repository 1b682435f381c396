using System.Numerics;

namespace Quorvandel.Platform;

public sealed partial class PointerSystem
{
    readonly DrawOrder order = new();
    readonly List<Mask> masks = [];
    bool orderFresh;

    /// <summary>
    /// The node that a press at this world point would land on: the top-most raycast target that
    /// takes input, inside every mask that clips it. Null means the press goes to the board.
    /// </summary>
    public Node? HitNode(Vector2 world)
    {
        if (!orderFresh)
        {
            // Once a frame, and again after a handler ran: it may have opened or closed a screen.
            order.Collect(engine.Scenes, raycastTargetsOnly: true);
            orderFresh = true;
        }
        return HitGraphic(order.Items, world)?.Node;
    }

    /// <summary>
    /// The pixel at the centre of <paramref name="node"/> and whether a press there would reach it:
    /// land on it or on something inside it, or, for a node in the world, on the board.
    /// </summary>
    public bool WouldReach(Node node, out Vector2 pixel)
    {
        var centre = node.LocalToWorld(node.LocalRect.Center);
        pixel = engine.View.WorldToPixelPoint(centre);
        if (node.IsDestroyed || !node.ActiveInHierarchy) return false;
        orderFresh = false;
        var hit = HitNode(centre);
        if (hit == null) return !UnderCanvas(node);
        return hit == node || hit.IsDescendantOf(node);
    }

    static bool UnderCanvas(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n.Get<Canvas>() is { IsActiveAndEnabled: true }) return true;
        return false;
    }

    Graphic? HitGraphic(IReadOnlyList<DrawItem> items, Vector2 world)
    {
        // Walking the drawing list backwards meets a mask's end before its start.
        masks.Clear();
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            switch (item.Kind)
            {
                case DrawItemKind.PopMask:
                    masks.Add(item.Mask!);
                    break;
                case DrawItemKind.PushMask:
                    if (masks.Count > 0) masks.RemoveAt(masks.Count - 1);
                    break;
                case DrawItemKind.Graphic:
                    var g = item.Graphic!;
                    if (!item.Interactive || !g.RaycastTarget || !g.IsActiveAndEnabled) continue;
                    if (!InsideMasks(world)) continue;
                    if (g.HitTest(g.Node.WorldToLocal(world))) return g;
                    break;
            }
        }
        return null;
    }

    bool InsideMasks(Vector2 world)
    {
        foreach (var m in masks)
        {
            if (m.IsDestroyed) continue;
            if (!m.Node.LocalRect.Contains(m.Node.WorldToLocal(world))) return false;
        }
        return true;
    }
}
