using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>A counter of the top bar: an icon, the amount on a cream pill and a + button to get more.</summary>
public sealed class CounterPill : Component
{
    public Image Icon { get; internal set; } = null!;

    public Text_ML Value { get; internal set; } = null!;

    /// <summary>A number on the icon itself, as the lives left on the heart.</summary>
    public Text_ML? IconText { get; internal set; }

    public ButtonScale? Plus { get; internal set; }

    public string Text
    {
        get => Value.Text;
        set => Value.Text = value;
    }

    public static implicit operator Node(CounterPill pill) => pill.Node;
}
