using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// One screw. It knows its colour and grade, which plates cover it (asked again every physics step),
/// turns a press into a tap after its own checks, and plays its lift and screw-in.
/// </summary>
public sealed partial class ScrewItem : Component
{
    public enum StateScrew { Close = 0, Opening = 1, Done = 2 }

    /// <summary>Radius of the circle that a plate in front must touch to cover the screw.</summary>
    public const float CoverRadius = 0.22f;

    /// <summary>Radius of the seat: what a press hits and what a swinging plate of the layer bumps into.</summary>
    public const float SeatRadius = 0.3f;

    readonly List<Collider2D> hits = [];

    public int Id { get; private set; }
    public int ColorId => Id % 1000;
    public bool IsStar => Id > 1000;
    public HoleItem? HoleItem { get; private set; }
    public int LayerScrew { get; set; }
    public GameEnums.SpecialHole SpecialHole { get; private set; }
    public Dictionary<string, object?>? SpecialHoleData { get; private set; }
    public ScrewItem? linkedScrew { get; set; }
    public List<ScrewItem>? listChainScrew { get; private set; }

    /// <summary>The plates that cover the screw now, front ones first as the query met them.</summary>
    public List<ShapeItem> listShapeOverlap { get; } = [];

    public Action<ScrewItem, bool>? OnClick { get; set; }
    public Action<ScrewItem, bool?>? OnMoving { get; set; }
    public StateScrew CurrentState { get; private set; }
    public bool IsClicked { get; private set; }
    public bool userCanClick { get; private set; } = true;
    public bool IsMoving { get; set; }
    public bool AllowLogicTurn { get; set; } = true;
    public bool ThisCompleteBox { get; set; }
    public bool HaveClover { get; set; }
    public bool HaveTime { get; set; }
    public float defaultScale { get; private set; } = 1;
    public GameManager? gameManager { get; private set; }

    bool isPressed;
    int coverMask;

    public Node transformContainer { get; private set; } = null!;
    public Node head { get; private set; } = null!;
    public SpriteRenderer spriteB { get; private set; } = null!;
    public TrailRenderer trailRenderer { get; private set; } = null!;
    public CircleCollider2D seat { get; private set; } = null!;

    public int IndexSortByOverlap => listShapeOverlap.Count;
    public Node GetTransformCenter => head;

    /// <summary>
    /// Builds the screw's pieces: the head that spins, its seat on the layer, and the trail of its
    /// flight. Only plates of <paramref name="levelPlates"/> in front of its layer can cover it.
    /// </summary>
    public void Build(int layer, int levelPlates)
    {
        LayerScrew = layer;
        transformContainer = new Node("Container", Node);
        head = new Node("Head", transformContainer);
        // The drawing's head sits 3 units above its middle: shift it so the head turns about its own centre.
        spriteB = new Node("Picture", head) { Position = new Vector2(0, -0.03f) }.Add(new SpriteRenderer());
        trailRenderer = Node.Add(new TrailRenderer
        {
            Emitting = false,
            Time = 0.15f,
            Width = 0.2f,
            WidthCurve = AnimationCurve.Linear(0, 1, 1, 0.1f),
            Colors = Gradient.Between(Color.White, Color.White with { A = 0 }),
        });
        trailRenderer.Enabled = false;
        seat = Node.Add(new CircleCollider2D
        {
            Radius = SeatRadius,
            Category = BoardLayers.ScrewBit(layer),
            CollidesWith = BoardLayers.PlateBit(layer),
        });
        coverMask = BoardLayers.PlatesAbove(layer) & levelPlates;
    }

    public void InitData(GameManager manager, HoleItem hole)
    {
        userCanClick = true;
        gameManager = manager;
        Id = hole.InitScrewId;
        SpecialHole = hole.SpecialHole;
        SpecialHoleData = hole.SpecialHoleData;
        defaultScale = Node.Scale.X;
        HoleItem = hole;
        spriteB.Picture = Pictures.Get(IsStar ? $"board/screw_star_{ColorId}" : $"board/screw_{ColorId}");
        spriteB.Alpha = 0;
        CurrentState = StateScrew.Close;
        transformContainer.Position = default;
        trailRenderer.Emitting = false;
        trailRenderer.Color = ToolColorStatic.Of(Id) with { A = 0.7f };
        SetDrawOrder(BoardLayers.ScrewOrder(hole.ShapeParent?.GetDepth() ?? 0, Node.WorldPosition.Y));
        SetLayerName(BoardLayers.Game);
        RefreshPickups();
    }

