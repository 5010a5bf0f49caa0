namespace Dayfarer.Game.Journey.Chapters;

/// <summary>Saved chapter progress, in this member order. Only the longest day changes today.</summary>
public sealed class ChapterDataScheme
{
    public int LongestDay { get; set; }
    public int LastGroupId { get; set; }
    public int LastStepId { get; set; }
}
