namespace Dayfarer.Game.Cloud.Analytics.Documents;

/// <summary>Remote and saved names of the analytics: never rename them.</summary>
public static class EventStruct
{
    public const string BASE_DATA_COLLECTION = "GAME_EVENT";
    public const string LEVEL_COLLECTION = "LEVEL_EVENT";
    public const string LEVEL_TIME_COLLECTION = "LEVEL_TIME";
    public const string LEVEL_HEAD = "LEVEL_";
    public const string LEVEL_EVENT_STORAGE_KEY = "LEVEL_EVENT_STORAGE_KEY";
}
