using System.Numerics;

namespace Quorvandel.Platform;

/// <summary>What one run of <see cref="PhysicsBench"/> measured: the time of whole frames, logic and physics.</summary>
public readonly record struct PhysicsBenchResult(int Screws, int Plates, int Layers, int Frames, double MedianFrameMs, double SlowestFrameMs);

/// <summary>
/// Times a level-like board: plates pinned by screws on several layers, every screw testing each
/// step which plates cover it, while a player takes a screw every few frames: a plate left with one
/// screw hangs and swings on it, a plate with none falls away. Runs on a thread and an engine of
/// its own, so the caller's engine stays current.
/// </summary>
public static class PhysicsBench
{
    /// <param name="screws">Screws on the board, three to a plate.</param>
    /// <param name="tapFrames">Frames between two taps: 15 is four taps a second, a quick player.</param>
    /// <param name="warmUpMilliseconds">How long a first, untimed board plays, so that the timed one runs fully compiled code.</param>
    public static PhysicsBenchResult Run(int screws = 120, int layers = 8, int frames = 600, int tapFrames = 15, int seed = 7, double warmUpMilliseconds = 1500)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(screws, 3);
        ArgumentOutOfRangeException.ThrowIfLessThan(layers, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(layers, 15);
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(tapFrames, 1);
        PhysicsBenchResult result = default;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                // The runtime compiles hot code in stages, in the background, over a second or so of play.
                if (warmUpMilliseconds > 0) Play(screws, layers, frames, tapFrames, seed, minMilliseconds: warmUpMilliseconds);
                result = Play(screws, layers, frames, tapFrames, seed, minMilliseconds: 0);
            }
            catch (Exception e) { failure = e; }
        });
        thread.Start();
        thread.Join();
        if (failure != null) throw new InvalidOperationException("The physics bench failed.", failure);
        return result;
    }

    static PhysicsBenchResult Play(int screws, int layers, int frames, int tapFrames, int seed, double minMilliseconds)
    {
        var engine = new Engine(new ManualWallClock(new DateTimeOffset(2027, 1, 1, 0, 0, 0, TimeSpan.Zero)), seed);
        var board = BenchBoard.Build(engine, screws, layers);
        var random = new GameRandom(seed);
        var taps = board.AllScrews.OrderBy(_ => random.NextDouble()).ToList();
        var times = new double[frames];
        var began = Perf.Timestamp;
        for (var f = 0; f < frames || Perf.MillisecondsSince(began) < minMilliseconds; f++)
        {
            if (f % tapFrames == 0 && f / tapFrames < taps.Count) taps[f / tapFrames].Take();
            var start = Perf.Timestamp;
            engine.Frame();
            if (f < frames) times[f] = Perf.MillisecondsSince(start);
        }
        Array.Sort(times);
        return new PhysicsBenchResult(board.AllScrews.Count, board.Plates.Count, layers, frames, times[frames / 2], times[^1]);
    }
}

/// <summary>The bench's board: plates of two concave outlines in a grid per layer, three screws each.</summary>
sealed class BenchBoard
{
    static readonly Vector2[] ElShape = [new(-1, -1), new(1, -1), new(1, -0.2f), new(-0.2f, -0.2f), new(-0.2f, 1), new(-1, 1)];
    static readonly Vector2[] ElHoles = [new(-0.6f, 0.6f), new(0.6f, -0.6f), new(-0.6f, -0.6f)];
    static readonly Vector2[] ArchShape = [new(-1, -1), new(-0.4f, -1), new(-0.4f, 0.3f), new(0.4f, 0.3f), new(0.4f, -1), new(1, -1), new(1, 1), new(-1, 1)];
    static readonly Vector2[] ArchHoles = [new(-0.7f, -0.6f), new(0.7f, -0.6f), new(0, 0.65f)];

    public List<BenchPlate> Plates { get; } = [];
    public List<BenchScrew> AllScrews { get; } = [];

