using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// A button of the theme: its picture, its caption or icon, and the <see cref="ButtonScale"/> that
/// presses it. Clicks answer with the tap sound and a pulse before the handler runs.
/// </summary>
public sealed class ThemeButton : Component
{
    Tone tone;
    bool locked;

    public ButtonScale Scale { get; internal set; } = null!;

    /// <summary>The button's body, in its tone's colour.</summary>
    public Image Face { get; internal set; } = null!;

    public Text_ML? Caption { get; internal set; }

    public Image? Icon { get; internal set; }

    /// <summary>The price or other content given to the button.</summary>
    public Node? Content { get; internal set; }

    public bool Round { get; internal set; }

    public Tone Tone
    {
        get => tone;
        set
        {
            tone = value;
            Face.Picture = Pictures.Get(Round ? value.RoundButton() : value.Button());
        }
    }

    /// <summary>Runs on an accepted click, after the tap's sound and pulse.</summary>
    public Action? OnClick
    {
        set => Scale.HandleClick = GameUtils.DelegatActionWithNormalSound(value);
    }

    /// <summary>A locked button is greyed, outlines kept, and takes no press.</summary>
    public bool Locked
    {
        get => locked;
        set
        {
            locked = value;
            Scale.AllowPointer = !value;
            if (value) Node.ToGrey(allowOutline: true);
            else Node.ToNormal();
        }
    }

    public static implicit operator Node(ThemeButton button) => button.Node;
}
