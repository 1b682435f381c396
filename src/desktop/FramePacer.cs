namespace Quorvandel.Desktop;

/// <summary>
/// Turns real elapsed time into fixed 1/60 s engine steps. A slow machine catches up with a few
/// steps at most and then lets the game slow down, rather than falling ever further behind.
/// </summary>
public sealed class FramePacer(double stepSeconds = 1.0 / 60, int maxStepsPerLoop = 5)
{
    // Vsync wakes the loop a hair early or late; this much slack keeps one step per refresh
    // instead of alternating zero and two.
    readonly double slack = stepSeconds * 0.1;
    double owed;

    public double StepSeconds => stepSeconds;

    /// <summary>Real time not yet run, in seconds.</summary>
    public double Owed => owed;

    /// <summary>How many steps to run now, after <paramref name="elapsedSeconds"/> of real time.</summary>
    public int Advance(double elapsedSeconds)
    {
        owed += Math.Max(0, elapsedSeconds);
        var steps = (int)Math.Floor((owed + slack) / stepSeconds);
        if (steps > maxStepsPerLoop)
        {
            owed = 0;
            return maxStepsPerLoop;
        }
        owed -= steps * stepSeconds;
        return steps;
    }

    /// <summary>Seconds until the next step is due.</summary>
    public double UntilNextStep => Math.Max(0, stepSeconds - slack - owed);

    /// <summary>Forgets time owed, as after a minimised spell: suspended time is never caught up.</summary>
    public void Reset() => owed = 0;
}
