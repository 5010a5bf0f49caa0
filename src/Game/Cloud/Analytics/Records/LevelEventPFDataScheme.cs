namespace Dayfarer.Game.Cloud.Analytics.Records;

/// <summary>The stored counter record of one chapter, under "LEVEL_EVENT_STORAGE_KEY_" and the chapter index.</summary>
public sealed class LevelEventPFDataScheme
{
    public LevelArgs LevelArgs { get; set; } = new();
}
