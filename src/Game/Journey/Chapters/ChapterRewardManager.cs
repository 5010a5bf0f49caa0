using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Persistence;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Journey.Table;

namespace Dayfarer.Game.Journey.Chapters;

/// <summary>
/// The chapter reward track: milestones read from the chapter reward table, unlocked as the longest
/// day reaches their target days, claimed one after the other. Its state is saved under
/// "CHAPTER_REWARD_PLAYER_DATA"; a table that cannot be read leaves an empty track and says why.
/// </summary>
public sealed class ChapterRewardManager : MonoSingleton<ChapterRewardManager>
{
    public const string DefaultTablePath = "Tables/ChapterRewardTable";

    private readonly List<ChapterReward> _chapterRewards = [];
    private ChapterResultSignal? _chapterResultSignal;
    private ChapterRewardPlayerData? _playerData;

    /// <summary>Resource path of the chapter reward table.</summary>
    public string TablePath { get; set; } = DefaultTablePath;

    public IReadOnlyList<ChapterReward> ChapterRewards => _chapterRewards;

    public ChapterRewardPlayerData ChapterRewardPlayerData => _playerData ??= LoadState();

    public string? DataError { get; private set; }

    /// <summary>The milestone at <paramref name="currentReward"/>, or null past the last one.</summary>
    public ChapterReward? GetReward(int currentReward) =>
        currentReward >= 0 && currentReward < _chapterRewards.Count ? _chapterRewards[currentReward] : null;

    /// <summary>Moves the claim cursor on by one, never past what is unlocked, and saves.</summary>
    public void IncreaseClaimed()
    {
        var data = ChapterRewardPlayerData;
        data.LastClaimedRewardIndex = Math.Min(data.LastClaimedRewardIndex + 1, data.AvailableRewardIndex);
        Save();
    }

    protected override void Awake()
    {
        ReadTable();
        _playerData = LoadState();
    }

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    private void ReadTable()
    {
        _chapterRewards.Clear();
        var text = Context.Resources.LoadText(TablePath);
        if (text is null)
        {
            DataError = $"The chapter reward table '{TablePath}' is missing.";
            Context.Log.Error(DataError);
            return;
        }
        try
        {
            foreach (var (chapter, day, name, rewards) in ChapterRewardTableParser.Parse(text))
                _chapterRewards.Add(new ChapterReward(_chapterRewards.Count, chapter, day, name, rewards, this));
        }
        catch (JourneyDataException e)
        {
            _chapterRewards.Clear();
            DataError = e.Message;
            Context.Log.Error(e.Message);
        }
    }

    private ChapterRewardPlayerData LoadState()
    {
        var data = SavedData.LoadOrCreate(Context.Preferences, GameDataStructs.CHAPTER_REWARD_PLAYER_DATA_KEY, Context.Log, () => new ChapterRewardPlayerData());
        // A saved state from a longer table, or an edited one, must not point past the track.
        data.AvailableRewardIndex = Math.Clamp(data.AvailableRewardIndex, 0, _chapterRewards.Count);
        data.LastClaimedRewardIndex = Math.Clamp(data.LastClaimedRewardIndex, 0, data.AvailableRewardIndex);
        return data;
    }

    private void Save() => SavedData.Save(Context.Preferences, GameDataStructs.CHAPTER_REWARD_PLAYER_DATA_KEY, ChapterRewardPlayerData);

    private void SetActions(bool enable)
    {
        _chapterResultSignal ??= SignalHub.Get<ChapterResultSignal>(Context);
        // After the chapter manager (order 0) has stored this result's longest day.
        if (enable) _chapterResultSignal.RegisterListener(OnChapterResult, SignalOrders.Default + 1);
        else _chapterResultSignal.UnregisterListener(OnChapterResult);
    }

    private void OnChapterResult(ChapterResultSignalArgs args)
    {
        var longest = ChapterManager.Singleton?.ChapterDataScheme.LongestDay ?? args.Day;
        var data = ChapterRewardPlayerData;
        // Every milestone whose target day has been reached is unlocked; none is ever locked again.
        var reached = _chapterRewards.Count(r => r.TargetDay <= longest);
        data.AvailableRewardIndex = Math.Min(_chapterRewards.Count, Math.Max(data.AvailableRewardIndex, reached));
        Save();
    }
}
