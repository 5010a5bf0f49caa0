/*
 * Builds a small valid set of journey, event text and chapter reward tables as JSON that tests can
 * edit. The private helpers fill in every cell a row of their kind needs, so a test has to touch
 * only the cell it wants to break. Problems then turns the tables into text and runs
 * JourneyContentValidator over them with the shipped libraries. Edits must be made before that
 * call, as the text is taken at that moment.
 */
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Journey.Content;
using Dayfarer.Game.Tests.Battle;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Game.Tests.Journey.Content;

/// <summary>
/// A small journey that breaks no rule, as editable JSON: a text, a basic battle, a rest, a choice
/// and the boss (rows 1 to 11; a won run ends on day 6), the six event text rows and a two-milestone
/// track. Tests change a cell and read what the validator says.
/// </summary>
internal sealed class JourneyContentFixture
{
    /// <summary>
    /// Row n in a validator message is element n - 1 here. Every instance builds its own array, so
    /// one test's edits do not reach another.
    /// </summary>
    public JArray Journey { get; } = new(
        Row(1, "TEXT", "You set out./The road calls.", new() { ["CHAPTER_NAME"] = "Chapter 1: Test Road" }),
        Row(2, "BATTLE_START", "A thug!"),
        Row(2, "BATTLE", "BASIC_BATTLE", new() { ["ENEMY"] = "OFFICIER_SNATCH", ["E_ATK"] = "10", ["E_DEF"] = "1", ["E_HP"] = "100" }),
        Reward(2, "ATK", "FLAT", "INCREASE", 2),
        Row(3, "EVENT_START", "A fire."),
        Event(3, "REST", "BLANK", "Rest", "HP", "PERCENT", "INCREASE", 30, "MAX_HP"),
        Row(4, "EVENT_START", "A cart."),
        Event(4, "CHOOSE_ONE", "Leave", "Rest,MAX_HP,20", "BLANK", "BLANK", "BLANK", 0, "BLANK"),
        Row(5, "BATTLE_START", "The boss!"),
        Row(5, "BATTLE", "BOSS_BATTLE", new() { ["ENEMY"] = "SHELBO", ["E_ATK"] = "20", ["E_DEF"] = "3", ["E_HP"] = "500" }),
        Reward(5, "BLANK", "BLANK", "BLANK", 0));

    /// <summary>
    /// BLANK stands where an event has no such text, and which cells are blank differs from event
    /// to event.
    /// </summary>
    public JArray EventTexts { get; } = new(
        Texts("CHOOSE_ONE", leave: "BLANK"), Texts("EXCHANGE", leave: "BLANK"), Texts("REST", leave: "BLANK"),
        Texts("SACRIFICE", enterInfo: "BLANK"), Texts("UPGRADE_SKILL"), Texts("GOLDEN_CHEST", leave: "BLANK"));

    /// <summary>
    /// The two rows for day 3 form one milestone. Day 6 is the day a won run ends on, so changing
    /// the number of groups in Journey can affect this table too.
    /// </summary>
    public JArray ChapterRewards { get; } = new(Milestone(3, 50, "COIN"), Milestone(3, 5, "ENERGY"), Milestone(6, 10, "GEM"));

    /// <summary>Everything the validator says about the fixture as it stands, checked against the shipped libraries.</summary>
    public List<string> Problems()
    {
        var battle = BattleKit.LoadShipped();
        var source = new JourneyContentSource
        {
            JourneyTable = Journey.ToString(),
            EventTextTable = EventTexts.ToString(),
            ChapterRewardTable = ChapterRewards.ToString(),
            Characters = battle.CharacterLibrary,
            Stats = battle.StatLibrary,
            Texts = GameGenerics.TextConfig,
        };
        // The results are copied into a list of strings, so later edits to the tables do not
        // change a list already returned.
        return [.. JourneyContentValidator.Validate(source).Select(p => p.ToString())];
    }

    /// <summary>
    /// The group number fills both DAY_INDEX and GROUP_ID. Cells in more are merged last, so they
    /// add to the common ones or replace them.
    /// </summary>
    private static JObject Row(int group, string type, string content, JObject? more = null)
    {
        var row = new JObject { ["CHAPTER_INDEX"] = 1, ["DAY_INDEX"] = group, ["GROUP_ID"] = group, ["STEP_TYPE"] = type, ["CONTENT"] = content };
        if (more is not null) row.Merge(more);
        return row;
    }

    /// <summary>
    /// Reward(2, "ATK", "FLAT", "INCREASE", 2) raises ATK by 2 after the fight in group 2.
    /// Experience and gold are the same for all rewards here.
    /// </summary>
    private static JObject Reward(int group, string stat, string modifier, string direction, int value) => Row(group, "REWARD", "Loot.", new()
    {
        ["EXP"] = 10, ["GOLD"] = 5, ["GOLDEN_CHEST"] = false, ["STAT_VALUE"] = value, ["STAT_TYPE"] = stat, ["PERCENT_STAT_TYPE"] = "BLANK",
        ["REWARD_TYPE"] = "BATTLE_REWARD", ["STAT_MODIFIER_TYPE"] = modifier, ["STAT_VALUE_TYPE"] = direction,
    });

    /// <summary>
    /// The rest event reads as HP increased by 30 percent of MAX_HP: percentOf names the stat the
    /// percentage is taken from, while stat names the one that changes.
    /// </summary>
    private static JObject Event(int group, string kind, string cancel, string accept, string stat, string modifier, string direction, int value, string percentOf) =>
        Row(group, "EVENT", kind, new()
        {
            ["OPTION_1"] = cancel, ["OPTION_2"] = accept, ["STAT_TYPE"] = stat, ["PERCENT_STAT_TYPE"] = percentOf, ["STAT_VALUE"] = value,
            ["STAT_MODIFIER_TYPE"] = modifier, ["STAT_VALUE_TYPE"] = direction,
        });

    private static JObject Texts(string id, string enterInfo = "Hello./Hi.", string leave = "Bye.") =>
        new() { ["ID"] = id, ["ENTER_INFO"] = enterInfo, ["ENTER"] = "Done./Fine.", ["LEAVE"] = leave, ["WIN"] = "BLANK", ["LOSE"] = "BLANK" };

    /// <summary>
    /// The name comes from the day, so rows sharing a target day also share a name.
    /// </summary>
    private static JObject Milestone(int day, int count, string currency) =>
        new() { ["REWARD_INDEX"] = 1, ["CHAPTER_INDEX"] = 1, ["TARGET_DAY"] = day, ["COUNT"] = count, ["REWARD_NAME"] = $"Day {day}", ["REWARDS"] = currency };
}
