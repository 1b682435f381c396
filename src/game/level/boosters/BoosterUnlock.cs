using System.Globalization;
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Before play on the level a booster opens at: the booster is shown with a few to try, and on the
/// claim its icon pops out of the panel, flies into its button on the bar, and only then are the
/// boosters given and the level's gift marked as taken.
/// </summary>
public sealed partial class BoosterUnlock : Component
{
    /// <summary>The boosters given with the unlock.</summary>
    public int quan { get; set; } = 3;

    public BoostItem? boostItem { get; private set; }
    Action? actionClose;

    public Node transformMain { get; internal set; } = null!;
    public Image imageItem { get; internal set; } = null!;
    public CanvasGroup imageDark { get; internal set; } = null!;
    public Node transformEffect_1 { get; internal set; } = null!;
    public Node transformEffect_2 { get; internal set; } = null!;
    public ButtonScale btnClaim { get; internal set; } = null!;
    public Image imgMainBG { get; internal set; } = null!;
    public Text_ML txtNameBoost { get; internal set; } = null!;
    public Text_ML txtDescription { get; internal set; } = null!;
    public Text_ML txtQuantity { get; internal set; } = null!;

    /// <summary>The pictures the popup picks by name: "img_" and the booster's key.</summary>
    public Dictionary<string, string> sprites { get; } = [];

    /// <summary>The claim has been pressed; further presses wait for the next filling.</summary>
    public bool IsClaiming { get; private set; }

    /// <summary>Fills the popup for the button's booster; the caller shows it first.</summary>
    public void Apppear(BoostItem item, Action? onClose)
    {
        boostItem = item;
        actionClose = onClose;
        IsClaiming = false;
        btnClaim.AllowPointer = true;
        btnClaim.EffIdle = true;
        btnClaim.RunIdleScale();
        imageDark.Alpha = 0.9f;
        transformMain.UniformScale = 1;
        imageItem.Node.Position = new Vector2(0, 70);
        imageItem.Node.UniformScale = 0;
        imageItem.Picture = Pictures.Get(ItemIcons.Of(item.Key));
        transformEffect_1.SetActive(false);
        transformEffect_2.SetActive(false);
        imgMainBG.Picture = Pictures.Get(sprites.GetValueOrDefault("img_" + item.Key, ItemIcons.Of(item.Key)));
        txtNameBoost.Text = LanguageHelper.GetTextByKey("boost_" + item.Key + "_name");
        txtDescription.Text = LanguageHelper.GetTextByKey("boost_" + item.Key + "_des");
        txtQuantity.Text = "x" + quan.ToString(CultureInfo.InvariantCulture);
    }

    void onClickClaim()
    {
        if (IsClaiming || boostItem == null) return;
        StartRoutine(startAnim());
    }

    /// <summary>The claim: the panel folds away, the icon pops, flies into its button, and the gift is given.</summary>
    IEnumerable<Wait?> startAnim()
    {
        IsClaiming = true;
        SoundController.Instance?.PlaySoundEffectOneShot("BonusAds");
        btnClaim.AllowPointer = false;
        btnClaim.EffIdle = false;
        btnClaim.RunIdleScale();
        yield return transformMain.ScaleTo(0.682f, 0.15f, Ease.Linear).SetDelay(0.1f);
        transformMain.UniformScale = 0;
        imageItem.Node.UniformScale = 0.6f;
        imageItem.Node.ScaleTo(1.3f, 0.15f, Ease.Linear).Then().ScaleTo(1, 0.15f, Ease.Linear);
        yield return Wait.Seconds(0.1);
        transformEffect_1.SetActive(true);
        yield return Wait.Seconds(0.2);
        imageDark.FadeTo(0, 0.3f, Ease.Linear).SetDelay(0.1f).SetTarget(imageDark);
        yield return Wait.Seconds(0.2);
        foreach (var step in onMoving()) yield return step;
    }

    IEnumerable<Wait?> onMoving()
    {
        var item = boostItem!;
        transformEffect_1.SetActive(false);
        imageItem.Node.ScaleTo(0.45f, 0.2f);
        var target = item.Node.WorldPosition;
        transformEffect_2.WorldPosition = target;
        yield return imageItem.Node.WorldMoveTo(target, 0.2f);
        SoundController.Instance?.PlaySoundEffectOneShot("ItemOnButton");
        imageItem.Node.UniformScale = 0;
        transformEffect_2.SetActive(true);
        yield return Wait.Seconds(0.3);
        UserInfo.AddItem(item.Key, quan, "booster_unlock", "gameplay", GameEnums.IdSource.Passive);
        GameUtils.SaveDataPref(string.Format(CultureInfo.InvariantCulture, GameManager.PrefBoosterGiven, UserInfo.Level), 1);
        var close = actionClose;
        actionClose = null;
        Node.SetActive(false);
        transformEffect_2.SetActive(false);
        close?.Invoke();
    }
}
