namespace Quorvandel.Desktop.Tests;

public sealed class FramePacerTests
{
    const double Step = 1.0 / 60;

    public static TheoryData<double[], int[]> Runs => new()
    {
        // real seconds between loops → steps run in each
        { [Step, Step, Step], [1, 1, 1] },
        // vsync wakes a little early and late: still one step a refresh, never 0 then 2
        { [Step * 0.97, Step * 1.03, Step * 0.96, Step * 1.04, Step * 0.98], [1, 1, 1, 1, 1] },
        // a fast loop waits for its step
        { [0.004, 0.004, 0.004, 0.004, 0.004], [0, 0, 0, 1, 0] },
        // a 120 Hz display: a step every other refresh
        { [Step / 2, Step / 2, Step / 2, Step / 2], [0, 1, 0, 1] },
        // a hitch catches up with a few steps, then the rest is let go
        { [Step * 3.2, Step], [3, 1] },
        { [2.0, Step, Step], [5, 1, 1] },
        // a clock that steps back runs nothing
        { [-1.0, Step], [0, 1] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void RealTimeBecomesFixedSteps(double[] elapsed, int[] steps)
    {
        var pacer = new FramePacer(Step, maxStepsPerLoop: 5);
        Assert.Equal(steps, elapsed.Select(pacer.Advance).ToArray());
    }

    [Fact]
    public void ResetForgetsTimeOwed()
    {
        var pacer = new FramePacer(Step, maxStepsPerLoop: 5);
        pacer.Advance(Step * 0.8);
        pacer.Reset();
        Assert.Equal(0, pacer.Advance(Step * 0.5));
        Assert.True(pacer.UntilNextStep > 0);
    }
}