    public void SetDrawOrder(int order)
    {
        spriteB.Order = order;
        trailRenderer.Order = order - 1;
        BaseItem?.FollowScrewOrder();
    }

    public void SetLayerName(int sortingLayer)
    {
        if (IsDestroyed) return;
        spriteB.SortingLayer = sortingLayer;
        trailRenderer.SortingLayer = sortingLayer;
        BaseItem?.FollowScrewOrder();
    }

    public void UpdateChainScrew(ScrewItem screw) => (listChainScrew ??= []).Add(screw);

    public void DisallowUserClick() => userCanClick = false;

    public void AllowUserClick() => userCanClick = true;

    /// <summary>Each step in which a plate in front may have come or gone.</summary>
    protected override void FixedUpdate()
    {
        if (!IsClicked && gameManager != null && gameManager.CoverMayChange(LayerScrew, head.WorldPosition, CoverRadius * MathF.Abs(Node.Scale.X)))
            RefreshCover();
    }

    /// <summary>Rebuilds the list of plates in front that touch the screw's circle.</summary>
    public void RefreshCover()
    {
        var before = listShapeOverlap.Count;
        listShapeOverlap.Clear();
        CollectCover(listShapeOverlap);
        // A covered screw reads dimmer than a free one, over and above the plate's own tint.
        if ((before == 0) != (listShapeOverlap.Count == 0))
        {
            spriteB.Color = (listShapeOverlap.Count == 0 ? Color.White : new Color(0.78f, 0.78f, 0.82f)) with { A = spriteB.Alpha };
            if (HasLivePiece) BaseItem!.Dim(listShapeOverlap.Count > 0);
        }
    }

    /// <summary>The plates in front that touch the screw's circle, into a list; with none, only whether there is one.</summary>
    int CollectCover(List<ShapeItem>? into)
    {
        if (coverMask == 0) return 0;
        Physics2D.OverlapCircleAll(head.WorldPosition, CoverRadius * MathF.Abs(Node.Scale.X), hits, coverMask);
        var found = 0;
        foreach (var hit in hits)
        {
            if (hit.Tag != "Shape" || hit.Node.Get<ShapeItem>() is not { } shape || shape.ListScrewInit.Contains(this)) continue;
            if (into == null) return 1;
            if (into.Contains(shape)) continue;
            into.Add(shape);
            found++;
        }
        return found;
    }

    /// <summary>Covered now, by a fresh test rather than the step's list: a press sees the plates where they are.</summary>
    public bool IsCoveredNow() => CollectCover(null) > 0;

    /// <summary>A press on the screw as a player's would be: refused where a screen control lies over it.</summary>
    public void Test()
    {
        if (GameUtils.IsPointerOverUIObject(Node.WorldPosition)) return;
        OnPress();
    }

    /// <summary>A press on the screw: taken in the next frame, after one more look at what covers it.</summary>
    public void OnPress()
    {
        if (PieceRefusesPress()) return;
        isPressed = true;
    }

    protected override void Update()
    {
        if (!isPressed) return;
        isPressed = false;
        if (IsCoveredNow()) { clickFail(); return; }
        if (linkedScrew != null && !linkedScrew.CanPlay())
        {
            clickFail();
            linkedScrew.clickFail();
            return;
        }
        if (CurrentState == StateScrew.Close) ProcessClick(true);
    }

    public void ProcessClick(bool userInteractive)
    {
        if (IsClicked || (userInteractive && !userCanClick)) return;
        HoleItem?.Node.SetActive(true);
        OnClick?.Invoke(this, userInteractive);
    }

    /// <summary>The screw may be played now: nothing covers it and its piece, if it carries one, lets it go.</summary>
    public bool CanPlay() => listShapeOverlap.Count == 0 && CanPlayBySpecialItem();

    public GameEnums.StuckType GetKindStuckBySpecial() => listShapeOverlap.Count > 0 ? GameEnums.StuckType.None : SpecialHole switch
    {
        GameEnums.SpecialHole.Ice => GameEnums.StuckType.Ice,
        GameEnums.SpecialHole.Toggle => GameEnums.StuckType.Toggle,
        _ => GameEnums.StuckType.None,
    };

    /// <summary>The screw leaves its plate: its seat goes, the hole empties and the plate reacts; the screws left, or -1.</summary>
    public int CheckLogicAndPhysicShape()
    {
        seat.Enabled = false;
        if (HoleItem?.ShapeParent is not { } shape) return -1;
        HoleItem.RemoveScrew();
        return shape.CheckStatusShape();
    }
}
