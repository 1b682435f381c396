using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>The level's time limit, before play: it fades in, may be closed once it has, and closes by itself.</summary>
public sealed partial class PopupStartupTimer : Component
{
    const float FadeSeconds = 0.3f;
    const float ShowSeconds = 3f;

    public CanvasGroup canvasGroup { get; private set; } = null!;
    public Image imageClock { get; private set; } = null!;
    public Text_ML txtTime { get; private set; } = null!;
    public bool canClose { get; private set; }

    Action? onClose;
    Routine? closing;

    public void Show(int time, Action? close)
    {
        onClose = close;
        canClose = false;
        canvasGroup.Alpha = 0;
        txtTime.Text = GameUtils.ConvertSecondToMMSS(time);
        canvasGroup.FadeTo(1, FadeSeconds).SetTarget(this).OnComplete(() => canClose = true);
        StopRoutine(closing);
        closing = this.Wait(ShowSeconds, Close);
    }

    /// <summary>The popup's close button: nothing while it fades in.</summary>
    public void OnClose_Editor()
    {
        if (canClose) Close();
    }

    // Hiding the popup ends its timed close, so the close runs once.
    void Close()
    {
        StopRoutine(closing);
        Node.SetActive(false);
        var close = onClose;
        onClose = null;
        close?.Invoke();
    }
}
