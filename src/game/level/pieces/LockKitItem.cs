using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// One half of a lock kit: a key on one screw or a lock on another. A locked screw refuses taps; when
/// the key's screw is taken the key flies to a lock and opens it.
/// </summary>
public sealed class LockKitItem : BaseItem
{
    public enum KindLockKit { Lock = 0, Key = 1 }

    public KindLockKit type { get; private set; }
    public bool IsKey => type == KindLockKit.Key;

    /// <summary>A key is on its way to this lock.</summary>
    public bool IsUsed { get; set; }

    /// <summary>The key is flying to its lock.</summary>
    public bool IsFlying { get; private set; }

    public Node transformContainer { get; private set; } = null!;
    public SpriteRenderer spriteRenderer { get; private set; } = null!;
    public SpriteRenderer spriteRendererLock { get; private set; } = null!;

    public override bool AllowClick() => IsKey;

    public override void ShowItem(ScrewItem screwItem, int id, Dictionary<string, object?>? data, List<ShapeItem> listShapeOverlap)
    {
        base.ShowItem(screwItem, id, data, listShapeOverlap);
        type = TextOf("LockKit") == "lock" ? KindLockKit.Lock : KindLockKit.Key;
        transformContainer = new Node("Key", Node);
        spriteRenderer = new Node("Picture", transformContainer) { Position = new Vector2(0.18f, -0.2f), Rotation = 30 }
            .Add(new SpriteRenderer { Picture = Pictures.Get(PieceArt.Key) });
        spriteRendererLock = Sprite("Lock", PieceArt.Lock);
        spriteRendererLock.Node.Position = new Vector2(0, -0.16f);
        transformContainer.SetActive(IsKey);
        spriteRendererLock.Node.SetActive(!IsKey);
        FollowScrewOrder();
    }

    /// <summary>The point <paramref name="length"/> to the left of the way from start to end, at start.</summary>
    public static Vector2 findMiddlePoint(Vector2 start, Vector2 end, float length)
    {
        var d = Vector2.Distance(start, end);
        if (d <= 0.00001f) return start;
        var dx = end.X - start.X;
        var dy = end.Y - start.Y;
        return new Vector2(start.X - dy * length / d, start.Y + dx * length / d);
    }

    /// <summary>Seconds the key takes over a distance: faster over long ways.</summary>
    public static float FlightSeconds(float distance) => distance > 5 ? distance / 7 : distance / 5;

    /// <summary>The key's flight to a lock, along a curve that swings out to the left; <paramref name="onComplete"/> on arrival.</summary>
    public void ChangeAndMoveToTarget(ScrewItem screwItemLockTarget, Action onComplete)
    {
        IsFlying = true;
        spriteRenderer.Picture = Pictures.Get(PieceArt.KeyFlying);
        SetLayerKey(BoardLayers.GameUI);
        screwItemLockTarget.SetLayerForLock(BoardLayers.GameUI);
        var start = Node.WorldPosition;
        var lockItem = (LockKitItem)screwItemLockTarget.BaseItem!;
        var end = lockItem.spriteRendererLock.Node.WorldPosition;
        var t = FlightSeconds(Vector2.Distance(start, end));
        var middle = findMiddlePoint(start, end, 1.2f);
        spriteRenderer.Node.Rotation = 0;
        spriteRenderer.Node.Position = default;
        spriteRenderer.Node.RotateTo(-180, t / 2);
        // Larger on its way, so the eye follows it to the lock.
        spriteRenderer.Node.ScaleTo(1.6f, t / 2).Then().ScaleTo(1, t / 2);
        Node.WorldMovePath([middle, end], t, PathType.CatmullRom, Ease.Linear).OnComplete(() =>
        {
            IsFlying = false;
            onComplete();
        });
    }

    public void SetLayerLock(int layer) => spriteRendererLock.SortingLayer = layer;

    public void SetLayerKey(int layer)
    {
        spriteRenderer.SortingLayer = layer;
        spriteRenderer.Order = BoardLayers.TopOrder + 200;
    }

    protected override IEnumerable<Graphic> Graphics()
    {
        yield return spriteRenderer;
        yield return spriteRendererLock;
    }

    public override void FollowScrewOrder()
    {
        if (IsFlying) return;
        base.FollowScrewOrder();
    }
}
