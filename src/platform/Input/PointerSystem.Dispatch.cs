using System.Numerics;

namespace Quorvandel.Platform;

public sealed partial class PointerSystem
{
    // The nodes the pointer is inside, from the hit node up; kept to tell enter from exit.
    readonly List<Node> hovered = [];
    readonly List<Node> hoverScratch = [];

    /// <summary>The hit node or its nearest ancestor that has a live handler of kind T.</summary>
    static Node? Nearest<T>(Node? from) where T : class
    {
        for (var n = from; n != null; n = n.Parent)
            if (HasHandler<T>(n)) return n;
        return null;
    }

    static bool HasHandler<T>(Node node) where T : class
    {
        if (node.IsDestroyed) return false;
        foreach (var c in node.Components)
            if (c is T && c.IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>Tells every live handler of kind T on the node, in component order, until one marks the event used.</summary>
    void Send<T>(Node node, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (node.IsDestroyed) return;
        foreach (var c in node.Components.ToArray())
        {
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            orderFresh = false;
            Engine.Guard(c, () => call(handler, data));
            if (data.Used) break;
        }
    }

    void Hover(PointerEvent e, Vector2 world, Node? hit)
    {
        hoverScratch.Clear();
        for (var n = hit; n != null; n = n.Parent)
            if (HasHandler<IPointerEnterExitHandler>(n)) hoverScratch.Add(n);
        // Leave what the pointer is no longer in, deepest first, then enter the new ones, outermost first.
        foreach (var n in hovered)
            if (!hoverScratch.Contains(n))
                Send<IPointerEnterExitHandler>(n, Data(e, world), static (h, d) => h.OnPointerExit(d));
        for (var i = hoverScratch.Count - 1; i >= 0; i--)
            if (!hovered.Contains(hoverScratch[i]))
                Send<IPointerEnterExitHandler>(hoverScratch[i], Data(e, world), static (h, d) => h.OnPointerEnter(d));
        hovered.Clear();
        hovered.AddRange(hoverScratch);
    }
}
