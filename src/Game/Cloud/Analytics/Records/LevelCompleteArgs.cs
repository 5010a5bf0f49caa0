namespace Dayfarer.Game.Cloud.Analytics.Records;

/// <summary>A journey was won: the chapter's counters after it, and the attempt's power-ups.</summary>
public sealed class LevelCompleteArgs
{
    public LevelArgs LevelArgs { get; set; } = new();
    public PowerupsEvent PowerupsArgs { get; set; } = new();
}
