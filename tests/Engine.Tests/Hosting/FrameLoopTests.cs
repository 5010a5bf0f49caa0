/*
 * Checks engine time, delayed calls, focus events and the bounds of seeded random numbers. The
 * host tests boot a host and step it by hand, 60 frames making one second of unscaled time, so
 * their results depend on frame counts and not on the speed of the machine. The random test needs
 * no host.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Randomness;
using Dayfarer.Engine.Tests.Support;
using Dayfarer.Engine.Tweening;

namespace Dayfarer.Engine.Tests.Hosting;

public class FrameLoopTests
{
    [Fact]
    public void Scaled_time_follows_the_engine_scale_and_real_time_does_not()
    {
        var (host, _) = TestHosts.Create();
        using var _h = host.Boot();
        host.Context.Time.TimeScale = 0.5f;
        host.RunFrames(60);
        Assert.Equal(60, host.Context.Time.FrameCount);
        Assert.Equal(1.0, host.Context.Time.UnscaledTime, 4);
        Assert.Equal(0.5, host.Context.Time.Time, 4);
    }

    [Fact]
    public void Delayed_calls_count_from_the_next_frame_on_their_own_clock()
    {
        var (host, _) = TestHosts.Create();
        using var _h = host.Boot();
        host.Context.Time.TimeScale = 0;
        var fired = new List<string>();
        // With the scale at 0 the scaled clock stands still, so only the real-time call can come
        // due: 0.5 s at 60 frames a second is frame 30.
        host.Context.Tweens.DelayedCall(0.5f, () => fired.Add($"real@{host.Context.Time.FrameCount}"), ignoreTimeScale: true);
        host.Context.Tweens.DelayedCall(0.5f, () => fired.Add("scaled"), ignoreTimeScale: false);
        // Killed before any frame has run, so its callback must not be reached although 0.1 s
        // passes.
        host.Context.Tweens.DelayedCall(0.1f, () => throw new InvalidOperationException("ignored"), ignoreTimeScale: true).Kill();
        host.RunFrames(60);
        Assert.Equal(["real@30"], fired);
    }

    [Fact]
    public void Focus_changes_reach_every_enabled_component()
    {
        var (host, _) = TestHosts.Create();
        using var _h = host.Boot();
        var probe = new GameObject("o").AddComponent<FocusProbe>();
        host.Context.Application.SetFocus(false);
        // Repeating the current state raises no second event, hence two entries for three calls.
        host.Context.Application.SetFocus(false);
        host.Context.Application.SetFocus(true);
        Assert.Equal([false, true], probe.Seen);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(0, 3)]
    public void Random_ranges_keep_their_bounds(int min, int max)
    {
        var random = new SeededRandom(3);
        for (var i = 0; i < 1000; i++)
        {
            var n = random.Range(min, max);
            // The upper bound is exclusive, so 0 to 3 gives 0, 1 or 2; an empty range such as 5 to
            // 5 gives the lower bound.
            if (max <= min) Assert.Equal(min, n);
            else Assert.InRange(n, min, max - 1);
            // 0.99999994 is the largest float below 1, so this line asserts that 1 itself is not
            // returned.
            Assert.InRange(random.NextFloat(), 0f, 0.99999994f);
            Assert.InRange(random.Range(1f, 2f), 1f, 2f);
        }
    }

    private sealed class FocusProbe : Component
    {
        public List<bool> Seen { get; } = [];

        protected internal override void OnApplicationFocus(bool focused) => Seen.Add(focused);
    }
}
