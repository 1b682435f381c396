using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The rename popup. The first naming is offered with a default and is free, so is the first change
/// of a name; every later change costs gold. The new name is stored at once and sent to the backend,
/// which confirms it. Typed text is kept to the characters a name may hold as it is typed.
/// </summary>
public sealed partial class RenameController : Component
{
    public enum ModeRename { GiveName = 0, FirstChange = 1, Rename = 2 }

    public const int CostRename = 500;

    /// <summary>The most characters a name has; the backend takes no longer one.</summary>
    public const int MaxNameLength = 16;

    const int MinNameLength = 3;
    public const string PREF_CHANGED_NAME = "changed_name";
    public const string PREF_RENAME_TURN = "rename_turn";
    public const string PREF_RENAME_FOR_UPDATE = "rename_for_update";

    public ThemeButton btnSubmit = null!;
    public ThemeButton btnSubmitCost = null!;
    public ButtonScale btnClose = null!;
    public Node transformMain = null!;
    public Image maskBlack = null!;
    public TextField inputName = null!;
    public Text_ML txtTitle = null!;
    public Text_ML txtAlert = null!;
    public Text_ML txtCost = null!;
    public ModeRename modeRename;
    public bool isClose;

    /// <summary>The name taken when the field is left empty.</summary>
    public string DefaultName = "";

    /// <summary>One-shot: runs when the popup has closed.</summary>
    public static event Action? OnClose;

    /// <summary>One-shot: runs when the popup has been filled.</summary>
    public static event Action? OnComplete;

    /// <summary>Raised when the popup closes after a rename; the new name is <see cref="UserInfo.UserName"/>.</summary>
    public static event Action? OnChangeName;

    protected override void OnEnable() => inputName.OnValueChanged += OnNameTyped;

    protected override void OnDisable() => inputName.OnValueChanged -= OnNameTyped;

    public void OnShow()
    {
        Node.SetActive(true);
        // Opened over the profile popup, it must draw and take presses above it.
        Node.SetAsLastSibling();
        maskBlack.Alpha = 0.8f;
        inputName.Text = "";
        if (GameUtils.GetIntPref(PREF_CHANGED_NAME) != 0)
        {
            modeRename = GameUtils.GetIntPref(PREF_RENAME_TURN) <= 0 ? ModeRename.FirstChange : ModeRename.Rename;
            DefaultName = UserInfo.UserName ?? "";
        }
        else
        {
            modeRename = ModeRename.GiveName;
            DefaultName = !string.IsNullOrEmpty(UserInfo.UserName) ? UserInfo.UserName
                : string.Format(CultureInfo.InvariantCulture, "Player_{0}", GameUtils.RandomRange(1000, 9999));
            // A first naming from anywhere leads on to the choice of an avatar.
            if (OnClose == null) OnClose += ShowProfile;
        }
        ShowControls();
        isClose = false;
        OneShot.Raise(ref OnComplete);
    }

    static void ShowProfile() => MainGameController.Instance?.ShowEditAvatar();

