/*
 * Checks the moment at which each kind of skill fires. Most tests give a hero one skill whose
 * feature is a Probe, join a battle without playing it, and raise turn, hit or death events by
 * hand. Tests that depend on a real outcome use Fight, which plays the battle through, and read
 * kit.Records. UpdateSkills comes before Join, because joining is what claims the skills and arms
 * them for the battle. Step lists count from 1, while the turn numbers passed to the events count
 * from 0.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Skills.Config;
using Dayfarer.Game.Battle.Skills.Kinds;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Battle.Weapon;
using static Dayfarer.Game.Tests.Battle.Skills.SkillTestKit;

namespace Dayfarer.Game.Tests.Battle.Skills;

/// <summary>When each kind fires: own turns, hits, battle turns, hit points and battles.</summary>
public class KindTimingTests
{
    /// <summary>
    /// A cooldown of 3 gives turns 1, 1 + 3 = 4 and 4 + 3 = 7. A cooldown of 0 acts like 1 and
    /// fires at each own turn.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1, 4, 7 })]
    [InlineData(2, new[] { 1, 3, 5, 7 })]
    [InlineData(1, new[] { 1, 2, 3, 4, 5, 6, 7 })]
    [InlineData(0, new[] { 1, 2, 3, 4, 5, 6, 7 })]
    public void A_dagger_skill_fires_at_the_first_own_turn_and_then_every_cooldown(float cooldown, int[] expected)
    {
        var kit = new BattleKit();
        var probe = new Probe();
        var hero = kit.Hero((StatIdEnum.DAGGER_COOLDOWN, cooldown));
        hero.CharacterSkills.UpdateSkills([new DaggerSkill(Config<SharedFeatureConfig>(SkillIdEnum.DAGGER), [probe])]);
        kit.Join([hero], [kit.Enemy(100, 1, 0)]);
        Assert.Equal(expected, FiringSteps(probe, 7, k => hero.TurnStartEvent.Raise(k - 1)));
    }

    [Fact]
    public void A_disarmed_dagger_skill_keeps_throwing_while_a_disarmed_each_turn_skill_stops()
    {
        var kit = new BattleKit();
        var dagger = new Probe();
        var each = new Probe();
        // With a cooldown of 1 the dagger is due at each turn, so its cooldown cannot be what
        // decides the result.
        var hero = kit.Hero((StatIdEnum.DAGGER_COOLDOWN, 1));
        var daggerSkill = new DaggerSkill(Config<SharedFeatureConfig>(SkillIdEnum.DAGGER), [dagger]);
        var eachSkill = new EachTurnBase(Config<SkillConfig>(SkillIdEnum.ROUND_BOLT), [each]);
        hero.CharacterSkills.UpdateSkills([daggerSkill, eachSkill]);
        kit.Join([hero], [kit.Enemy(100, 1, 0)]);
        // Disarmed after the join, since a join can arm a skill again. The one turn start that
        // follows gives one throw and no run of the other skill.
        daggerSkill.ChangeState(false);
        eachSkill.ChangeState(false);
        hero.TurnStartEvent.Raise(0);
        Assert.Equal((1, 0), (dagger.Count, each.Count));
    }

    [Fact]
    public void Frozen_touch_with_max_count_2_fires_at_every_third_own_turn_start_across_battles()
    {
        var kit = new BattleKit();
        var probe = new Probe();
        var hero = kit.Hero();
        var config = Config<CounterConfig>(SkillIdEnum.FROZEN_TOUCH);
        // Two turn starts are counted and the one after them fires, then the count begins again:
        // 1, 2, fire at 3, 4, 5, fire at 6.
        config.MaxCount = 2;
        hero.CharacterSkills.UpdateSkills([new FrozenTouch(config, [probe])]);
        var fired = FiringSteps(probe, 7, k =>
        {
            // Turns 1-4 in one battle, 5-7 in the next: the count carries over.
            if (k is 1 or 5) kit.Join([hero], [kit.Enemy(100, 1, 0)]);
            // Turn numbers restart with the second battle, so step 5 is its turn 0. Step 6 fires
            // on that battle's second turn because step 4, from the battle before, was already
            // counted.
            hero.TurnStartEvent.Raise(k is < 5 ? k - 1 : k - 5);
        });
        Assert.Equal([3, 6], fired);
    }

    [Fact]
    public void An_attack_skill_with_max_count_3_fires_on_every_third_matching_hit_of_the_own_turn()
    {
        var kit = new BattleKit();
        var probe = new Probe();
        var hero = kit.Hero();
        var enemy = kit.Enemy(100, 1, 0);
        var config = Config<CounterConfig>(SkillIdEnum.HITS_BOLT);
        // Unlike Frozen Touch, the hit that reaches the maximum fires itself: 3 means the third
        // hit, not the fourth.
        config.MaxCount = 3;
        hero.CharacterSkills.UpdateSkills([new AttackBase(config, [probe], [new() { HitWeapon = WeaponIdEnum.BASIC }])]);
        kit.Join([hero], [enemy]);
        hero.TurnStartEvent.Raise(0);
        var attack = hero.CharacterAttack.AttackEvent;
        var fired = FiringSteps(probe, 7, k =>
        {
            attack.Raise(Hit(enemy, WeaponIdEnum.BOLT)); // never matches, never counts
            // A hit without a named weapon matches the BASIC trigger. Each step raises two hits
            // but counts one; if both counted, the skill would fire at other steps.
            attack.Raise(Hit(enemy));
        });
        Assert.Equal([3, 6], fired);

        // The count restarts at the next own turn: the hit left over from before does not count.
        hero.TurnStartEvent.Raise(1);
        // Seven hits fired at 3 and 6 and left one over. Had that one been kept, the new turn
        // would fire on its second hit instead of its third.
        Assert.Equal([3], FiringSteps(probe, 3, _ => attack.Raise(Hit(enemy))));
    }

    [Fact]
    public void An_attack_skill_without_a_trigger_list_runs_on_every_hit()
    {
        var kit = new BattleKit();
        var probe = new Probe();
        var hero = kit.Hero();
        var enemy = kit.Enemy(100, 1, 0);
        hero.CharacterSkills.UpdateSkills([new AttackBase(Config<SkillConfig>(), [probe])]);
        kit.Join([hero], [enemy]);
        // The step number is cast to a weapon id, so each of the three hits comes from a different
        // weapon and all of them run the skill.
        Assert.Equal([1, 2, 3], FiringSteps(probe, 3, k => hero.CharacterAttack.AttackEvent.Raise(Hit(enemy, (WeaponIdEnum)k))));
    }

    [Theory]
    [InlineData(false, new[] { 2 })]
    [InlineData(true, new[] { 2, 3, 4, 5, 6, 7 })]
    public void Thunderbolt_fires_from_battle_turn_max_count_on_once_or_every_turn(bool perRound, int[] expected)
    {
        var kit = new BattleKit();
        var probe = new Probe();
        // The weak attack against 100,000 hit points keeps the battle going well past the turns
        // that are checked.
        var hero = kit.Hero((StatIdEnum.ATK, 1), (StatIdEnum.DODGE_CHANCE, 0), (StatIdEnum.COUNTER_CHANCE, 0));
        var config = Config<ThunderboltConfig>(SkillIdEnum.THUNDERBOLT);
        config.MaxCount = 2;
        config.PerRound = perRound;
        hero.CharacterSkills.UpdateSkills([new Thunderbolt(config, [probe])]);
        kit.Fight([hero], [kit.Enemy(100_000, 1, 0)]);
        // Looks at the first six firings at most, because the length of the fight is not fixed. In
        // the single-shot case the list has to be just turn 2.
        Assert.Equal(expected, probe.Turns.Take(6));
        // Turns 0 and 1 pass without firing and each later one fires, so a fight of 10 turns gives
        // 8 firings.
        if (perRound) Assert.Equal(kit.Records.OfType<TurnStartRecord>().Count() - 2, probe.Count);
    }

    [Theory]
    [InlineData(new[] { 100f }, 0)]
    [InlineData(new[] { 100f, 24f }, 0)]
    [InlineData(new[] { 125f }, 1)]
    [InlineData(new[] { 100f, 25f }, 1)]
    [InlineData(new[] { 130f, 10f, 10f }, 3)]
    public void An_hp_tracker_fires_at_every_loss_that_leaves_the_owner_at_or_below_its_limit(float[] losses, int fired)
    {
        var kit = new BattleKit();
        var probe = new Probe();
        // The limit is 50% of 250 = 125. A loss of 100 leaves 150 and a further 24 leaves 126,
        // both too high; a further 25 leaves exactly 125 and fires. Losses of 130, 10 and 10 leave
        // 120, 110 and 100, which fires three times. HP_PERC is 0 so that the maximum stays at
        // 250.
        var hero = kit.Hero((StatIdEnum.HP, 250), (StatIdEnum.HP_PERC, 0));
        var config = Config<HpTrackingConfig>(SkillIdEnum.BERSERKER);
        config.HpLimitPercentage = 50;
        hero.CharacterSkills.UpdateSkills([new HpTracker(config, [probe])]);
        kit.Join([hero], [kit.Enemy(100, 1, 0)]);
        foreach (var loss in losses) hero.CharacterHp.DecreaseHp(loss);
        Assert.Equal(fired, probe.Count);
    }

    [Fact]
    public void A_non_stacking_hp_tracker_fires_once_per_battle()
    {
        var kit = new BattleKit();
        var probe = new Probe();
        var hero = kit.Hero((StatIdEnum.HP, 200), (StatIdEnum.HP_PERC, 0));
        var config = Config<HpTrackingConfig>(SkillIdEnum.WEREWOLF);
        config.HpLimitPercentage = 50;
        hero.CharacterSkills.UpdateSkills([new NonStackHpTracker(config, [probe])]);
        kit.Join([hero], [kit.Enemy(100, 1, 0)]);
        // The limit is 100. The losses leave 170, 140, 110 and 80, so the fourth one brings the
        // run.
        for (var i = 0; i < 4; i++) hero.CharacterHp.DecreaseHp(30);
        Assert.Equal(1, probe.Count);
    }

    [Fact]
    public void Hp_recovery_runs_at_the_drop_and_at_the_next_own_turn_starts_last_round_count_times_in_all()
    {
        var kit = new BattleKit();
        var probe = new Probe();
        var hero = kit.Hero((StatIdEnum.HP, 100), (StatIdEnum.HP_PERC, 0));
        var config = Config<RoundHpTracker>(SkillIdEnum.RESILIENCE);
        config.HpLimitPercentage = 40;
        // Three runs in all: one at the drop itself and two at the following turn starts.
        config.LastRoundCount = 3;
        var skill = new HpRecoveryBase(config, [probe]);
        hero.CharacterSkills.UpdateSkills([skill]);
        kit.Join([hero], [kit.Enemy(100, 1, 0)]);
        // A turn start at full hit points must not run the skill, as no recovery has begun.
        hero.TurnStartEvent.Raise(0);
        Assert.Equal(0, probe.Count);
        hero.CharacterHp.DecreaseHp(60); // at the limit: runs at once
        Assert.Equal(1, probe.Count);
        hero.CharacterHp.DecreaseHp(5); // still low, but already recovering: no second start
        Assert.Equal(1, probe.Count);
        // Steps 1 and 2 use up the remaining two runs. Steps 3 and 4 stay silent although the hero
        // is still below its limit, since a new recovery needs a new drop.
        Assert.Equal([1, 2], FiringSteps(probe, 4, k => hero.TurnStartEvent.Raise(k)));
        Assert.False(skill.IsRecovering);
        hero.CharacterHp.DecreaseHp(5); // a later drop starts it again
        // Three runs of the first recovery plus the immediate one of the second.
        Assert.Equal(4, probe.Count);
    }

    [Fact]
    public void Revive_brings_the_owner_back_once_per_battle_with_its_features_and_again_in_the_next_battle()
    {
        {
            var kit = new BattleKit();
            // Without defence or dodge the hero loses to an enemy attack of 60, and its own attack
            // of 1 cannot win first, so the outcome is fixed.
            var hero = kit.Hero((StatIdEnum.HP, 100), (StatIdEnum.DEF, 0), (StatIdEnum.DODGE_CHANCE, 0), (StatIdEnum.ATK, 1));
            hero.CharacterSkills.UpdateSkills([FromLibrary(kit, SkillIdEnum.REVIVE)]);
            kit.Fight([hero], [kit.Enemy(100_000, 60, 0)]);
            // Copied, because kit.Records holds the second battle's records once the next fight
            // has run.
            var first = kit.Records.ToList();
            Assert.Single(first.OfType<CharacterReviveRecord>());
            // One death leads to the revival and the other ends the battle.
            Assert.Equal(2, first.OfType<CharacterDeathRecord>().Count(r => r.Character == hero));
            Assert.IsType<BattleLoseRecord>(first[^1]);
            // It revived with 40% of its maximum hit points.
            var revive = first.OfType<CharacterReviveRecord>().Single();
            // Uses the revive record's index in the story to start the search there, so earlier
            // damage to the hero is passed over. The first change of its hit points from that
            // point on is the healing: 40% of 100.
            var hpAfter = first.Skip(revive.Index).OfType<StatChangeRecord>().First(r => r.StatId == StatIdEnum.CURRENT_HP && r.Character == hero);
            Assert.Equal(40f, hpAfter.NextValue, 3);

            // The lost battle left the hero without hit points, so they are refilled by hand
            // before it can fight again.
            BattleKit.Set(hero, StatIdEnum.CURRENT_HP, 100);
            kit.Fight([hero], [kit.Enemy(100_000, 60, 0)]);
            Assert.Single(kit.Records.OfType<CharacterReviveRecord>());
        }
    }

    /// <summary>
    /// Rage is held back when both conditions meet. A crit without ORC and a plain hit with ORC
    /// each still give 20.
    /// </summary>
    [Theory]
    [InlineData(false, false, 20f)]
    [InlineData(true, false, 20f)]
    [InlineData(false, true, 20f)]
    [InlineData(true, true, 0f)]
    public void Restore_rage_gives_rage_on_basic_hits_but_not_on_crits_when_the_owner_has_orc(bool critic, bool orc, float rage)
    {
        var kit = new BattleKit();
        var hero = kit.Hero();
        var enemy = kit.Enemy(100, 1, 0);
        var skills = new List<SkillBase> { FromLibrary(kit, SkillIdEnum.RESTORE_RAGE) };
        if (orc) skills.Add(FromLibrary(kit, SkillIdEnum.ORC));
        hero.CharacterSkills.UpdateSkills(skills);
        kit.Join([hero], [enemy]);
        hero.CharacterAttack.AttackEvent.Raise(Hit(enemy, critic: critic));
        Assert.Equal(rage, BattleKit.Value(hero, StatIdEnum.CURRENT_RAGE));
    }

    [Fact]
    public void Golden_counts_the_won_battles_only()
    {
        var kit = new BattleKit();
        var hero = kit.Hero((StatIdEnum.ATK, 500));
        var golden = (Golden)FromLibrary(kit, SkillIdEnum.GOLDEN_EGG);
        hero.CharacterSkills.UpdateSkills([golden]);
        // An attack of 500 against 10 hit points makes each of the three fights a win. The same
        // hero and skill go through all of them, so the counter has to survive from battle to
        // battle.
        for (var i = 0; i < 3; i++) kit.Fight([hero], [kit.Enemy(10, 1, 0)]);
        Assert.Equal(3, golden.BattleCounter);
        // These three settings force a loss: 1 hit point, no chance to dodge and an attack of 0
        // against an enemy that hits with 500.
        BattleKit.Set(hero, StatIdEnum.CURRENT_HP, 1);
        BattleKit.Set(hero, StatIdEnum.DODGE_CHANCE, 0);
        BattleKit.Set(hero, StatIdEnum.CURRENT_ATK, 0);
        kit.Fight([hero], [kit.Enemy(100_000, 500, 0)]);
        // Makes sure the battle really was lost; otherwise an unchanged counter would prove
        // nothing.
        Assert.IsType<BattleLoseRecord>(kit.Records[^1]);
        Assert.Equal(3, golden.BattleCounter);
    }

    /// <summary>
    /// Chances of 100 and 0 take luck out of the test.
    /// </summary>
    [Theory]
    [InlineData(100f, true)]
    [InlineData(0f, false)]
    public void Shrink_spell_writes_a_shrink_record_for_the_target_and_aims_its_features_at_it(float chance, bool shrinks)
    {
        var kit = new BattleKit();
        var probe = new Probe();
        var hero = kit.Hero();
        var enemy = kit.Enemy(100, 1, 0);
        var config = Config<ShrinkSpellConfig>(SkillIdEnum.SHRINK_SPELL);
        config.ShrinkChance = chance;
        hero.CharacterSkills.UpdateSkills([new ShrinkSpell(config, [probe])]);
        kit.Join([hero], [enemy]);
        // Remembers how many records exist after the join, so that Skip(mark) leaves those written
        // by the hit.
        var mark = kit.Mark();
        hero.CharacterAttack.AttackEvent.Raise(Hit(enemy));
        var shrink = kit.Records.Skip(mark).OfType<ShrinkRecord>().ToList();
        Assert.Equal(shrinks, shrink.Count == 1);
        if (!shrinks) return;
        Assert.Same(enemy, shrink[0].Character);
        // The probe must have run once, with the struck enemy as its target and not the skill's
        // owner.
        Assert.Same(enemy, Assert.Single(probe.Targets));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Double_turn_holds_its_stat_at_100_for_the_first_turns_and_puts_it_back_when_the_battle_ends_sooner(bool won)
    {
        // A battle that ended before the hold's last turn left the stat at 100 for good (the master
        // keeps its stats from battle to battle) and the skill latched, never to work again in the run.
        var kit = new BattleKit();
        var hero = kit.Hero((StatIdEnum.COMBO_CHANCE, 8));
        var config = Config<DoubleTurnSkillConfig>(SkillIdEnum.DOUBLED_ATK);
        // The stat is held through two battle turns, 0 and 1, and released when turn 1 completes.
        config.MaxCount = 2;
        config.StatId = StatIdEnum.COMBO_CHANCE;
        var skill = new DoubleTurn(config);
        hero.CharacterSkills.UpdateSkills([skill]);
        var controller = kit.Join([hero], [kit.Enemy(100, 1, 0)]);
        // Raised on the controller, not on the hero: this kind follows battle turns, not own
        // turns.
        controller.TurnStartEvent.Raise(0);
        Assert.Equal(100f, BattleKit.Value(hero, StatIdEnum.COMBO_CHANCE));

        // A win is announced; a loss is not, so the next battle's claim puts the stat back.
        if (won) controller.BattleCompleteEvent.Raise(default);
        else controller = kit.Join([hero], [kit.Enemy(100, 1, 0)]);
        Assert.Equal(8f, BattleKit.Value(hero, StatIdEnum.COMBO_CHANCE));
        Assert.False(skill.IsHolding);

        // After a loss the new battle has already been joined above. A win still needs its join
        // here, so both cases go on from a freshly claimed skill.
        if (won) controller = kit.Join([hero], [kit.Enemy(100, 1, 0)]);
        controller.TurnStartEvent.Raise(0);
        Assert.Equal(100f, BattleKit.Value(hero, StatIdEnum.COMBO_CHANCE));
        controller.TurnCompleteEvent.Raise(0);
        controller.TurnStartEvent.Raise(1);
        // Completing turn 0 does not release the stat. It goes back to 8 after turn 1, and the
        // skill then disarms itself, as the last assertion shows.
        Assert.Equal(100f, BattleKit.Value(hero, StatIdEnum.COMBO_CHANCE));
        controller.TurnCompleteEvent.Raise(1);
        Assert.Equal(8f, BattleKit.Value(hero, StatIdEnum.COMBO_CHANCE));
        Assert.False(skill.State);
    }

    [Fact]
    public void A_non_stacking_attack_runs_once_then_stays_disarmed_until_the_next_claim()
    {
        var kit = new BattleKit();
        var probe = new Probe();
        var hero = kit.Hero();
        var enemy = kit.Enemy(100, 1, 0);
        // Triggers on basic hits, which is what the loop below raises, so the silence of the
        // second and third hit comes from the skill disarming itself.
        hero.CharacterSkills.UpdateSkills([new NonStackAttack(Config<SkillConfig>(SkillIdEnum.FIRECRACKER), [probe], [new() { HitWeapon = WeaponIdEnum.BASIC }])]);
        kit.Join([hero], [enemy]);
        for (var i = 0; i < 3; i++) hero.CharacterAttack.AttackEvent.Raise(Hit(enemy));
        Assert.Equal(1, probe.Count);
        // Joining again is the new claim. It arms the skill once more, and the total goes from 1
        // to 2.
        kit.Join([hero], [enemy]);
        hero.CharacterAttack.AttackEvent.Raise(Hit(enemy));
        Assert.Equal(2, probe.Count);
    }

    [Fact]
    public void A_characters_own_death_never_reaches_its_other_death_skill()
    {
        var kit = new BattleKit();
        var probe = new Probe();
        var hero = kit.Hero();
        var enemy = kit.Enemy(100, 1, 0);
        hero.CharacterSkills.UpdateSkills([new OtherDeathBase(Config<SkillConfig>(SkillIdEnum.ENEMIES_HP_RECOVERY), [probe])]);
        var controller = kit.Join([hero], [enemy, kit.Enemy(100, 1, 0)]);
        // The death events are raised directly, so nobody really dies and the battle stays open.
        // The hero's own death leaves the probe at 0, while the death of an enemy runs it once.
        controller.CharacterDeathEvent.Raise(hero);
        Assert.Equal(0, probe.Count);
        controller.CharacterDeathEvent.Raise(enemy);
        Assert.Equal(1, probe.Count);
    }

    [Fact]
    public void A_won_battle_resets_the_turn_counters_of_each_turn_and_dagger_skills()
    {
        var kit = new BattleKit();
        var hero = kit.Hero((StatIdEnum.ATK, 500), (StatIdEnum.DAGGER_COOLDOWN, 3));
        // Two counters are watched: TurnCount can be read directly, while the dagger's cooldown
        // shows in when its probe fires.
        var each = new EachTurnBase(Config<SkillConfig>(SkillIdEnum.ROUND_BOLT), [new Probe()]);
        var dagger = new Probe();
        hero.CharacterSkills.UpdateSkills([each, new DaggerSkill(Config<SharedFeatureConfig>(SkillIdEnum.DAGGER), [dagger])]);
        kit.Join([hero], [kit.Enemy(100, 1, 0)]);
        // With a cooldown of 3 the dagger throws at turn 0 and waits at turn 1, so one throw has
        // been made so far.
        for (var t = 0; t < 2; t++) hero.TurnStartEvent.Raise(t);
        Assert.Equal(2, each.TurnCount);
        // The join has set BattleController, so it is not null here. Raising the completion by
        // hand stands for a win, as a loss is not announced this way.
        hero.BattleController!.BattleCompleteEvent.Raise(default);
        Assert.Equal(0, each.TurnCount);
        // The dagger's cooldown counter is full again: the next own turn throws at once.
        hero.TurnStartEvent.Raise(2);
        // Without the reset, turn 2 would still fall within the cooldown and the count would stay
        // at 1.
        Assert.Equal(2, dagger.Count);
    }
}
