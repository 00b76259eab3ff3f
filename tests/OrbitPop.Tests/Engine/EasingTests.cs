/*
 * Checks the curves that Easing.Evaluate computes for the Ease values. One test runs over the
 * whole enum and pins the end points. The others take chosen curves and check symmetry, mirroring,
 * worked values or overshoot. No engine is created and no state is shared, so the order of the
 * tests does not matter.
 */
using OrbitPop.Engine;

namespace OrbitPop.Tests.Engine;

public class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Read from the enum itself, so a newly added Ease value has its end points tested without
        // a change here.
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryCurveStartsAtZeroEndsAtOneAndClampsOutside(Ease ease)
    {
        // Compared without a tolerance: a curve must return exactly 0 and 1 at its ends, not a
        // value one rounding error away.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    [Theory]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InOutQuart)]
    [InlineData(Ease.InOutQuint)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutCirc)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InOutBounce)]
    public void InOutCurvesPassTheMiddleAndArePointSymmetric(Ease ease)
    {
        Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 4);
        foreach (float t in new[] { 0.1f, 0.3f, 0.45f })
            Assert.Equal(1f - Easing.Evaluate(ease, 1f - t), Easing.Evaluate(ease, t), 4);
    }

    [Theory]
    [InlineData(Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InQuint, Ease.OutQuint)]
    [InlineData(Ease.InSine, Ease.OutSine)]
    [InlineData(Ease.InExpo, Ease.OutExpo)]
    [InlineData(Ease.InCirc, Ease.OutCirc)]
    [InlineData(Ease.InBounce, Ease.OutBounce)]
    public void OutCurveIsTheInCurveMirrored(Ease ease_in, Ease ease_out)
    {
        foreach (float t in new[] { 0.2f, 0.5f, 0.7f })
        {
            Assert.Equal(1f - Easing.Evaluate(ease_in, 1f - t), Easing.Evaluate(ease_out, t), 4);
            // InQuad gives 0.04 at 0.2 and OutQuad 0.36, so the pair lies on either side of the
            // straight line.
            Assert.True(Easing.Evaluate(ease_in, t) < t && Easing.Evaluate(ease_out, t) > t);
        }
    }

    /// <summary>
    /// OutQuint at 0.5 is 1 - 0.5^5 = 0.96875; InOutExpo at 0.25 is 2^-5 / 2 = 0.015625.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14644661f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InOutCirc, 0.25f, 0.066987298f)]
    public void CurvesFollowTheirFormulas(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    public void OvershootingCurvesPassTheTarget(Ease ease)
    {
        float highest = 0f;
        // Samples 0.01 to 0.99; the ends are left out because they are fixed at 0 and 1.
        for (int i = 1; i < 100; i++) highest = MathF.Max(highest, Easing.Evaluate(ease, i / 100f));
        Assert.True(highest > 1f);
    }
}
