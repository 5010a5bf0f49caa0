/*
 * Tests when a delayed call fires: on real or scaled time, on the exact frame, not at all after a
 * kill, and when requested from another thread. Each test has its own TweenBench, whose Advance
 * moves the host's time.
 */
using Dayfarer.Engine.Tasks;
using Dayfarer.Engine.Tweening;

namespace Dayfarer.Engine.Tests.Tweening;

public class DelayedCallTests
{
    [Fact]
    public void A_real_time_delayed_call_fires_at_time_scale_zero_while_a_scaled_one_does_not()
    {
        using var bench = new TweenBench();
        bench.Host.Context.Time.TimeScale = 0f;
        var real = 0;
        var scaled = 0;
        bench.Tweens.DelayedCall(0.5f, () => real++, ignoreTimeScale: true);
        bench.Tweens.DelayedCall(0.5f, () => scaled++, ignoreTimeScale: false);
        bench.Advance(0.25f);
        Assert.Equal((0, 0), (real, scaled));
        bench.Advance(0.25f);
        Assert.Equal((1, 0), (real, scaled));
        bench.Advance(5f);
        Assert.Equal((1, 0), (real, scaled));
        bench.Host.Context.Time.TimeScale = 1f;
        // The scaled call gained nothing during the 5.5 s at scale 0, so it still needs its full
        // 0.5 s.
        bench.Advance(0.5f);
        Assert.Equal((1, 1), (real, scaled));
    }

    [Fact]
    public void A_delayed_call_counts_whole_frames_of_sixtieths_to_its_time()
    {
        using var bench = new TweenBench();
        var at = -1.0;
        bench.Tweens.DelayedCall(0.5f, () => at = bench.Host.Context.Time.UnscaledTime);
        bench.Host.RunFor(1f);
        // Half a second is 30 frames of 1/60 s; firing a frame early or late would be off by about
        // 0.017 and fail at three decimals.
        Assert.Equal(0.5, at, 3);
    }

    [Fact]
    public void Killing_a_delayed_call_cancels_it()
    {
        using var bench = new TweenBench();
        var calls = 0;
        var call = bench.Tweens.DelayedCall(0.25f, () => calls++);
        call.Kill();
        bench.Advance(1f);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_delayed_call_follows_the_engine_time_scale_when_asked()
    {
        using var bench = new TweenBench();
        bench.Host.Context.Time.TimeScale = 0.5f;
        var calls = 0;
        bench.Tweens.DelayedCall(0.5f, () => calls++, ignoreTimeScale: false);
        // At half speed 0.75 s counts as 0.375, below the delay; the next 0.25 s brings it to
        // exactly 0.5.
        bench.Advance(0.75f);
        Assert.Equal(0, calls);
        bench.Advance(0.25f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_wait_asked_for_off_the_loop_thread_is_scheduled_on_the_loop()
    {
        using var bench = new TweenBench();
        bench.Host.Step();
        Task? wait = null;
        var worker = new Thread(() => wait = GameTasks.Delay(bench.Host.Context, 0.25f));
        worker.Start();
        // Joining before the check means that the request was made in full, yet no tween exists
        // until the loop runs.
        worker.Join();
        Assert.Equal(0, bench.Tweens.ActiveCount);
        bench.Advance(0.5f);
        Assert.True(wait!.IsCompleted);
    }
}
