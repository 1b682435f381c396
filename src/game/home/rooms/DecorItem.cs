using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The view of one decor item, in its room or as the panel's preview. A locked item stands as a faint
/// ghost of itself; the current one fills in with colour from the bottom up as its screws land, a
/// glowing edge riding the line; an unlocked one stands in full colour.
/// </summary>
public sealed partial class DecorItem : Component
{
    public enum DecorStatus { Hide = 0, Opening = 1, Opened = 2 }

    public const int GOLD_UNLOCK_CLAIM = 20;

    public Node transMain = null!;
    public Image sprItem = null!;

    /// <summary>The ghost over the part still missing: its fill amount is that share, from the top.</summary>
    public Image sprLockItem = null!;

    /// <summary>The glow along the ghost's lower edge.</summary>
    public Node? uIParticleSlice;

    /// <summary>Keeps the glow inside the item's own outline.</summary>
    public Mask? maskEffect;

    public int DecorId;
    public int needShape;
    public DecorStatus Status;
    public int shapeInDecor;

    public int RemainNeed => Math.Max(0, needShape - RoomHelper.Shape_In_Decor);

    /// <summary>The point a flying screw aims at.</summary>
    public Node TransCenter => Node.Child("Main/Item/Center")!;

    public void InitData(DecorConfigModel? record)
    {
        Node.SetActive(true);
        if (record == null) return;
        needShape = record.DecorID == RoomHelper.Room_Decor_ID ? RoomHelper.Decor_Required : record.RequiredUnlock;
        Status = StatusOf(DecorId);
        shapeInDecor = RoomHelper.Shape_In_Decor;
        ShowProgress();
    }

    /// <summary>An item before the current one is unlocked, the current one is being furnished, the rest wait.</summary>
    public static DecorStatus StatusOf(int decorId) =>
        decorId < RoomHelper.Room_Decor_ID ? DecorStatus.Opened : decorId == RoomHelper.Room_Decor_ID ? DecorStatus.Opening : DecorStatus.Hide;

    public void ShowProgress()
    {
        switch (Status)
        {
            case DecorStatus.Opening:
                Cover(1 - RoomHelper.Shape_In_Decor / (float)needShape);
                break;
            case DecorStatus.Opened:
                Uncover();
                break;
            default:
                Cover(1);
                break;
        }
    }

    /// <summary>One screw has landed: the colour climbs by one screw's share.</summary>
    public void UpdateProgress()
    {
        shapeInDecor++;
        if (needShape - shapeInDecor <= 0) Uncover();
        else Cover(1 - shapeInDecor / (float)needShape);
    }

    /// <summary>Shows the item as its status is, at once, with no progress: the finished room's copy.</summary>
    public void ShowDecor()
    {
        switch (Status)
        {
            case DecorStatus.Opened:
                Uncover();
                break;
            case DecorStatus.Hide:
                Cover(1);
                break;
            default:
                sprItem.Alpha = 1;
                break;
        }
    }

    public void UpdateSprite(Picture? picture)
    {
        foreach (var image in new[] { sprItem, sprLockItem })
        {
            image.Picture = picture;
            image.SetNativeSize();
        }
        Node.Size = sprItem.Node.Size;
        transMain.Size = sprItem.Node.Size;
        if (maskEffect != null)
        {
            maskEffect.Shape = picture;
            maskEffect.Node.Size = sprItem.Node.Size;
        }
        if (uIParticleSlice == null) return;
        uIParticleSlice.Width = sprItem.Node.Width * 1.1f;
        if (uIParticleSlice.Get<ParticleSystem>() is { } sparks) sparks.BoxSize = new System.Numerics.Vector2(sprItem.Node.Width * 0.9f, 4);
    }

    /// <summary>The item is the player's: its gold at once, its reward shown after <paramref name="delay"/>.</summary>
    public void UnLockItem(float delay, Action? onComplete)
    {
        RoomController.CanClose = false;
        RoomController.AllowMenu(false);
        Status = DecorStatus.Opened;
        RoomHelper.PayGold(GOLD_UNLOCK_CLAIM, "unlock_decor_item_" + DecorId.ToString(CultureInfo.InvariantCulture));
        SoundController.Instance?.PlaySoundEffectOneShot("Finish_New_Decord_Item");
        this.Wait(delay, () =>
        {
            List<object?> reward = [new Dictionary<string, object?> { ["item"] = ItemKeyConstant.GOLD, ["q"] = GOLD_UNLOCK_CLAIM }];
            MainGameController.Instance!.ShowReceiveGift(reward, () =>
            {
                RoomController.CanClose = true;
                RoomController.AllowMenu(true);
                onComplete?.Invoke();
                UserInfoUI.Current?.UpdateGold();
            }, 2, "decor_item");
        });
    }

    void Cover(float missing)
    {
        missing = Math.Clamp(missing, 0, 1);
        sprLockItem.Node.SetActive(true);
        sprLockItem.FillAmount = missing;
        // Colour shows only where the ghost does not.
        sprItem.FillAmount = 1 - missing;
        sprItem.Alpha = 1;
        PlaceEdge(missing);
    }

    void Uncover()
    {
        sprLockItem.Node.SetActive(false);
        sprItem.FillAmount = 1;
        EdgeOff();
    }

    /// <summary>The glow sits on the line between colour and ghost; none on a ghost not yet begun.</summary>
    void PlaceEdge(float missing)
    {
        if (missing >= 1 || uIParticleSlice == null) { EdgeOff(); return; }
        uIParticleSlice.Y = sprLockItem.Node.Height * (0.5f - missing);
        uIParticleSlice.SetActive(true);
        if (maskEffect != null) maskEffect.Enabled = true;
    }

    void EdgeOff()
    {
        if (maskEffect != null) maskEffect.Enabled = false;
        uIParticleSlice?.SetActive(false);
    }
}
