using Dayfarer.Game.Journey.Table;

namespace Dayfarer.Game.Journey.Content;

/// <summary>
/// Checks the journey table, the event text table and the chapter reward table as a whole and
/// reports every problem at once, each naming its file, table, row and column. The parsers stop at
/// the first bad cell; this reads row by row, so one mistake does not hide the next.
/// </summary>
public static class JourneyContentValidator
{
    public static IReadOnlyList<JourneyContentProblem> Validate(JourneyContentSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var problems = new List<JourneyContentProblem>();
        var chapters = Collect<List<ChapterRows>>(problems, source.JourneyTablePath, source.JourneyTable, p => JourneyTableRules.Check(source, p));
        Collect(problems, source.EventTextTablePath, source.EventTextTable, p => EventTextRules.Check(source.EventTextTable!, p));
        Collect(problems, source.ChapterRewardTablePath, source.ChapterRewardTable, p => ChapterRewardRules.Check(source.ChapterRewardTable!, chapters, p));
        return problems;
    }

    public static void ThrowIfInvalid(JourneyContentSource source)
    {
        var problems = Validate(source);
        if (problems.Count > 0)
            throw new InvalidDataException("Journey content is invalid:\n- " + string.Join("\n- ", problems));
    }

    private static void Collect(List<JourneyContentProblem> problems, string path, string? text, Action<List<string>> check) =>
        Collect<object?>(problems, path, text, p =>
        {
            check(p);
            return null;
        });

    /// <summary>Runs one table's rules; a table that is missing or is not a JSON array of rows is one problem.</summary>
    private static T? Collect<T>(List<JourneyContentProblem> problems, string path, string? text, Func<List<string>, T> check)
    {
        if (text is null)
        {
            problems.Add(new JourneyContentProblem(path, "the table is missing."));
            return default;
        }
        var found = new List<string>();
        T? result = default;
        try
        {
            result = check(found);
        }
        catch (JourneyDataException e)
        {
            found.Add(e.Message);
        }
        problems.AddRange(found.Select(m => new JourneyContentProblem(path, m)));
        return result;
    }
}
