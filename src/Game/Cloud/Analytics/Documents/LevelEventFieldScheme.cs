namespace Dayfarer.Game.Cloud.Analytics.Documents;

/// <summary>Fields of the per-chapter document; the numbers keep them in order in the console.</summary>
public static class LevelEventFieldScheme
{
    public const string AUTH_CREATED_AT = "00_AUTH_CREATED_AT";
    public const string AUTH_CREATED_AT_EUROPE_ISTANBUL = "01_AUTH_CREATED_AT_EUROPE_ISTANBUL";
    public const string AUTH_ID = "02_AUTH_ID";
    public const string USER_ID = "03_USER_ID";
    public const string LEVEL_ID = "04_CHAPTER_ID";
    public const string LONGEST_DAY = "05_LONGEST_DAY";
    public const string PLAY = "06_PLAY";
    public const string DEAD_FAIL = "07_DEAD_FAIL";
    public const string ABANDONED = "08_ABANDONED";
    public const string APP_VERSION = "09_APP_VERSION";
    public const string LEVEL_END_TIME = "10_CHAPTER_END_DATE";

    /// <summary>What the end date holds until the chapter is first won.</summary>
    public const string NotSet = "NOT_SET";
}
