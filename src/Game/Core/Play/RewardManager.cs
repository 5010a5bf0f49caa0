using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Core.Play;

/// <summary>
/// Collects the currency loot of the current run and pays all of it into the currency store when the
/// chapter ends, won or lost. The list stays for the result screen until the next run starts; it is
/// paid once per run, whatever further results arrive.
/// </summary>
public sealed class RewardManager : MonoSingleton<RewardManager>
{
    private List<RewardData> _rewards = [];
    private bool _claimed;
    private SceneChangeSignal? _sceneChangeSignal;
    private ChapterResultSignal? _chapterResultSignal;

    /// <summary>The loot of the current (or last) run, in the order it was found.</summary>
    public List<RewardData> Rewards => _rewards;

    /// <summary>Whether this run's loot has been paid.</summary>
    public bool Claimed => _claimed;

    public void AddReward(RewardData reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        if (_claimed) Context.Log.Warning($"Loot of {reward.Value} {reward.BackpackItemId} came after this run's loot was paid; it is listed, not paid.");
        _rewards.Add(reward);
    }

    protected override void Awake() => _rewards = [];

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    private void SetActions(bool enable)
    {
        _sceneChangeSignal ??= SignalHub.Get<SceneChangeSignal>(Context);
        _chapterResultSignal ??= SignalHub.Get<ChapterResultSignal>(Context);
        if (enable)
        {
            _chapterResultSignal.RegisterListener(ChapterResultCallback, 0);
            _sceneChangeSignal.RegisterListener(SceneChangeCallback, 0);
        }
        else
        {
            _chapterResultSignal.UnregisterListener(ChapterResultCallback);
            _sceneChangeSignal.UnregisterListener(SceneChangeCallback);
        }
    }

    private void ChapterResultCallback(ChapterResultSignalArgs args)
    {
        if (_claimed) return;
        var store = BackpackManager.Singleton ?? throw new InvalidOperationException("There is no currency store to pay the loot into.");
        ClaimAll(store.Backpack);
    }

    /// <summary>Pays every entry front to back in one write, and marks the run's loot as paid.</summary>
    internal void ClaimAll(BackpackStore backpack)
    {
        using (backpack.Preferences.BeginScope())
        {
            foreach (var reward in _rewards) reward.Claim(backpack);
        }
        _claimed = true;
    }

    private void SceneChangeCallback(SceneTypeSignalArgs args)
    {
        if (args.CurrentScene != SceneTypeEnum.GAME) return;
        _rewards = [];
        _claimed = false;
    }
}
