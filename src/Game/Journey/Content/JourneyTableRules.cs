/*
 * Reads the journey table's rows once, then checks them in two passes. The first groups the rows
 * by chapter and checks name, step order and battle strength; the second sends each row that gave
 * a step to the content checks for its kind. Faults are added to the problems list, and the
 * chapters are returned in the order they first appear in the table, for the chapter reward check
 * to use.
 */
using Dayfarer.Game.Journey.Table;
using K = Dayfarer.Game.Journey.JsonKeyTypeEnum;

namespace Dayfarer.Game.Journey.Content;

/// <summary>The journey table's rules: every row reads, chapters have a two-part name and steps, and the steps come in an order the step managers can play.</summary>
internal static class JourneyTableRules
{
    private const string Table = JourneyTableParser.TableName;

    public static List<ChapterRows> Check(JourneyContentSource source, List<string> problems)
    {
        var rows = JourneyTableParser.ReadRows(source.JourneyTable!);
        if (rows.Count == 0)
        {
            problems.Add($"{Table}: the table has no chapter, so no run can start.");
            return [];
        }
        var read = new List<(TableRow Row, int? Chapter, StepBase? Step)>();
        foreach (var row in rows)
        {
            // The two reads are tried apart, so a row with a bad chapter index and a bad step
            // reports both, and a row with only a bad index still has its content checked at the
            // end.
            var chapter = Try(problems, () => row.Int(nameof(K.CHAPTER_INDEX)));
            var step = Try(problems, () => JourneyTableParser.ReadStep(row));
            read.Add((row, chapter, step));
        }
        var chapters = new List<ChapterRows>();
        foreach (var group in read.Where(r => r.Chapter is not null).GroupBy(r => r.Chapter!.Value))
        {
            CheckName(group.First().Row, problems);
            var steps = group.Where(r => r.Step is not null).Select(r => new JourneyRow(r.Row, group.Key, r.Step!)).ToList();
            // OrderBy is stable, so rows of one group keep their table order: rows in groups 1, 2,
            // 1 play as first, third, second.
            var playOrder = steps.OrderBy(r => r.Step.GroupIndex).ToList();
            // A row whose step failed to read leaves a gap, so the order checks are skipped for
            // its chapter. Otherwise a lost BATTLE would also get its BATTLE_START reported for
            // being followed by REWARD.
            var complete = steps.Count == group.Count();
            chapters.Add(new ChapterRows(group.Key, playOrder, complete));
            if (complete) CheckChapter(group.Key, steps, playOrder, problems);
        }
        if (chapters.Count > 0 && chapters[0].PlayOrder.Count == 0 && chapters[0].Complete)
            problems.Add($"{Table}, chapter {chapters[0].Index}: the first chapter has no step, so no run can start.");
        foreach (var row in read.Where(r => r.Step is not null)) CheckRow(source, row.Row, row.Step!, problems);
        return chapters;
    }

    private static void CheckName(TableRow first, List<string> problems)
    {
        var name = Try(problems, () => first.Text(nameof(K.CHAPTER_NAME)));
        if (name is null) return;
        // The first ':' splits the name, so a later one belongs to the second part. The test for
        // colon <= 0 must come first: without a ':' the index is -1, and slicing up to it would
        // throw.
        var colon = name.IndexOf(':', StringComparison.Ordinal);
        // The chapter reward screen shows the two parts around the ':' on two lines.
        if (colon <= 0 || string.IsNullOrWhiteSpace(name[(colon + 1)..]) || string.IsNullOrWhiteSpace(name[..colon]))
            problems.Add(first.Error(nameof(K.CHAPTER_NAME), $"'{name}' needs two parts around a ':' (\"Chapter 1: Name\")").Message);
    }

    private static void CheckChapter(int index, List<JourneyRow> tableOrder, List<JourneyRow> playOrder, List<string> problems)
    {
        CheckOrder(playOrder, problems);
        if (tableOrder.Count > 0)
        {
            // The last row in the table must belong to the group that plays last. Groups 1, 2, 3,
            // 2 are reported, because the last row is in group 2 while group 3 plays after it;
            // several rows sharing the highest group at the end are fine.
            var last = tableOrder[^1];
            var highest = tableOrder.Max(r => r.Step.GroupIndex);
            if (last.Step.GroupIndex != highest)
                problems.Add(last.Row.Error(nameof(K.GROUP_ID), $"the chapter's last row is in group {last.Step.GroupIndex}, but group {highest} plays after it, so the run's last step is marked in the middle").Message);
        }
        BattleRules.CheckStrength(index, playOrder, problems);
    }