    public static BenchBoard Build(Engine engine, int screws, int layers)
    {
        var board = new BenchBoard();
        var root = new Node("Board", engine.Scenes.Persistent.Root);
        var material = new PhysicsMaterial2D(bounciness: 0.3f);
        var plates = (screws + 2) / 3;
        var perLayer = (plates + layers - 1) / layers;
        var cols = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(perLayer * 9f / 16f)));
        var rows = (perLayer + cols - 1) / cols;
        var cell = new Vector2(9f / cols, 14f / rows);
        var scale = MathF.Min(cell.X, cell.Y) * 0.42f;
        for (var i = 0; i < plates; i++)
        {
            var layer = i % layers;
            var slot = i / layers;
            // Each layer's grid is shifted a little, so plates of different layers overlap as on a board.
            var shift = new Vector2(layer * 0.37f % cell.X - cell.X / 2, layer * 0.53f % cell.Y - cell.Y / 2) * 0.3f;
            var at = new Vector2(-4.5f + cell.X * (slot % cols + 0.5f), -7f + cell.Y * (slot / cols + 0.5f)) + shift;
            var arch = i % 2 == 1;
            board.AddPlate(root, material, layer, at, scale, arch ? ArchShape : ElShape, arch ? ArchHoles : ElHoles, layers);
        }
        return board;
    }

    void AddPlate(Node root, PhysicsMaterial2D material, int layer, Vector2 at, float scale, Vector2[] outline, Vector2[] holes, int layers)
    {
        var plateBit = Physics2D.CategoryBit(layer);
        var screwBit = Physics2D.CategoryBit(layers + layer);
        var node = new Node($"Plate{Plates.Count}") { Tag = "Shape", Position = at, Scale = new Vector2(scale) };
        node.Add(new Rigidbody2D { BodyType = BodyType2D.Static, GravityScale = 2f, AngularDrag = 0.08f });
        var collider = node.Add(new PolygonCollider2D { Points = outline, Category = plateBit, CollidesWith = plateBit | screwBit, Material = material });
        var plate = node.Add(new BenchPlate());
        node.SetParent(root);
        foreach (var hole in holes)
        {
            var screwNode = new Node($"Screw{AllScrews.Count}", root) { Position = node.LocalToWorld(hole) };
            var seat = screwNode.Add(new CircleCollider2D { Radius = 0.2f, Category = screwBit, CollidesWith = plateBit });
            var screw = screwNode.Add(new BenchScrew { Layer = layer, Plate = plate, Hole = hole, Seat = seat, Mask = (1 << layers) - 1 });
            Physics2D.IgnoreCollision(collider, seat);
            plate.Screws.Add(screw);
            AllScrews.Add(screw);
        }
        Plates.Add(plate);
    }
}

/// <summary>A plate as the level treats one: static while pinned, hanging on its last screw, then falling.</summary>
sealed class BenchPlate : Component
{
    HingeJoint2D? hinge;

    public List<BenchScrew> Screws { get; } = [];

    /// <summary>One of its screws was taken: with one left the plate hangs on it, with none it falls.</summary>
    public void Lost()
    {
        var left = Screws.FindAll(s => s.Seat.Enabled);
        var rb = Get<Rigidbody2D>()!;
        hinge?.Destroy();
        hinge = null;
        if (left.Count > 1) return;
        rb.BodyType = BodyType2D.Dynamic;
        if (left.Count == 1)
        {
            var hole = left[0].Hole;
            hinge = Node.Add(new HingeJoint2D { Anchor = hole, AutoConfigureConnectedAnchor = false, ConnectedAnchor = Node.LocalToWorld(hole) });
            rb.AddForce(new Vector2(1, 0));
        }
    }

    protected internal override void FixedUpdate()
    {
        var rb = Get<Rigidbody2D>()!;
        if (rb.BodyType != BodyType2D.Dynamic) return;
        // A hanging plate's swing dies out; a fallen one leaves the board below the view.
        if (hinge != null) rb.AngularDrag += 0.002f;
        else if (Node.WorldPosition.Y < -12f) Node.SetActive(false);
    }
}

/// <summary>A screw: seated in its plate's hole, testing every step which plates in front cover it.</summary>
sealed class BenchScrew : Component
{
    readonly List<Collider2D> hits = [];

    public required BenchPlate Plate { get; init; }
    public required CircleCollider2D Seat { get; init; }
    public Vector2 Hole { get; init; }
    public int Layer { get; init; }
    public int Mask { get; init; }
    public int Covers { get; private set; }

    public void Take()
    {
        Seat.Enabled = false;
        Plate.Lost();
        Enabled = false;
    }

    protected internal override void FixedUpdate()
    {
        Physics2D.OverlapCircleAll(Node.WorldPosition, 0.22f, hits, Mask);
        var covers = 0;
        foreach (var c in hits)
            if (c.Node != Plate.Node && c.Tag == "Shape" && c.Category > 1 << Layer) covers++;
        Covers = covers;
    }
}
