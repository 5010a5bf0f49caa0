using Dayfarer.Game.Core.Play;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Journey.Chapters;

/// <summary>One milestone of the reward track: unlocked when the longest day reaches its target day.</summary>
public sealed class ChapterReward(int index, int chapterIndex, int targetDay, string name, List<RewardData> rewards, ChapterRewardManager track)
{
    public int Index { get; } = index;
    public int ChapterIndex { get; } = chapterIndex;
    public int TargetDay { get; } = targetDay;
    public string Name { get; } = name;
    public List<RewardData> Rewards { get; } = rewards;

    public bool IsClaimable() => Index < track.ChapterRewardPlayerData.AvailableRewardIndex;

    /// <summary>True for milestones already paid; they sit before the claim cursor.</summary>
    public bool IsClaimed() => Index < track.ChapterRewardPlayerData.LastClaimedRewardIndex;

    /// <summary>
    /// Pays every reward in order, only for the next milestone in line that is unlocked: claims go
    /// strictly one after the other and a paid milestone never pays again.
    /// </summary>
    public bool Claim()
    {
        if (!IsClaimable() || IsClaimed() || Index != track.ChapterRewardPlayerData.LastClaimedRewardIndex) return false;
        var store = BackpackManager.Singleton ?? throw new InvalidOperationException("There is no currency store to pay into.");
        foreach (var reward in Rewards) reward.Claim(store.Backpack);
        return true;
    }
}
