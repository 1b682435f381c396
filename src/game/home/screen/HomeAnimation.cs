using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Moves home's parts: the buttons step aside when a feature's screen opens over home and come back
/// when it closes, and at launch the room fades in while the bars slide and the play bar pops.
/// The tab strip's slide is in the tabs' half of this class.
/// </summary>
public sealed partial class HomeAnimation : Component
{
    const float Time = 0.2f;
    const float SlideTime = 0.3f;
    const float Aside = 200;
    const float Rise = 30;
    const float BottomY = 245;
    const float BottomDown = 185;
    const float PopDelay = 0.166f;
    const float PopStep = 0.133f;

    public CanvasGroup transUILeft = null!;
    public CanvasGroup transUIRight = null!;
    public CanvasGroup cgUITop = null!;
    public CanvasGroup cgUIBot = null!;
    public RoomController? roomController;
    Routine? popWait;

    CanvasGroup[] Groups => [transUILeft, transUIRight, cgUITop, cgUIBot];

    static List<Enums.HomeAnimation> Kinds(List<Enums.HomeAnimation>? typeAnim) =>
        typeAnim is { Count: > 0 } ? typeAnim : [Enums.HomeAnimation.Move];

    /// <summary>The home buttons leave: by default they slide off the edges; faded, they only fade.</summary>
    public void HideButtonWithTween(Action? cbComplete, List<Enums.HomeAnimation>? typeAnim)
    {
        var kinds = Kinds(typeAnim);
        var fade = kinds.Contains(Enums.HomeAnimation.Fade);
        var sequence = new Sequence();
        StopGroups();
        transUILeft.Interactable = transUIRight.Interactable = cgUIBot.Interactable = false;
        MainGameController.Existing?.UserInfoUI.HideMotion();
        if (kinds.Contains(Enums.HomeAnimation.Move))
        {
            if (!fade)
            {
                cgUIBot.Alpha = cgUITop.Alpha = 1;
                sequence.Join(cgUIBot.FadeTo(0, Time)).Join(cgUITop.FadeTo(0, Time));
            }
            cgUIBot.Node.Position = new Vector2(0, BottomY);
            transUILeft.Node.Position = transUIRight.Node.Position = Vector2.Zero;
            sequence.Join(cgUIBot.Node.MoveYTo(BottomDown, Time))
                .Join(cgUITop.Node.MoveYTo(Rise, Time))
                .Join(transUILeft.Node.MoveXTo(-Aside, Time))
                .Join(transUIRight.Node.MoveXTo(Aside, Time));
        }
        if (fade)
        {
            cgUIBot.Alpha = cgUITop.Alpha = 1;
            foreach (var group in Groups) sequence.Join(group.FadeTo(0, Time));
        }
        sequence.AppendCallback(() =>
        {
            cgUIBot.Node.SetActive(false);
            cbComplete?.Invoke();
        });
    }

    /// <summary>The home buttons come back; they take taps again only once they have arrived.</summary>
    public void ShowButtonWithTween(Action? cbComplete, List<Enums.HomeAnimation>? typeAnim)
    {
        var kinds = Kinds(typeAnim);
        var fade = kinds.Contains(Enums.HomeAnimation.Fade);
        StopGroups();
        var sequence = new Sequence();
        cgUIBot.Node.SetActive(true);
        MainGameController.Existing?.UserInfoUI.ShowMotion();
        if (fade)
        {
            cgUIBot.Alpha = 0;
            cgUITop.Node.Position = new Vector2(0, Rise);
            sequence.Join(transUIRight.FadeTo(1, Time)).Join(transUILeft.FadeTo(1, Time)).Join(cgUIBot.FadeTo(1, Time))
                .Join(cgUITop.Node.MoveYTo(0, Time)).Join(cgUITop.FadeTo(1, Time));
        }
        if (kinds.Contains(Enums.HomeAnimation.Move))
        {
            if (!fade)
            {
                cgUITop.Alpha = cgUIBot.Alpha = 0;
                sequence.Join(cgUITop.FadeTo(1, Time)).Join(cgUIBot.FadeTo(1, Time));
            }
            cgUITop.Node.Position = new Vector2(0, Rise);
            cgUIBot.Node.Position = new Vector2(0, BottomDown);
            transUIRight.Node.X = Aside;
            transUILeft.Node.X = -Aside;
            sequence.Join(cgUITop.Node.MoveYTo(0, Time)).Join(cgUIBot.Node.MoveYTo(BottomY, Time))
                .Join(transUIRight.Node.MoveXTo(0, SlideTime)).Join(transUILeft.Node.MoveXTo(0, SlideTime));
        }
        sequence.AppendCallback(() =>
        {
            transUILeft.Interactable = transUIRight.Interactable = cgUIBot.Interactable = true;
            cbComplete?.Invoke();
        });
    }

