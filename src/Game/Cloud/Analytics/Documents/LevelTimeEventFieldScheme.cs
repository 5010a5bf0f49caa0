/*
 * Names the stored keys LevelTimeCollectionHandler writes; the two-digit prefixes make text
 * sorting follow the declared order, with "02" before "10".
 */
namespace Dayfarer.Game.Cloud.Analytics.Documents;

/// <summary>Fields of the per-attempt document.</summary>
public static class LevelTimeEventFieldScheme
{
    public const string AUTH_CREATED_AT = "00_AUTH_CREATED_AT";
    public const string AUTH_CREATED_AT_EUROPE_ISTANBUL = "01_AUTH_CREATED_AT_EUROPE_ISTANBUL";
    public const string CREATED_AT = "02_CREATED_AT";
    public const string CREATED_AT_EUROPE_ISTANBUL = "03_CREATED_AT_EUROPE_ISTANBUL";
    public const string AUTH_ID = "04_AUTH_ID";
    public const string USER_ID = "05_USER_ID";
    /// <summary>
    /// The stored key says chapter although the constant says level; OnJourneyStart also passes it
    /// to NeedsCreation.
    /// </summary>
    public const string LEVEL_ID = "06_CHAPTER_ID";
    public const string LEVEL_ATTEMPT = "07_CHAPTER_ATTEMPT";
    public const string DAY = "08_DAY";
    public const string LONGEST_DAY = "09_LONGEST_DAY";
    public const string STATE = "10_STATE";
    public const string APP_VERSION = "11_APP_VERSION";
}
