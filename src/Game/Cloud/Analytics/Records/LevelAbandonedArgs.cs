namespace Dayfarer.Game.Cloud.Analytics.Records;

/// <summary>A journey was left through the exit dialog: the chapter's counters after it.</summary>
public sealed class LevelAbandonedArgs
{
    public LevelArgs LevelArgs { get; set; } = new();
}
