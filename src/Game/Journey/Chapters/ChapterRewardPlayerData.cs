namespace Dayfarer.Game.Journey.Chapters;

/// <summary>Saved state of the reward track, in this member order: how many milestones are claimed and unlocked.</summary>
public sealed class ChapterRewardPlayerData
{
    public int LastChapterIndex { get; set; }
    public int LastClaimedRewardIndex { get; set; }
    public int AvailableRewardIndex { get; set; }
}
