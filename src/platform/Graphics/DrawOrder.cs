using System.Runtime.InteropServices;

namespace Quorvandel.Platform;

public enum DrawItemKind
{
    Graphic,
    PushMask,
    PopMask,
}

/// <summary>One step of a frame's drawing: a graphic with its inherited alpha, or a mask edge.</summary>
public readonly record struct DrawItem(DrawItemKind Kind, Graphic? Graphic, Mask? Mask, float Alpha, bool Interactive);

/// <summary>
/// Puts a frame's graphics in drawing order: sorting layer, then order, then tree order. A canvas
/// takes one place and draws its subtree in tree order; masks clip within their canvas.
/// Pointer hit tests walk the same list backwards, so what is drawn on top is hit first.
/// </summary>
public sealed class DrawOrder
{
    readonly List<Entry> entries = [];
    readonly List<DrawItem> items = [];
    int groupSeq;
    int itemSeq;
    bool targetsOnly;

    /// <summary>The items of the last <see cref="Collect"/>, bottom first.</summary>
    public IReadOnlyList<DrawItem> Items => items;

    /// <summary>
    /// Gathers and sorts the loaded scenes' graphics. With <paramref name="raycastTargetsOnly"/> only
    /// the graphics that can take the pointer are kept, in the same order: a hit test needs no more,
    /// and a board's hundreds of sprites then cost a press nothing to sort.
    /// </summary>
    public void Collect(SceneManager scenes, bool raycastTargetsOnly = false)
    {
        targetsOnly = raycastTargetsOnly;
        entries.Clear();
        items.Clear();
        groupSeq = 0;
        itemSeq = 0;
        foreach (var scene in scenes.Loaded)
            Walk(scene.Root, 1f, true, default);
        Walk(scenes.Persistent.Root, 1f, true, default);
        var walked = CollectionsMarshal.AsSpan(entries);
        if (!SortsAsLast(walked))
        {
            lastGroups.Clear();
            foreach (var e in walked) lastGroups.Add(e.Group);
            sorted.Clear();
            sorted.AddRange(entries);
            CollectionsMarshal.AsSpan(sorted).Sort(new EntryOrder());
            lastOrder.Clear();
            foreach (var e in sorted) lastOrder.Add(e.Seq);
            sorted.Clear();
        }
        foreach (var i in CollectionsMarshal.AsSpan(lastOrder))
            items.Add(walked[i].Item);
    }

    // Most frames walk the same groups in the same sequence as the last: the order depends on nothing
    // else (an entry's own sequence number is its place in the walk), so the last sort still holds.
    readonly List<Group> lastGroups = [];
    readonly List<int> lastOrder = [];
    readonly List<Entry> sorted = [];

    bool SortsAsLast(ReadOnlySpan<Entry> walked)
    {
        if (walked.Length != lastGroups.Count) return false;
        var groups = CollectionsMarshal.AsSpan(lastGroups);
        for (var i = 0; i < walked.Length; i++)
            if (walked[i].Group != groups[i]) return false;
        return true;
    }

    readonly record struct Group(int Layer, int Order, int Seq, bool IsCanvas);

    readonly record struct Entry(Group Group, int Seq, DrawItem Item);

    struct EntryOrder : IComparer<Entry>
    {
        public readonly int Compare(Entry a, Entry b)
        {
            if (a.Group.Layer != b.Group.Layer) return a.Group.Layer.CompareTo(b.Group.Layer);
            if (a.Group.Order != b.Group.Order) return a.Group.Order.CompareTo(b.Group.Order);
            if (a.Group.Seq != b.Group.Seq) return a.Group.Seq.CompareTo(b.Group.Seq);
            return a.Seq.CompareTo(b.Seq);
        }
    }

    void Walk(Node node, float alpha, bool interactive, Group canvas)
    {
        if (!node.ActiveInHierarchy) return;
        var comps = node.Components;
        Mask? mask = null;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup { IsActiveAndEnabled: true } cg:
                    alpha *= cg.Alpha;
                    interactive &= cg.Interactable && cg.BlocksRaycasts;
                    break;
                case Canvas { IsActiveAndEnabled: true } c when !canvas.IsCanvas || c.OverrideSorting:
                    // A canvas takes one place of its own; its subtree fills it in tree order.
                    canvas = new Group(c.SortingLayer, c.SortingOrder, groupSeq++, true);
                    break;
                case Mask { IsActiveAndEnabled: true } m:
                    mask = m;
                    break;
            }
        }
        if (mask != null && canvas.IsCanvas) Add(canvas, new DrawItem(DrawItemKind.PushMask, null, mask, alpha, interactive));
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic { IsActiveAndEnabled: true } g || (targetsOnly && !g.RaycastTarget)) continue;
            // Outside a canvas a graphic sorts on its own.
            var group = canvas.IsCanvas ? canvas : new Group(g.SortingLayer, g.Order, groupSeq++, false);
            Add(group, new DrawItem(DrawItemKind.Graphic, g, null, alpha, interactive));
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i], alpha, interactive, canvas);
        if (mask != null && canvas.IsCanvas) Add(canvas, new DrawItem(DrawItemKind.PopMask, null, mask, alpha, interactive));
    }

    void Add(Group group, DrawItem item) => entries.Add(new Entry(group, itemSeq++, item));
}
