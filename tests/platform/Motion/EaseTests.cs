/*
 * Checks the easing functions and the keyed animation curves against values worked out by hand.
 * The ease tests call the static Easing.Evaluate, first at both ends for the whole enum and then
 * at chosen points, while the curve test builds its own AnimationCurve objects. The tests share no
 * state, so they run in any order.
 */
namespace Quorvandel.Platform.Tests;

public sealed class EaseTests
{
    [Fact]
    public void EveryEaseStartsAtZeroAndEndsAtOne()
    {
        // Walks the enum itself, so a newly added ease is held to the same end points without a
        // change here.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.True(Math.Abs(Easing.Evaluate(ease, 0)) < 1e-5, $"{ease} at 0");
            Assert.True(Math.Abs(Easing.Evaluate(ease, 1) - 1) < 1e-5, $"{ease} at 1");
        }
    }

    /// <summary>
    /// The expected values come from the formulas: InOutQuad at 0.25 is 2·0.25² = 0.125, and at
    /// 0.75 it is 1 − 2·0.25² = 0.875.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    public void KnownValues(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Fact]
    public void BackAndElasticOvershoot()
    {
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0);
        Assert.True(Easing.Evaluate(Ease.OutElastic, 0.15f) > 1);
    }

    [Fact]
    public void CurveFollowsItsKeysAndTangents()
    {
        var line = AnimationCurve.Linear(0, 0, 2, 4);
        Assert.Equal(2, line.Evaluate(1), 5);
        // Normalized time is a share of the span: 0.125 of 2 is time 0.25, where a slope of 2
        // gives 0.5.
        Assert.Equal(0.5f, line.EvaluateNormalized(0.125f), 5);
        var flat = AnimationCurve.EaseInOut(0, 0, 1, 1);
        Assert.Equal(0.5f, flat.Evaluate(0.5f), 5);
        Assert.Equal(0.15625f, flat.Evaluate(0.25f), 5); // smoothstep: 3t² − 2t³
        // A bump: up and back down through a key at the middle, held outside its span.
        var bump = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.5f, 1), new Keyframe(1, 0));
        Assert.Equal(1, bump.Evaluate(0.5f), 5);
        Assert.Equal(0, bump.Evaluate(-1), 5);
        Assert.Equal(0, bump.Evaluate(3), 5);
    }
}
