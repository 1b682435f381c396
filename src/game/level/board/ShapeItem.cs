using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// A plate of the board, pinned by the screws in its holes. Its body stays still while two or more
/// screws hold it, swings on a hinge at its last screw, and falls away when that one goes too.
/// </summary>
public sealed partial class ShapeItem : Component
{
    /// <summary>Shape ids that start swinging when they begin the level with one screw.</summary>
    public static readonly List<int> LIST_SHAPE_MOTION_INIT = [5001];

    public const float GravityScale = 2f;
    public const float AngularDrag = 0.08f;


    static readonly PhysicsMaterial2D material = new(bounciness: 0.3f);

    public int Layer { get; set; } = 1;
    public int id { get; set; }
    public HoleItem[] holes { get; private set; } = [];
    public List<ScrewItem> ListScrewInit { get; } = [];
    public GameManager? gameManager { get; set; }

    /// <summary>The plate's glint, made at set-up and shown once the plate has faded in.</summary>
    public ShapeMaskShinny? shapeMaskShinny { get; set; }

    /// <summary>A press on the plate: the level's hammer, when it is held.</summary>
    public Action<ShapeItem>? OnClick { get; set; }

    /// <summary>Told, in level mode, when the emptied plate has fallen out of view.</summary>
    public Action<ShapeItem>? OnComplete { get; set; }

    public SpriteRenderer spriteRendererColor { get; private set; } = null!;

    /// <summary>The plate's shadow: its picture in black, a little off to one side whatever the plate's turn.</summary>
    public ShapeShadow shapeShadow { get; private set; } = null!;
    public Rigidbody2D rigidbody2D { get; private set; } = null!;
    public PolygonCollider2D collider2D { get; private set; } = null!;
    public Color mainColor { get; private set; }

    public bool isHanging { get; private set; }
    public bool isFreedom { get; private set; }
    public bool isComplete { get; private set; }
    public bool isShapeMotionWhenSetUp { get; private set; }
    public float angularDragPerFrame { get; set; } = 0.002f;
    public HoleItem? theLastHole { get; private set; }

    HingeJoint2D? hinge;

    public bool IsHanging => isHanging;
    public bool IsFreedom => isFreedom;

    /// <summary>
    /// Lays the plate out from its outline: the collider on its layer, the tinted picture, which is
    /// see-through and carries its own rim, and the shadow under it.
    /// </summary>
    public void Build(ShapeOutline shape, Color color, int layer)
    {
        Layer = layer;
        mainColor = color;
        id = ShapeCatalogue.IdFromName(shape.Name);
        Node.Tag = "Shape";
        rigidbody2D = Node.Add(new Rigidbody2D { BodyType = BodyType2D.Static, AngularDrag = AngularDrag });
        collider2D = Node.Add(new PolygonCollider2D
        {
            Points = Outlines.Body(shape),
            Category = BoardLayers.PlateBit(layer),
            CollidesWith = BoardLayers.PlateBit(layer) | BoardLayers.ScrewBit(layer),
            Material = material,
        });
        var picture = Pictures.Get(shape.PictureName);
        spriteRendererColor = new Node("SpriteColor", Node).Add(new SpriteRenderer { Picture = picture, Color = color with { A = 0 } });
        var shadow = new Node("SpriteShadow", Node);
        shapeShadow = shadow.Add(new ShapeShadow { spriteRendererShadow = shadow.Add(new SpriteRenderer()) });
        shapeShadow.SetSprite(picture, Color.Black);
        AutoSortLayer();
    }

    protected override void OnEnable()
    {
        holes = [.. Node.Children.Where(c => c.ActiveSelf).Select(c => c.Get<HoleItem>()).OfType<HoleItem>()];
        hinge?.Destroy();
        hinge = null;
        if (rigidbody2D == null) return;
        rigidbody2D.GravityScale = holes.Length == 0 ? GravityScale : 0;
        rigidbody2D.BodyType = BodyType2D.Static;
    }

