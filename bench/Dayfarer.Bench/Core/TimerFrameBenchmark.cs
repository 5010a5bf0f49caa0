/*
 * Times one host frame while three timers run on a clock that moves only when told to. Setup adds
 * the timer manager, then one holder per timer, and each measured frame advances the clock and
 * steps the host.
 */
using BenchmarkDotNet.Attributes;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Randomness;
using Dayfarer.Engine.Timing;
using Dayfarer.Game.Core.Timers;

namespace Dayfarer.Bench.Core;

/// <summary>One frame with three running wall-clock timers (energy, a factory, the side gig), the clock moving 1/60 s.</summary>
[MemoryDiagnoser]
public class TimerFrameBenchmark
{
    private HeadlessHost _host = null!;
    private ManualClock _clock = null!;

    [GlobalSetup]
    public void Setup()
    {
        _clock = new ManualClock(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        _host = new HeadlessHost(new EngineOptions
        {
            Log = new MemoryLogSink(),
            Random = new SeededRandom(1),
            Preferences = new MemoryPreferences(),
            Clock = _clock,
        });
        var obj = new GameObject(_host.Context, "Timers");
        obj.AddComponent<TimerManager>();
        foreach (var id in new[] { "ENERGY", "factory_1", "SIGE_GIG_GLEY_TIMER" })
        {
            var holder = new GameObject(_host.Context, id).AddComponent<TimerHolder>();
            // The data, with its id, is set before InitializeTimer starts the holder.
            holder.Data = new TimeData { TimerId = id, TimeToPass = new CustomTimeSpan(1_000_000f) };
            holder.InitializeTimer();
        }
        // One frame runs here so that first-frame work stays out of the measurement.
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame()
    {
        // 166,667 ticks of 100 ns are about 16.67 ms, one frame at 60 per second. The clock moves
        // first, so the step already sees the new time.
        _clock.Advance(TimeSpan.FromTicks(166_667));
        _host.Step();
    }
}
