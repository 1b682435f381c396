using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class PinBallController
{
    // The table, in world units about the view's centre: a field 6.2 wide and 9.4 tall, its launch
    // lane down the right-hand side, seven holes along its foot.
    const float Left = -3.1f;
    const float Right = 3.1f;
    const float Top = 4.4f;
    const float Bottom = -5.0f;
    const float Chamfer = 0.8f;

    /// <summary>The lane's inner wall, and the top of it, where the barrier turns.</summary>
    const float LaneWallX = 2.45f;
    const float LaneTopY = -1.2f;
    const float LaneX = 2.85f;
    const float TriggerTopY = LaneTopY - 0.1f;

    const float BallRadius = 0.2f;
    const float BallMass = 0.25f;

    /// <summary>Low gravity in space: the ball floats a little, and the weakest launch still clears the lane.</summary>
    const float BallGravity = 0.35f;

    /// <summary>The strongest launch, 375 over one step on a ball of 0.25, leaves at 25 units a second: the cap lets it keep that.</summary>
    const float BallMaxSpeed = 25;

    const float BallStartY = -3.3f;
    const float PlateY = -3.6f;
    const float PlungerY = -4.25f;
    const float BarrierLength = 0.74f;

    /// <summary>The bar's own angle on its pivot: open at −51° it hangs down the lane's wall, clear of the ball; shut at 45° it roofs the lane over.</summary>
    const float BarrierAngle = -34;

    const float HoleFloorHeight = 0.45f;
    const float DividerHeight = 0.5f;
    const float BumperRadius = 0.36f;

    /// <summary>Speeds of the nudge given to a ball at rest: up the lane, or back into the field.</summary>
    const float LaneClearSpeed = 7;
    const float NudgeSpeed = 2.5f;
    const float FieldCentreX = (Left + LaneWallX) / 2;

    static float HoleWidth => (LaneWallX - Left) / 7;

    public static readonly Vector2[] BumperPlaces =
    [
        new(-2.0f, 2.9f), new(0.0f, 3.3f), new(1.9f, 2.6f),
        new(-1.0f, 1.6f), new(1.0f, 1.3f),
        new(-2.2f, 0.3f), new(0.1f, 0.0f),
        new(-1.5f, -1.9f), new(0.9f, -2.0f),
        new(-1.7f, -3.3f), new(1.1f, -3.3f), new(-0.3f, -3.0f),
    ];

    /// <summary>The walls, the barrier, the plate and the ball: a little friction, a little bounce.</summary>
    readonly PhysicsMaterial2D wallMaterial = new(0.1f, 0.4f);

    /// <summary>The physical table with its pictures, under <paramref name="table"/>, whose units are the world's.</summary>
    void BuildTable(Node table)
    {
        Sprite(table, "pinball/table", new Vector2(0, (Top + Bottom) / 2 - 0.1f), new Vector2(Right - Left + 0.6f, Top - Bottom + 1.1f), 1);
        Walls(table);
        Holes(table);
        var field = new Node("Bumpers", table);
        var faces = Enumerable.Range(1, 10).Select(i => Pictures.Get($"pinball/bounce{i:0000}")).ToList();
        for (var i = 0; i < BumperPlaces.Length; i++) bounceObjects.Add(Bumper(field, i, BumperPlaces[i], faces));
        transCheckError = Sprite(table, "pinball/max_sign", new Vector2(-0.3f, 4.0f), new Vector2(1.5f, 0.5f), 6).Node;
        transCheckError.Name = "CheckError";
        Lane(table);
        Ball(table);
    }

    void Walls(Node table)
    {
        var walls = new Node("Walls", table);
        Edge(walls, new(Left, Bottom), new(Left, Top - Chamfer), new(Left + Chamfer, Top), new(Right - Chamfer, Top), new(Right, Top - Chamfer), new(Right, Bottom));
        Edge(walls, new(Left, Bottom), new(Right, Bottom));
        Edge(walls, new(LaneWallX, Bottom), new(LaneWallX, LaneTopY));
        Sprite(walls, "pinball/lane_wall", new Vector2(LaneWallX, (Bottom + LaneTopY) / 2), new Vector2(0.14f, LaneTopY - Bottom), 4);
    }

    void Edge(Node parent, params Vector2[] points)
    {
        for (var i = 0; i + 1 < points.Length; i++)
            parent.Add(new EdgeCollider2D { Points = [points[i], points[i + 1]], Material = wallMaterial });
    }

    /// <summary>Seven holes between short dividers, each with its burst and its label.</summary>
    void Holes(Node table)
    {
        var holes = new Node("Holes", table);
        for (var i = 0; i < holeValue.Length; i++)
        {
            var x = Left + HoleWidth * (i + 0.5f);
            var hole = new Node("Hole_" + i, holes) { Position = new Vector2(x, Bottom + HoleFloorHeight / 2) };
            Sprite(hole, holeValue[i] == 10 ? "pinball/hole_x10" : "pinball/hole", Vector2.Zero, new Vector2(HoleWidth - 0.06f, HoleFloorHeight + 0.1f), 3);
            hole.Add(new BoxCollider2D { Size = new Vector2(HoleWidth - 0.1f, HoleFloorHeight - 0.05f), IsTrigger = true });
            var burst = new Node("Effect", hole) { Position = new Vector2(0, 0.4f) };
            for (var v = 1; v <= 10; v++)
            {
                var variant = Sprite(burst, $"pinball/spark_{(v - 1) % 3 + 1}", Vector2.Zero, new Vector2(0.9f, 0.9f), 9).Node;
                variant.Name = "eff_drop_" + v;
                variant.Rotation = v * 36;
                variant.SetActive(false);
            }
            burst.SetActive(false);
            hole.Add(new PinBallDestination { Index = i, tranEff = burst });
            if (i > 0) Edge(holes, new(x - HoleWidth / 2, Bottom), new(x - HoleWidth / 2, Bottom + DividerHeight));
            if (i > 0) Sprite(holes, "pinball/divider", new Vector2(x - HoleWidth / 2, Bottom + DividerHeight / 2), new Vector2(0.1f, DividerHeight), 4);
            var label = Theme.Text(null, 0, 0, 80, 40, 28, Palette.White, outlined: true);
            label.Node.SetParent(hole);
            label.Node.Position = new Vector2(0, -0.02f);
            label.Node.UniformScale = 1 / View.UiPerWorld;
            txtValue.Add(label);
        }
    }

    PinBallBounce Bumper(Node parent, int index, Vector2 at, List<Picture?> faces)
    {
        var node = new Node("Bumper_" + index, parent) { Position = at };
        node.Add(new CircleCollider2D { Radius = BumperRadius, Material = bounceMaterial });
        var face = Sprite(node, "pinball/bounce0001", Vector2.Zero, new Vector2(BumperRadius * 2.3f), 5);
        var flash = Sprite(node, "pinball/bounce_flash", Vector2.Zero, new Vector2(BumperRadius * 2.6f), 6);
        flash.Alpha = 0;
        var number = Theme.Text(null, 0, 0, 60, 40, 30, Palette.White, outlined: true);
        number.Node.SetParent(node);
        number.Node.UniformScale = 1 / View.UiPerWorld;
        var bounce = node.Add(new PinBallBounce { sprRenderer = face, sprRendererChild = flash, txtNumber = number, sprites = faces });
        return bounce;
    }

    /// <summary>The lane: its trigger, the barrier at its top, the plate the ball sits on, the spring and the rocket plunger.</summary>
    void Lane(Node table)
    {
        var lane = new Node("Lane", table);
        // The lane's trigger ends below the shut barrier, so that a ball rolling on the barrier is not taken for one in the lane.
        var trigger = new Node("CheckLock", lane) { Position = new Vector2((LaneWallX + Right) / 2, (PlateY + TriggerTopY) / 2) };
        trigger.Add(new BoxCollider2D { Size = new Vector2(Right - LaneWallX - 0.02f, TriggerTopY - PlateY), IsTrigger = true });
        CheckLockTrigger = trigger.Add(new PinBallCheckLockTrigger());

        transBarrier = new Node("Barrier", lane) { Position = new Vector2(LaneWallX, LaneTopY), Rotation = 45 };
        var bar = new Node("Bar", transBarrier) { Rotation = BarrierAngle };
        bar.Add(new BoxCollider2D { Size = new Vector2(BarrierLength, 0.08f), Offset = new Vector2(BarrierLength / 2, 0), Material = wallMaterial });
        Sprite(bar, "pinball/barrier", new Vector2(BarrierLength / 2, 0), new Vector2(BarrierLength + 0.08f, 0.16f), 7);

        var kicker = new Node("Kicker", lane) { Position = new Vector2(LaneX, PlateY - 0.395f) };
        tranPlete = new Node("Plate", kicker) { Position = new Vector2(0, 0.395f) };
        tranPlete.Add(new BoxCollider2D { Size = new Vector2(Right - LaneWallX - 0.04f, 0.12f), Material = wallMaterial });
        Sprite(tranPlete, "pinball/plate", Vector2.Zero, new Vector2(Right - LaneWallX, 0.16f), 6);

        var launcher = new Node("Launcher", lane) { Position = new Vector2(LaneX, PlungerY + 1.05f) };
        TransSprings = new Node("Springs", lane) { Position = new Vector2(LaneX, PlungerY - 1.9f) };
        Sprite(TransSprings, "pinball/spring", new Vector2(0, 0.8f), new Vector2(0.4f, 1.6f), 5);
        TransPull = new Node("Plunger", launcher) { Position = new Vector2(0, -1.05f) };
        TransPull.Add(new CanvasGroup());
        var rocket = Sprite(TransPull, "pinball/plunger", new Vector2(0, -0.15f), new Vector2(0.56f, 1.0f), 8);
        rocket.RaycastTarget = true;
        var pull = rocket.Node;
        pull.Name = "PullPlunger";
        // Wider than the rocket, so a finger finds it; a trigger, so the ball never rests on it.
        pull.Add(new BoxCollider2D { Size = new Vector2(1.0f, 1.3f), IsTrigger = true });
    }

    void Ball(Node table)
    {
        var ball = new Node("Ball", table) { Position = new Vector2(LaneX, BallStartY) };
        Sprite(ball, "pinball/ball", Vector2.Zero, new Vector2(BallRadius * 2.2f), 10, onNode: true);
        ball.Add(new CircleCollider2D { Radius = BallRadius, Material = wallMaterial });
        ballRigidbody = ball.Add(new Rigidbody2D { GravityScale = BallGravity, Mass = BallMass, CanSleep = false });
        ball.Add(new PinBallSpeedLimiter { ballRigidbody = ballRigidbody, maxSpeed = BallMaxSpeed });
    }

    static SpriteRenderer Sprite(Node parent, string picture, Vector2 at, Vector2 size, int order, bool onNode = false)
    {
        var node = onNode ? parent : new Node(picture[(picture.LastIndexOf('/') + 1)..], parent) { Position = at };
        return node.Add(new SpriteRenderer { Picture = Pictures.Get(picture), DrawSize = size, Order = order });
    }
}
