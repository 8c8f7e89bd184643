/*
 * Checks curve evaluation against values worked out by hand from cubic Hermite interpolation
 * between keys. The tests cover tangents, the choice of segment, values outside the keys, the
 * factory methods, and curves with no key, one key or a step.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class AnimationCurveTests
{
    // Flat keys (0, 0) and (1, 1): h01(s) = -2s³ + 3s².
    [Theory]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    public void FlatTangentsGiveTheSmoothstep(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(t), 5);

    [Fact]
    public void TangentsAreScaledByTheSegmentLength()
    {
        // dt = 2, s = 0.25: h10·dt·2 + h01·1 + h11·dt·(-1) = 0.5625 + 0.15625 + 0.09375.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(2f, 1f, -1f, 0f));
        Assert.Equal(0.8125f, curve.Evaluate(0.5f), 5);
    }

    /// <summary>
    /// Time 2 lies midway between the keys at 1 and 3, whose flat tangents give the mean of 10 and
    /// 4, which is 7.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(2f, 7f)]
    [InlineData(3f, 4f)]
    [InlineData(9f, 4f)]
    public void FindsTheSegmentAndHoldsTheEndsOutside(float t, float expected)
    {
        // Given out of order on purpose: keys are kept sorted by time.
        var curve = new AnimationCurve(new Keyframe(3f, 4f), new Keyframe(0f, 0f), new Keyframe(1f, 10f));
        Assert.Equal(expected, curve.Evaluate(t), 5);
    }

    [Fact]
    public void FactoryCurves()
    {
        var line = AnimationCurve.Linear(1f, 2f, 3f, 6f);
        Assert.Equal(4f, line.Evaluate(2f), 5);
        Assert.Equal(2.5f, line.Evaluate(1.25f), 5);
        Assert.Equal(6f, line.Evaluate(10f));
        Assert.Equal(3f, AnimationCurve.Constant(0f, 1f, 3f).Evaluate(0.4f));
        // Both ends share time 1, so the segment has no length; time 0 lies before it and gets the
        // start value.
        Assert.Equal(5f, AnimationCurve.Linear(1f, 5f, 1f, 9f).Evaluate(0f));
    }

    [Fact]
    public void DegenerateCurves()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(1f));
        Assert.Equal(7f, new AnimationCurve(new Keyframe(2f, 7f)).Evaluate(-1f));
        // An infinite outgoing slope makes a step: the left value holds until the next key's time
        // is reached.
        var stepped = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));
        Assert.Equal(1f, stepped.Evaluate(0.9f));
        Assert.Equal(5f, stepped.Evaluate(1f));
    }

    [Fact]
    public void AddKeyKeepsTimeOrder()
    {
        var curve = AnimationCurve.Linear(0f, 0f, 2f, 2f);
        // AddKey returns the index at which the new key was placed.
        Assert.Equal(1, curve.AddKey(1f, 10f));
        Assert.Equal([0f, 1f, 2f], curve.Keys.Select(k => k.Time));
        Assert.Equal(10f, curve.Evaluate(1f));
    }
}
