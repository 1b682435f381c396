using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Home's bottom tab bar, Top, Home and Guild from left to right: it sizes its tabs to the screen's
/// shape and keeps exactly one of them focused. Switching the panels is the home animation's work.
/// </summary>
public sealed partial class TabMenuController : Component
{
    const float TabWidth = 266;
    const float BarWidth = 800;

    public Image BgMenu = null!;
    public List<TabMenuItem> tabItems = [];
    public Canvas? canvasScaler;
    public float factor;
    public float sizeWidth;
    bool listening;

    protected override void Start()
    {
        ResolutionChangeListener.OnResolutionChange += setScaleMenu;
        listening = true;
        foreach (var tab in tabItems) tab.OnClick += handleChangeTab;
        FocusKey(Enums.TabMenu.Home);
        this.WaitEndOfFrame(setScaleMenu);
    }

    protected override void OnDestroy()
    {
        if (listening) ResolutionChangeListener.OnResolutionChange -= setScaleMenu;
    }

    public void FocusKey(Enums.TabMenu index)
    {
        foreach (var tab in tabItems)
        {
            if (tab.Key == index) tab.Focus();
            else tab.UnFocus();
        }
    }

    public void AllowClick(bool allow)
    {
        foreach (var tab in tabItems) tab.AllowClick = allow;
    }

    /// <summary>A tapped tab is focused at once, unless a change of tab is still sliding.</summary>
    void handleChangeTab(TabMenuItem tab)
    {
        if (!HomeAnimation.IsChanging) FocusKey(tab.Key);
    }

    /// <summary>Tabs as wide as a phone's screen allows, never wider than the bar was drawn for, the middle one centred.</summary>
    public void setScaleMenu()
    {
        canvasScaler ??= HomeController.Current?.MainCanvas.Get<Canvas>();
        var view = Engine.Current?.View;
        if (view == null) return;
        var match = canvasScaler?.MatchWidthOrHeight ?? 1;
        factor = ScaleFor(view.Viewport.Width, view.Viewport.Height, match);
        sizeWidth = factor * TabWidth;
        for (var j = 0; j < tabItems.Count; j++)
        {
            var tab = tabItems[j];
            tab.Node.Width = sizeWidth;
            tab.SetSizeTextX(sizeWidth);
            tab.SetDefaultX(sizeWidth * (j - 1));
        }
        BgMenu.Node.Width = factor * BarWidth;
    }

    /// <summary>The tab bar's scale for a screen of this size and the canvas's width-or-height match.</summary>
    public static float ScaleFor(float width, float height, float match)
    {
        var scale = 2 * width / height;
        if (scale < 1 && match != 1) scale *= 0.8f;
        return Math.Min(scale / match, 1);
    }
}
