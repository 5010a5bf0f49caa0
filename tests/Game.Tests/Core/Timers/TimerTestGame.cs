/*
 * Runs one game session around a single timer so that tests can drive it by hand. The constructor
 * builds the game, puts the manager and the holder on one object and records what the holder
 * raises in Events and Ticks. Tests then start the timer, move the clock with Pass and read the
 * results. A second instance given the same clock and preferences picks up what the first one
 * stored.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Timing;
using Dayfarer.Game.Core.Timers;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Core.Timers;

/// <summary>One session of the game with a timer manager and one holder; sessions may share preferences to model a relaunch.</summary>
internal sealed class TimerTestGame : IDisposable
{
    private readonly TestGame _game;

    public TimerTestGame(ManualClock clock, IPreferences? preferences = null, string id = "ENERGY", TimeSpan? duration = null)
    {
        Clock = clock;
        _game = new TestGame(preferences, clock);
        var obj = new GameObject(_game.Context, "Timers");
        Manager = obj.AddComponent<TimerManager>();
        Holder = obj.AddComponent<TimerHolder>();
        Holder.Data = new TimeData { TimerId = id, TimeToPass = new CustomTimeSpan(duration ?? TimeSpan.FromMinutes(10)) };
        Holder.StatChangeEvent.RegisterListener(s => Events.Add($"state {s}"), 0);
        Holder.TimerInitializedEvent.RegisterListener(d => Events.Add($"initialized {d.TimerId}"), 0);
        // Logs the duration in the holder's data, which can differ from the one the timer ran on.
        Holder.TimerExpiredEvent.RegisterListener(d => Events.Add($"expired {d.TimeToPass.GetTimeSpan()}"), 0);
        Holder.TimerTickEvent.RegisterListener(s => Ticks.Add(s), 0);
        _game.Host.Step();
    }

    public ManualClock Clock { get; }
    public TimerManager Manager { get; }
    public TimerHolder Holder { get; }
    public IPreferences Preferences => _game.Preferences;
    public Dayfarer.Engine.Logging.MemoryLogSink Log => _game.Log;
    public List<string> Events { get; } = [];
    public List<double> Ticks { get; } = [];

    public string Id => Holder.Data.TimerId;

    /// <summary>Moves the wall clock on and lets one frame poll the timer.</summary>
    public void Pass(TimeSpan by)
    {
        // The clock moves first so that the frame polls the new time. However long the span, it
        // gets one poll; a negative span sets the clock back.
        Clock.Advance(by);
        _game.Host.Step();
    }

    public void Dispose() => _game.Dispose();

    public static ManualClock ClockAt(DateTime utc, string zone) => new(utc, TestZones.ByName(zone));
}
