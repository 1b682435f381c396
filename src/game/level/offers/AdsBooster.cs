using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// A booster on offer for an advert, beside the board: its key names what it gives ("magnet" or
/// "time"). It nods for attention while shown; a tap hands it to <see cref="OnClick"/>.
/// </summary>
public sealed class AdsBooster : Component
{
    public string KeyBoost { get; init; } = "";

    public ThemeButton Button { get; init; } = null!;

    public Action<AdsBooster>? OnClick { get; set; }

    protected override void Awake() => Button.OnClick = () => OnClick?.Invoke(this);

    /// <summary>Starts the attention motion: a pop as it appears, then a nudge every little while.</summary>
    public void Appear()
    {
        Tweens.Kill(Node);
        Node.UniformScale = 0.6f;
        var motion = new Sequence();
        motion.Append(Node.ScaleTo(1.08f, 0.18f, Ease.OutQuad));
        motion.Append(Node.ScaleTo(1, 0.12f, Ease.InOutQuad));
        motion.SetTarget(Node).OnComplete(() =>
        {
            if (Node.ActiveInHierarchy) Nudge();
        });
    }

    void Nudge()
    {
        var nudge = new Sequence();
        nudge.AppendInterval(1.6f);
        nudge.Append(Node.RotateTo(-8, 0.08f, Ease.InOutQuad));
        nudge.Append(Node.RotateTo(8, 0.12f, Ease.InOutQuad));
        nudge.Append(Node.RotateTo(0, 0.08f, Ease.InOutQuad));
        nudge.SetTarget(Node).SetLoops(-1);
    }

    protected override void OnDisable()
    {
        Tweens.Kill(Node);
        Node.UniformScale = 1;
        Node.Rotation = 0;
    }
}
