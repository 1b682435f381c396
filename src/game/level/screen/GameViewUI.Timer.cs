/*
 * Runs the level's countdown: ShowTimer draws the starting time, and the timer's callback then
 * redraws the text and bar and passes the remaining seconds on. MaxTime must be set beforehand for
 * the bar to follow.
 */
namespace Quorvandel.Game;

public sealed partial class GameViewUI
{
    bool EventMode => GameManager.GameMode == GameEnums.GameMode.Event;

    /// <summary>Shows the countdown at <paramref name="timer"/> seconds and, when asked, runs it.</summary>
    public void ShowTimer(int timer, bool isRun, Action<int>? onTimeRun, Action? onTimeEnd)
    {
        imageBannerTop.Picture = Platform.Pictures.Get(sprites[EventMode ? "topBanner_event" : "topBanner0002"]);
        transformTimer.SetActive(true);
        txtTimer.Text = GameUtils.ConvertSecondToMMSS(timer);
        showProgressTime(timer);
        // Without isRun only the display changes; a timer already running is left as it is.
        if (!isRun) return;
        timerController ??= GameUtils.CreateTimer(this);
        timerController.InitTimer(timer, remaining =>
        {
            txtTimer.Text = GameUtils.ConvertSecondToMMSS(remaining);
            onTimeRun?.Invoke(remaining);
            showProgressTime(remaining);
        }, onTimeEnd, true);
    }

    /// <summary>The bar's share of the full time; with no full time known it keeps its last fill.</summary>
    public void showProgressTime(int stick)
    {
        // The cast keeps the fraction: 30 of 120 seconds fills 0.25, where whole-number division
        // would give 0.
        if (MaxTime > 0) imgProgressTime.FillAmount = (float)stick / MaxTime;
    }

    public void DestroyTimer()
    {
        imageBannerTop.Picture = Platform.Pictures.Get(sprites[EventMode ? "topBanner_event" : "topBanner0001"]);
        transformTimer.SetActive(false);
        timerController?.DestroyTimer();
        timerController = null;
    }

    /// <summary>
    /// Zero also means that no timer exists.
    /// </summary>
    public int GetCurrentTime() => timerController?.CurrentTime ?? 0;

    public void PauseTime() => timerController?.PauseTimer();

    public void ResumeTime() => timerController?.ResumeTimer();
}
