/*
 * Checks the easing functions by their end points, by known values in between and by their
 * handling of times outside 0 to 1. It also holds the two evaluation methods to identical results,
 * and covers interpolation between two values and easing by a curve. Looping over the enum's
 * values brings a newly added ease under the general checks without a change here.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class EasesTests
{
    [Fact]
    public void EveryEaseStartsAtZeroEndsAtOneAndMeetsItsEndsContinuously()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // The ends are compared without tolerance, so a finished tween can land exactly on its
            // end value.
            Assert.Equal(0f, Eases.Evaluate(ease, 0f));
            Assert.Equal(1f, Eases.Evaluate(ease, 1f));
            // The formulas themselves must approach the ends, not only the shortcut at 0 and 1
            // (close in: Circ is vertical at its ends).
            Assert.True(MathF.Abs(Eases.Evaluate(ease, 1e-5f)) < 0.01f, $"{ease} near 0");
            Assert.True(MathF.Abs(Eases.Evaluate(ease, 1f - 1e-5f) - 1f) < 0.01f, $"{ease} near 1");
        }
    }

    /// <summary>
    /// The in-out eases join two halves: InOutQuad gives 2 · 0.25² = 0.125 at 0.25 and 1 - 2 ·
    /// 0.25² = 0.875 at 0.75. The Back rows leave the range 0 to 1, so results must not be clamped,
    /// only time.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.5f, 0.1339746f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    public void MidValues(Ease ease, float t, float expected) => Assert.Equal(expected, Eases.Evaluate(ease, t), 5);

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void TimeOutsideZeroToOneIsClamped(float t, float expected) => Assert.Equal(expected, Eases.Evaluate(Ease.OutBack, t));

    [Fact]
    public void TheTweensInPlaceEaseGivesEveryEaseExactlyAsEvaluateDoes()
    {
        // The samples include NaN, times outside the range and times just inside both ends, where
        // two versions would most easily differ.
        var ts = new[] { float.NaN, -0.5f, 0f, 1e-7f, 0.25f, 0.5f, 0.9999999f, 1f, 2f };
        foreach (var ease in Enum.GetValues<Ease>())
            foreach (var t in ts)
                Assert.Equal(Eases.Evaluate(ease, t), Eases.EvaluateInPlace(ease, t));
    }

    [Fact]
    public void InterpolateScalesTheEaseBetweenTwoValues() =>
        Assert.Equal(1f + (0.9f - 1f) * 0.7071068f, Eases.Interpolate(Ease.OutSine, 1f, 0.9f, 0.5f), 5);

    [Fact]
    public void CurveEaseRunsAcrossTheCurvesKeys()
    {
        // Ease time is stretched over the keys' span of 0 to 2: 0.5 reads the curve at time 1, and
        // 3 is held at the last key.
        var curve = AnimationCurve.Linear(0f, 0f, 2f, 1f);
        Assert.Equal(0.5f, Eases.Evaluate(curve, 0.5f), 5);
        Assert.Equal(1f, Eases.Evaluate(curve, 3f), 5);
    }
}
