/*
 * Checks the validator of the journey, event text and chapter reward tables, mostly by damaging a
 * sound fixture and reading back the problems it raises. A case from Faults carries cell edits and
 * wanted problems as plain strings; Apply writes the edits into the fixture's rows, Problems()
 * gives the result, and the test compares both text and count. The count can be exact because the
 * untouched fixture raises nothing, which has a test of its own. The last test builds its own
 * source and hands the validator raw table texts.
 */
using Dayfarer.Game.Journey.Content;
using Dayfarer.Game.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Game.Tests.Journey.Content;

public class JourneyContentValidatorTests
{
    /// <summary>
    /// The baseline for the fault cases: they compare exact counts, so a single problem in the
    /// untouched fixture would upset them too. The joined list is the failure message, so a broken
    /// rule shows by its text.
    /// </summary>
    [Fact]
    public void The_fixture_breaks_no_rule()
    {
        using var game = new TestGame();
        var problems = new JourneyContentFixture().Problems();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>Cell edits as "table:row:COLUMN=json", separated by " | ", and the problems they must raise, separated the same way.</summary>
    public static TheoryData<string, string> Faults() => new()
    {
        // Chapter shape and step order.
        { "j:1:CHAPTER_NAME=\"Chapter 1\"", "Journey table, row 1, CHAPTER_NAME: 'Chapter 1' needs two parts around a ':'" },
        { "j:1:STEP_TYPE=\"BLANK\"",
          "Journey table, row 1, STEP_TYPE: no step manager plays a BLANK step"
          + " | Chapter reward table, row 3, TARGET_DAY: day 6 is never reached: a won run of chapter 1 ends on day 5" },
        { "j:4:STEP_TYPE=\"TEXT\"", "Journey table, row 2, STEP_TYPE: BATTLE_START must be followed by BATTLE and then REWARD in play order, not by BATTLE and TEXT" },
        { "j:5:GROUP_ID=9",
          "Journey table, row 5, STEP_TYPE: EVENT_START must be followed by EVENT in play order, not by the end of the chapter"
          + " | Journey table, row 6, STEP_TYPE: EVENT must come right after an EVENT_START"
          + " | Journey table, row 11, GROUP_ID: the chapter's last row is in group 5, but group 9 plays after it" },
        // Battles: enemies, numbers, growth, the boss.
        { "j:3:ENEMY=\"SHELBO,NOBODY\"", "Journey table, row 3, ENEMY: 'NOBODY' is not one of CharacterIdEnum" },
        { "j:3:ENEMY=\"MASTER\"", "Journey table, row 3, ENEMY: MASTER is one of the party, not an enemy" },
        { "j:3:E_ATK=\"10,12\"", "Journey table, row 3, E_ATK: 2 values for 1 enemies; the extra ones are ignored" },
        { "j:3:E_HP=\"0\"", "Journey table, row 3, E_HP: enemy 1 (OFFICIER_SNATCH) needs hit points above 0" },
        { "j:10:E_HP=\"10\"", "Journey table, row 10, ENEMY: the boss (strength 800) is no stronger than the battle at row 3 (1100)" },
        { "j:10:CONTENT=\"ELITE_BATTLE\" | j:10:E_HP=\"10\"",
          "Journey table, row 10, ENEMY: this elite battle (strength 800) is no stronger than the basic battle at row 3 (1100)"
          + " | Journey table, chapter 1: the chapter has no BOSS_BATTLE to end on" },
        // Events.
        { "j:6:CONTENT=\"LUCKY_WHEEL\"", "Journey table, row 6, CONTENT: LUCKY_WHEEL has no prop, so the event never starts" },
        { "j:6:OPTION_2=\"BLANK\"", "Journey table, row 6, OPTION_2: the option is BLANK, but it is its one button" },
        { "j:8:OPTION_1=\"BLANK\"", "Journey table, row 8, OPTION_1: the option is BLANK, but it is the refusing half" },
        { "j:6:CONTENT=\"SACRIFICE\" | j:6:OPTION_2=\"BLANK\" | j:6:STAT_TYPE=\"BLANK\"", "Journey table, row 6, STAT_TYPE: a sacrifice needs STAT_TYPE MAX_HP, or its STAT_VALUE is never read" },
        { "j:6:PERCENT_STAT_TYPE=\"BLANK\"", "Journey table, row 6, PERCENT_STAT_TYPE: a share of HP must be taken of MAX_HP" },
        { "j:6:CONTENT=\"EXCHANGE\" | j:6:OPTION_1=\"Keep\"",
          "Journey table, row 6, STAT_TYPE: this event reads no PERCENT_STAT_TYPE, so a share of HP would be taken of what is left"
          + " | Journey table, row 6, PERCENT_STAT_TYPE: this event never reads PERCENT_STAT_TYPE" },
        { "j:8:OPTION_2=\"Rest,HP,20\"", "Journey table, row 8, OPTION_2: an option's gain is a share of its own stat, so HP would heal by what is left" },
        { "j:8:OPTION_2=\"Rest, MAX_HP,20\"", "Journey table, row 8, OPTION_2: 'Rest, MAX_HP,20' has spaces around its commas" },
        { "j:8:STAT_TYPE=\"ATK\" | j:8:STAT_VALUE=5 | j:8:STAT_MODIFIER_TYPE=\"FLAT\" | j:8:STAT_VALUE_TYPE=\"INCREASE\"",
          "Journey table, row 8, STAT_TYPE: the event never gives its own stat change" },
        // Rewards and texts.
        { "j:4:STAT_TYPE=\"CURRENT_HP\"", "Journey table, row 4, STAT_TYPE: CURRENT_HP is rebuilt at every battle; the run keeps its hit points in HP" },
        { "j:4:STAT_TYPE=\"BURN_CHANCE\"", "Journey table, row 4, STAT_TYPE: TextConfig has no stat text for BURN_CHANCE" },
        { "j:4:STAT_MODIFIER_TYPE=\"BLANK\"", "Journey table, row 4, STAT_TYPE: TextConfig has no BLANK,INCREASE text for ATK" },
        { "j:4:EXP=-5 | j:4:REWARD_TYPE=\"BLANK\"",
          "Journey table, row 4, EXP: -5 takes experience away | Journey table, row 4, REWARD_TYPE: BLANK gives the reward line no look" },
        { "j:2:CONTENT=\"A;B\"", "Journey table, row 2, CONTENT: ';' starts a new line only in a text with alternatives" },
        { "j:2:CONTENT=\"A/\"", "Journey table, row 2, CONTENT: alternative 2 of 'A/' has an empty line" },
        // Event texts.
        { "e:3:ID=\"BET\"", "Event text table: REST has no row, so its event shows no text" },
        { "e:4:LEAVE=\"BLANK\"", "Event text table, row 4, LEAVE: SACRIFICE shows a LEAVE text, so it cannot be BLANK" },
        { "e:2:ID=\"CHOOSE_ONE\"", "Event text table, row 2, ID: CHOOSE_ONE already has row 1 | Event text table: EXCHANGE has no row" },
        { "e:1:ENTER=\"a//b\"", "Event text table, row 1, ENTER: alternative 2 of 'a//b' is empty" },
        // The reward track.
        { "r:3:TARGET_DAY=2", "Chapter reward table, row 3, TARGET_DAY: target day 2 does not come after 3" },
        { "r:1:COUNT=0 | r:1:REWARD_NAME=\" \"",
          "Chapter reward table, row 1, COUNT: a milestone pays a positive amount, not 0 | Chapter reward table, row 1, REWARD_NAME: the milestone has no name" },
        { "r:2:REWARDS=\"DIAMOND\"", "Chapter reward table, row 2, REWARDS: 'DIAMOND' is not one of BackpackItemIdEnum" },
        { "r:3:CHAPTER_INDEX=2", "Chapter reward table, row 3, CHAPTER_INDEX: the journey table has no chapter 2" },
        { "r:3:TARGET_DAY=7", "Chapter reward table, row 3, TARGET_DAY: day 7 is never reached: a won run of chapter 1 ends on day 6" },
    };

    /// <summary>
    /// A fault must raise its wanted problems and nothing else. Wanted pieces are matched as parts
    /// of a problem, so they can leave out the leading file path, and the count then catches side
    /// effects. Setting STEP_TYPE of row 1 to BLANK, for example, takes a day out of the chapter,
    /// which then ends on day 5 instead of 6, so the milestone at day 6 is reported as well: two
    /// pieces, two problems.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_fault_is_reported_naming_its_table_row_and_column(string edits, string expected)
    {
        using var game = new TestGame();
        var fixture = new JourneyContentFixture();
        // All edits of a case land in the same fixture before it is checked, so a case can build a
        // fault that needs several cells, such as a SACRIFICE with both OPTION_2 and STAT_TYPE
        // blank.
        Apply(fixture, edits);

        var problems = fixture.Problems();

        var wanted = expected.Split(" | ");
        foreach (var problem in wanted) Assert.Contains(problems, p => p.Contains(problem, StringComparison.Ordinal));
        Assert.True(problems.Count == wanted.Length, string.Join("\n", problems));
    }

    /// <summary>
    /// Three faults in the journey table and one in each of the others must come back together: a
    /// check that stopped at its first fault, or at the first bad table, would return fewer than
    /// five. The file path before the table name is compared here too.
    /// </summary>
    [Fact]
    public void Every_fault_of_all_three_tables_is_reported_at_once_under_its_file()
    {
        using var game = new TestGame();
        var fixture = new JourneyContentFixture();
        Apply(fixture, "j:3:ENEMY=\"SHELBO,NOBODY\" | j:6:OPTION_2=\"BLANK\" | j:8:OPTION_1=\"BLANK\" | e:4:LEAVE=\"BLANK\" | r:1:COUNT=0");

        var problems = fixture.Problems();

        Assert.Equal(5, problems.Count);
        Assert.Equal(3, problems.Count(p => p.StartsWith("Tables/JourneyTable: Journey table, row ", StringComparison.Ordinal)));
        Assert.Single(problems, p => p.StartsWith("Tables/EventTexts: Event text table, row 4, LEAVE", StringComparison.Ordinal));
        Assert.Single(problems, p => p.StartsWith("Tables/ChapterRewardTable: Chapter reward table, row 1, COUNT", StringComparison.Ordinal));
    }

    /// <summary>
    /// An unreadable table must cost one problem and no follow-ups. The reward table is sound but
    /// refers to chapters of the journey table, which cannot be read here; the total of two shows
    /// that its rows are not blamed for chapters that could not be looked up.
    /// </summary>
    [Fact]
    public void A_table_that_is_missing_or_not_json_is_one_problem_and_hides_no_other_table()
    {
        using var game = new TestGame();
        var fixture = new JourneyContentFixture();
        // The source takes tables as text, so it can hold what the fixture's parsed rows cannot:
        // JSON cut off in the middle, and null for a table that is absent.
        var source = new JourneyContentSource
        {
            JourneyTable = "{\"truncated\":",
            EventTextTable = null,
            ChapterRewardTable = fixture.ChapterRewards.ToString(),
        };

        var problems = JourneyContentValidator.Validate(source).Select(p => p.ToString()).ToList();

        Assert.Equal(2, problems.Count);
        Assert.StartsWith("Tables/JourneyTable: Journey table: not JSON", problems[0], StringComparison.Ordinal);
        Assert.Equal("Tables/EventTexts: the table is missing.", problems[1]);
    }

    /// <summary>
    /// Changes the fixture in place, from left to right, so a later edit of the same cell wins. An
    /// edit without '=' throws and fails the case.
    /// </summary>
    private static void Apply(JourneyContentFixture fixture, string edits)
    {
        foreach (var edit in edits.Split(" | "))
        {
            // At most three parts, so a ':' inside the value stays in the value; the cut at the
            // first '=' likewise leaves later ones alone.
            var parts = edit.Split(':', 3);
            // Any prefix besides j and e means the reward table, so a mistyped letter edits that
            // table instead of failing here.
            var table = parts[0] switch { "j" => fixture.Journey, "e" => fixture.EventTexts, _ => fixture.ChapterRewards };
            var (column, value) = (parts[2][..parts[2].IndexOf('=')], parts[2][(parts[2].IndexOf('=') + 1)..]);
            // Rows count from 1, as in the messages, and the array from 0: row 3 is index 2. The
            // value is parsed as JSON, so quotes decide its type: GROUP_ID=9 stores a number,
            // ENEMY="MASTER" a string.
            table[int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) - 1][column] = JToken.Parse(value);
        }
    }
}