    /// <summary>A battle is its opening, the battle and its reward; an event is its opening and the event, each back to back in play order.</summary>
    private static void CheckOrder(List<JourneyRow> order, List<string> problems)
    {
        // Positions outside the chapter give null, which equals no step type, so the neighbour
        // tests need no bounds checks. A BATTLE as the first step is reported, and so is a chapter
        // ending in BATTLE_START, BATTLE, whose message names the end of the chapter in place of
        // REWARD.
        StepTypeEnum? At(int i) => i >= 0 && i < order.Count ? order[i].Step.StepType : null;
        string Name(StepTypeEnum? kind) => kind?.ToString() ?? "the end of the chapter";
        for (var i = 0; i < order.Count; i++)
        {
            var row = order[i].Row;
            switch (order[i].Step.StepType)
            {
                case StepTypeEnum.BLANK:
                    problems.Add(row.Error(nameof(K.STEP_TYPE), "no step manager plays a BLANK step, so the run would stop here; use TEXT").Message);
                    break;
                // Openings look ahead and the steps they lead to look back, so one misplaced row
                // can give two problems: in BATTLE_START, TEXT, BATTLE, REWARD both the opening
                // and the battle are reported. TEXT and REWARD have no case of their own, so a
                // REWARD may also stand without a battle.
                case StepTypeEnum.BATTLE_START when At(i + 1) != StepTypeEnum.BATTLE || At(i + 2) != StepTypeEnum.REWARD:
                    problems.Add(row.Error(nameof(K.STEP_TYPE), $"BATTLE_START must be followed by BATTLE and then REWARD in play order, not by {Name(At(i + 1))} and {Name(At(i + 2))}").Message);
                    break;
                case StepTypeEnum.BATTLE when At(i - 1) != StepTypeEnum.BATTLE_START:
                    problems.Add(row.Error(nameof(K.STEP_TYPE), "BATTLE must come right after a BATTLE_START in play order, whose \"Battle\" button leads to it").Message);
                    break;
                case StepTypeEnum.EVENT_START when At(i + 1) != StepTypeEnum.EVENT:
                    problems.Add(row.Error(nameof(K.STEP_TYPE), $"EVENT_START must be followed by EVENT in play order, not by {Name(At(i + 1))}").Message);
                    break;
                case StepTypeEnum.EVENT when At(i - 1) != StepTypeEnum.EVENT_START:
                    problems.Add(row.Error(nameof(K.STEP_TYPE), "EVENT must come right after an EVENT_START in play order, which sets the party running to it").Message);
                    break;
            }
        }
    }

    private static void CheckRow(JourneyContentSource source, TableRow row, StepBase step, List<string> problems)
    {
        switch (step)
        {
            case BattleStep battle:
                BattleRules.CheckRow(source, row, battle, problems);
                break;
            case EventStep evt:
                EventRowRules.Check(source, row, evt, problems);
                break;
            case RewardStep reward:
                TextCellRules.Check(row, nameof(K.CONTENT), problems);
                RewardRules.Check(source, row, reward, problems);
                break;
            // Every step that is not a battle, event or reward, such as the openings, has only its
            // story text checked.
            default:
                TextCellRules.Check(row, nameof(K.CONTENT), problems);
                break;
        }
    }

    private static T? Try<T>(List<string> problems, Func<T> read) where T : notnull
    {
        try
        {
            return read();
        }
        catch (JourneyDataException e)
        {
            problems.Add(e.Message);
            return default;
        }
    }

    /// <summary>
    /// The generic overload would return 0 for an int that failed to read, which looks like a real
    /// chapter index; this one returns null, so Check can leave the row out of the grouping.
    /// </summary>
    private static int? Try(List<string> problems, Func<int> read)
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
