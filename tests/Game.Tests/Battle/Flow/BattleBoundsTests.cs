using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Player;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Skills.Config;
using Dayfarer.Game.Battle.Skills.Kinds;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Tests.Battle.Stats;
using static Dayfarer.Game.Tests.Battle.Skills.SkillTestKit;

namespace Dayfarer.Game.Tests.Battle.Flow;

/// <summary>Battles that would run away (feedback, endless chains, huge counts) stop at their limits and still end.</summary>
public class BattleBoundsTests
{
    /// <summary>What an action may write after it reached its record limit: the rest of the step in hand.</summary>
    internal const int BattleLimitsSlack = 32;

    [Fact]
    public void A_saved_max_hp_of_minus_one_means_no_bound_and_the_battle_still_ends()
    {
        // A saved HP of -1 made MAX_HP the clamper's "no bound" value; capping CURRENT_HP at it then
        // clamped back up to 0 and capped again, until the stack ran out.
        var prefs = new MemoryPreferences();
        prefs.SetString("JOURNEY_STAT_DATA_PLAYER", "{\"HP\":-1}");
        var kit = new BattleKit();
        var saved = new PlayerCharacterData(prefs, kit.Content, new MemoryLogSink(), [CharacterIdEnum.PLAYER]);
        saved.PrepareStatData();
        var hero = kit.Factory.CreateHero([.. saved.GetStats(CharacterIdEnum.PLAYER)]);

        Assert.Equal(-1f, BattleKit.Value(hero, StatIdEnum.MAX_HP));
        Assert.Equal(0f, BattleKit.Value(hero, StatIdEnum.CURRENT_HP));
        kit.Fight([hero], [kit.Enemy(500, 10, 0)]);
        Assert.Empty(kit.Log.Errors);
        Assert.IsType<BattleLoseRecord>(kit.Records[^1]);
    }

    [Fact]
    public void Stats_that_follow_each_other_compute_once_round_and_stop()
    {
        // Two stats following each other recomputed each other until the stack ran out.
        var log = new MemoryLogSink();
        var library = StatTestKit.Library(
            StatTestKit.Proto(StatIdEnum.ATK, 1f, connected: [StatIdEnum.DEF]),
            StatTestKit.Proto(StatIdEnum.DEF, 2f, connected: [StatIdEnum.ATK]));
        var set = new StatSet(library.GetStatList(), owner: null, log);
        set.InitializeAll();

        Assert.Equal(6f, set.GetStat(StatIdEnum.ATK)!.Value);
        Assert.Equal(8f, set.GetStat(StatIdEnum.DEF)!.Value);
        set.GetStat(StatIdEnum.ATK)!.SetValue(10f);
        Assert.Contains(log.Warnings, w => w.Contains("feed back", StringComparison.Ordinal));
    }

    [Fact]
    public void Discharges_answering_each_other_stop_at_the_chain_depth_and_the_turn_goes_on()
    {
        // Two hit-point trackers that fire a dagger at every loss of hit points answered each other's
        // daggers without end (nobody could be hurt), until the stack ran out.
        var kit = new BattleKit();
        kit.Content.BattleConfig.MaxTurnCount = 3;
        var hero = kit.Hero((StatIdEnum.DEF, 1e6f), (StatIdEnum.COUNTER_CHANCE, 0), (StatIdEnum.COMBO_CHANCE, 0));
        var enemy = kit.Enemy(1000, 10, 1e6f, stats: [(StatIdEnum.COUNTER_CHANCE, 0), (StatIdEnum.DODGE_CHANCE, 0)]);
        hero.CharacterSkills.UpdateSkills([DaggerOnEveryLoss()]);
        enemy.CharacterSkills.UpdateSkills([DaggerOnEveryLoss()]);
        var controller = kit.Fight([hero], [enemy]);

        var depth = kit.Content.BattleConfig.MaxChainDepth;
        Assert.Equal(depth, controller.DeepestChain);
        Assert.Empty(kit.Log.Errors);
        Assert.Contains(kit.Log.Warnings, w => w.Contains("chain", StringComparison.Ordinal) && w.Contains($"{depth}", StringComparison.Ordinal));
        Assert.Equal(3, kit.Records.OfType<TurnCompleteRecord>().Count());
        Assert.IsType<BattleLoseRecord>(kit.Records[^1]);
    }

    public static TheoryData<string> RunawayActions => ["combo", "self-feeding burn"];

