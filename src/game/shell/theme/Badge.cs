using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>The red count badge on a button's corner: hidden at 0, wider for long numbers.</summary>
public sealed class Badge : Component
{
    int count;

    public Text_ML Label { get; internal set; } = null!;

    public int Count
    {
        get => count;
        set
        {
            count = value;
            Node.SetActive(value > 0);
            Show(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Shows a mark instead of a number, as "!" for something new.</summary>
    public void Show(string text)
    {
        Label.Text = text;
        var label = Label.Label;
        Node.Width = Math.Max(Node.Height, label.PreferredSize.X + 24);
        label.Node.Width = Node.Width - 12;
    }

    public static implicit operator Node(Badge badge) => badge.Node;
}
