/*
 * Drives chapters built from JSON rows through StageTestGame, from entering the game to the
 * result, and checks the steps, records, hit points and pools on the way. A battle run enters the
 * game, presses the next day button, presses the battle button and then runs the game until a
 * result or record count is reached. The row builders at the end of the first class are shared
 * with BattleStartManagerTests. Stories holds the records each battle produced and Played those
 * that playback has raised, and comparing the two shows whether a battle was shown whole.
 */
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Start;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Game.Tests.Battle.Start;

public class BattleStepRunTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_chapter_with_a_battle_is_walked_from_entering_the_game_to_its_win(int seed)
    {
        // The comma lists run in parallel, one entry for each enemy: the first has 1 attack, 0
        // defence and 30 hit points, the second 1, 0 and 40. That is why two units are expected
        // below.
        using var game = new StageTestGame(seed, Chapter(Enemy("OFFICIER_SNATCH,SHELBO", "1,1", "0,0", "30,40")));

        game.EnterGame();
        game.Press(CanvasStoryHelper.NextDayText);
        game.Press(BattleStartManager.BattleText);
        // Pressing the battle button starts the walk to the enemies and not the fight, so the
        // button must already read as moving.
        Assert.Equal(BattleStartManager.MovingText, game.Buttons!.ConfirmOption!.Name);
        Assert.True(game.BattleSteps.IsMoving);
        Assert.Equal(2, game.Enemies.CurrentUnits.Count);

        game.RunUntil(() => game.BattleResults.Count == 1, 60f);
        Assert.Equal([true], game.BattleResults);
        AssertPlayedUpToItsResult(game.Stories.Single(), game.Played);

        // One press leaves the reward for the closing text, the next leaves that text and ends the
        // chapter.
        game.Press(CanvasStoryHelper.NextDayText);
        game.Press(CanvasStoryHelper.NextDayText);
        Assert.Equal([new ChapterResultSignalArgs(true, 4)], game.Results);
        Assert.Equal([StepTypeEnum.TEXT, StepTypeEnum.BATTLE_START, StepTypeEnum.BATTLE, StepTypeEnum.REWARD, StepTypeEnum.TEXT], game.Steps);
        // The enemies went back to their pools when the reward step came.
        Assert.All(game.Pool.LevelPropPool, p => Assert.Empty(p.Pool.UsedItems));
        // The sum matches the GOLD of 5 in the reward row; the EXP of 10 is not part of it.
        Assert.Equal(5f, game.Loot.Rewards.Sum(r => r.Value));
        Assert.Equal(0, game.Director.WatchdogAdvances);
    }

    [Fact]
    public void The_hero_starts_the_next_battle_with_the_hit_points_it_won_the_last_one_with()
    {
        // Group 4 is appended to the usual chapter to give the hero a second battle in the same
        // run. The first pair of enemies hits for 30 with 300 hit points each, enough to hurt the
        // hero without beating it, while the second battle is trivial.
        using var game = new StageTestGame(5,
        [
            .. Chapter(Enemy("OFFICIER_SNATCH,OFFICIER_SNATCH", "30,30", "0,0", "300,300")),
            Row(4, "BATTLE_START", "A second shape on the path."), Battle(4, "SHELBO", "1", "0", "10"), Reward(4),
        ]);
        game.EnterGame();
        game.Press(CanvasStoryHelper.NextDayText);
        game.Press(BattleStartManager.BattleText);
        // Every strike is shown: the run up, the swing and the walk back.
        game.RunUntil(() => game.BattleResults.Count == 1, 180f);
        var hero = game.Party.NuvikControlModule;
        var endedWith = hero.Player!.CharacterStats.GetStat(StatIdEnum.CURRENT_HP)!.Value;
        var maximum = hero.Player.CharacterStats.GetStat(StatIdEnum.MAX_HP)!.Value;
        // Guards the test itself: with an undamaged hero, carrying hit points over and refilling
        // them would look the same.
        Assert.True(endedWith < maximum, "the first battle should cost hit points");

        game.Press(CanvasStoryHelper.NextDayText);
        game.Press(CanvasStoryHelper.NextDayText);
        game.Press(BattleStartManager.BattleText);
        // Waits for the second story to exist, not for its result, because the assertions concern
        // how that battle opens.
        game.RunUntil(() => game.Stories.Count == 2, 60f);
        Assert.Equal(2, game.Steps.Count(s => s == StepTypeEnum.BATTLE));

        // The first record of the second story is the hero's refresh; its hit points are what the first battle left.
        Assert.Equal(maximum, hero.GetStat(StatIdEnum.MAX_HP)!.Value);
        Assert.Equal(endedWith, hero.GetStat(StatIdEnum.HP)!.Value);
        // Other units can have CURRENT_HP changes in the same story, so the record is matched to
        // the hero by reference.
        var opening = game.Stories[1].OfType<StatChangeRecord>().First(r => r.StatId == StatIdEnum.CURRENT_HP && ReferenceEquals(r.Character, hero.Player));
        Assert.Equal(endedWith, opening.NextValue);
    }

    [Fact]
    public void A_lost_battle_ends_the_run_once_and_going_home_returns_the_enemies_to_their_pool()
    {
        // An enemy with 900 attack and 90000 hit points makes the loss certain enough to test.
        using var game = new StageTestGame(4, Chapter(Enemy("SHELBO", "900", "50", "90000")));
        game.EnterGame();
        game.Press(CanvasStoryHelper.NextDayText);
        game.Press(BattleStartManager.BattleText);

        game.RunUntil(() => game.Results.Count == 1, 120f);
        // Keeps the game running after the first result, so that a second result would land in the
        // list and break the one-element comparison below.
        game.Game.Host.RunFor(3f);

        Assert.Equal([false], game.BattleResults);
        Assert.Equal([new ChapterResultSignalArgs(false, 2)], game.Results);
        AssertPlayedUpToItsResult(game.Stories.Single(), game.Played);
        // The loss alone does not release the enemy: its prop is still in use here and goes back
        // to the pool when the player goes home.
        Assert.NotEmpty(game.Pool.LevelPropPool.Single().Pool.UsedItems);
        game.GoHome();
        Assert.Empty(game.Pool.LevelPropPool.Single().Pool.UsedItems);
    }

    [Fact]
    public void A_run_left_mid_battle_stops_its_playback_and_the_next_run_plays_its_own_battle_whole()
    {
        using var game = new StageTestGame(6, Chapter(Enemy("OFFICIER_SNATCH,OFFICIER_SNATCH", "20,20", "0,0", "400,400")));
        game.EnterGame();
        game.Press(CanvasStoryHelper.NextDayText);
        game.Press(BattleStartManager.BattleText);
        // Leaves only after more than ten records have played, so the battle is abandoned in the
        // middle of its playback. The 400 hit points of each enemy make it long enough for that.
        game.RunUntil(() => game.Played.Count > 10, 60f);

        game.Journey.Lose(isAbandoned: true);
        game.GoHome();
        // Taken after going home and before running on, so any record raised by the abandoned
        // battle from here changes the count.
        var playedWhenLeft = game.Played.Count;
        game.Game.Host.RunFor(10f);
        // Late beats of the abandoned battle used to keep raising its records, and then the next battle's.
        Assert.Equal(playedWhenLeft, game.Played.Count);
        Assert.Empty(game.BattleResults);

        game.EnterGame();
        game.Press(CanvasStoryHelper.NextDayText);
        game.Press(BattleStartManager.BattleText);
        game.RunUntil(() => game.BattleResults.Count == 1, 120f);
        // Played keeps growing across runs, so the records of the abandoned battle are skipped
        // before the second story is compared.
        AssertPlayedUpToItsResult(game.Stories[1], game.Played.Skip(playedWhenLeft).ToList());
        Assert.Equal(0, game.Director.WatchdogAdvances);
    }

    /// <summary>
    /// Checks that playback raised the story's records in order, from the first up to and including
    /// its win or loss. With the result at index 7, exactly the first eight records are expected,
    /// and later ones must not have been played. Records in played that belong to another story are
    /// filtered out first. The story must contain a result, otherwise First throws.
    /// </summary>
    internal static void AssertPlayedUpToItsResult(IReadOnlyList<StoryRecordBase> story, IReadOnlyList<StoryRecordBase> played)
    {
        var end = story.Select((r, i) => (r, i)).First(x => x.r is BattleWinRecord or BattleLoseRecord).i;
        var mine = played.Where(story.Contains).ToList();
        Assert.Equal(story.Take(end + 1), mine);
    }

    /// <summary>
    /// Builds a three-group chapter: a text, then a battle start, battle and reward sharing group
    /// 2, then a closing text. The given battle should therefore carry group 2, as the rows from
    /// Enemy do.
    /// </summary>
    internal static JObject[] Chapter(JObject battle) =>
    [
        Row(1, "TEXT", "The road starts at the mill."),
        Row(2, "BATTLE_START", "Something moves in the reeds."),
        battle,
        Reward(2),
        Row(3, "TEXT", "The mill is behind you."),
    ];

    internal static JObject Enemy(string enemies, string attack, string defence, string hp) => Battle(2, enemies, attack, defence, hp);

    /// <summary>
    /// The enemy names and their numbers are strings because each may hold a comma list. The lists
    /// need the same number of entries in the same order.
    /// </summary>
    internal static JObject Battle(int group, string enemies, string attack, string defence, string hp)
    {
        var row = Row(group, "BATTLE", "BASIC_BATTLE");
        row["ENEMY"] = enemies;
        row["E_ATK"] = attack;
        row["E_DEF"] = defence;
        row["E_HP"] = hp;
        return row;
    }

    /// <summary>
    /// A reward of 10 EXP and 5 GOLD with its stat columns set to BLANK or 0. Tests rely on the 5,
    /// so changing it breaks the loot sum.
    /// </summary>
    internal static JObject Reward(int group)
    {
        var row = Row(group, "REWARD", "A purse lies in the mud.");
        row["EXP"] = 10;
        row["GOLD"] = 5;
        row["GOLDEN_CHEST"] = false;
        row["STAT_VALUE"] = 0;
        row["STAT_TYPE"] = "BLANK";
        row["PERCENT_STAT_TYPE"] = "BLANK";
        row["REWARD_TYPE"] = "MINOR_FORTUNE";
        row["STAT_MODIFIER_TYPE"] = "FLAT";
        row["STAT_VALUE_TYPE"] = "INCREASE";
        return row;
    }

    /// <summary>
    /// The columns shared by the step types. Chapter and day are fixed, so rows differ by group,
    /// type and content, and the other builders add their own columns to the result.
    /// </summary>
    internal static JObject Row(int group, string type, string content) => new()
    {
        ["CHAPTER_INDEX"] = 1, ["CHAPTER_NAME"] = "Chapter 1: Test", ["DAY_INDEX"] = 0, ["GROUP_ID"] = group,
        ["STEP_TYPE"] = type, ["CONTENT"] = content,
    };
}

