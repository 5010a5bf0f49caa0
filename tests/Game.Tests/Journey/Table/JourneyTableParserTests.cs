/*
 * Checks how the journey table's JSON rows become chapters, step groups and typed steps, and how a
 * chapter is then walked during a run. Small helpers build valid rows as JObjects, which the tests
 * alter where needed, serialize and pass to JourneyTableParser. A row error is handed back through
 * the out parameter rather than thrown, so the private Parse helper asserts that it is null before
 * returning the chapters. The last tests cover state: copies of a chapter have their own cursors
 * but share step objects, and with them the record of texts already shown.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Text;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Journey.Table;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Game.Tests.Journey.Table;

public class JourneyTableParserTests
{
    /// <summary>
    /// Rows of the two chapters are interleaved and the group ids are out of order, so that sorting
    /// by group can be told apart from keeping table order.
    /// </summary>
    [Fact]
    public void Rows_form_chapters_in_first_row_order_and_groups_ascending_with_table_order_inside()
    {
        var chapters = Parse(
            Text(1, 3, "a", name: "Chapter 1: Dawn"), Text(2, 1, "other", name: "Chapter 2: Dusk"),
            Text(1, 1, "b"), Text(1, 3, "c"), Text(1, 2, "d"));

        Assert.Equal([1, 2], chapters.Select(c => c.Index));
        // The name comes from the chapter's first row; its later rows carry the helper's default
        // "Chapter 1: Test", which must not replace it.
        Assert.Equal("Chapter 1: Dawn", chapters[0].Name);
        var first = chapters[0];
        Assert.Equal([1, 2, 3], first.StepGroups.Select(g => g.GroupId));
        Assert.Equal(["a", "c"], first.StepGroups[2].Steps.Select(Line));
        // LastStep follows table order, not group order: "d" is chapter 1's final row although it
        // sits in group 2 and group 3 comes after it.
        Assert.Equal("d", Line(first.LastStep!));
    }

    /// <summary>
    /// A slash separates alternatives, and a semicolon separates lines only when the cell also has
    /// a slash: "A;B" stays one line, while "A;B/C" gives the lines A and B, then the alternative
    /// C. An empty cell still yields one alternative.
    /// </summary>
    [Theory]
    [InlineData("A;B", new[] { "A;B" })]
    [InlineData("A;B/C", new[] { "A|B", "C" })]
    [InlineData("A/", new[] { "A", "" })]
    [InlineData("", new[] { "" })]
    public void A_text_cell_splits_into_alternatives_and_lines(string cell, string[] expected)
    {
        Assert.Equal(expected, JourneyTableParser.ReadText(cell).Select(g => string.Join('|', g.TextList)));
    }

    [Fact]
    public void A_battle_row_gives_one_enemy_per_name_with_decimals_read_the_same_in_every_culture()
    {
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        // German culture writes decimals with a comma, so a culture-dependent read of "12.5" would
        // not give 12.5 here.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            // The lists are matched to enemies by position. The third attack value, 99, has no
            // enemy and is ignored, whereas a list that is too short is an error.
            var battle = (BattleStep)Parse(Battle("SHELBO,OFFICIER_SNATCH", "12.5,8,99", "1,0.5", "300,120.25"))[0].StepGroups[0].Steps[0];

            Assert.Equal(BattleContentTypeEnum.ELITE_BATTLE, battle.BattleContentType);
            Assert.Equal(
                [new EnemyArgs(12.5f, 300f, 1f, CharacterIdEnum.SHELBO), new EnemyArgs(8f, 120.25f, 0.5f, CharacterIdEnum.OFFICIER_SNATCH)],
                battle.Enemies);
        }
        finally
        {
            // The culture outlives the method body, so it is put back even when an assertion
            // throws; otherwise later code could format numbers the German way.
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void An_event_row_reads_its_options_in_their_three_forms_and_its_stat_change()
    {
        // OPTION_1 becomes the cancel option and OPTION_2 the accept option. A second part that is
        // no stat name is taken as the sub-name, as in "Leave,quietly"; a stat name there needs an
        // amount after it, as in "Rest,MAX_HP,20".
        var step = (EventStep)Parse(Event("CHOOSE_ONE", "Leave,quietly", "Rest,MAX_HP,20", stat: "HP"))[0].StepGroups[0].Steps[0];

        Assert.Equal(EventIdEnum.CHOOSE_ONE, step.EventId);
        var content = step.EventContentBase;
        Assert.Equal(("Leave", "quietly", StatIdEnum.BLANK), (content.CancelOption!.Name, content.CancelOption.SubName, content.CancelOption.StatId));
        Assert.Equal(("Rest", StatIdEnum.MAX_HP, 20), (content.AcceptOption!.Name, content.AcceptOption.StatId, content.AcceptOption.StatValue));
        Assert.Equal((StatIdEnum.HP, StatIdEnum.MAX_HP, 10), (content.StatId, content.PercentStatId, content.StatValue));
        Assert.Equal((RewardStepStatModifierTypeEnum.PERCENT, ValueTypeEnum.INCREASE), (content.ModifierType, content.StatValueType));
    }

    [Fact]
    public void An_event_without_a_stat_change_needs_no_stat_columns_and_BLANK_is_no_option()
    {
        var row = Event("REST", "BLANK", "Rest", stat: "BLANK");
        // With STAT_TYPE set to BLANK the other stat columns are not required, so removing them
        // must not produce the missing-column error.
        foreach (var column in new[] { "PERCENT_STAT_TYPE", "STAT_VALUE", "STAT_MODIFIER_TYPE", "STAT_VALUE_TYPE" }) row.Remove(column);

        var content = ((EventStep)Parse(row)[0].StepGroups[0].Steps[0]).EventContentBase;

        Assert.Null(content.CancelOption);
        Assert.Equal("Rest", content.AcceptOption!.Name);
        Assert.Equal(StatIdEnum.BLANK, content.StatId);
    }

    [Fact]
    public void A_reward_row_reads_every_column_of_its_kind()
    {
        var reward = (RewardStep)Parse(Reward())[0].StepGroups[0].Steps[0];

        Assert.Equal((10, 5, 3, StatIdEnum.ATK), (reward.Experience, reward.Gold, reward.StatValue, reward.StatId));
        Assert.Equal((StoryTypeEnum.MINOR_FORTUNE, RewardStepStatModifierTypeEnum.FLAT, ValueTypeEnum.INCREASE), (reward.RewardType, reward.ModifierType, reward.StatValueType));
        Assert.Equal(["You find a coin purse."], reward.GetTextGroup().TextList);
    }

    /// <summary>
    /// Each entry holds a label, the faulty row and the end of the expected message. The messages
    /// say row 2 because the test puts a valid text row first. Names are compared untrimmed, so "
    /// SHELBO" fails, and JSON types are strict: the string "10" is no whole number and the number
    /// 1 is no text.
    /// </summary>
    public static TheoryData<string, JObject, string> BadRows => new()
    {
        // Unknown enemies and non-numeric option amounts used to be accepted as other values.
        { "unknown enemy", Battle("SHELBO,NOBODY", "1,1", "1,1", "1,1"), "row 2, ENEMY: 'NOBODY' is not one of CharacterIdEnum." },
        { "space after comma", Battle("SHELBO, SHELBO", "1,1", "1,1", "1,1"), "row 2, ENEMY: ' SHELBO' is not one of CharacterIdEnum." },
        { "bad option amount", Event("CHOOSE_ONE", "Fight,MAX_HP,x", "BLANK", stat: "BLANK"), "row 2, OPTION_1: 'x' is not a whole number." },
        { "stat without amount", Event("CHOOSE_ONE", "Fight,MAX_HP", "BLANK", stat: "BLANK"), "row 2, OPTION_1: 'Fight,MAX_HP' names the stat MAX_HP without an amount." },
        { "short attack list", Battle("SHELBO,SHELBO", "1", "1,1", "1,1"), "row 2, E_ATK: 1 values for 2 enemies." },
        { "comma decimal", Battle("SHELBO", "1;5", "1", "1"), "row 2, E_ATK: '1;5' is not a decimal number." },
        { "unknown step type", With(Text(1, 1, "x"), "STEP_TYPE", "JUMP"), "row 2, STEP_TYPE: 'JUMP' is not one of StepTypeEnum." },
        { "step type as number", With(Text(1, 1, "x"), "STEP_TYPE", 1), "row 2, STEP_TYPE: '1' is not a text." },
        { "missing column", Without(Reward(), "GOLD"), "row 2, GOLD: the column is missing." },
        { "wrong cell type", With(Reward(), "EXP", "10"), "row 2, EXP: '10' is not a whole number." },
    };

    [Theory]
    [MemberData(nameof(BadRows))]
    public void A_bad_row_stops_the_read_with_its_row_and_column_and_keeps_the_chapter_without_groups(string label, JObject bad, string message)
    {
        // The label goes into the chapter name, which makes a failing case easy to recognise.
        var chapters = JourneyTableParser.Parse(Table(Text(1, 1, "fine", name: "Chapter 1: " + label), bad), out var error);

        Assert.Equal("Journey table, " + message, error?.Message);
        Assert.Single(chapters);
        // The valid first row created the chapter, but its step is not kept either: after an error
        // the chapter has no groups at all.
        Assert.Empty(chapters[0].StepGroups);
    }

    [Fact]
    public void Text_that_is_not_a_table_is_an_error_not_a_crash()
    {
        // Two failures are covered: valid JSON whose root is an object, and text that breaks off
        // and cannot be parsed. Both return an empty list along with the error.
        Assert.Empty(JourneyTableParser.Parse("{\"rows\": []}", out var notArray));
        Assert.Equal("Journey table: the table must be a JSON array of rows.", notArray?.Message);
        Assert.Empty(JourneyTableParser.Parse("[{", out var notJson));
        Assert.StartsWith("Journey table: not JSON", notJson?.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Alternatives_run_out_across_runs_until_the_last_one_stays()
    {
        var (host, _) = Support.GameHosts.Create(new Engine.Scenes.SceneBuildList().Add("empty", (_, _) => { }));
        using var _h = host.Boot();
        var chapter = Parse(Text(1, 1, "X/Y/Z"))[0];

        // Five new run copies are made from one chapter, and each asks the same shared step for a
        // text. The step, not the copy, remembers which alternatives are used up.
        var shown = Enumerable.Range(0, 5).Select(_ => ((TextStepBase)new Chapter(chapter).GetGroup()!.GetStep()!).GetTextGroup().TextList[0]).ToList();

        // The order of the first three is left open, so they are sorted before comparing. A
        // possible sequence is Y, Z, X, X, X: the third text shown is the one that stays.
        Assert.Equal(["X", "Y", "Z"], shown.Take(3).Order());
        Assert.Equal(shown[2], shown[3]);
        Assert.Equal(shown[2], shown[4]);
    }

    [Fact]
    public void A_run_copy_has_its_own_cursors_over_the_same_steps()
    {
        var chapter = Parse(Text(1, 1, "a"), Text(1, 2, "b"))[0];
        var run = new Chapter(chapter);

        // This GetGroup call already moves the run's cursor past group 1, so the checks below see
        // one group left, take it, and then get null.
        Assert.Same(chapter.StepGroups[0].Steps[0], run.GetGroup()!.GetStep());
        Assert.True(run.HasGroup());
        Assert.NotNull(run.GetGroup());
        Assert.Null(run.GetGroup());
        // A further copy starts at the beginning again, which shows that walking the first run did
        // not move the source chapter's cursor.
        Assert.True(new Chapter(chapter).HasGroup());
    }

    internal static JObject Text(int chapter, int group, string content, string? name = null)
    {
        var row = new JObject { ["CHAPTER_INDEX"] = chapter, ["DAY_INDEX"] = 0, ["GROUP_ID"] = group, ["STEP_TYPE"] = "TEXT", ["CONTENT"] = content };
        row["CHAPTER_NAME"] = name ?? $"Chapter {chapter}: Test";
        return row;
    }

    private static JObject Battle(string enemies, string attack, string defence, string hp) => new()
    {
        ["CHAPTER_INDEX"] = 1, ["CHAPTER_NAME"] = "Chapter 1: Test", ["DAY_INDEX"] = 0, ["GROUP_ID"] = 1, ["STEP_TYPE"] = "BATTLE",
        ["CONTENT"] = "ELITE_BATTLE", ["ENEMY"] = enemies, ["E_ATK"] = attack, ["E_DEF"] = defence, ["E_HP"] = hp,
    };

    private static JObject Event(string kind, string option1, string option2, string stat) => new()
    {
        ["CHAPTER_INDEX"] = 1, ["CHAPTER_NAME"] = "Chapter 1: Test", ["DAY_INDEX"] = 0, ["GROUP_ID"] = 1, ["STEP_TYPE"] = "EVENT",
        ["CONTENT"] = kind, ["OPTION_1"] = option1, ["OPTION_2"] = option2, ["STAT_TYPE"] = stat, ["PERCENT_STAT_TYPE"] = "MAX_HP",
        ["STAT_VALUE"] = 10, ["STAT_MODIFIER_TYPE"] = "PERCENT", ["STAT_VALUE_TYPE"] = "INCREASE",
    };

    private static JObject Reward() => new()
    {
        ["CHAPTER_INDEX"] = 1, ["CHAPTER_NAME"] = "Chapter 1: Test", ["DAY_INDEX"] = 0, ["GROUP_ID"] = 1, ["STEP_TYPE"] = "REWARD",
        ["CONTENT"] = "You find a coin purse.", ["EXP"] = 10, ["GOLD"] = 5, ["GOLDEN_CHEST"] = false, ["STAT_VALUE"] = 3,
        ["STAT_TYPE"] = "ATK", ["PERCENT_STAT_TYPE"] = "BLANK", ["REWARD_TYPE"] = "MINOR_FORTUNE",
        ["STAT_MODIFIER_TYPE"] = "FLAT", ["STAT_VALUE_TYPE"] = "INCREASE",
    };

    /// <summary>
    /// Changes the given row in place and returns it for chaining, so pass a freshly built row
    /// rather than a shared one. Without works the same way.
    /// </summary>
    private static JObject With(JObject row, string column, JToken value)
    {
        row[column] = value;
        return row;
    }

    private static JObject Without(JObject row, string column)
    {
        row.Remove(column);
        return row;
    }

    private static string Table(params JObject[] rows) => new JArray(rows).ToString();

    /// <summary>
    /// For tests that expect a valid table: a parse error fails here, before the caller indexes
    /// into incomplete chapters.
    /// </summary>
    private static List<Chapter> Parse(params JObject[] rows)
    {
        var chapters = JourneyTableParser.Parse(Table(rows), out var error);
        Assert.Null(error);
        return chapters;
    }

    /// <summary>
    /// Reads the first line of the first alternative by position instead of calling GetTextGroup,
    /// which would use up an alternative. The cast fails for steps without text.
    /// </summary>
    private static string Line(StepBase step) => ((TextStepBase)step).TextGroup[0].TextList[0];
}
