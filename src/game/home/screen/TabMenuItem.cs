using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// One tab of home's bottom bar. Idle it sits small; focused it rises out of the bar, its
/// highlight and glow fade in behind it and its name shows.
/// </summary>
public sealed class TabMenuItem : Component
{
    const float IdleScale = 0.74f;

    /// <summary>[0] the idle mark, [1] the focused one.</summary>
    public string[] sprites = ["", ""];
    public Image mainImage = null!;
    public CanvasGroup mainBG = null!;
    public Node transText = null!;
    public Enums.TabMenu key;
    public bool AllowClick = true;
    public int PosX;
    public bool IsFocus;
    public float posYMainImg = 45;

    /// <summary>Raised by an allowed click, with the tab.</summary>
    public event Action<TabMenuItem>? OnClick;

    public Enums.TabMenu Key => key;

    protected override void Awake()
    {
        Node.Get<ButtonScale>()!.HandleClick = onClick;
        mainImage.Node.SetActive(true);
        mainImage.Picture = Pictures.Get(sprites[0]);
        transText.SetActive(false);
        mainBG.Alpha = 0;
        mainImage.Node.ScaleTo(IdleScale, 0.1f);
    }

    void onClick()
    {
        if (!AllowClick) return;
        SoundController.Instance?.PlaySoundEffectOneShot(GameUtils.TapSound);
        GameUtils.DeviceVibrate();
        OnClick?.Invoke(this);
    }

    public void Focus()
    {
        if (IsFocus) return;
        IsFocus = true;
        var image = mainImage.Node;
        Tweens.Kill(image);
        mainImage.Picture = Pictures.Get(sprites[1]);
        image.MoveYTo(posYMainImg, 0.05f, Ease.Linear).OnComplete(() => transText.SetActive(true));
        image.ScaleTo(1.1f, 0.125f, Ease.OutQuad).Then().ScaleTo(1, 0.125f, Ease.InQuad);
        Tweens.Kill(mainBG);
        mainBG.FadeTo(1, 0.05f);
    }

    public void UnFocus()
    {
        if (!IsFocus) return;
        IsFocus = false;
        var image = mainImage.Node;
        Tweens.Kill(image);
        mainImage.Picture = Pictures.Get(sprites[0]);
        if (mainImage.Picture is { } idle) image.Size = idle.Size;
        image.MoveYTo(0, 0.05f);
        transText.SetActive(false);
        Tweens.Kill(mainBG);
        mainBG.FadeTo(0, 0.05f);
        image.ScaleTo(IdleScale, 0.1f);
    }

    public void SetDefaultX(float x) => Node.Position = new(x, 0);

    public void SetSizeTextX(float x) => transText.Width = x - 4;

    public void handleEndEff() => mainImage.Node.SetActive(true);
}
