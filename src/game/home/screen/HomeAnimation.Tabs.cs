/*
 * Switches home between three side-by-side panels by sliding the strip that shows them.
 * SetWidthAllTab places the panels and strip for the current view, and runs again on each
 * resolution change. A tab press goes through onHandleClickTab to ChangeTab, which activates the
 * target panel, slides, then deactivates the other two. Both paths share factorScale and
 * currentTab, so the slide ends where the layout would put the strip.
 */
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class HomeAnimation
{
    // The panels stand this far apart before the screen's factor: more than a screen's width.
    const float PanelSpacing = 1200;
    const float TabSlide = 0.3f;

    public List<TabMenuItem> tabItems = [];
    public Node transformMain = null!;
    public Node tabTop = null!;
    public Node tabHome = null!;
    public Node tabGuild = null!;
    public Canvas MainCanvas = null!;
    public TabMenuController? tabMenuController;
    public float factorScale = 1;
    public Enums.TabMenu currentTab = Enums.TabMenu.Home;
    bool listening;

    /// <summary>A change of tab is under way; no other can start until its slide ends.</summary>
    public static bool IsChanging;

    /// <summary>
    /// Raised once currentTab and the target panel are set, before the slide begins.
    /// </summary>
    public event Action<Enums.TabMenu>? ActionChangeTabStart;

    /// <summary>
    /// Raised at the slide's end, while the panels being left are still active.
    /// </summary>
    public event Action<Enums.TabMenu>? ActionChangeTabComplete;

    public Node TabLeaderBoard => tabTop;

    public Node TabGuild => tabGuild;

    protected override void Start()
    {
        foreach (var tab in tabItems) tab.OnClick += onHandleClickTab;
        tabMenuController ??= Node.Find<TabMenuController>(includeInactive: true);
        ResolutionChangeListener.OnResolutionChange += SetWidthAllTab;
        listening = true;
        this.WaitEndFrame(SetWidthAllTab);
    }

    protected override void OnDestroy()
    {
        // The flag is set only in Start, so an instance that never started has nothing to
        // unsubscribe.
        if (listening) ResolutionChangeListener.OnResolutionChange -= SetWidthAllTab;
        // The flag is static and outlives this instance: left true by a slide cut short, it would
        // block ChangeTab on the next home.
        IsChanging = false;
    }

    /// <summary>Places the three panels side by side for this screen, the strip showing the current one.</summary>
    public void SetWidthAllTab()
    {
        if (Engine.Current?.View is not { } view) return;
        var match = MainCanvas.MatchWidthOrHeight;
        var reference = Canvas.ReferenceSize;
        // With a match of 1, a view of the reference's proportions gives 1 and panels at ±1200;
        // one 1.5 times as wide for its height gives 1.5 and ±1800.
        factorScale = reference.Y * view.Viewport.Width / (reference.X * view.Viewport.Height) * (1 / match);
        tabGuild.Position = new Vector2(PanelSpacing * factorScale, 0);
        tabHome.Position = Vector2.Zero;
        tabTop.Position = new Vector2(-PanelSpacing * factorScale, 0);
        transformMain.X = factorScale * PosXOf(currentTab);
    }

    void onHandleClickTab(TabMenuItem tab)
    {
        if (tab.Key == currentTab) return;
        TrackingHelper.LogButtonClick("menu_" + tab.Key.ToString().ToLowerInvariant(), "home");
        ChangeTab(tab.Key, true);
    }

    /// <summary>Slides to a tab's panel. Back on Home the buttons fade in, or with <paramref name="animHome"/> false the play bar stands at once.</summary>
    public void ChangeTab(Enums.TabMenu tabModule, bool animHome)
    {
        if (IsChanging || tabModule == currentTab) return;
        // Must come before currentTab is overwritten, as it depends on the tab being left.
        if (currentTab == Enums.TabMenu.Home) HideButtonWithTween(null, [Enums.HomeAnimation.Fade]);
        currentTab = tabModule;
        var target = Panel(tabModule);
        target.SetActive(true);
        ActionChangeTabStart?.Invoke(tabModule);
        foreach (var tab in tabItems) tab.UnFocus();
        IsChanging = true;
        tabMenuController?.FocusKey(tabModule);
        Tweens.Kill(transformMain);
        transformMain.MoveXTo(factorScale * PosXOf(tabModule), TabSlide, Ease.OutCubic).OnComplete(() =>
        {
            IsChanging = false;
            ActionChangeTabComplete?.Invoke(tabModule);
            // Hiding waits until now because the old panel stays visible during the slide.
            foreach (var panel in new[] { tabTop, tabHome, tabGuild })
                if (panel != target) panel.SetActive(false);
            if (tabModule != Enums.TabMenu.Home) return;
            if (animHome) ShowButtonWithTween(null, [Enums.HomeAnimation.Fade]);
            else ShowButton();
        });
    }

    Node Panel(Enums.TabMenu tab) => tab switch
    {
        Enums.TabMenu.Top => tabTop,
        Enums.TabMenu.Guild => tabGuild,
        _ => tabHome,
    };

    /// <summary>
    /// Unscaled strip offset; a tab without an item gets 0.
    /// </summary>
    int PosXOf(Enums.TabMenu tab) => tabItems.FirstOrDefault(t => t.Key == tab)?.PosX ?? 0;
}
