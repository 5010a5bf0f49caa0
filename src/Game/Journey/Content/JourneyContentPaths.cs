using Dayfarer.Game.Journey.Chapters;
using Dayfarer.Game.Journey.Table;

namespace Dayfarer.Game.Journey.Content;

/// <summary>Resource paths of the journey's shipped tables (under Resources/, without ".json").</summary>
public static class JourneyContentPaths
{
    public const string JourneyTable = JourneyDataManager.DefaultJourneyDataPath;
    public const string EventTextTable = EventTextTableParser.DefaultTablePath;
    public const string ChapterRewardTable = ChapterRewardManager.DefaultTablePath;
}
