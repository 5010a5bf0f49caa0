/*
 * Checks that a turn keeps moving through its attack skills to the basic attack and the turn's
 * completion, whatever a skill reports. One test plays a whole fight and counts records; the
 * others join a battle and drive a single turn or skill by hand, with a Probe counting how often
 * the skill's features ran.
 */
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Skills.Config;
using Dayfarer.Game.Battle.Skills.Kinds;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Battle.Weapon;
using static Dayfarer.Game.Tests.Battle.Skills.SkillTestKit;

namespace Dayfarer.Game.Tests.Battle.Skills;

/// <summary>The ON_ATTACK skills of an action always lead on to the rest of it, and to the end of the turn.</summary>
public class AttackChainTests
{
    [Fact]
    public void Attack_skills_that_complete_from_their_hit_hooks_start_no_second_basic_attack()
    {
        var kit = new BattleKit();
        // With combo and counter chance at 0, neither can add a basic attack, so any surplus would
        // come from the two skills. The large hit points on both sides let the fight run for many
        // turns.
        var hero = kit.Hero((StatIdEnum.COMBO_CHANCE, 0), (StatIdEnum.COUNTER_CHANCE, 0), (StatIdEnum.ATK, 1), (StatIdEnum.HP, 100_000));
        // Both are ON_ATTACK and report completion on the hero's basic hits.
        hero.CharacterSkills.UpdateSkills([FromLibrary(kit, SkillIdEnum.FIRECRACKER), FromLibrary(kit, SkillIdEnum.HEAVY_ATTACK)]);
        var enemy = kit.Enemy(100_000, 1, 0, stats: [(StatIdEnum.COUNTER_CHANCE, 0), (StatIdEnum.DODGE_CHANCE, 0)]);
        kit.Fight([hero], [enemy]);

        var turns = kit.Records.OfType<TurnStartRecord>().Count();
        var basicStarts = kit.Records.OfType<WeaponTriggerRecord>().Count(w => w.Character == hero && w.WeaponBase.WeaponId == WeaponIdEnum.BASIC);
        // One basic attack and one completion per started turn: a skipped attack or a stuck turn
        // would lower a count, a doubled attack would raise it.
        Assert.Equal(turns, basicStarts);
        Assert.Equal(turns, kit.Records.OfType<TurnCompleteRecord>().Count());
    }

    [Fact]
    public void A_skill_added_during_the_battle_that_never_reports_back_still_lets_the_turn_end()
    {
        var kit = new BattleKit();
        var probe = new Probe();
        var hero = kit.Hero();
        kit.Join([hero], [kit.Enemy(100_000, 1, 0)]);
        // Created after the join on purpose, so the battle's start has not claimed this skill.
        var late = new AttackBase(Config<SkillConfig>(SkillIdEnum.HITS_BOLT, ExecutionTypeEnum.ON_ATTACK), [probe]);
        late.ChangeState(true); // armed but not yet claimed: its use runs it and it never completes
        hero.CharacterSkills.AddSkill(late);
        var ended = 0;
        hero.TurnCompleteEvent.RegisterListener(_ => ended++, 0);
        hero.YourTurn();
        // Exactly one: 0 would mean the turn hangs on the silent skill, and 2 that it was
        // completed twice.
        Assert.Equal(1, ended);
        Assert.True(probe.Count >= 1);
        Assert.Contains(kit.Records, r => r is WeaponTriggerRecord w && w.Character == hero && w.WeaponBase.WeaponId == WeaponIdEnum.BASIC);
    }

    [Fact]
    public void A_disarmed_skill_asked_to_run_only_reports_completion()
    {
        var kit = new BattleKit();
        var probe = new Probe();
        var hero = kit.Hero();
        var skill = new EachTurnBase(Config<SkillConfig>(SkillIdEnum.ROUND_BOLT), [probe]);
        hero.CharacterSkills.UpdateSkills([skill]);
        kit.Join([hero], [kit.Enemy(100, 1, 0)]);
        // Confirms that the join put the skill in use, so the silence of the probe below comes
        // from the disarming alone.
        Assert.True(skill.IsUsed);
        skill.ChangeState(false);
        skill.Run();
        Assert.Equal(0, probe.Count);
    }
}
