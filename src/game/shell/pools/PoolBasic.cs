using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// One pool of effect elements, made from <see cref="itemTemplate"/> as needed. A resting element
/// is inactive and a child of the pool's node; up to <see cref="maxPoolSize"/> of them are kept.
/// </summary>
public class PoolBasic : Component
{
    /// <summary>Builds one element: the pool's template.</summary>
    public Func<FxPoolElement>? itemTemplate;

    public bool collectionChecks = true;
    public int maxPoolSize = 30;
    ObjectPool<FxPoolElement>? m_Pool;

    public ObjectPool<FxPoolElement> Pool => m_Pool ??= new ObjectPool<FxPoolElement>(
        CreateItem, OnTakeFromPool, OnReturnedToPool, OnDestroyPoolObject, collectionChecks, 20, maxPoolSize);

    FxPoolElement CreateItem()
    {
        var template = itemTemplate ?? throw new InvalidOperationException($"Pool '{Node.Name}' has no template.");
        var item = template();
        item.Node.SetParent(Node);
        item.Pool = this;
        return item;
    }

    static void OnTakeFromPool(FxPoolElement item)
    {
        item.InPool = false;
        item.Node.SetActive(true);
    }

    void OnReturnedToPool(FxPoolElement item)
    {
        item.InPool = true;
        item.OnRelease();
        item.Node.SetActive(false);
        item.Node.SetParent(Node);
    }

    static void OnDestroyPoolObject(FxPoolElement item) => item.Node.Destroy();
}

public sealed class PoolOfGold : PoolBasic;

public sealed class PoolOfBigGold : PoolBasic;

public sealed class PoolOfCup : PoolBasic;

public sealed class PoolOfScrewClick : PoolBasic;
