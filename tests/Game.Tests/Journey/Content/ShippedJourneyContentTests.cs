/*
 * Holds the shipped journey tables to two kinds of demand: the content rules the game itself
 * checks, and the shape and variety of the road, its texts and its rewards. The shape tests pass
 * the JSON files from the test output folder straight to the table parsers and need no game. The
 * content rule tests make one, and the last of them puts a damaged table into its resources before
 * running the check.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Text;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Journey.Chapters;
using Dayfarer.Game.Journey.Content;
using Dayfarer.Game.Journey.Table;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Journey.Content;

/// <summary>The journey as it ships: sound by every content rule, and chapter 1 is the whole road the game promises.</summary>
public class ShippedJourneyContentTests
{
    private static readonly string TableFolder = Path.Combine(AppContext.BaseDirectory, "Resources", "Tables");

    [Fact]
    public void The_shipped_journey_tables_break_no_content_rule()
    {
        using var game = new TestGame();

        var problems = GameGenerics.CheckJourneyContent().ToList();

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Chapter_one_is_a_month_long_road_of_every_step_event_and_enemy_ending_on_the_boss()
    {
        var chapters = JourneyTableParser.Parse(Read("JourneyTable"), out var error);
        Assert.Null(error);
        var chapter = Assert.Single(chapters);
        var steps = chapter.StepGroups.SelectMany(g => g.Steps).ToList();

        Assert.Matches(@"^Chapter 1: \S.*$", chapter.Name);
        // The road starts on day 1, and a TEXT, REWARD or EVENT step moves it on by a day; the
        // other steps add none. BATTLE_START, BATTLE, REWARD, TEXT therefore makes 1 + 2 = 3 days.
        var days = 1 + steps.Count(s => s.StepType is StepTypeEnum.TEXT or StepTypeEnum.REWARD or StepTypeEnum.EVENT);
        Assert.InRange(days, 25, 35);
        Assert.Equal(Enum.GetValues<StepTypeEnum>().Where(k => k != StepTypeEnum.BLANK), steps.Select(s => s.StepType).Distinct().Order());
        // The ids found are sorted by enum value, so the expected list has to stand in that order,
        // whatever order the road meets them in.
        Assert.Equal(
            [EventIdEnum.CHOOSE_ONE, EventIdEnum.EXCHANGE, EventIdEnum.REST, EventIdEnum.SACRIFICE, EventIdEnum.UPGRADE_SKILL, EventIdEnum.GOLDEN_CHEST],
            steps.OfType<EventStep>().Select(e => e.EventId).Distinct().Order());
        var battles = steps.OfType<BattleStep>().ToList();
        Assert.Equal([CharacterIdEnum.OFFICIER_SNATCH, CharacterIdEnum.SHELBO], battles.SelectMany(b => b.Enemies).Select(e => e.MonsterType).Distinct().Order());
        Assert.Contains(battles, b => b.BattleContentType == BattleContentTypeEnum.BASIC_BATTLE);
        Assert.Contains(battles, b => b.BattleContentType == BattleContentTypeEnum.ELITE_BATTLE);
        Assert.Equal(BattleContentTypeEnum.BOSS_BATTLE, battles[^1].BattleContentType);
        // The boss is the last step but one, which leaves room for exactly one step after it.
        Assert.Same(battles[^1], steps[^2]);
    }

    [Fact]
    public void Every_shown_event_text_has_several_alternatives()
    {
        var schemes = EventTextTableParser.Parse(Read("EventTexts"));

        foreach (var scheme in schemes)
        {
            foreach (var kind in scheme.InfoList.Where(k => k.Id is EventInfoTypeEnum.ENTER_INFO or EventInfoTypeEnum.ENTER or EventInfoTypeEnum.LEAVE))
                Assert.True(kind.InfoList.Count >= 2, $"{scheme.Id} {kind.Id} has {kind.InfoList.Count} text(s)");
        }
    }

    [Fact]
    public void The_reward_track_has_six_to_eight_milestones_paying_coins_gems_and_energy()
    {
        var milestones = ChapterRewardTableParser.Parse(Read("ChapterRewardTable"));

        Assert.InRange(milestones.Count, 6, 8);
        // Compared with its own sorted copy, so target days may not go down; equal neighbours
        // would pass this line.
        Assert.Equal(milestones.Select(m => m.TargetDay).Order(), milestones.Select(m => m.TargetDay));
        Assert.Equal([BackpackItemIdEnum.COIN, BackpackItemIdEnum.GEM, BackpackItemIdEnum.ENERGY],
            milestones.SelectMany(m => m.Rewards).Select(r => r.BackpackItemId).Distinct().Order());
    }

    // A table that reads as JSON but breaks a content rule used to be found only when the run reached it.
    [Fact]
    public void A_journey_table_that_breaks_a_rule_stops_start_up_naming_the_row()
    {
        using var game = new TestGame();
        // The damage replaces the exact cell text of the shipped file. If that button is renamed
        // in the table, nothing is replaced, no problem arises and the Assert.Single below fails,
        // so both have to change together.
        var table = Read("JourneyTable").Replace("\"OPTION_2\": \"Sit by the fire\"", "\"OPTION_2\": \"BLANK\"", StringComparison.Ordinal);
        game.Context.Resources.SetText(JourneyContentPaths.JourneyTable, table);

        var problem = Assert.Single(GameGenerics.CheckAllContent());

        // Any row number will do, so rows can be added above the event without touching this test.
        Assert.Matches(@"^Tables/JourneyTable: Journey table, row \d+, OPTION_2: the option is BLANK, but it is its one button\.$", problem);
    }

    private static string Read(string name) => File.ReadAllText(Path.Combine(TableFolder, name + ".json"));
}
