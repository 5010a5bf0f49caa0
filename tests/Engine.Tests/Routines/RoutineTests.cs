/*
 * Checks when routines resume and what stops them, using a headless host whose frames are stepped
 * by hand. The routine bodies are iterators that write the frame number or bump a counter between
 * yields, so the tests compare exact frames instead of measuring time. Each routine belongs to a
 * component, and disabling that component ends it.
 */
using System.Collections;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Routines;
using Dayfarer.Engine.Tests.Support;

namespace Dayfarer.Engine.Tests.Routines;

public class RoutineTests
{
    [Fact]
    public void Waits_resume_on_the_next_frame_at_end_of_frame_and_after_scaled_or_real_seconds()
    {
        var (host, _) = TestHosts.Create();
        using var _h = host.Boot();
        var owner = new GameObject("o").AddComponent<Recorder>();
        var marks = new List<string>();
        // At half speed 0.5 scaled seconds take 1 real second, or ten frames of 0.1 s: frame 1 to
        // 11. The unscaled wait then also takes ten frames, 11 to 21.
        host.Context.Time.TimeScale = 0.5f;
        owner.StartRoutine(Body(host, marks));
        // The body has already run up to its first yield inside StartRoutine, before any frame was
        // stepped.
        Assert.Equal(["begin@0"], marks);
        host.RunFor(3f, 0.1f);
        Assert.Equal(["begin@0", "next@1", "eof@1", "scaled@11", "real@21"], marks);
    }

    [Fact]
    public void A_routine_stops_with_its_component_and_a_failure_is_logged()
    {
        var (host, log) = TestHosts.Create();
        using var _h = host.Boot();
        var owner = new GameObject("o").AddComponent<Recorder>();
        var ticks = 0;
        var routine = owner.StartRoutine(Forever(() => ticks++));
        host.RunFrames(3);
        owner.Enabled = false;
        host.RunFrames(3);
        Assert.False(routine.IsRunning);
        // One tick comes from StartRoutine and three from the first three frames; the three frames
        // after disabling add none.
        Assert.Equal(4, ticks);

        new GameObject("p").AddComponent<Recorder>().StartRoutine(Failing());
        host.Step();
        Assert.Contains(log.Errors, e => e.Contains("routine broke", StringComparison.Ordinal));
    }

    private static IEnumerator Body(Dayfarer.Engine.Hosting.HeadlessHost host, List<string> marks)
    {
        marks.Add($"begin@{host.Context.Time.FrameCount}");
        yield return null;
        marks.Add($"next@{host.Context.Time.FrameCount}");
        yield return WaitForEndOfFrame.Instance;
        marks.Add($"eof@{host.Context.Time.FrameCount}");
        yield return new WaitForSeconds(0.5f);
        marks.Add($"scaled@{host.Context.Time.FrameCount}");
        yield return Nested(host, marks);
    }

    private static IEnumerator Nested(Dayfarer.Engine.Hosting.HeadlessHost host, List<string> marks)
    {
        yield return new WaitForSecondsRealtime(1f);
        marks.Add($"real@{host.Context.Time.FrameCount}");
    }

    private static IEnumerator Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    private static IEnumerator Failing()
    {
        // Yielding first moves the throw out of StartRoutine and into the next frame's step, where
        // it must be logged.
        yield return null;
        throw new InvalidOperationException("routine broke");
    }
}
