using Dayfarer.Engine.Objects;
using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Core.Timers;

/// <summary>
/// Runs one wall-clock timer for the system beside it: polls it every frame, keeps the countdown
/// texts and announces ticks (about once a second), state changes, initialisation and expiry.
/// </summary>
public sealed class TimerHolder : Component
{
    private TimeData _data = new();
    private TimeStateTypeEnum _state;
    private double _lastUpdateSeconds;
    private int _shownRemaining = -1;
    private int _shownElapsed = -1;

    /// <summary>Remaining seconds; raised at the first poll after a start and whenever they moved by a second.</summary>
    public ActionSignal<double> TimerTickEvent { get; } = new();

    public ActionSignal<TimeStateTypeEnum> StatChangeEvent { get; } = new();

    /// <summary>Carries the registry entry.</summary>
    public ActionSignal<TimeData> TimerInitializedEvent { get; } = new();

    /// <summary>Carries the holder's own data.</summary>
    public ActionSignal<TimeData> TimerExpiredEvent { get; } = new();

    /// <summary>The holder's timer id and configured duration.</summary>
    public TimeData Data
    {
        get => _data;
        set => _data = value ?? throw new ArgumentNullException(nameof(value));
    }

    public TimeStateTypeEnum State => _state;

    public string RemainingTimeIndicator { get; private set; } = "";

    public string ElapsedTimeIndicator { get; private set; } = "";

    /// <summary>Registers the timer, keeping a stored start, and takes up its state.</summary>
    public void InitializeTimer() => Manager.InitializeTimer(_data, OnInitialized);

    public void InitializeTimer(TimeData data)
    {
        Data = data;
        InitializeTimer();
    }

    /// <summary>Starts anew now for <paramref name="seconds"/>; the holder's data keeps its configured duration.</summary>
    public void StartTimer(float seconds)
    {
        Manager.RestartTimer(_data.TimerId, seconds);
        ChangeState(TimeStateTypeEnum.STARTED);
    }

    public void StartTimer(TimeData timeData)
    {
        Data = timeData;
        Manager.RestartTimer(timeData.TimerId, (float)timeData.TimeToPass.TotalSeconds());
        ChangeState(TimeStateTypeEnum.STARTED);
    }

    /// <summary>Starts anew now with the holder's own data.</summary>
    public void RestartTimer()
    {
        var manager = Manager;
        manager.DeleteTimer(_data.TimerId);
        manager.InitializeTimer(_data);
        ChangeState(TimeStateTypeEnum.STARTED);
    }

    /// <summary>Forgets the timer and stops polling.</summary>
    public void StopTimer()
    {
        Manager.DeleteTimer(_data.TimerId);
        ChangeState(TimeStateTypeEnum.BLANK);
    }

    public string GetRemainingTimeStr() => RemainingTimeIndicator;

    public TimeSpan GetRemainingTime() => Manager.GetRemainingTimeSpan(_data.TimerId);

    public TimeSpan GetElapsedTime() => Manager.GetElapsedTime(_data.TimerId);

    protected override void Update() => Poll();

    /// <summary>One frame's check of the timer.</summary>
    internal void Poll()
    {
        if (_state is TimeStateTypeEnum.BLANK or TimeStateTypeEnum.EXPIRED) return;
        var manager = Manager;
        var id = _data.TimerId;
        var remaining = manager.GetRemainingTimeSpan(id).TotalSeconds;
        var elapsed = manager.GetElapsedTime(id).TotalSeconds;
        // The texts only change with the whole seconds, so they are rebuilt only then.
        if (WholeSeconds(remaining) != _shownRemaining || RemainingTimeIndicator.Length == 0)
        {
            _shownRemaining = WholeSeconds(remaining);
            RemainingTimeIndicator = GenericMethods.ToTimeFormat((float)remaining, false);
        }
        if (WholeSeconds(elapsed) != _shownElapsed || ElapsedTimeIndicator.Length == 0)
        {
            _shownElapsed = WholeSeconds(elapsed);
            ElapsedTimeIndicator = GenericMethods.ToTimeFormat((float)elapsed, false);
        }
        if (MathF.Abs((float)_lastUpdateSeconds - (float)remaining) >= 1f)
        {
            _lastUpdateSeconds = remaining;
            TimerTickEvent.Raise(remaining);
        }
        // A tick listener may have restarted or stopped the timer.
        if (_state is TimeStateTypeEnum.BLANK or TimeStateTypeEnum.EXPIRED || !manager.IsRegistered(id)) return;
        if (!manager.TimeExpired(id)) return;
        ChangeState(TimeStateTypeEnum.EXPIRED);
        TimerExpiredEvent.Raise(_data);
    }

    private void OnInitialized(TimeData entry)
    {
        ChangeState(TimeStateTypeEnum.INITIALIZED);
        ChangeState(Manager.TimeExpired(entry.TimerId) ? TimeStateTypeEnum.EXPIRED : TimeStateTypeEnum.STARTED);
        TimerInitializedEvent.Raise(entry);
    }

    private void ChangeState(TimeStateTypeEnum state)
    {
        _state = state;
        StatChangeEvent.Raise(state);
    }

    private static int WholeSeconds(double seconds) => (int)Math.Clamp(Math.Floor((float)seconds), int.MinValue, int.MaxValue);

    private static TimerManager Manager =>
        TimerManager.Singleton ?? throw new InvalidOperationException("No active TimerManager in the loaded scenes.");
}
