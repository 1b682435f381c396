using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The profile popup: the player's name with its edit button, the current avatar and the grid to
/// choose another. A choice is stored on the device at once; closing reports a changed avatar to the
/// backend.
/// </summary>
public sealed partial class EditAvatar : Component
{
    public Text_ML txtName = null!;
    public ButtonScale btnClose = null!;
    public ThemeButton btnEdit = null!;
    public UserAvatar userAvatar = null!;
    public List<AvatarSelector> listAvatarSelectors = [];

    /// <summary>The avatar list: which level opens each avatar.</summary>
    public string configAvatar = "";

    public List<object?> dataAvatars = [];
    public int currentAvatarId;
    public int oldAvatarId;

    /// <summary>One-shot: runs when the popup has been filled.</summary>
    public static event Action? OnComplete;

    /// <summary>One-shot: runs when the popup has closed.</summary>
    public static event Action? OnClose;

    /// <summary>Raised whenever the current avatar changes; home shows the new one.</summary>
    public static event Action? OnUpdateAvatar;

    protected override void Awake()
    {
        btnEdit.Scale.HandleClick = OnClickEditName_Editor;
        RenameController.OnChangeName += ShowName;
        dataAvatars = configAvatar.ToList() ?? [];
    }

    protected override void OnDestroy() => RenameController.OnChangeName -= ShowName;

    public void InitData()
    {
        Node.SetActive(true);
        Node.SetAsLastSibling();
        ShowName();
        oldAvatarId = UserInfo.AvatarId;
        if (!UserInfo.HaveAvatar(UserInfo.AvatarId)) UserInfo.AvatarId = GameConstant.DEFAULT_AVATAR;
        currentAvatarId = UserInfo.AvatarId;
        userAvatar.ShowAvatar(currentAvatarId);
        for (var i = 0; i < listAvatarSelectors.Count; i++)
        {
            var cell = listAvatarSelectors[i];
            cell.OnClick = OnSelect;
            cell.AvatarId = i + 1;
            cell.InitData(dataAvatars.OfType<Dictionary<string, object?>>().FirstOrDefault(r => r.GetInt("id") == cell.AvatarId));
        }
        foreach (var cell in listAvatarSelectors) cell.OnChangeSelected(cell.AvatarId == UserInfo.AvatarId);
        OneShot.Raise(ref OnComplete);
    }

    /// <summary>A name comes from its player and is shown as typed, never read as markup.</summary>
    void ShowName() => txtName.Label.SetTextWithAutoSize(UserInfo.UserName ?? "", 42);

    void OnSelect(AvatarSelector cell)
    {
        currentAvatarId = cell.AvatarId;
        userAvatar.ShowAvatar(currentAvatarId);
        if (currentAvatarId != UserInfo.AvatarId)
        {
            UserInfo.AvatarId = currentAvatarId;
            OnUpdateAvatar?.Invoke();
        }
        foreach (var other in listAvatarSelectors) other.OnChangeSelected(other.AvatarId == cell.AvatarId);
        userAvatar.Node.Scale = new System.Numerics.Vector2(0.9f);
        userAvatar.Node.ScaleTo(1, 0.25f, Ease.OutBack);
    }

    public void OnClickClose()
    {
        Save();
        Node.SetActive(false);
        OneShot.Raise(ref OnClose);
    }

    /// <summary>The edit button: tap sound and vibration, then the rename popup.</summary>
    public void OnClickEditName_Editor()
    {
        SoundController.Instance?.PlaySoundEffectOneShot("Tap_Sound");
        GameUtils.DeviceVibrate();
        MainGameController.Instance?.ShowRename();
    }

    void Save()
    {
        if (oldAvatarId != UserInfo.AvatarId && UserInfo.AvatarId != 0) ServerRequest.UpdateAvatar(null, UserInfo.AvatarId);
    }
}
