/*
 * Tests the easing functions by their end points, midpoints, overshoot and symmetry, then checks
 * how a value tween picks its ease. The first tests call EaseFunctions.Evaluate directly with t
 * from 0 to 1, while the last one runs real tweens on a TweenBench.
 */
using Dayfarer.Engine.Tweening;

namespace Dayfarer.Engine.Tests.Tweening;

public class EaseTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.70710677f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.InOutElastic, 0.5f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    [InlineData(Ease.InOutExpo, 0.5f)]
    [InlineData(Ease.InOutCirc, 0.5f)]
    [InlineData(Ease.InOutBounce, 0.5f)]
    public void Each_ease_starts_at_0_ends_at_1_and_has_its_known_midpoint(Ease ease, float midpoint)
    {
        // The ends are compared exactly, since an eased tween has to start and finish on its
        // precise values; only the midpoint gets a tolerance.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(midpoint, EaseFunctions.Evaluate(ease, 0.5f), 5);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
    }

    [Fact]
    public void Out_back_overshoots_before_settling_and_in_back_dips_below_zero()
    {
        // Samples t from 0.01 to 0.99, leaving out the ends, where the value is pinned to 0 or 1.
        var peak = Enumerable.Range(1, 99).Max(i => EaseFunctions.Evaluate(Ease.OutBack, i / 100f));
        var dip = Enumerable.Range(1, 99).Min(i => EaseFunctions.Evaluate(Ease.InBack, i / 100f));
        Assert.InRange(peak, 1.09f, 1.11f);
        Assert.InRange(dip, -0.11f, -0.09f);
        // The optional overshoot sets how far the curve goes past its end, so 3 must lie above the
        // default already at the midpoint.
        Assert.True(EaseFunctions.Evaluate(Ease.OutBack, 0.5f, overshoot: 3f) > EaseFunctions.Evaluate(Ease.OutBack, 0.5f));
    }

    [Theory]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InOutBack)]
    public void In_out_eases_are_symmetric_about_the_midpoint(Ease ease)
    {
        foreach (var t in new[] { 0.1f, 0.2f, 0.3f, 0.4f })
        {
            // Symmetry means e(t) = 1 - e(1 - t). For InOutQuad at 0.1 that is 2 × 0.1² = 0.02
            // against 1 - 0.98.
            Assert.Equal(1f - EaseFunctions.Evaluate(ease, 1f - t), EaseFunctions.Evaluate(ease, t), 5);
        }
    }

    [Fact]
    public void Value_tweens_default_to_out_quad_and_a_custom_curve_replaces_the_ease()
    {
        using var bench = new TweenBench();
        var eased = new Box();
        var custom = new Box();
        Assert.Equal(Ease.OutQuad, bench.Tweens.DefaultEase);
        bench.Tweens.To(eased, static b => b.Value, static (b, v) => b.Value = v, 100f, 1f);
        bench.Tweens.To(custom, static b => b.Value, static (b, v) => b.Value = v, 100f, 1f).SetEase(static t => t * t * t);
        bench.Advance(0.5f);
        // Out-quad at 0.5 is 1 - 0.5² = 0.75, so 75 of 100; the custom cube gives 0.5³ = 0.125, so
        // 12.5.
        Assert.Equal(75f, eased.Value, 4);
        Assert.Equal(12.5f, custom.Value, 4);
    }
}
