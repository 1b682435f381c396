using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// An on/off switch: a click flips it, tells the click listeners (who see the new state) and slides the
/// knob while the "on" pictures fade. The switch takes no click while it slides.
/// </summary>
public sealed class ButtonOnOff : Button
{
    /// <summary>Pictures shown only while on.</summary>
    public Image[] transOn = [];

    /// <summary>The knob.</summary>
    public Node? transCircle;

    /// <summary>The x of the knob's centre line.</summary>
    public float offSet;

    /// <summary>How far the knob sits left or right of <see cref="offSet"/>.</summary>
    public float distanceMotion = 50;

    /// <summary>Seconds the knob takes to slide.</summary>
    public float timeMotion = 1.5f;

    bool isOn;

    /// <summary>Raised when a slide ends.</summary>
    public event Action? OnChangeComplete;

    /// <summary>The switch's position; setting it moves the knob at once and tells no one.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            isOn = value;
            Refresh();
        }
    }

    protected override void Start() => Refresh();

    public override void OnPointerClick(PointerEventData e)
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        isOn = !isOn;
        OnClick.Invoke();
        Slide(isOn);
    }

    void Slide(bool on)
    {
        Interactable = false;
        foreach (var image in transOn)
        {
            image.Node.SetActive(true);
            image.Alpha = on ? 0 : 1;
            image.FadeTo(on ? 1 : 0, 0.2f);
        }
        if (transCircle == null)
        {
            SlideDone(on);
            return;
        }
        transCircle.MoveXTo(offSet + (on ? distanceMotion : -distanceMotion), timeMotion).OnComplete(() => SlideDone(on));
    }

    void SlideDone(bool on)
    {
        if (!on)
            foreach (var image in transOn) image.Node.SetActive(false);
        Interactable = true;
        OnChangeComplete?.Invoke();
    }

    void Refresh()
    {
        foreach (var image in transOn)
        {
            image.Node.SetActive(isOn);
            image.Alpha = isOn ? 1 : 0;
        }
        if (transCircle != null) transCircle.X = offSet + (isOn ? distanceMotion : -distanceMotion);
    }

    public static implicit operator Node(ButtonOnOff toggle) => toggle.Node;
}