    public void AutoSortLayer()
    {
        var order = BoardLayers.ShapeOrder(Layer);
        spriteRendererColor.SortingLayer = BoardLayers.Game;
        spriteRendererColor.Order = order - 1;
        shapeShadow.spriteRendererShadow.SortingLayer = BoardLayers.Game;
        shapeShadow.spriteRendererShadow.Order = order - 2;
    }

    public int GetDepth() => BoardLayers.ShapeOrder(Layer);

    /// <summary>The hammer takes the plate and its glint off the board; its screws stay where they are.</summary>
    public void BrokenByHammer()
    {
        shapeMaskShinny?.ShowMask(false);
        Node.SetActive(false);
    }

    public Color MainColor() => mainColor;

    /// <summary>The intro: the plate's colour fades in and its shadow darkens; <paramref name="onComplete"/> when it is in.</summary>
    public void DoFade(float time, Action? onComplete)
    {
        shapeShadow.spriteRendererShadow.FadeTo(shapeShadow.defaultAlpha, time, Ease.Linear);
        spriteRendererColor.FadeTo(1, time, Ease.Linear).OnComplete(() => onComplete?.Invoke());
    }

    public void InitFirstStateShape()
    {
        if (!LIST_SHAPE_MOTION_INIT.Contains(id) || CheckStatusShape() != 1) return;
        isShapeMotionWhenSetUp = true;
        angularDragPerFrame = 0.0001f;
    }

    /// <summary>Counts the holes that still hold a screw: with none the plate falls, with one it hangs on it.</summary>
    public int CheckStatusShape()
    {
        var count = checkScrewInShape();
        if (count == 0) CompleteShape();
        else if (count == 1) applyJoint();
        return count;
    }

    int checkScrewInShape()
    {
        var count = 0;
        foreach (var hole in holes)
            if (hole.CurrentScrewItem != null)
            {
                count++;
                theLastHole = hole;
            }
        return count;
    }

    void applyJoint()
    {
        if (theLastHole == null || isHanging) return;
        isFreedom = false;
        isHanging = true;
        rigidbody2D.AngularDrag = AngularDrag;
        rigidbody2D.BodyType = BodyType2D.Dynamic;
        var anchor = theLastHole.Node.Position;
        hinge = Node.Add(new HingeJoint2D
        {
            Anchor = anchor,
            AutoConfigureConnectedAnchor = false,
            ConnectedAnchor = Node.LocalToWorld(anchor),
        });
        rigidbody2D.GravityScale = GravityScale;
        rigidbody2D.AddForce(new Vector2(1, 0));
        gameManager?.PlateMoves(this);
    }

    void CompleteShape()
    {
        isComplete = true;
        isHanging = false;
        isFreedom = true;
        rigidbody2D.GravityScale = GravityScale;
        rigidbody2D.AngularDrag = AngularDrag;
        rigidbody2D.BodyType = BodyType2D.Dynamic;
        hinge?.Destroy();
        hinge = null;
        gameManager?.PlateMoves(this);
    }

    protected override void FixedUpdate()
    {
        if (isHanging) rigidbody2D.AngularDrag += angularDragPerFrame;
        else if (isComplete && OutOfView()) Collected();
    }

    bool OutOfView()
    {
        var view = Engine.Current!.View;
        var bounds = collider2D.Bounds;
        var halfW = view.WorldWidth / 2 + 0.5f;
        var halfH = View.WorldHeight / 2 + 0.5f;
        var c = view.CameraPosition;
        return bounds.Top < c.Y - halfH || bounds.Bottom > c.Y + halfH || bounds.Right < c.X - halfW || bounds.Left > c.X + halfW;
    }

    void Collected()
    {
        var done = OnComplete;
        gameManager?.PlateMoves(this);
        Node.SetActive(false);
        done?.Invoke(this);
    }
}
