using Dayfarer.Game.Core.Play;
using Dayfarer.Game.Journey.Table;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Journey.Chapters;

/// <summary>
/// Reads the chapter reward table: rows grouped by target day (groups in first-row order) become the
/// milestones of the track, each paying one reward per row. Target days must ascend along the track,
/// because a milestone unlocks once the longest day reaches it.
/// </summary>
public static class ChapterRewardTableParser
{
    public const string TableName = "Chapter reward table";

    public static List<(int ChapterIndex, int TargetDay, string Name, List<RewardData> Rewards)> Parse(string text)
    {
        var rows = JourneyTableParser.ReadRows(text, TableName);
        var milestones = new List<(int ChapterIndex, int TargetDay, string Name, List<RewardData> Rewards)>();
        foreach (var group in rows.GroupBy(r => r.Int("TARGET_DAY")))
        {
            var first = group.First();
            if (milestones.Count > 0 && group.Key <= milestones[^1].TargetDay)
                throw first.Error("TARGET_DAY", $"target day {group.Key} does not come after {milestones[^1].TargetDay}");
            var rewards = group.Select(r => new RewardData(Currency(r), r.Int("COUNT"))).ToList();
            milestones.Add((first.Int("CHAPTER_INDEX"), group.Key, first.Text("REWARD_NAME"), rewards));
        }
        return milestones;
    }

    /// <summary>A currency by exact name, or by its number as enumerations are also written.</summary>
    private static BackpackItemIdEnum Currency(TableRow row)
    {
        var id = row.Has("REWARDS") && row.IsNumber("REWARDS") ? (BackpackItemIdEnum)row.Int("REWARDS") : row.Enum<BackpackItemIdEnum>("REWARDS");
        return Enum.IsDefined(id) && id != default ? id : throw row.Error("REWARDS", $"{(int)id} is not a currency");
    }
}
