using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The pressable element behind nearly every button: it shrinks while pressed, springs back on
/// release and clicks, and can breathe or squeeze now and then to draw the eye. One click guard is
/// shared by every such button: a click within 10 ms of the last accepted one is dropped, so two
/// fingers landing together on two buttons do only one thing.
/// </summary>
public sealed partial class ButtonScale : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterExitHandler
{
    public enum TypeIdle { ScaleSometime = 0, ScaleContinuous = 1 }

    const long GuardMilliseconds = 10;

    /// <summary>Wall-clock milliseconds of the last accepted click of any button.</summary>
    static long lastTime;

    public Action? HandleClick;

    /// <summary>Runs on every press, locked or not.</summary>
    public Action<PointerEventData>? HandleDown;

    public float oldScale = 1;
    public bool isPointerDown;

    /// <summary>False locks the button: no press, release or click effect and no click.</summary>
    public bool AllowPointer = true;

    public bool EffIdle;
    public TypeIdle typeIdle = TypeIdle.ScaleContinuous;

    /// <summary>Seconds of rest before each squeeze of <see cref="TypeIdle.ScaleSometime"/>.</summary>
    public float timeSpace = 4;

    public Sequence? sequenceIdle;
    Tween? press;

    protected override void Awake() => oldScale = Node.Scale.X;

    protected override void OnEnable()
    {
        Node.UniformScale = oldScale;
        RunIdleScale();
    }

    protected override void OnDisable()
    {
        isPointerDown = false;
        StopIdle();
    }

    protected override void OnDestroy() => Tweens.Kill(Node);

    public void OnPointerDown(PointerEventData e)
    {
        if (AllowPointer)
        {
            isPointerDown = true;
            StopIdle();
            ScalePress(oldScale * 0.9f, 0.1f);
        }
        HandleDown?.Invoke(e);
    }

    public void OnPointerExit(PointerEventData e)
    {
        if (isPointerDown) ScalePress(oldScale, 0.1f, Ease.OutBounce);
    }

    public void OnPointerEnter(PointerEventData e)
    {
        if (!isPointerDown || !AllowPointer) return;
        StopIdle();
        ScalePress(oldScale * 0.9f, 0.1f);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!AllowPointer) return;
        isPointerDown = false;
        ScalePress(oldScale, 0.1f).OnComplete(RunIdleScale);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!AllowPointer) return;
        var now = Time.UtcNow.ToUnixTimeMilliseconds();
        // A clock set back since the last click must not lock every button until it catches up.
        var since = now - lastTime;
        if (since >= 0 && since < GuardMilliseconds) return;
        lastTime = now;
        ScalePress(oldScale, 0.1f).OnComplete(RunIdleScale);
        HandleClick?.Invoke();
    }

    /// <summary>Scales to <see cref="oldScale"/> × <paramref name="scale"/> quickly and back, when not locked.</summary>
    public void RunEffectPointClick(float scale, float time)
    {
        if (!AllowPointer) return;
        press?.Kill();
        press = Node.ScaleTo(oldScale * scale, time, Ease.OutExpo).Then().ScaleTo(oldScale, time);
    }

    public void SetTypeIdle(TypeIdle type) => typeIdle = type;

    public void SetOldScale(float scale) => oldScale = scale;

    Tween ScalePress(float to, float duration, Ease ease = Ease.OutQuad)
    {
        press?.Kill();
        return press = Node.ScaleTo(to, duration, ease);
    }

    /// <summary>A button made by the theme stands for its node among a layout's children.</summary>
    public static implicit operator Node(ButtonScale button) => button.Node;
}
