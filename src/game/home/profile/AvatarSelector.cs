using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// One cell of the profile's avatar grid: the avatar, free, locked until a level, or to be unlocked by
/// watching an advert; a tap on a cell that may be chosen hands it to the popup.
/// </summary>
public sealed class AvatarSelector : Component
{
    const float UnlockSize = 72;

    public UserAvatar userAvatar = null!;
    public Node transSelected = null!;
    public Node transformLock = null!;
    public Text_ML txtLockLevel = null!;
    public ThemeButton btnUnlock = null!;
    public ButtonScale buttonScale = null!;
    public int requireLevel;
    public int AvatarId;
    public bool isLocked;

    /// <summary>Set by the popup: what a tap on this cell does.</summary>
    public Action<AvatarSelector>? OnClick;

    public static AvatarSelector Build(Node parent, float size)
    {
        var node = new Node("AvatarSelector", parent).Sized(size, size);
        // A clear image over the whole cell, so a tap between the ring and the corner lands.
        node.Add(new Image());
        var avatarSize = size - 8;
        var avatar = UserAvatar.Build(node, avatarSize);
        var selected = Theme.Picture("avatar/selected", 0, 0, avatarSize + 6, avatarSize + 6, parent: node).Node;
        var shade = Theme.Picture("avatar/shade", 0, 0, avatarSize, avatarSize, parent: node).Node;
        Theme.Icon("icon/lock", 0, 14, size * 0.4f, shade);
        var lockLevel = Theme.Text(null, 0, -size * 0.24f, size - 16, 34, 28, Palette.White, outlined: true);
        lockLevel.Node.SetParent(shade);
        var unlock = Theme.RoundButton(Tone.Go, "icon/video", size / 2 - UnlockSize / 2 + 8, -size / 2 + UnlockSize / 2 - 8, UnlockSize);
        unlock.Node.SetParent(node);
        var cell = node.Add(new AvatarSelector
        {
            userAvatar = avatar,
            transSelected = selected,
            transformLock = shade,
            txtLockLevel = lockLevel,
            btnUnlock = unlock,
            buttonScale = node.Add(new ButtonScale()),
        });
        cell.buttonScale.HandleClick = cell.OnTap;
        unlock.OnClick = cell.OnClickUnlock;
        return cell;
    }

    /// <summary>Fills the cell from its record of the avatar list; a cell without one is open from the start.</summary>
    public void InitData(Dictionary<string, object?>? record)
    {
        userAvatar.ShowAvatar(AvatarId);
        requireLevel = record.GetInt("require_level");
        isLocked = UserInfo.Level - 1 < requireLevel;
        transformLock.SetActive(isLocked);
        txtLockLevel.Text = string.Format(CultureInfo.InvariantCulture, LanguageHelper.GetTextByKey("lvl_with_num"), requireLevel);
        Tweens.Kill(btnUnlock.Node);
        btnUnlock.Node.UniformScale = 1;
        btnUnlock.Node.SetActive(!isLocked && !UserInfo.HaveAvatar(AvatarId));
    }

    public void OnChangeSelected(bool selected) => transSelected.SetActive(selected);

    void OnTap()
    {
        if (isLocked || btnUnlock.Node.ActiveSelf) return;
        GameUtils.DelegatActionWithNormalSound(() => OnClick?.Invoke(this))();
    }

    void OnClickUnlock()
    {
        if (GameManager.Existing<AdsController>() is { } ads) ads.ProcessShowRewardVideo(OnUnlockEarned, null, "unlock_avatar");
    }

    /// <summary>The avatar is the player's from the moment the advert pays; the button pops away after.</summary>
    void OnUnlockEarned()
    {
        UserInfo.AddAvatar(AvatarId, "unlock_avatar", AvatarId.ToString(CultureInfo.InvariantCulture));
        UserInfo.SaveData();
        var button = btnUnlock.Node;
        button.ScaleTo(1.2f, 0.25f, Ease.InSine).Then().ScaleTo(0, 0.3f, Ease.OutBack).Then().Call(() => button.SetActive(false));
    }
}
