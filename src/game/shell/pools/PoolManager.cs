using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Keeps one pool for each kind of short-lived effect, for the whole run. The coins and cups fly over
/// every screen, so their pools sit on a canvas of their own above the popups; the tapped-screw burst
/// is a world effect, so its pool hangs from a world node beside it.
/// </summary>
public sealed class PoolManager : Singleton<PoolManager>
{
    /// <summary>Above every popup: the coins fly to the resource bar over whatever is open.</summary>
    public const int SortingOrder = 500;

    public PoolBasic PoolOfGold = null!;
    public PoolBasic PoolOfBigGold = null!;
    public PoolBasic PoolOfCup = null!;
    public PoolBasic PoolOfEffectScrew = null!;

    protected override void Awake()
    {
        base.Awake();
        Node.Add(new Canvas { SortingLayer = ScreenLayers.Overlay, SortingOrder = SortingOrder });
        PoolOfGold = Pool<PoolOfGold>("PoolOfGold", () => Coin<GoldItem>("GoldItem", "icon/gold", 100));
        PoolOfBigGold = Pool<PoolOfBigGold>("PoolOfBigGold", () => Coin<BigGoldItem>("BigGoldItem", "icon/gold", 120));
        PoolOfCup = Pool<PoolOfCup>("PoolOfCup", () => Coin<CupItem>("CupItem", "icon/trophy", 90));
        // The level gives this pool its template: the burst belongs to the board.
        var world = new Node("PoolOfEffectScrew", Node.Parent);
        PoolOfEffectScrew = world.Add(new PoolOfScrewClick());
    }

    protected override void Start() => this.WaitEndFrame(null);

    protected override void OnDestroy()
    {
        if (PoolOfEffectScrew is { IsDestroyed: false }) PoolOfEffectScrew.Node.Destroy();
        base.OnDestroy();
    }

    public GoldItem? GetGoldItem() => Take<GoldItem>(PoolOfGold);

    public BigGoldItem? GetBigGoldItem() => Take<BigGoldItem>(PoolOfBigGold);

    public CupItem? GetCupItem() => Take<CupItem>(PoolOfCup);

    /// <summary>One element of a pool, or null when the pool makes another kind (a mis-wired template).</summary>
    public static T? Take<T>(PoolBasic pool) where T : FxPoolElement => pool.Pool.Get() as T;

    PoolBasic Pool<T>(string name, Func<FxPoolElement> template) where T : PoolBasic, new()
    {
        var pool = new Node(name, Node).Add(new T());
        pool.itemTemplate = template;
        return pool;
    }

    static FxPoolElement Coin<T>(string name, string picture, float size) where T : FxPoolElement, new()
    {
        var node = new Node(name) { Size = new Vector2(size, size) };
        node.Add(new Image { Picture = Pictures.Get(picture), PreserveAspect = true, RaycastTarget = false });
        return node.Add(new T());
    }
}