    /// <summary>The bottom bar back at once, with the gold and lives bar.</summary>
    public void ShowButton()
    {
        StopGroups();
        // Leaving home put the bar away; back on home it must stand again, or play is gone.
        cgUIBot.Node.SetActive(true);
        cgUIBot.Alpha = 1;
        cgUIBot.Interactable = true;
        MainGameController.ShowInfoUser();
    }

    public void HideButton()
    {
        foreach (var group in new[] { transUILeft, transUIRight, cgUIBot }) Stop(group);
        MainGameController.HideInfoUser();
    }

    /// <summary>
    /// Home's opening: the room fades in while the side columns slide in, the top bar drops into
    /// place and the tab bar rises; a moment later the play bar pops up, and then home takes taps.
    /// </summary>
    public void HomeAnimStart(Action? cbComplete)
    {
        StopGroups();
        var pop = cgUIBot.Node.Parent!;
        Tweens.Kill(pop);
        popWait?.Stop();
        cgUIBot.Node.SetActive(true);
        pop.SetActive(false);
        cgUIBot.Alpha = 1;
        cgUITop.Alpha = transUILeft.Alpha = transUIRight.Alpha = 0;
        roomController?.SetAlpha(0);
        transUIRight.Node.X = Aside;
        transUILeft.Node.X = -Aside;
        cgUITop.Node.Position = new Vector2(0, Rise);
        var tabs = tabMenuController?.Node;
        var tabGroup = tabs?.Get<CanvasGroup>();
        if (tabs != null && tabGroup != null)
        {
            Tweens.Kill(tabs);
            Tweens.Kill(tabGroup);
            tabGroup.Alpha = 0;
            tabs.Position = new Vector2(0, -60);
        }
        MainGameController.Existing?.UserInfoUI.ShowMotion();

        var sequence = new Sequence()
            .Join(Tween.To(() => 0f, a => roomController?.SetAlpha(a), 1f, Time))
            .Join(transUIRight.FadeTo(1, Time)).Join(transUILeft.FadeTo(1, Time))
            .Join(cgUITop.Node.MoveYTo(0, Time)).Join(cgUITop.FadeTo(1, Time))
            .Join(transUIRight.Node.MoveXTo(0, Time)).Join(transUILeft.Node.MoveXTo(0, Time));
        if (tabs != null && tabGroup != null) sequence.Join(tabGroup.FadeTo(1, Time)).Join(tabs.MoveTo(Vector2.Zero, Time));

        popWait = this.Wait(PopDelay, () =>
        {
            pop.SetActive(true);
            pop.UniformScale = 0.88f;
            pop.ScaleTo(1.05f, PopStep).Then().ScaleTo(1, PopStep).Then().Call(() =>
            {
                transUILeft.Interactable = transUIRight.Interactable = cgUIBot.Interactable = true;
                cbComplete?.Invoke();
            });
        });
    }

    public void MenuAllowClick(bool allow) => tabMenuController?.AllowClick(allow);

    void StopGroups()
    {
        foreach (var group in Groups) Stop(group);
    }

    static void Stop(CanvasGroup group)
    {
        Tweens.Kill(group);
        Tweens.Kill(group.Node);
    }
}