/// <summary>
/// Covers the edges of the battle start and reward steps: an enemy without configuration, a reward
/// with no battle before it, and the order of the buttons.
/// </summary>
public class BattleStartManagerTests
{
    [Fact]
    public void An_enemy_without_a_configuration_is_the_fallback_enemy_with_the_steps_numbers()
    {
        // BLANK stands where an enemy name would be. The unit must come out as OFFICIER_SNATCH,
        // yet with the row's 55 hit points, 7 attack and 3 defence.
        using var game = new StageTestGame(1, BattleStepRunTests.Chapter(BattleStepRunTests.Enemy("BLANK", "7", "3", "55")));
        game.EnterGame();
        game.Press(CanvasStoryHelper.NextDayText);
        game.Press(BattleStartManager.BattleText);

        var unit = Assert.Single(game.Enemies.CurrentUnits);
        Assert.Equal(Dayfarer.Game.Battle.Character.CharacterIdEnum.OFFICIER_SNATCH, unit.Character!.GetIdentity().CharacterId);
        var stats = unit.Character.CharacterStats;
        Assert.Equal((55f, 7f, 3f), (stats.GetStat(StatIdEnum.HP)!.Value, stats.GetStat(StatIdEnum.ATK)!.Value, stats.GetStat(StatIdEnum.DEF)!.Value));
        Assert.Equal("officier_snatch", game.Pool.LevelPropPool.Single().Id);
        Assert.Equal(55f, unit.CharacterVisual!.PreparedHp);
    }

