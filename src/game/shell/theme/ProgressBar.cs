using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>A bar of the theme: a track, a rounded fill from the left and a label on top.</summary>
public sealed class ProgressBar : Component
{
    float value;

    public Image Fill { get; internal set; } = null!;

    public Text_ML Label { get; internal set; } = null!;

    /// <summary>The share filled, 0 to 1. The fill keeps its rounded ends, so a sliver shows as a dot.</summary>
    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(value, 0, 1);
            var full = Node.Width;
            var fill = Fill.Node;
            fill.SetActive(this.value > 0);
            fill.Width = Math.Max(fill.Height, full * this.value);
        }
    }

    /// <summary>Fills or empties the bar smoothly to a share.</summary>
    public Tween FillTo(float share, float duration) => Tween.To(() => Value, v => Value = v, share, duration, this);

    public static implicit operator Node(ProgressBar bar) => bar.Node;
}
