using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Persistence;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Core.Timers;
using Dayfarer.Game.Core.Play;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Systems.SideGig;

/// <summary>
/// Idle income: the wall-clock time since the last claim, cut into blocks, each paying coins and energy,
/// plus one extra reward drawn from a weighted table per claim. The time counts on while the game is
/// closed, up to <see cref="SideGigParameters.MaxHour"/> hours; what lies beyond is not paid, and a
/// clock set back never makes it negative. A claim pays, keeps the unfinished block and restarts the
/// count in one write.
/// </summary>
public sealed class SideGigManager : MonoSingleton<SideGigManager>
{
    public const string GLEY_TIMER_KEY = "SIGE_GIG_GLEY_TIMER";
    public const int MAX_CLAIM_REWARDS = 1;

    private SideGigRewards _rewards = new();
    private TimerHolder? _timerHolder;
    private SideGigData _data = new();
    private SideGigParameters _parameters = new();
    private bool _timerInitialized;

    public TimerHolder TimerHolder => _timerHolder ?? throw new InvalidOperationException("The side gig is not attached yet.");

    public SideGigData SideGigData => _data;

    public SideGigRewards Rewards => _rewards;

    public SideGigParameters Parameters => _parameters;

    /// <summary>Time since the last claim plus the carried-over part of a block, at most the gig's maximum.</summary>
    public TimeSpan GetElapsedTime()
    {
        EnsureTimer();
        var elapsed = TimerHolder.GetElapsedTime() + TimeSpan.FromSeconds(_data.LeftOverSeconds);
        var max = TimeSpan.FromHours(_parameters.MaxHour);
        if (elapsed > max) return max;
        return elapsed < TimeSpan.Zero ? TimeSpan.Zero : elapsed;
    }

    public int GetClaimableBlocks() => (int)MathF.Floor((float)GetElapsedTime().TotalMinutes / _parameters.BlockMinute);

    public bool RewardsClaimable() => GetClaimableBlocks() > 0;

    public TimeSpan GetNextBlockTime()
    {
        var minutes = (float)GetElapsedTime().TotalMinutes;
        return TimeSpan.FromMinutes(_parameters.BlockMinute - minutes % _parameters.BlockMinute);
    }

    public int GoldPerBlock() => _parameters.BlockMinute * _parameters.GoldPerHour / 60;

    public int EnergyPerBlock() => _parameters.BlockMinute * _parameters.EnergyPerHour / 60;

    /// <summary>What a claim would pay now, one entry per currency; none while no block is complete.</summary>
    public List<RewardData>? GetRewards()
    {
        var blocks = GetClaimableBlocks();
        if (blocks <= 0) return null;
        DrawMissingRewards();
        return AllRewards(blocks);
    }

    /// <summary>Pays every complete block and the extra reward, then counts on from the unfinished block.</summary>
    public void ClaimReward()
    {
        using var scope = Context.Preferences.BeginScope();
        var rewards = GetRewards();
        if (rewards is null) return;
        var blocks = GetClaimableBlocks();
        var elapsedSeconds = GetElapsedTime().TotalSeconds;
        foreach (var reward in rewards) reward.Claim();
        _data.ClaimRewards.Clear();
        var leftover = (float)(elapsedSeconds - (double)blocks * _parameters.BlockMinute * 60);
        _data.LeftOverSeconds = leftover;
        SaveData();
        TimerHolder.StartTimer(_parameters.MaxHour * 3600f - leftover);
    }

    public void SaveData() => SavedData.Save(Context.Preferences, GameDataStructs.SIDE_GIG_DATA_KEY, _data);

    protected override void Awake()
    {
        _timerHolder = GameObject.GetComponent<TimerHolder>() ?? GameObject.AddComponent<TimerHolder>();
        _parameters = GameGenerics.EconomyConfig.SideGigParameters;
        LoadTable();
        _data = SavedData.LoadOrCreate(Context.Preferences, GameDataStructs.SIDE_GIG_DATA_KEY, Context.Log, () => new SideGigData());
        // An edited or damaged save must not pay time that never passed.
        if (!float.IsFinite(_data.LeftOverSeconds) || _data.LeftOverSeconds < 0) _data.LeftOverSeconds = 0;
        _data.GivenRewards ??= [];
        _data.ClaimRewards ??= [];
    }

    protected override void Start() => EnsureTimer();

    private void LoadTable()
    {
        try
        {
            _rewards = GameGenerics.SideGigRewards;
        }
        catch (Exception e) when (e is InvalidDataException or InvalidOperationException)
        {
            Context.Log.Error($"The side gig's reward table cannot be read ({e.Message}); no extra rewards.");
        }
    }

    private void EnsureTimer()
    {
        if (_timerInitialized) return;
        _timerInitialized = true;
        TimerHolder.InitializeTimer(new TimeData { TimerId = GLEY_TIMER_KEY, TimeToPass = new CustomTimeSpan(_parameters.MaxHour * 3600f) });
    }

    private void DrawMissingRewards()
    {
        // One draw per missing slot, kept even when it gave nothing (−1), so the fill always ends.
        var added = false;
        while (_data.ClaimRewards.Count < MAX_CLAIM_REWARDS)
        {
            _data.ClaimRewards.Add(_rewards.GetRandomItem(Context.Random));
            added = true;
        }
        if (added) SaveData();
    }

    private List<RewardData> AllRewards(int blocks)
    {
        var all = new List<RewardData>();
        foreach (var id in _data.ClaimRewards)
        {
            if (_rewards.GetItem(id) is { } extra) all.Add(extra);
        }
        all.Add(new RewardData(BackpackItemIdEnum.COIN, (float)((long)blocks * GoldPerBlock())));
        all.Add(new RewardData(BackpackItemIdEnum.ENERGY, (float)((long)blocks * EnergyPerBlock())));
        return [.. all.GroupBy(r => r.BackpackItemId).Select(g => new RewardData(g.Key, g.Sum(r => r.Value)))];
    }
}