    void ShowControls()
    {
        btnSubmit.Node.SetActive(false);
        btnSubmitCost.Node.SetActive(false);
        txtAlert.Node.SetActive(false);
        btnClose.Node.SetActive(true);
        inputName.Placeholder = DefaultName.Length > 0 ? DefaultName : LanguageHelper.GetTextByKey("type_your_name");
        var (title, confirm, hint) = modeRename switch
        {
            ModeRename.GiveName => ("enter_name", btnSubmit, "what_your_name"),
            ModeRename.FirstChange => ("settings_change_name", btnSubmit, "rename_first_alert"),
            _ => ("settings_change_name", btnSubmitCost, "what_your_name"),
        };
        txtTitle.Text = LanguageHelper.GetTextByKey(title, Enums.FormatLocalized.UpperAll);
        confirm.Node.SetActive(true);
        btnClose.Node.SetActive(modeRename != ModeRename.GiveName);
        txtAlert.Node.SetActive(true);
        txtAlert.Text = LanguageHelper.GetTextByKey(hint);
        if (modeRename == ModeRename.Rename) txtCost.Text = CostRename.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The free confirm, for the first naming and the first change.</summary>
    public void OnClickSubmit()
    {
        if (isClose) return;
        Tap();
        if (Wanted() is not { } name) return;
        if (modeRename != ModeRename.GiveName)
        {
            GameUtils.SaveDataPref(PREF_RENAME_TURN, GameUtils.GetIntPref(PREF_RENAME_TURN) + 1);
            modeRename = ModeRename.Rename;
        }
        RequestRename(name);
        Close();
    }

    /// <summary>The paid confirm of every later change.</summary>
    public void OnClickSubmitCost()
    {
        if (isClose) return;
        Tap();
        if (Wanted() is not { } name) return;
        if (UserInfo.Gold < CostRename)
        {
            Bubble("alert_not_enough_gold");
            return;
        }
        var turn = GameUtils.GetIntPref(PREF_RENAME_TURN) + 1;
        UserInfo.RemoveGold(CostRename, string.Format(CultureInfo.InvariantCulture, "rename_{0}", turn), "rename");
        MainGameController.ShowGold();
        GameUtils.SaveDataPref(PREF_RENAME_TURN, turn);
        RequestRename(name);
        Close();
    }

    public void OnClickClose()
    {
        if (isClose) return;
        Tap();
        Close();
    }

    /// <summary>
    /// The name to ask for: the typed one trimmed, or the default. None when it is the name already
    /// held (the popup just closes) or too short (a notice says so and the popup stays).
    /// </summary>
    string? Wanted()
    {
        var name = inputName.Text.Trim();
        if (name.Length == 0) name = DefaultName;
        if (name == UserInfo.UserName)
        {
            Close();
            return null;
        }
        if (name.Length < MinNameLength)
        {
            Bubble("rule_character_name");
            return null;
        }
        return name;
    }

    /// <summary>Stores the name at once and asks the backend for it; its answer only confirms.</summary>
    void RequestRename(string name)
    {
        UserInfo.SetUserName(name, true);
        OnClose += RaiseChangeName;
        var first = GameUtils.GetIntPref(PREF_RENAME_FOR_UPDATE) == 0;
        if (first) TrackingHelper.LogEvent("call_first_update_name");
        TrackingHelper.LogEvent("save_user_name");
        ServerRequest.UpdateName(reply => OnNameReply(name, reply), name, first);
        GameUtils.SaveDataPref(PREF_CHANGED_NAME, 1);
    }

    static void RaiseChangeName() => OnChangeName?.Invoke();

    static void OnNameReply(string name, string reply)
    {
        var envelope = reply.ToDictionary();
        if (envelope.GetInt("code") != CodeResponse.SUCCESS)
        {
            TrackingHelper.LogEvent("update_name_with_error", new TrackingHelper.EventParam("error", envelope.GetString("msg") ?? ""));
            return;
        }
        UserInfo.SetUserName(name, true);
        if (!envelope.GetData().GetBool("isFirst")) return;
        GameUtils.SaveDataPref(PREF_RENAME_FOR_UPDATE, 1);
        TrackingHelper.LogEvent("complete_first_update_name");
    }

    /// <summary>The panel swells and shrinks away while the backdrop fades; then the popup hides and its hook runs.</summary>
    void Close()
    {
        if (isClose) return;
        isClose = true;
        Tweens.Kill(transformMain);
        transformMain.ScaleTo(1.15f, 0.25f, Ease.InOutCubic).Then().ScaleTo(0, 0.2f, Ease.InOutCubic);
        maskBlack.FadeTo(0, 0.45f).OnComplete(() =>
        {
            isClose = false;
            Node.SetActive(false);
            OneShot.Raise(ref OnClose);
        });
    }

    /// <summary>Keeps the typed text to a name's characters; a refused one is taken out with a notice.</summary>
    void OnNameTyped(string text)
    {
        var kept = NameFilter.Apply(text, out var refused);
        if (refused) Bubble("character_not_support");
        if (kept == text) return;
        var caret = inputName.CaretPosition - (text.Length - kept.Length);
        inputName.Text = kept;
        inputName.CaretPosition = caret;
    }

    static void Bubble(string key) => MainGameController.Instance?.ShowBubbleAlert(LanguageHelper.GetTextByKey(key));

    static void Tap()
    {
        SoundController.Instance?.PlaySoundEffectOneShot("Tap_Sound");
        GameUtils.DeviceVibrate();
    }
}
