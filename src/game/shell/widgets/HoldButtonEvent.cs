using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// A press-and-hold button: a short press clicks; a press held past <see cref="requiredHoldTime"/> of
/// game time gives one long click and then a held callback every frame until release.
/// </summary>
public sealed class HoldButtonEvent : Component, IPointerDownHandler, IPointerUpHandler
{
    public float requiredHoldTime = 0.5f;
    public bool pointerDown;
    public float pointerDownTimer;
    public bool allowLongClick = true;
    public bool isLong;

    /// <summary>Handed to every callback.</summary>
    public object? CustomData;

    public Action<object?>? OnNormalClick { get; set; }
    public Action<object?>? OnLongClick { get; set; }
    public Action<object?>? OnMouseDown { get; set; }
    public Action<object?>? OnMouseUp { get; set; }

    public void AddEventListener(Action<object?>? actionNormal, Action<object?>? actionLong = null,
        Action<object?>? actionMouseDown = null, object? data = null, Action<object?>? actionMouseUp = null)
    {
        CustomData = data;
        if (actionNormal != null) OnNormalClick += actionNormal;
        if (actionLong != null) OnLongClick += actionLong;
        if (actionMouseDown != null) OnMouseDown += actionMouseDown;
        if (actionMouseUp != null) OnMouseUp += actionMouseUp;
    }

    /// <summary>Takes each given callback off its event; the data is not used.</summary>
    public void RemoveEventListener(Action<object?>? actionNormal, Action<object?>? actionLong = null,
        Action<object?>? actionMouseDown = null, object? data = null, Action<object?>? actionMouseUp = null)
    {
        if (actionNormal != null) OnNormalClick -= actionNormal;
        if (actionLong != null) OnLongClick -= actionLong;
        if (actionMouseDown != null) OnMouseDown -= actionMouseDown;
        if (actionMouseUp != null) OnMouseUp -= actionMouseUp;
    }

    public void SetTimeRequireHold(float seconds) => requiredHoldTime = seconds;

    public void OnPointerDown(PointerEventData e)
    {
        allowLongClick = true;
        pointerDown = true;
    }

    protected override void Update()
    {
        if (!pointerDown) return;
        pointerDownTimer += Time.DeltaTime;
        if (pointerDownTimer < requiredHoldTime) return;
        if (allowLongClick)
        {
            OnLongClick?.Invoke(CustomData);
            allowLongClick = false;
        }
        OnMouseDown?.Invoke(CustomData);
        isLong = true;
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!isLong) OnNormalClick?.Invoke(CustomData);
        reset();
        OnMouseUp?.Invoke(CustomData);
    }

    /// <summary>Forgets the press in progress, with no callback.</summary>
    public void reset()
    {
        pointerDown = false;
        pointerDownTimer = 0;
        isLong = false;
    }

    protected override void OnDisable() => reset();
}
