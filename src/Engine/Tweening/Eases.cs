/*
 * Turns a tween's linear fraction into an eased one, either by a named formula or by sampling an
 * AnimationCurve. Evaluate settles NaN and both ends first, then a switch picks the formula; the
 * power eases go through In, Out and InOut, and the bounces through OutBounce. Interpolate blends
 * two values with the result. Nothing is stored between calls, so the same input gives the same
 * output.
 */
using System.Runtime.CompilerServices;

namespace Engine.Tweening;

/// <summary>Evaluation of the named eases: 0 at t = 0, 1 at t = 1; Back and Elastic leave 0..1 in between.</summary>
public static class Eases
{
    /// <summary>
    /// Sets how far Back overshoots: InBack dips to about -0.1 near t = 0.42 before it rises.
    /// </summary>
    private const float BackC1 = 1.70158f;
    private const float BackC2 = BackC1 * 1.525f;
    /// <summary>
    /// One more than BackC1, so that InBack ends on BackC3 - BackC1 = 1.
    /// </summary>
    private const float BackC3 = BackC1 + 1f;
    /// <summary>
    /// The sine's argument runs at 10t, so a swing takes 3 / 10 = 0.3 of the tween; ElasticC5 is
    /// used with 20t and gives 4.5 / 20 = 0.225.
    /// </summary>
    private const float ElasticC4 = 2f * MathF.PI / 3f;
    private const float ElasticC5 = 2f * MathF.PI / 4.5f;

    /// <summary>The eased fraction at <paramref name="t"/>, clamped to 0..1 first.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The ends are returned exactly because some formulas miss them: InExpo at t = 0 would
        // give 2^-10, about 0.001. NaN needs its own test, as it fails every comparison.
        if (float.IsNaN(t) || t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => In(t, 2),
            Ease.OutQuad => Out(t, 2),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => In(t, 3),
            Ease.OutCubic => Out(t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => In(t, 4),
            Ease.OutQuart => Out(t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => In(t, 5),
            Ease.OutQuint => Out(t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                : (MathF.Sqrt(1f - (-2f * t + 2f) * (-2f * t + 2f)) + 1f) / 2f,
            Ease.InBack => BackC3 * t * t * t - BackC1 * t * t,
            Ease.OutBack => 1f + BackC3 * Cube(t - 1f) + BackC1 * (t - 1f) * (t - 1f),
            Ease.InOutBack => t < 0.5f
                ? 4f * t * t * ((BackC2 + 1f) * 2f * t - BackC2) / 2f
                : ((2f * t - 2f) * (2f * t - 2f) * ((BackC2 + 1f) * (t * 2f - 2f) + BackC2) + 2f) / 2f,
            Ease.InElastic => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * ElasticC4),
            Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ElasticC4) + 1f,
            Ease.InOutElastic => t < 0.5f
                ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticC5)) / 2f
                : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticC5) / 2f + 1f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
        };
    }

    /// <summary>
    /// <see cref="Evaluate(Ease, float)"/> with the tweens' default ease worked out in place: a tween
    /// tick pays no call for it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float EvaluateInPlace(Ease ease, float t) =>
        ease == Ease.OutQuad && t > 0f && t < 1f ? 1f - (1f - t) * (1f - t) : Evaluate(ease, t);

    /// <summary>a + (b − a) · ease(t).</summary>
    public static float Interpolate(Ease ease, float a, float b, float t) => a + (b - a) * Evaluate(ease, t);

    /// <summary>
    /// A curve used as an ease: t in 0..1 runs across the curve's keys, from its first key's time to its last.
    /// </summary>
    public static float Evaluate(AnimationCurve curve, float t)
    {
        // Without keys the ease is linear. Math.Clamp passes NaN through, hence the separate test.
        if (curve.Length == 0) return float.IsNaN(t) ? 0f : Math.Clamp(t, 0f, 1f);
        var first = curve[0].Time;
        var last = curve[curve.Length - 1].Time;
        // Keys from time 2 to 6 with t = 0.25 are sampled at time 3. The curve's values are used
        // as they are, so it need not start at 0 or end at 1.
        return curve.Evaluate(first + (last - first) * Math.Clamp(t, 0f, 1f));
    }

    private static float Cube(float x) => x * x * x;

    private static float In(float t, int power) => Pow(t, power);

    /// <summary>
    /// In run backwards and flipped: t = 0.25 with power 2 gives 1 - 0.75² = 0.4375.
    /// EvaluateInPlace repeats this formula for OutQuad, so the two must change together.
    /// </summary>
    private static float Out(float t, int power) => 1f - Pow(1f - t, power);

    /// <summary>
    /// Both halves meet at 0.5; with power 3, t = 0.25 gives 4 · 0.25³ = 0.0625 and t = 0.75 gives
    /// 0.9375.
    /// </summary>
    private static float InOut(float t, int power) =>
        t < 0.5f ? Pow(2f, power - 1) * Pow(t, power) : 1f - Pow(-2f * t + 2f, power) / 2f;

    /// <summary>
    /// Needs a power of at least 1, for which it returns x itself.
    /// </summary>
    private static float Pow(float x, int power)
    {
        var r = x;
        for (var i = 1; i < power; i++) r *= x;
        return r;
    }

    /// <summary>
    /// Four arcs of one parabola. Each later branch shifts t to its arc's lowest point and lifts
    /// it, so neighbouring arcs meet at 1: the second bottoms out at 0.75 and, 0.5 / d1 to either
    /// side, adds 0.25.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n1 = 7.5625f;
        const float d1 = 2.75f;
        if (t < 1f / d1) return n1 * t * t;
        if (t < 2f / d1) { t -= 1.5f / d1; return n1 * t * t + 0.75f; }
        if (t < 2.5f / d1) { t -= 2.25f / d1; return n1 * t * t + 0.9375f; }
        t -= 2.625f / d1;
        return n1 * t * t + 0.984375f;
    }
}
