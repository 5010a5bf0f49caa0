/*
 * Checks that rewards reach the hero and the run's totals. The theory applies single stat changes
 * straight through GiveStatReward, while the last test plays a whole reward step in the story and
 * waits for its payment. Both use a StageTestGame that has entered the game, since the hero's run
 * stats are read from its party.
 */
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Text;
using Dayfarer.Game.Journey.Experience;
using Dayfarer.Game.Journey.Rewards;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Tests.Battle.Start;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Journey.Rewards;

public class JourneyRewardManagerTests
{
    /// <summary>
    /// Traced from the starting stats: 10 percent of max HP 200 is 20, and 190 + 20 is clamped to
    /// 200; 10 percent of attack 30 gives 33. A BLANK value type acts as an increase and a BLANK
    /// modifier as flat. Lowering max HP to 50 pulls HP down with it.
    /// </summary>
    public static TheoryData<string, StatRewardArgs, float, float, float> Changes => new()
    {
        // case, change, then hp, max hp, atk (from hp 190, max hp 200, atk 30)
        { "percent of max hp on hp, clamped", new(StatIdEnum.HP, StatIdEnum.MAX_HP, ValueTypeEnum.INCREASE, RewardStepStatModifierTypeEnum.PERCENT, 10), 200f, 200f, 30f },
        { "percent of the stat itself", new(StatIdEnum.ATK, StatIdEnum.BLANK, ValueTypeEnum.BLANK, RewardStepStatModifierTypeEnum.PERCENT, 10), 190f, 200f, 33f },
        { "flat increase", new(StatIdEnum.ATK, StatIdEnum.BLANK, ValueTypeEnum.INCREASE, RewardStepStatModifierTypeEnum.FLAT, 3), 190f, 200f, 33f },
        { "flat decrease", new(StatIdEnum.HP, StatIdEnum.BLANK, ValueTypeEnum.DECREASE, RewardStepStatModifierTypeEnum.BLANK, 40), 150f, 200f, 30f },
        { "set max hp below hp", new(StatIdEnum.MAX_HP, StatIdEnum.BLANK, ValueTypeEnum.SET_VALUE, RewardStepStatModifierTypeEnum.FLAT, 50), 50f, 50f, 30f },
        { "no stat", new(StatIdEnum.BLANK, StatIdEnum.BLANK, ValueTypeEnum.INCREASE, RewardStepStatModifierTypeEnum.FLAT, 50), 190f, 200f, 30f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_stat_reward_changes_the_heros_run_stats(string @case, StatRewardArgs change, float hp, float maxHp, float atk)
    {
        // The label only names the case in the test output; the discard marks it as deliberately
        // unused.
        _ = @case;
        using var game = Started();
        var hero = game.Party.NuvikControlModule;
        // Max HP is set first so that 190 already fits under the limit when HP is assigned.
        hero.GetStat(StatIdEnum.MAX_HP)!.SetValue(200f);
        hero.GetStat(StatIdEnum.HP)!.SetValue(190f);
        hero.GetStat(StatIdEnum.ATK)!.SetValue(30f);

        game.Rewards.GiveStatReward(change);

        Assert.Equal((hp, maxHp, atk), (hero.GetStat(StatIdEnum.HP)!.Value, hero.GetStat(StatIdEnum.MAX_HP)!.Value, hero.GetStat(StatIdEnum.ATK)!.Value));
    }

    [Fact]
    public void A_reward_step_pays_when_its_last_line_has_been_shown_and_then_offers_the_next_day()
    {
        var reward = BattleStepRunTests.Reward(1);
        reward["STAT_TYPE"] = "ATK";
        reward["STAT_VALUE"] = 3;
        using var game = new StageTestGame(1, reward, BattleStepRunTests.Row(2, "TEXT", "On you go."));
        game.EnterGame();
        var atk = game.Party.NuvikControlModule.GetStat(StatIdEnum.ATK)!;
        // Entering shows the step without paying it, so this reading is still the unrewarded value
        // and the loot is empty.
        var before = atk.Value;
        Assert.Empty(game.Loot.Rewards);

        // The Next Day button marks the end of the step, so payment must be done by then. The wait
        // is limited to 10 seconds.
        game.RunUntil(() => game.Buttons?.ConfirmOption?.Name == CanvasStoryHelper.NextDayText, 10f);

        Assert.Equal(before + 3f, atk.Value);
        Assert.Equal(5f, game.Loot.Rewards.Single().Value);
        Assert.Equal(10f, JourneyExperienceManager.Singleton!.Experience.Value);
    }

    private static StageTestGame Started()
    {
        var game = new StageTestGame(3, BattleStepRunTests.Row(1, "TEXT", "A quiet day."));
        game.EnterGame();
        return game;
    }
}
