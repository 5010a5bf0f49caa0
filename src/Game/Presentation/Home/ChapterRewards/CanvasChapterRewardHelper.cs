using System.Globalization;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Journey.Chapters;
using Dayfarer.Game.Presentation.Widgets;

namespace Dayfarer.Game.Presentation.Home.ChapterRewards;

/// <summary>
/// The chapter reward screen: a strip of the last claimed, the current and the next milestone of the
/// reward track, the currencies of the current one, and its claim while it is unlocked. The track
/// is the chapter reward manager's; every opening and every claim redraws from it.
/// </summary>
public sealed class CanvasChapterRewardHelper : MonoSingleton<CanvasChapterRewardHelper>
{
    private RewardList? _holders;

    public FadingPanel? Panel { get; set; }

    public Button? ExitButton { get; set; }

    public Button? ClaimButton { get; set; }

    /// <summary>The parent of the current milestone's currency rows.</summary>
    public RectTransform? RewardContent { get; set; }

    /// <summary>The cards in display order: the last claimed, the current, the next.</summary>
    public List<ChapterRewardHolder> ChapterRewardHolders { get; } = [];

    public IReadOnlyList<RewardHolderHelper> Rows => (IReadOnlyList<RewardHolderHelper>?)_holders?.Rows ?? [];

    public bool IsShown => Panel?.IsShown ?? false;

    public void Show()
    {
        Panel?.GroupState(true);
        Prepare();
    }

    public void Prepare()
    {
        PrepareUI();
        PrepareRewards();
        UpdateRewardHolders();
    }

    protected override void OnEnable()
    {
        ExitButton?.OnClick.AddListener(Exit);
        ClaimButton?.OnClick.AddListener(ClaimButtonClickCallback);
    }

    protected override void OnDisable()
    {
        ExitButton?.OnClick.RemoveListener(Exit);
        ClaimButton?.OnClick.RemoveListener(ClaimButtonClickCallback);
    }

    private void PrepareUI()
    {
        if (ChapterRewardManager.Singleton is not { } track) return;
        var data = track.ChapterRewardPlayerData;
        Context.Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} {1}", data.AvailableRewardIndex, data.LastClaimedRewardIndex));
        var claimable = data.AvailableRewardIndex - 1 >= data.LastClaimedRewardIndex;
        ClaimButton?.GameObject.SetActive(claimable);
        ExitButton?.GameObject.SetActive(!claimable);
    }

    private void PrepareRewards()
    {
        var track = ChapterRewardManager.Singleton;
        var claimed = track?.ChapterRewardPlayerData.LastClaimedRewardIndex ?? 0;
        for (var i = 0; i < ChapterRewardHolders.Count; i++) ChapterRewardHolders[i].Initialize(track?.GetReward(i + claimed - 1));
    }

    private void UpdateRewardHolders()
    {
        if (RewardContent is not null) _holders ??= new RewardList(RewardContent);
        _holders?.Clear();
        if (_holders is null || ChapterRewardManager.Singleton is not { } track) return;
        if (track.GetReward(track.ChapterRewardPlayerData.LastClaimedRewardIndex) is not { } current) return;
        foreach (var reward in current.Rewards) _holders.Add(reward);
    }

    /// <summary>Pays the current milestone and moves on; a milestone that does not pay (already paid, or locked) moves nothing.</summary>
    private void ClaimButtonClickCallback()
    {
        if (ChapterRewardManager.Singleton is not { } track) return;
        if (track.GetReward(track.ChapterRewardPlayerData.LastClaimedRewardIndex) is { } reward && reward.Claim()) track.IncreaseClaimed();
        Prepare();
    }

    private void Exit() => Panel?.GroupState(false);
}
