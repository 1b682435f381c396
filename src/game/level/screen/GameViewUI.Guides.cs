using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class GameViewUI
{
    const float FocusSeconds = 2f;

    // Where the hand rests when no screw is pointed at: the board's middle.
    static readonly Vector2 HandRest = new(0, -1.2f);

    public void ShowGold()
    {
        counterGold.SetActive(true);
        animatorGold.Play("CloverAppear");
    }

    public void ShowClover()
    {
        counterClover.SetActive(true);
        animatorClover.Play("CloverAppear");
    }

    public void SetGold(int gold) => txtGold.Text = gold.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void SetClover(int clover) => txtClover.Text = clover.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void ShowFXBoxFinish(BoxItem boxItem) => effectBoxComplete.RunEffect(boxItem);

    /// <summary>
    /// The level's help: the box opens from two thirds of its width as it fades in, then shows the
    /// text of its entry; <paramref name="onComplete"/> runs a moment later, while the box stays.
    /// </summary>
    public void ShowHelpGuide(Dictionary<string, object?>? data, Action? onComplete)
    {
        transHelpGuide.SetActive(false);
        Tweens.Kill(transHelpGuide);
        if (data == null)
        {
            onComplete?.Invoke();
            return;
        }
        var clover = transHelpGuide.Child("Clover")!;
        clover.SetActive(false);
        var content = data.GetValueOrDefault("content")?.ToString() ?? "";
        textContentHelp.Text = "";
        helpIcon.Picture = Pictures.Get(HelpPictureOf(content));
        transHelpGuide.Scale = new Vector2(0.67f, 1);
        var group = transHelpGuide.Get<CanvasGroup>()!;
        group.Alpha = 0;
        transHelpGuide.ScaleXTo(1, 0.2f, Ease.Linear);
        group.FadeTo(1, 0.2f, Ease.Linear).SetTarget(transHelpGuide).OnComplete(() =>
        {
            textContentHelp.Text = LanguageHelper.GetTextByKey("help_guide_" + content);
            if (content == "clover")
            {
                clover.SetActive(true);
                foreach (var image in clover.FindAll<Image>())
                {
                    var pulse = new Sequence();
                    pulse.Append(image.Node.ScaleTo(1.2f, 0.15f, Ease.Linear));
                    pulse.Append(image.Node.ScaleTo(1, 0.15f, Ease.Linear));
                }
            }
            this.Wait(0.15f, () => onComplete?.Invoke());
        });
        transHelpGuide.SetActive(true);
    }

    /// <summary>The hand points at the screw that the first level's guide pulses, else at the board's middle.</summary>
    public void ShowHandGuide()
    {
        var focused = gameManager.listScrew.FirstOrDefault(s => s.Node.Get<GuideFocusScrew>() != null);
        transformHandGuide.WorldPosition = focused?.Node.WorldPosition ?? HandRest;
        transformHandGuide.SetActive(true);
    }

    public void HideHandGuide() => transformHandGuide.SetActive(false);

    /// <summary>The hint's pulse on a screw: one at a time, gone after two seconds.</summary>
    public void ShowFxFocusScrew(ScrewItem screwItem)
    {
        if (dicFocusScrewEffect.Remove(screwItem, out var old) && !old.IsDestroyed) old.Destroy();
        var fx = MakeFocusEffect(screwItem);
        dicFocusScrewEffect[screwItem] = fx;
        fx.Get<SpriteRenderer>()!.Wait(FocusSeconds, fx.Destroy);
    }

    /// <summary>Every accepted tap takes the first level's guide off its screw and hides the screw's pulse.</summary>
    public void HideEffectFocusScrew(ScrewItem screwItem)
    {
        screwItem.Node.Get<GuideFocusScrew>()?.Remove();
        if (dicFocusScrewEffect.TryGetValue(screwItem, out var fx) && !fx.IsDestroyed) fx.SetActive(false);
    }

    /// <summary>Forgets the pulses without destroying them: each goes by its own timer.</summary>
    public void ClearDisFocusScrewEffect() => dicFocusScrewEffect.Clear();

    Node MakeFocusEffect(ScrewItem screw)
    {
        var fx = new Node("FocusScrew", Node) { WorldPosition = screw.Node.WorldPosition };
        var ring = fx.Add(new SpriteRenderer
        {
            Picture = Pictures.Get("level/focus_ring"),
            DrawSize = new Vector2(1.1f),
            SortingLayer = BoardLayers.GameUI,
            Order = 300,
        });
        var pulse = new Sequence();
        pulse.Append(fx.ScaleTo(1.25f, 0.5f, Ease.InOutQuad));
        pulse.Append(fx.ScaleTo(0.9f, 0.5f, Ease.InOutQuad));
        pulse.SetTarget(fx).SetLoops(-1);
        ring.Alpha = 0.9f;
        return fx;
    }

    /// <summary>The hard level's warning, with the gold it pays; it closes by itself.</summary>
    public void ShowStartupWarningLevel(int gold, Action actionClose)
    {
        popupStartupTimer.Node.SetActive(false);
        popupStartupWarningLevel.Node.SetActive(true);
        popupStartupWarningLevel.Show(gold, actionClose);
    }

    public void ShowStartupTimer(int time, Action actionClose)
    {
        popupStartupWarningLevel.Node.SetActive(false);
        popupStartupTimer.Node.SetActive(true);
        popupStartupTimer.Show(time, actionClose);
    }

    /// <summary>As a level ends, the screen's furniture steps aside for the result.</summary>
    public void AnimationEndGame()
    {
        boostManager.ShowBoosterTime(false);
        topBarGroup.FadeTo(0, 0.3f).SetTarget(topBar);
        topBar.MoveYTo(topBar.Position.Y + 50, 0.3f);
        var strip = spriteRendererBGCenter;
        strip.FadeTo(0, 0.3f).SetDelay(0.15f);
        transHelpGuide.Get<CanvasGroup>()!.Alpha = 0;
        EndOffers();
    }

    /// <summary>A level file that was refused: the player is told, no life is spent, and the screen stays usable.</summary>
    void onLevelRefused(LevelRefusal refusal) =>
        MainGameController.Instance?.ShowBubbleAlert(LanguageHelper.GetTextByKey("level_not_loaded"));
}
