namespace Dayfarer.Game.Cloud.Analytics.Records;

/// <summary>A journey was lost in a battle: the chapter's counters after it, and the attempt's power-ups.</summary>
public sealed class PlayerFailArgs
{
    public LevelArgs LevelArgs { get; set; } = new();
    public PowerupsEvent PowerupsArgs { get; set; } = new();
}
