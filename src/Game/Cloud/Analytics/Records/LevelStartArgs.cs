namespace Dayfarer.Game.Cloud.Analytics.Records;

/// <summary>A journey started: the chapter's counters after it, and the attempt's power-ups.</summary>
public sealed class LevelStartArgs
{
    public LevelArgs LevelArgs { get; set; } = new();
    public PowerupsEvent PowerupsArgs { get; set; } = new();
}
