using Dayfarer.Game.Journey.Chapters;
using Dayfarer.Game.Journey.Table;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Journey.Content;

/// <summary>
/// The chapter reward track: every row pays a positive amount of a currency, milestones come at
/// ascending target days, and each can be reached, since a milestone unlocks when the longest day
/// gets to it and a won run ends on the chapter's last day.
/// </summary>
internal static class ChapterRewardRules
{
    private const string Table = ChapterRewardTableParser.TableName;

    public static void Check(string text, IReadOnlyList<ChapterRows>? chapters, List<string> problems)
    {
        var rows = JourneyTableParser.ReadRows(text, Table);
        if (rows.Count == 0) problems.Add($"{Table}: the track has no milestone.");
        int? previousDay = null;
        var days = new HashSet<int>();
        foreach (var row in rows)
        {
            var chapter = Read(problems, () => row.Int("CHAPTER_INDEX"));
            var day = Read(problems, () => row.Int("TARGET_DAY"));
            var count = Read(problems, () => row.Int("COUNT"));
            var name = Read(problems, () => row.Text("REWARD_NAME").Trim().Length);
            if (name == 0) problems.Add(row.Error("REWARD_NAME", "the milestone has no name").Message);
            Read(problems, () => (int)Currency(row));
            if (count is <= 0) problems.Add(row.Error("COUNT", $"a milestone pays a positive amount, not {count}").Message);
            if (day is { } target)
            {
                if (target < 1) problems.Add(row.Error("TARGET_DAY", $"day {target} is before the first day").Message);
                // Rows of a day already seen join that milestone; a new day must come after the last one.
                if (days.Add(target))
                {
                    if (previousDay is { } before && target <= before)
                        problems.Add(row.Error("TARGET_DAY", $"target day {target} does not come after {before}; milestones unlock in order of their days").Message);
                    previousDay = target;
                }
            }
            if (chapters is null || chapter is not { } index) continue;
            var rowsOfChapter = chapters.FirstOrDefault(c => c.Index == index);
            if (rowsOfChapter is null)
                problems.Add(row.Error("CHAPTER_INDEX", $"the journey table has no chapter {index}").Message);
            else if (rowsOfChapter.Complete && day is { } reach && reach > rowsOfChapter.WinDay)
                problems.Add(row.Error("TARGET_DAY", $"day {reach} is never reached: a won run of chapter {index} ends on day {rowsOfChapter.WinDay}").Message);
        }
    }

    /// <summary>A currency by exact name or by its number, as the track's reader takes it.</summary>
    private static BackpackItemIdEnum Currency(TableRow row)
    {
        var id = row.IsNumber("REWARDS") ? (BackpackItemIdEnum)row.Int("REWARDS") : row.Enum<BackpackItemIdEnum>("REWARDS");
        return Enum.IsDefined(id) && id != default ? id : throw row.Error("REWARDS", $"{(int)id} is not a currency");
    }

    private static int? Read(List<string> problems, Func<int> read)
    {
        try
        {
            return read();
        }
        catch (JourneyDataException e)
        {
            problems.Add(e.Message);
            return null;
        }
    }
}
