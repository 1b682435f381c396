namespace Quorvandel.Platform;

/// <summary>
/// A pressable element: put it on a node with a raycast-target graphic (or above one). It clicks on
/// a press and release over it without a drag, while <see cref="Interactable"/> and active. The raw
/// pointer hooks are raised whatever <see cref="Interactable"/> says, so a widget built on top (one
/// that shrinks while pressed, or holds) decides for itself what a locked button shows.
/// </summary>
public class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterExitHandler
{
    /// <summary>False locks the button: it still takes the press (nothing behind it hears it) but does not click.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The click listeners; screens add their handlers here.</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>True from a press on the button until its release (or until a drag takes the press over).</summary>
    public bool IsPressed { get; private set; }

    /// <summary>True while the pointer is over the button.</summary>
    public bool IsHovered { get; private set; }

    public event Action<PointerEventData>? PointerDown;
    public event Action<PointerEventData>? PointerUp;
    public event Action<PointerEventData>? PointerEnter;
    public event Action<PointerEventData>? PointerExit;

    /// <summary>An accepted click, raised just before the <see cref="OnClick"/> listeners run.</summary>
    public event Action<PointerEventData>? Clicked;

    public virtual void OnPointerDown(PointerEventData e)
    {
        IsPressed = true;
        PointerDown?.Invoke(e);
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        IsPressed = false;
        PointerUp?.Invoke(e);
    }

    public virtual void OnPointerEnter(PointerEventData e)
    {
        IsHovered = true;
        PointerEnter?.Invoke(e);
    }

    public virtual void OnPointerExit(PointerEventData e)
    {
        IsHovered = false;
        PointerExit?.Invoke(e);
    }

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        Clicked?.Invoke(e);
        OnClick.Invoke();
    }

    protected internal override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
    }
}
