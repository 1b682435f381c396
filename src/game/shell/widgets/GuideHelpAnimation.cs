using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The base of the full-screen guides that explain a feature: each time the guide shows, its elements
/// pop up in five waves 0.2 s apart, and 0.3 s after the last wave the tap-to-continue prompt
/// appears. Only from then on may the owner close it.
/// </summary>
public class GuideHelpAnimation : Component
{
    const float WaveGap = 0.2f;
    const float PromptAfterLastWave = 0.3f;

    public Node[] transforms_1 = [];
    public Node[] transforms_2 = [];
    public Node[] transforms_3 = [];
    public Node[] transforms_4 = [];
    public Node[] transforms_5 = [];

    /// <summary>The tap-to-continue prompt.</summary>
    public Node transformTapToContinue = null!;

    Node[][] Waves => [transforms_1, transforms_2, transforms_3, transforms_4, transforms_5];

    /// <summary>True while the prompt shows.</summary>
    public bool CanClose() => transformTapToContinue.ActiveInHierarchy;

    protected override void OnEnable()
    {
        foreach (var wave in Waves)
            foreach (var element in wave) element.SetActive(false);
        transformTapToContinue.SetActive(false);
        var waves = Waves;
        Show(waves[0]);
        for (var i = 1; i < waves.Length; i++)
        {
            var wave = waves[i];
            var last = i == waves.Length - 1;
            this.Wait(WaveGap * i, () =>
            {
                Show(wave);
                if (last) this.Wait(PromptAfterLastWave, () => transformTapToContinue.SetActive(true));
            });
        }
    }

    static void Show(Node[] wave)
    {
        foreach (var element in wave)
        {
            element.SetActive(true);
            element.UniformScale = 0;
            element.ScaleTo(1, WaveGap, Ease.Linear);
        }
    }

    /// <summary>Leaves every element where its pop-up stands; derived guides extend this.</summary>
    protected override void OnDisable()
    {
        foreach (var wave in Waves)
            foreach (var element in wave) Tweens.Kill(element);
    }
}
