/*
 * Maps linear progress to eased progress with pure functions that share no state. Evaluate settles
 * both ends first, then picks a formula by ease; the longer back, elastic and bounce shapes sit in
 * private helpers that rely on this range check. Out eases mirror their In form as 1 - In(1 - t),
 * and InOut eases join two half-size curves at t = 0.5.
 */
namespace Dayfarer.Engine.Tweening;

/// <summary>The ease curves: progress in [0, 1] to eased progress (back and elastic leave [0, 1] on the way).</summary>
public static class EaseFunctions
{
    /// <summary>How far the back eases swing past their ends.</summary>
    public const float DefaultOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;
    /// <summary>
    /// One full sine swing per 3 units of 10t, which is 0.3 of the progress.
    /// </summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    /// <summary>
    /// One full swing per 4.5 units of 20t, which is 0.225 of the progress.
    /// </summary>
    private const float InOutElasticPeriod = 2f * MathF.PI / 4.5f;

    /// <summary>
    /// Eased progress of <paramref name="t"/>. The ends are exact for every ease (0 gives 0, 1 gives 1),
    /// so a finished tween lands on its end value and a yoyo lands back on its start.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        // Some formulas miss their ends: InExpo at 0 would give 2^-10, about 0.001, instead of 0.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // Only the three back eases read overshoot, and an undefined ease value falls through to
        // linear.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - ((1f - t) * (1f - t)),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (Square(-2f * t + 2f) / 2f),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (Cube(-2f * t + 2f) / 2f),
            Ease.InQuart => Square(t * t),
            Ease.OutQuart => 1f - Square(Square(1f - t)),
            Ease.InOutQuart => t < 0.5f ? 8f * Square(t * t) : 1f - (Square(Square(-2f * t + 2f)) / 2f),
            Ease.InQuint => Square(t * t) * t,
            Ease.OutQuint => 1f - (Square(Square(1f - t)) * (1f - t)),
            Ease.InOutQuint => t < 0.5f ? 16f * Square(t * t) * t : 1f - (Square(Square(-2f * t + 2f)) * (-2f * t + 2f) / 2f),
            Ease.InExpo => MathF.Pow(2f, (10f * t) - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2f, (20f * t) - 10f) / 2f : (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - (t * t)),
            Ease.OutCirc => MathF.Sqrt(1f - Square(t - 1f)),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - Square(2f * t))) / 2f
                : (MathF.Sqrt(1f - Square(-2f * t + 2f)) + 1f) / 2f,
            Ease.InBack => InBack(t, overshoot),
            Ease.OutBack => 1f - InBack(1f - t, overshoot),
            Ease.InOutBack => InOutBack(t, overshoot),
            Ease.InElastic => -MathF.Pow(2f, (10f * t) - 10f) * MathF.Sin(((t * 10f) - 10.75f) * ElasticPeriod),
            Ease.OutElastic => (MathF.Pow(2f, -10f * t) * MathF.Sin(((t * 10f) - 0.75f) * ElasticPeriod)) + 1f,
            Ease.InOutElastic => InOutElastic(t),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - (2f * t))) / 2f : (1f + OutBounce((2f * t) - 1f)) / 2f,
            _ => t,
        };
    }

    private static float Square(float v) => v * v;

    private static float Cube(float v) => v * v * v;

    /// <summary>
    /// Negative while t is below s / (s + 1), about 0.63 for the default overshoot; the lowest
    /// point is about -0.1, near t = 0.42.
    /// </summary>
    private static float InBack(float t, float s) => t * t * (((s + 1f) * t) - s);

    private static float InOutBack(float t, float s)
    {
        // Each half is drawn at half height, so the overshoot is enlarged to keep the swing near
        // 0.1: 1.70158 becomes about 2.595. Both branches give 0.5 at the middle.
        var s2 = s * 1.525f;
        return t < 0.5f
            ? Square(2f * t) * ((((s2 + 1f) * 2f * t) - s2)) / 2f
            : ((Square((2f * t) - 2f) * (((s2 + 1f) * ((t * 2f) - 2f)) + s2)) + 2f) / 2f;
    }

    /// <summary>
    /// At t = 0.5 the power is 1 and the sine is -1, so both branches give 0.5 and the curve has no
    /// jump.
    /// </summary>
    private static float InOutElastic(float t) => t < 0.5f
        ? -(MathF.Pow(2f, (20f * t) - 10f) * MathF.Sin(((20f * t) - 11.125f) * InOutElasticPeriod)) / 2f
        : (MathF.Pow(2f, (-20f * t) + 10f) * MathF.Sin(((20f * t) - 11.125f) * InOutElasticPeriod) / 2f) + 1f;

    /// <summary>
    /// Four parabolas with the same steepness, each meeting the next at height 1. The first ends at
    /// t = 1 / 2.75, where 7.5625 * t * t is 1.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n1 = 7.5625f;
        const float d1 = 2.75f;
        if (t < 1f / d1) return n1 * t * t;
        if (t < 2f / d1)
        {
            // Moves t to the middle of this arc, where the value dips to 0.75; at either edge t is
            // 0.5 / 2.75 away, which adds 0.25 and reaches 1 again.
            t -= 1.5f / d1;
            return (n1 * t * t) + 0.75f;
        }
        if (t < 2.5f / d1)
        {
            t -= 2.25f / d1;
            return (n1 * t * t) + 0.9375f;
        }
        // The last arc dips only to 0.984375 and climbs back to 1 at t = 1.
        t -= 2.625f / d1;
        return (n1 * t * t) + 0.984375f;
    }
}
