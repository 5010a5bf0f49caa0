/*
 * Checks that a FaultPlan can make backend calls fail or wait on demand. Each test makes a
 * LoopScope first, so awaited work comes back to a loop pumped by hand and a call moves on only
 * when the test turns it.
 */
using Dayfarer.Backend.Faults;
using Dayfarer.Backend.Tests.Support;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Timing;

namespace Dayfarer.Backend.Tests.Faults;

public sealed class FaultPlanTests
{
    [Fact]
    public void The_next_calls_fail_as_planned_then_the_real_back_end_answers()
    {
        using var loop = new LoopScope();
        using var backend = LocalBackend.InMemory(new MemoryLogSink(), new ManualClock(DateTime.UnixEpoch));
        var plan = new FaultPlan();
        var functions = new FaultyFunctions(backend.Functions, plan);
        plan.FailNext(2, new TimeoutException("planned"));

        Assert.Throws<TimeoutException>(() => loop.Run(functions.CallAsync("getTime")));
        Assert.Throws<TimeoutException>(() => loop.Run(functions.CallAsync("getTime")));
        Assert.NotNull(loop.Run(functions.CallAsync("getTime")));
        // Planned failures count as calls too: two that threw plus one that was answered make
        // three.
        Assert.Equal(3, plan.Calls);
    }

    [Fact]
    public void Latency_holds_a_call_for_the_planned_loop_turns()
    {
        using var loop = new LoopScope();
        var plan = new FaultPlan { LatencyTurns = 5 };
        var app = new FaultyBackendApp(plan);

        var check = app.CheckDependenciesAsync();
        // Four turns are one short of the planned five, so the call must still be waiting.
        for (var turn = 0; turn < 4; turn++) loop.Loop.Pump();
        Assert.False(check.IsCompleted);

        loop.Run(check);
        Assert.True(check.IsCompletedSuccessfully);
    }
}