    [Theory]
    [MemberData(nameof(RunawayActions))]
    public void An_action_stops_at_the_record_limit_and_the_next_unit_acts(string setup)
    {
        // A combo of a thousand follow-ups wrote every one of them; a burn that adds a burn whenever it
        // hurts ticked the new ones in the same round, for ever.
        var kit = new BattleKit();
        var config = kit.Content.BattleConfig;
        config.MaxTurnCount = 2;
        config.MaxRecordsPerAction = 300;
        var hero = kit.Hero((StatIdEnum.DEF, 1e6f), (StatIdEnum.COUNTER_CHANCE, 0), (StatIdEnum.SHIELD_VALUE, 1e9f));
        var enemy = kit.Enemy(1e9f, 10, 1e6f, stats: [(StatIdEnum.COUNTER_CHANCE, 0), (StatIdEnum.DODGE_CHANCE, 0)]);
        if (setup == "combo")
        {
            BattleKit.Set(hero, StatIdEnum.COMBO_CHANCE, 100);
            BattleKit.Set(hero, StatIdEnum.COMBO_COUNT, 1000);
        }
        else
        {
            BattleKit.Set(hero, StatIdEnum.BURN_STACK, -1);
            BattleKit.Set(hero, StatIdEnum.BURN_HIT_COUNT, 5);
            hero.CharacterSkills.UpdateSkills([BurnOnEveryLoss()]);
            hero.CharacterEffects.AddEffect(EffectIdEnum.BURN);
        }
        var controller = kit.Fight([hero], [enemy]);

        Assert.InRange(controller.LongestAction, config.MaxRecordsPerAction, config.MaxRecordsPerAction + BattleLimitsSlack);
        Assert.Empty(kit.Log.Errors);
        Assert.Contains(kit.Log.Warnings, w => w.Contains("300 records", StringComparison.Ordinal));
        // Each turn still hands on to the enemy and completes.
        Assert.Equal(2, kit.Records.OfType<YourTurnRecord>().Count(r => r.Character == enemy));
        Assert.Equal(2, kit.Records.OfType<TurnCompleteRecord>().Count());
    }

    public static TheoryData<WeaponIdEnum, StatIdEnum, float, bool> HugeCounts => new()
    {
        // Shots go on after the battle is won and find no target: a billion of them wrote nothing and never ended.
        { WeaponIdEnum.DAGGER, StatIdEnum.DAGGER_COUNT, 1e9f, false },
        // Bolts and combos go on hitting the fallen, a record each time.
        { WeaponIdEnum.BOLT, StatIdEnum.BOLT_COMBO, 1e9f, true },
        // The largest combo count wrapped round to a negative one and gave no follow-up at all.
        { WeaponIdEnum.BASIC, StatIdEnum.COMBO_COUNT, float.MaxValue, true },
    };

    [Theory]
    [MemberData(nameof(HugeCounts))]
    public void Huge_hit_and_shot_counts_end_within_the_action_limit(WeaponIdEnum weapon, StatIdEnum count, float value, bool hitsAfterTheWin)
    {
        var kit = new BattleKit();
        var hero = kit.Hero((StatIdEnum.ATK, 1000), (StatIdEnum.COMBO_CHANCE, 100), (StatIdEnum.CRIT_CHANCE, 0), (count, value));
        var enemy = kit.Enemy(1, 1, 0, stats: [(StatIdEnum.DODGE_CHANCE, 0), (StatIdEnum.COUNTER_CHANCE, 0)]);
        var controller = kit.Join([hero], [enemy]);
        if (weapon == WeaponIdEnum.BASIC)
        {
            hero.CharacterAttack.UseBasicAttack();
        }
        else
        {
            var trigger = new WeaponTrigger { TriggeredWeapon = weapon, IsFlat = true, InitialValue = 1, CountIncreaser = count == StatIdEnum.DAGGER_COUNT ? count : StatIdEnum.BLANK };
            trigger.InitializeFeature(new FeatureInitializeArgs(hero, SkillIdEnum.BLANK));
            trigger.UseFeature();
        }

        var win = Assert.Single(kit.Records, r => r is BattleWinRecord);
        Assert.Equal(hitsAfterTheWin, kit.Records.Skip(win.Index).Any(r => r is WeaponTriggerRecord));
        Assert.InRange(controller.LongestAction, 1, kit.Content.BattleConfig.MaxRecordsPerAction + BattleLimitsSlack);
        Assert.Empty(kit.Log.Errors);
    }

    private static HpTracker DaggerOnEveryLoss()
    {
        var config = Config<HpTrackingConfig>(SkillIdEnum.HITS_BOLT);
        config.HpLimitPercentage = 100;
        var dagger = new WeaponTrigger { TriggeredWeapon = WeaponIdEnum.DAGGER, InitialValue = 1, IsFlat = true, ExecutionType = ExecutionTypeEnum.ON_ACTION };
        return new HpTracker(config, [dagger]);
    }

    private static HpTracker BurnOnEveryLoss()
    {
        var config = Config<HpTrackingConfig>(SkillIdEnum.HITS_BOLT);
        config.HpLimitPercentage = 100;
        var burn = new EffectTrigger { EffectId = EffectIdEnum.BURN, InitialValue = 1, IsFlat = true, ExecutionType = ExecutionTypeEnum.ON_ACTION };
        return new HpTracker(config, [burn]);
    }
}
