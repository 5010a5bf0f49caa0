using Dayfarer.Game.Core.Singletons;

namespace Dayfarer.Game.Core.Timers;

/// <summary>
/// The wall-clock timers known in this run. Starts live in the preference store, so a timer continues
/// from its first start across restarts of the game. All arithmetic is on UTC moments.
/// </summary>
public sealed class TimerManager : MonoSingleton<TimerManager>
{
    private readonly List<TimeData> _timers = [];

    public IReadOnlyList<TimeData> Timers => _timers;

    /// <summary>
    /// Registers the timer (one entry per id) with <paramref name="data"/>'s duration and its stored
    /// start, storing now when there is none; then calls <paramref name="onComplete"/> with the entry.
    /// </summary>
    public void InitializeTimer(TimeData data, Action<TimeData>? onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(data);
        var entry = Find(data.TimerId);
        if (entry is null)
        {
            entry = new TimeData { TimerId = data.TimerId };
            _timers.Add(entry);
        }
        entry.TimeToPass = data.TimeToPass;
        entry.SavedTimeUtc = TimeMethods.LoadTimeUtc(data.TimerId);
        entry.SavedTime = TimeMethods.ToLocal(entry.SavedTimeUtc);
        onComplete?.Invoke(entry);
    }

    /// <summary>Starts the timer anew now, for <paramref name="seconds"/>.</summary>
    public void RestartTimer(string id, float seconds)
    {
        DeleteTimer(id);
        InitializeTimer(new TimeData { TimerId = id, TimeToPass = new CustomTimeSpan(seconds) });
    }

    public void RestartTimer(TimeData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        DeleteTimer(data.TimerId);
        InitializeTimer(data);
    }

    /// <summary>Forgets the timer: its stored start (durably) and its entry.</summary>
    public void DeleteTimer(string id)
    {
        TimeMethods.ResetTime(id);
        var entry = Find(id);
        if (entry is not null) _timers.Remove(entry);
    }

    public DateTime GetSavedTime(string id) => Entry(id).SavedTime;

    /// <summary>Time since the start; never negative, even when the clock was set back before it.</summary>
    public TimeSpan GetElapsedTime(string id)
    {
        var elapsed = Context.Clock.UtcNow - Entry(id).SavedTimeUtc;
        return elapsed < TimeSpan.Zero ? TimeSpan.Zero : elapsed;
    }

    /// <summary>What is left of the duration; zero once expired, never negative.</summary>
    public TimeSpan GetRemainingTimeSpan(string id)
    {
        if (TimeExpired(id)) return TimeSpan.Zero;
        var remaining = GetTimeToPass(id) - GetElapsedTime(id);
        return remaining < TimeSpan.Zero ? TimeSpan.Zero : remaining;
    }

    /// <summary>
    /// Expired once a whole duration has passed in whole seconds; a zero duration once one whole
    /// second has passed.
    /// </summary>
    public bool TimeExpired(string id)
    {
        var elapsed = WholeSeconds(GetElapsedTime(id));
        var duration = WholeSeconds(GetTimeToPass(id));
        if (duration != 0) elapsed /= duration;
        return elapsed > 0;
    }

    public bool IsRegistered(string id) => Find(id) is not null;

    private TimeSpan GetTimeToPass(string id) => Entry(id).TimeToPass.GetTimeSpan();

    private TimeData? Find(string id)
    {
        foreach (var t in _timers)
        {
            if (string.Equals(t.TimerId, id, StringComparison.Ordinal)) return t;
        }
        return null;
    }

    private TimeData Entry(string id) => Find(id) ?? throw new InvalidOperationException($"Timer '{id}' is not registered.");

    private static int WholeSeconds(TimeSpan span) => (int)Math.Clamp(Math.Truncate(span.TotalSeconds), int.MinValue, int.MaxValue);
}
