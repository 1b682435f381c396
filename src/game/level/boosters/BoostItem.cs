using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// One button of the booster bar: its picture, the count the player owns on a badge, a "+" when none
/// is left and a lock with the level it opens at. A tap uses one, or opens the buy popup when none is left.
/// </summary>
public sealed partial class BoostItem : Component
{
    public const string HintLeft = "BoostItemHintLeft";
    public const string HintRight = "BoostItemHintRight";

    public string Key { get; init; } = "";

    int quan;
    public int Quantity => quan;

    bool isLock;
    public bool IsLock => isLock;

    /// <summary>Taps are taken; the hammer mode clears it on the hammer's own button while the hammer is held.</summary>
    public bool AllowClick { get; set; } = true;

    public Action<BoostItem>? OnClick { get; set; }
    public Action<BoostItem>? OnBuyItem { get; set; }

    public Text_ML txtQuan { get; internal set; } = null!;
    public ButtonScale btnPlus { get; internal set; } = null!;
    public Node transLock { get; internal set; } = null!;
    public Text_ML txtLockLevel { get; internal set; } = null!;
    public Image mainImage { get; internal set; } = null!;
    public Image bg { get; internal set; } = null!;
    public ButtonScale button { get; internal set; } = null!;
    public Animator animator { get; internal set; } = null!;

    /// <summary>The count badge: the parent of the count's label.</summary>
    Node Badge => txtQuan.Node.Parent!;

    protected override void Start() => btnPlus.HandleClick = GameUtils.DelegatActionWithNormalSound(onClickButtonPlus);

    public void InitData(int quantity)
    {
        quan = quantity;
        txtQuan.Text = quantity.ToString(System.Globalization.CultureInfo.InvariantCulture);
        btnPlus.Node.SetActive(false);
        transLock.SetActive(false);
        Badge.SetActive(true);
        if (quantity <= 0)
        {
            btnPlus.Node.SetActive(true);
            Badge.SetActive(false);
        }
        CheckLevelRequired(GameUtils.GetRequireLevelBooster(Key));
    }

    public void UpdateGUI()
    {
        txtQuan.Text = quan.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Badge.SetActive(quan > 0);
        btnPlus.Node.SetActive(quan <= 0);
    }

    /// <summary>Locked below the booster's level; extra time is never locked.</summary>
    public void CheckLevelRequired(int levelRequired)
    {
        if (UserInfo.Level >= levelRequired || Key == ItemKeyConstant.TIME)
        {
            isLock = false;
            transLock.SetActive(false);
            mainImage.Node.SetActive(true);
            bg.Node.SetActive(true);
            return;
        }
        isLock = true;
        btnPlus.Node.SetActive(false);
        transLock.SetActive(true);
        mainImage.Node.SetActive(false);
        bg.Node.SetActive(false);
        Badge.SetActive(false);
        if (levelRequired >= 1)
            txtLockLevel.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture,
                LanguageHelper.GetTextByKey("boost_lock_level"), levelRequired);
    }

    /// <summary>The idle hint's wobble; a locked button keeps still.</summary>
    public void NotifyBooster(string stateName)
    {
        if (isLock) return;
        animator.Enabled = true;
        animator.Play(stateName);
    }

    public void UnNotifyBooster()
    {
        animator.Enabled = false;
        mainImage.Node.Rotation = 0;
        mainImage.Node.UniformScale = 1;
    }

    /// <summary>A tap on the button: buy when none is left, else use one.</summary>
    internal void onTap()
    {
        if (!AllowClick || isLock) return;
        if (quan <= 0) OnBuyItem?.Invoke(this);
        else OnClick?.Invoke(this);
    }

    void onClickButtonPlus()
    {
        if (AllowClick) OnBuyItem?.Invoke(this);
    }
}
