using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Core.Timers;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Journey.Energy;

/// <summary>
/// Refills energy over wall-clock time with one persisted timer: every whole period adds
/// <see cref="EnergyPerTime"/> up to the cap, also for the time the game was closed. The timer runs
/// only while energy is below the cap. A period that was part-way when the game closed keeps its
/// start, so relaunching never throws the part-way time away.
/// </summary>
public sealed class EnergyManager : MonoSingleton<EnergyManager>
{
    public const string DefaultTimerId = "ENERGY_TIMER";

    private TimerHolder? _timerHolder;
    private BackpackManager? _store;
    private bool _resuming;

    /// <summary>The regeneration timer; the holder on the manager's own object when none is set.</summary>
    public TimerHolder Timer
    {
        get => _timerHolder ??= GetComponent<TimerHolder>() ?? throw new InvalidOperationException("EnergyManager needs a TimerHolder.");
        set => _timerHolder = value;
    }

    /// <summary>Energy added per whole period (≥ 0).</summary>
    public int EnergyPerTime { get; set; } = 1;

    /// <summary>Seconds of one regeneration period (&gt; 0).</summary>
    public float PeriodSeconds { get; set; } = 300f;

    public string TimerId { get; set; } = DefaultTimerId;

    public float Energy() => Store.GetBackpackItemValue(BackpackItemIdEnum.ENERGY);

    public float MaxEnergy() => Store.GetBackpackItemValue(BackpackItemIdEnum.MAX_ENERGY);

    public bool EnergyIsFull() => MaxEnergy() <= Energy();

    /// <summary>Adds up to the cap; a negative amount counts as none, and energy above the cap stays.</summary>
    public void AddEnergy(float energyToAdd)
    {
        var energy = Energy();
        var cap = MaxEnergy();
        if (energy >= cap) return;
        Store.SetValue(BackpackItemIdEnum.ENERGY, MathF.Min(cap, energy + MathF.Max(0f, energyToAdd)));
    }

    /// <summary>Takes energy away only when it stays above zero.</summary>
    public void RemoveEnergy(float energyToRemove)
    {
        var energy = Energy();
        var left = energy - energyToRemove;
        if (energy > 0 && left > 0) Store.SetValue(BackpackItemIdEnum.ENERGY, left);
    }

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    protected override void Start()
    {
        // Placed in a scene with the currency store, the store cannot be found until the scene has
        // loaded, so the energy listeners are taken again here (registering twice keeps one).
        SetActions(true);
        Timer.Data = new TimeData { TimerId = TimerId, TimeToPass = new CustomTimeSpan(PeriodSeconds) };
        Timer.InitializeTimer();
    }

    private BackpackManager Store => _store ??= BackpackManager.Singleton ?? throw new InvalidOperationException("EnergyManager needs the currency store.");

    private void SetActions(bool enable)
    {
        var timer = Timer;
        if (enable)
        {
            timer.TimerInitializedEvent.RegisterListener(OnTimerInitialized, SignalOrders.Default);
            timer.TimerExpiredEvent.RegisterListener(OnTimerExpired, SignalOrders.Default);
        }
        else
        {
            timer.TimerInitializedEvent.UnregisterListener(OnTimerInitialized);
            timer.TimerExpiredEvent.UnregisterListener(OnTimerExpired);
        }
        var store = BackpackManager.Singleton;
        if (store is null) return;
        foreach (var id in new[] { BackpackItemIdEnum.ENERGY, BackpackItemIdEnum.MAX_ENERGY })
        {
            var changed = store.GetValueOnChangeCallback(id);
            if (enable) changed.RegisterListener(OnEnergyChanged, SignalOrders.Default);
            else changed.UnregisterListener(OnEnergyChanged);
        }
    }

    private void OnTimerInitialized(TimeData entry)
    {
        // Moving the start back below initialises the timer again; that second round is ours.
        if (_resuming) return;
        var period = PeriodSeconds;
        var elapsed = Timer.GetElapsedTime().TotalSeconds;
        var periods = Math.Floor(elapsed / period);
        if (periods >= 1) AddEnergy((float)(periods * EnergyPerTime));
        if (Energy() >= MaxEnergy())
        {
            // Full: no period is running, so a later spend starts a fresh one instead of crediting early.
            Timer.StopTimer();
            return;
        }
        // Keep the period that ran while the game was closed: its start moves back by the part already
        // served, and the full period stays stored, so the next launch still counts from that start.
        TimeMethods.MakeButtonAvailable(TimerId, TimeSpan.FromSeconds(elapsed % period));
        _resuming = true;
        try
        {
            Timer.InitializeTimer();
        }
        finally
        {
            _resuming = false;
        }
    }

    private void OnTimerExpired(TimeData data)
    {
        AddEnergy(EnergyPerTime);
        Context.Log.Info("timer expired");
        if (Energy() < MaxEnergy()) Timer.RestartTimer();
    }

    private void OnEnergyChanged(float value)
    {
        var belowCap = Energy() < MaxEnergy();
        if (!belowCap && Timer.State == TimeStateTypeEnum.STARTED) Timer.StopTimer();
        else if (belowCap && Timer.State != TimeStateTypeEnum.STARTED) Timer.RestartTimer();
    }
}
