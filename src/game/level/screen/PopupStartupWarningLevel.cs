using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>Before a hard level: a warning that it pays more, with the gold it pays; it closes by itself.</summary>
public sealed partial class PopupStartupWarningLevel : Component
{
    const float ShowSeconds = 2f;

    public CanvasGroup canvasGroup { get; private set; } = null!;
    public Text_ML txtGold { get; private set; } = null!;

    Routine? closing;

    public void Show(int gold, Action? onClose)
    {
        txtGold.Text = "+" + gold.ToString(System.Globalization.CultureInfo.InvariantCulture);
        StopRoutine(closing);
        closing = this.Wait(ShowSeconds, () =>
        {
            Node.SetActive(false);
            onClose?.Invoke();
        });
    }
}

/// <summary>The light behind the hard level's sign breathes in and out for as long as the sign exists.</summary>
public sealed class WarningLevelEffect : Component
{
    Graphic? glow;

    protected override void Awake()
    {
        glow = Node.Get<Graphic>();
        if (glow == null) return;
        glow.Alpha = 0;
        var breathe = new Sequence();
        breathe.Append(glow.FadeTo(1, 0.3f));
        breathe.Append(glow.FadeTo(0, 0.3f));
        breathe.SetTarget(glow).SetLoops(-1);
    }

    protected override void OnDestroy()
    {
        if (glow != null) Tweens.Kill(glow);
    }
}
