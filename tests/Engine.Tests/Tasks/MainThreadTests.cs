/*
 * Tests that awaiting game code stays on the thread that steps the host, that Forget reports a
 * lost failure, and that WhenAll keeps all failures. The first two start a local async method, let
 * it go with Forget, and then run frames so that its continuation can resume.
 */
using Dayfarer.Engine.Tasks;
using Dayfarer.Engine.Tests.Support;

namespace Dayfarer.Engine.Tests.Tasks;

public class MainThreadTests
{
    [Fact]
    public void Awaits_resume_on_the_loop_thread_and_real_delays_ignore_the_time_scale()
    {
        var (host, _) = TestHosts.Create();
        using var _h = host.Boot();
        // At scale 0 scaled time stands still, so the delay can end only by counting unscaled
        // time.
        host.Context.Time.TimeScale = 0;
        var loopThread = Environment.CurrentManagedThreadId;
        var marks = new List<(int Thread, double At)>();
        host.Step();
        // Run executes synchronously up to its first await, so the first mark is taken before any
        // further frame.
        Run().Forget();
        host.RunFor(2f, 0.1f);
        Assert.Equal(2, marks.Count);
        Assert.All(marks, m => Assert.Equal(loopThread, m.Thread));
        Assert.Equal(0.5, marks[1].At - marks[0].At, 1);

        async Task Run()
        {
            marks.Add((Environment.CurrentManagedThreadId, host.Context.Time.UnscaledTime));
            await GameTasks.Delay(host.Context, 0.5f);
            marks.Add((Environment.CurrentManagedThreadId, host.Context.Time.UnscaledTime));
        }
    }

    [Fact]
    public void Forget_logs_a_failure_at_error_level()
    {
        var (host, log) = TestHosts.Create();
        using var _h = host.Boot();
        Fail().Forget(log);
        host.RunFrames(3);
        Assert.Contains(log.Errors, e => e.Contains("lost start-up", StringComparison.Ordinal));

        async Task Fail()
        {
            // Waiting a frame makes the failure arrive after Forget has returned.
            await GameTasks.NextFrame(host.Context);
            throw new InvalidOperationException("lost start-up");
        }
    }

    [Fact]
    public async Task WhenAll_reports_every_failure()
    {
        var all = GameTasks.WhenAll([Task.FromException(new InvalidOperationException("a")), Task.CompletedTask, Task.FromException(new TimeoutException("b"))]);
        // Awaiting a plain Task.WhenAll would rethrow only the first exception; here the aggregate
        // itself must surface.
        var error = await Assert.ThrowsAsync<AggregateException>(() => all);
        Assert.Equal(["a", "b"], error.InnerExceptions.Select(e => e.Message));
    }
}
