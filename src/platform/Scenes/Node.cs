using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>
/// One object of a scene: a place in the tree, a transform and a list of components.
/// Space is y-up; a node's <see cref="Position"/> is measured in its parent's units from the
/// parent's <see cref="Anchor"/> point, so UI can hug an edge while world objects use the centre.
/// </summary>
public sealed partial class Node : System.Collections.IEnumerable
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    Node? parent;
    Vector2 position;
    float rotation;
    Vector2 scale = Vector2.One;
    Vector2 size;
    Vector2 pivot = new(0.5f, 0.5f);
    Vector2 anchor = new(0.5f, 0.5f);
    bool activeSelf = true;
    bool activeInHierarchy;
    Matrix3x2 world = Matrix3x2.Identity;
    bool worldDirty = true;

    public Node(string name = "Node", Node? parent = null)
    {
        Name = name;
        if (parent != null)
            SetParent(parent);
    }

    public string Name { get; set; }

    /// <summary>A free label that queries and physics contacts compare, such as "Shape".</summary>
    public string Tag { get; set; } = "";

    public Node? Parent => parent;
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The scene whose tree holds this node, or null while it is detached.</summary>
    public Scene? Scene { get; internal set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>A scene root that belongs to a <see cref="Platform.Scene"/>.</summary>
    internal bool IsSceneRoot { get; set; }

    public Vector2 Position { get => position; set { if (position != value) { position = value; MarkDirty(); } } }
    public float X { get => position.X; set => Position = new Vector2(value, position.Y); }
    public float Y { get => position.Y; set => Position = new Vector2(position.X, value); }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get => rotation; set { if (rotation != value) { rotation = value; MarkDirty(); } } }

    public Vector2 Scale { get => scale; set { if (scale != value) { scale = value; MarkDirty(); } } }

    /// <summary>Uniform scale, read as the x factor.</summary>
    public float UniformScale { get => scale.X; set => Scale = new Vector2(value, value); }

    /// <summary>The rectangle that graphics fill and the pointer hits, in local units.</summary>
    public Vector2 Size { get => size; set { if (size != value) { size = value; SizeChanged?.Invoke(); MarkDirty(); } } }
    public float Width { get => size.X; set => Size = new Vector2(value, size.Y); }
    public float Height { get => size.Y; set => Size = new Vector2(size.X, value); }

    /// <summary>Where the origin sits inside <see cref="Size"/>: (0, 0) bottom left, (0.5, 0.5) centre.</summary>
    public Vector2 Pivot { get => pivot; set { if (pivot != value) { pivot = value; MarkDirty(); } } }

    /// <summary>The point of the parent's rectangle that <see cref="Position"/> is measured from.</summary>
    public Vector2 Anchor { get => anchor; set { if (anchor != value) { anchor = value; MarkDirty(); } } }

    /// <summary>Raised when <see cref="Size"/> changes, so layouts can follow.</summary>
    public event Action? SizeChanged;

    /// <summary>The local rectangle, pivot included: (left, bottom, width, height).</summary>
    public Rect LocalRect => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var offset = position;
            if (parent != null)
            {
                var p = parent.LocalRect;
                offset += new Vector2(p.X + anchor.X * p.Width, p.Y + anchor.Y * p.Height);
            }
            return Matrix3x2.CreateScale(scale)
                * Matrix3x2.CreateRotation(rotation * (MathF.PI / 180f))
                * Matrix3x2.CreateTranslation(offset);
        }
    }

    /// <summary>Local to world; for a node under a canvas, world is the canvas's space scaled to the view.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                world = parent == null ? LocalMatrix : LocalMatrix * parent.WorldMatrix;
                worldDirty = false;
            }
            return world;
        }
    }

    public Vector2 WorldPosition
    {
        get => Vector2.Transform(Vector2.Zero, WorldMatrix);
        set
        {
            if (parent == null) { Position = value; return; }
            Matrix3x2.Invert(parent.WorldMatrix, out var inv);
            var local = Vector2.Transform(value, inv);
            var p = parent.LocalRect;
            Position = local - new Vector2(p.X + anchor.X * p.Width, p.Y + anchor.Y * p.Height);
        }
    }

    /// <summary>The rotation in world space, in degrees.</summary>
    public float WorldRotation
    {
        get
        {
            var m = WorldMatrix;
            return MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        }
    }

    public Vector2 WorldToLocal(Vector2 worldPoint)
    {
        Matrix3x2.Invert(WorldMatrix, out var inv);
        return Vector2.Transform(worldPoint, inv);
    }

    public Vector2 LocalToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    void MarkDirty()
    {
        if (worldDirty && children.Count == 0) return;
        worldDirty = true;
        foreach (var c in children)
            c.MarkDirty();
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed) return;
        activeSelf = active;
        RefreshActive();
    }

    public void SetParent(Node? newParent, bool keepWorldPosition = false)
    {
        if (newParent == parent || IsDestroyed) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot be its own ancestor.");
        var worldPos = keepWorldPosition ? WorldPosition : default;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        SetScene(newParent?.Scene);
        MarkDirty();
        if (keepWorldPosition) WorldPosition = worldPos;
        RefreshActive();
    }

    /// <summary>Moves this node to the end of its parent's children, drawing it last among them.</summary>
    public void SetAsLastSibling()
    {
        if (parent == null) return;
        parent.children.Remove(this);
        parent.children.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (parent == null) return;
        parent.children.Remove(this);
        parent.children.Insert(0, this);
    }

    public int SiblingIndex => parent?.children.IndexOf(this) ?? 0;

    void SetScene(Scene? scene)
    {
        if (Scene == scene) return;
        Scene = scene;
        foreach (var c in children)
            c.SetScene(scene);
    }

    internal void RefreshActive()
    {
        var shouldBe = !IsDestroyed && activeSelf && (IsSceneRoot || (parent != null && parent.activeInHierarchy));
        if (shouldBe == activeInHierarchy) return;
        activeInHierarchy = shouldBe;
        // Enable top-down, disable bottom-up, as a screen expects its own OnEnable before its children's.
        if (shouldBe)
        {
            foreach (var comp in components.ToArray())
                comp.RefreshEnabled();
            foreach (var c in children.ToArray())
                c.RefreshActive();
        }
        else
        {
            foreach (var c in children.ToArray())
                c.RefreshActive();
            foreach (var comp in components.ToArray())
                comp.RefreshEnabled();
        }
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        if (component.Node != null) throw new InvalidOperationException("A component belongs to one node.");
        component.Attach(this);
        components.Add(component);
        component.RefreshEnabled();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public bool TryGet<T>(out T component) where T : class
    {
        component = Get<T>()!;
        return component != null;
    }

    /// <summary>The first component of type T on this node or below it, depth first.</summary>
    public T? Find<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && parent != null) return null;
        if (Get<T>() is { } own) return own;
        foreach (var c in children)
        {
            if (!includeInactive && !c.activeSelf) continue;
            if (c.Find<T>(includeInactive) is { } found) return found;
        }
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectAll(list, includeInactive);
        return list;
    }

    void CollectAll<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeSelf) return;
        foreach (var c in components)
            if (c is T t) list.Add(t);
        foreach (var c in children)
            c.CollectAll(list, includeInactive);
    }

    /// <summary>The first child with this name; a path such as "Panel/Title" walks down.</summary>
    public Node? Child(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            Node? next = null;
            foreach (var c in node.children)
                if (c.Name == part) { next = c; break; }
            if (next == null) return null;
            node = next;
        }
        return node;
    }

    public bool IsDescendantOf(Node other)
    {
        for (var p = parent; p != null; p = p.parent)
            if (p == other) return true;
        return false;
    }

    /// <summary>Destroys this node, its components and its children. Tweens and waits on them die too.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        if (activeInHierarchy)
        {
            activeSelf = false;
            RefreshActive();
        }
        foreach (var c in children.ToArray())
            c.Destroy();
        foreach (var comp in components.ToArray())
            comp.DestroyComponent();
        IsDestroyed = true;
        parent?.children.Remove(this);
        parent = null;
        Scene = null;
        Destroyed?.Invoke(this);
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    // Collection initialisers let a screen's tree read like the picture:
    // new Node("Popup") { new Image { ... }, new Node("Title") { new Label { ... } } }
    public void Add(Node child) => child.SetParent(this);

    public void Add(Component component) => Add<Component>(component);

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => children.GetEnumerator();

    /// <summary>Places the node and returns it, for use after a collection initialiser.</summary>
    public Node At(float x, float y)
    {
        Position = new Vector2(x, y);
        return this;
    }

    public Node Sized(float width, float height)
    {
        Size = new Vector2(width, height);
        return this;
    }

    /// <summary>Hangs the node from a point of its parent's rectangle: (0, 1) is the top-left corner.</summary>
    public Node Anchored(float x, float y)
    {
        Anchor = new Vector2(x, y);
        return this;
    }

    public Node Pivoted(float x, float y)
    {
        Pivot = new Vector2(x, y);
        return this;
    }

    public Node Scaled(float scale)
    {
        UniformScale = scale;
        return this;
    }

    public Node Inactive()
    {
        SetActive(false);
        return this;
    }

    /// <summary>Raised once, after the node and everything under it has been destroyed.</summary>
    public event Action<Node>? Destroyed;

    public override string ToString() => Name;
}