    [Fact]
    public void A_reward_step_that_follows_no_battle_leaves_the_party_and_the_props_alone()
    {
        using var game = new StageTestGame(1, BattleStepRunTests.Reward(1), BattleStepRunTests.Row(2, "TEXT", "On."));
        game.EnterGame();
        // Stops the party first, so that a camera speed of 0 at the end proves the reward step did
        // not set it walking again.
        game.Party.StopPlayer();

        game.RunUntil(() => game.Buttons?.ConfirmOption?.Name == CanvasStoryHelper.NextDayText, 10f);

        Assert.Equal(0f, game.Camera.Speed);
        Assert.False(game.BattleSteps.BattleReward);
    }

    [Fact]
    public void The_battle_buttons_read_battle_then_moving_then_battling_and_only_the_first_can_be_pressed()
    {
        using var game = new StageTestGame(1, BattleStepRunTests.Chapter(BattleStepRunTests.Enemy("SHELBO", "1", "0", "10")));
        var shown = new List<(string, bool)>();
        // Registered before entering the game, because the first button set appears during entry
        // and would otherwise be missed.
        ButtonHelper.ButtonSetSignal.RegisterListener(b => shown.Add((b.ConfirmOption!.Name, b.ConfirmOption.Interactable)), 1);
        game.EnterGame();
        game.Press(CanvasStoryHelper.NextDayText);
        game.Press(BattleStartManager.BattleText);
        game.RunUntil(() => game.BattleResults.Count == 1, 60f);

        Assert.Equal(
            [(CanvasStoryHelper.NextDayText, true), (BattleStartManager.BattleText, true), (BattleStartManager.MovingText, false), (BattleStartManager.BattlingText, false)],
            shown);
        // The party stopped where the last enemy stands and the battle was fought there.
        Assert.True(game.Camera.TargetSidePosition.PositionTransform.Position.X >= game.Enemies.CurrentUnits[^1].CharacterVisual!.Transform.Position.X);
    }
}
