using System.Globalization;
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Persistence;
using Dayfarer.Game.Core.Timers;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Systems.Lab;

/// <summary>
/// A lab factory: WAIT_FOR_START → (start) PROGRESS → (timer expiry) CLAIMABLE → (claim) WAIT_FOR_START.
/// The round runs on the persisted timer named by the data key, so it goes on while the game is closed.
/// Every change saves "factory_" + data key; a claim and its new state are written together.
/// </summary>
public sealed class Factory : Component
{
    public const string StateKeyPrefix = GameDataStructs.FACTORY_DATA_PREFIX;

    private FactoryItemConfig? _config;
    private TimerHolder? _timerHolder;
    private string _dataKey = "";
    private FactoryItemData _data = new();
    private bool _loading;

    public ActionSignal<FactoryStateTypeEnum> StateChangedEvent { get; } = new();

    public ActionSignal<Empty> DataLoadedEvent { get; } = new();

    public FactoryItemConfig Config
    {
        get => _config ?? throw new InvalidOperationException($"Factory '{GameObject.Name}' has no configuration.");
        set
        {
            _config = value ?? throw new ArgumentNullException(nameof(value));
            _dataKey = BuildDataKey(value, null);
        }
    }

    public TimerHolder TimerHolder => _timerHolder ?? throw new InvalidOperationException("The factory is not attached yet.");

    public FactoryStateTypeEnum State => _data.State;

    public BackpackItemIdEnum ItemType => Config.Item.Type;

    /// <summary>Name + "_" + currency + "_" + duration, e.g. Farm_FOOD_3600; also the timer id.</summary>
    public string DataKey => _dataKey;

    public string StateKey => StateKeyPrefix + _dataKey;

    /// <summary>
    /// The configured name (the object's name when none is configured), the currency's name and the
    /// duration in invariant text, so a decimal-comma device saves under the same key.
    /// </summary>
    public static string BuildDataKey(FactoryItemConfig config, string? objectName)
    {
        ArgumentNullException.ThrowIfNull(config);
        var name = string.IsNullOrEmpty(config.Name) ? objectName ?? "" : config.Name;
        return name + "_" + config.Item.Type + "_" + config.Item.Duration.ToString(CultureInfo.InvariantCulture);
    }

    public void StartFactory()
    {
        if (State != FactoryStateTypeEnum.WAIT_FOR_START) return;
        using var scope = Context.Preferences.BeginScope();
        ChangeState(FactoryStateTypeEnum.PROGRESS);
        TimerHolder.StartTimer(TimerData());
    }

    /// <summary>Pays a claimable round and waits for (or starts) the next; ignored in any other state.</summary>
    public void ClaimItem()
    {
        if (State != FactoryStateTypeEnum.CLAIMABLE) return;
        using var scope = Context.Preferences.BeginScope();
        Claim();
        ChangeState(FactoryStateTypeEnum.WAIT_FOR_START);
        if (!Config.Item.StartRequired) StartFactory();
    }

    /// <summary>
    /// Adds one claim to the produced currency. With a cap the amount stops at the cap currency's
    /// amount, but a claim never takes away what the player already holds above it.
    /// </summary>
    public void Claim()
    {
        var item = Config.Item;
        var store = Store;
        var current = store.GetBackpackItemValue(item.Type);
        var amount = current + Math.Max(0, item.CountPerClaim);
        if (item.CheckMaxValue)
        {
            var cap = store.GetBackpackItemValue(item.MaxValueType);
            if (amount > cap) amount = Math.Max(current, cap);
        }
        store.SetValue(item.Type, amount);
    }

    public void ChangeState(FactoryStateTypeEnum state)
    {
        // Loading settles the saved state again; a state that is already so is not announced twice.
        if (_loading && state == _data.State) return;
        _data.State = state;
        StateChangedEvent.Raise(state);
        SaveData();
    }

    public void SaveData() => SavedData.Save(Context.Preferences, StateKey, _data);

    public void Initialize() => LoadData();

    /// <summary>Reads the saved state, resumes a running round's timer and settles what the time away changed.</summary>
    public void LoadData()
    {
        _loading = true;
        try
        {
            if (SavedData.TryLoad(Context.Preferences, StateKey, Context.Log, out FactoryItemData? saved))
            {
                _data = saved!;
                if (_data.State is FactoryStateTypeEnum.PROGRESS or FactoryStateTypeEnum.CLAIMABLE) TimerHolder.InitializeTimer(TimerData());
            }
            else
            {
                _data = new FactoryItemData { State = FactoryStateTypeEnum.WAIT_FOR_START };
                SaveData();
            }
            InitializeFactory();
            Settle();
        }
        finally
        {
            _loading = false;
        }
        DataLoadedEvent.Raise(default);
    }

    /// <summary>A round whose timer has run out (or is gone) is claimable.</summary>
    public void InitializeFactory()
    {
        var timerState = TimerHolder.State;
        Context.Log.Info(string.Format(CultureInfo.InvariantCulture, "Factory State: {0} Timer State: {1}", State, timerState));
        if (State == FactoryStateTypeEnum.PROGRESS && timerState is TimeStateTypeEnum.EXPIRED or TimeStateTypeEnum.BLANK)
        {
            ChangeState(FactoryStateTypeEnum.CLAIMABLE);
        }
    }

    protected override void Awake()
    {
        _timerHolder = GameObject.GetComponent<TimerHolder>() ?? GameObject.AddComponent<TimerHolder>();
        if (_config is not null) _dataKey = BuildDataKey(_config, GameObject.Name);
    }

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    protected override void Start() => LoadData();

    private void SetActions(bool on)
    {
        var holder = TimerHolder;
        if (on)
        {
            holder.TimerInitializedEvent.RegisterListener(OnTimerInitialized, 0);
            holder.TimerExpiredEvent.RegisterListener(OnTimerExpired, 0);
        }
        else
        {
            holder.TimerInitializedEvent.UnregisterListener(OnTimerInitialized);
            holder.TimerExpiredEvent.UnregisterListener(OnTimerExpired);
        }
    }

    private void Settle()
    {
        switch (State)
        {
            case FactoryStateTypeEnum.CLAIMABLE:
                ChangeState(FactoryStateTypeEnum.CLAIMABLE);
                if (Config.Item.AutoClaim) ClaimItem();
                break;
            case FactoryStateTypeEnum.PROGRESS:
                ChangeState(FactoryStateTypeEnum.PROGRESS);
                break;
            default:
                ChangeState(FactoryStateTypeEnum.WAIT_FOR_START);
                if (!Config.Item.StartRequired) StartFactory();
                break;
        }
    }

    private void OnTimerInitialized(TimeData _) => InitializeFactory();

    private void OnTimerExpired(TimeData _) => ChangeState(FactoryStateTypeEnum.CLAIMABLE);

    private TimeData TimerData() => new() { TimerId = _dataKey, TimeToPass = new CustomTimeSpan(Config.Item.Duration) };

    private static BackpackManager Store =>
        BackpackManager.Singleton ?? throw new InvalidOperationException("No active BackpackManager in the loaded scenes.");
}
