/*
 * Checks how one attack is resolved: the records it writes, their order, and what it does to hit
 * points, shield and rage. Most tests use Duel to join a hero and an enemy without playing the
 * battle, and then fire a weapon directly. They take a mark before the action and read only the
 * records written after it, so setup records do not count. Chances are set to 100 to make the
 * wanted branch certain. The later tests cover hit point limits, joining battles again, stunned
 * turns and the matching of attack patterns.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Hit;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Tests.Battle.Character;

public class HitResolutionTests
{
    /// <summary>
    /// The enemy has 500 hit points, 10 attack and no defence unless enemyStats says otherwise.
    /// Hero values become defaults before the hero is created, while enemy values are set on the
    /// finished enemy. The characters are joined but no turn is played, so the caller decides what
    /// happens first.
    /// </summary>
    private static (BattleKit Kit, CharacterBase Hero, CharacterBase Enemy) Duel(
        (StatIdEnum, float)[] heroStats, (StatIdEnum, float)[] enemyStats, CharacterIdEnum enemyId = CharacterIdEnum.OFFICIER_SNATCH)
    {
        var kit = new BattleKit();
        var hero = kit.Hero(heroStats);
        var enemy = kit.Enemy(500, 10, 0, enemyId, enemyStats);
        kit.Join([hero], [enemy]);
        return (kit, hero, enemy);
    }

    private static readonly (StatIdEnum, float)[] None = [];

    private static void Attack(CharacterBase attacker) => attacker.CharacterAttack.BasicAttack!.StartFire();

    [Fact]
    public void A_dodged_hit_writes_two_records_and_costs_nothing()
    {
        var (kit, hero, enemy) = Duel(None, [(StatIdEnum.DODGE_CHANCE, 100), (StatIdEnum.SHIELD_VALUE, 5)]);
        var mark = kit.Mark();
        hero.CharacterAttack.BasicAttack!.StartFire();
        // Only the first two records are compared, but the next check covers everything after the
        // mark, so neither a stat change nor a counter may follow later.
        Assert.Equal([RecordTypeEnum.WEAPON_TRIGGER, RecordTypeEnum.DODGE], kit.Types(mark).Take(2));
        Assert.DoesNotContain(kit.Types(mark), t => t is RecordTypeEnum.STAT_CHANGE or RecordTypeEnum.COUNTER);
        Assert.Equal(500f, BattleKit.Value(enemy, StatIdEnum.CURRENT_HP));
        // The shield would absorb damage before the hit points do, so it has to be checked as well
        // to show that nothing was dealt.
        Assert.Equal(5f, BattleKit.Value(enemy, StatIdEnum.SHIELD_VALUE));
    }

    [Fact]
    public void A_critical_hit_with_advantage_writes_elemental_then_critical_records_with_equal_damage()
    {
        var kit = new BattleKit();
        // The enemy is registered in this kit's content before it is made, so that it can be asked
        // for by its id. Its element is WOOD, against which the hero's attack has the advantage.
        kit.Content.CharacterLibrary.Characters.Add(new EnemyConfig
        {
            EnemyIdentity = new EnemyIdentity { Id = "TREANT", CharacterId = (CharacterIdEnum)9, CharacterType = CharacterTypeEnum.ENEMY, ElementalTypeEnum = ElementalTypeEnum.WOOD, DisplayName = "Treant", EnemyType = EnemyTypeEnum.BASIC },
        });
        var hero = kit.Hero((StatIdEnum.CRIT_CHANCE, 100), (StatIdEnum.ATK, 100));
        var enemy = kit.Enemy(1000, 1, 0, (CharacterIdEnum)9);
        kit.Join([hero], [enemy]);
        var mark = kit.Mark();
        Attack(hero);

        Assert.Equal([RecordTypeEnum.WEAPON_TRIGGER, RecordTypeEnum.ELEMENTAL_DAMAGE, RecordTypeEnum.ELEMENTAL_WEAKNESS, RecordTypeEnum.CRITIC_DAMAGE],
            kit.Types(mark).Take(4));
        // Both records are read by position, which the sequence check above has just confirmed.
        var elemental = (ElementalDamageRecord)kit.Records[mark + 1];
        var critical = (CriticDamageRecord)kit.Records[mark + 3];
        Assert.Equal(elemental.Damage, critical.Damage);
        // Critical base 150 (CRIT_DMG = 150 % of 100) plus the advantage bonus of the attack before the roll (100).
        Assert.Equal(250f, critical.Damage);
        Assert.Equal(ElementalTypeEnum.FIRE, elemental.ElementalType);
    }

    [Fact]
    public void A_weak_hit_subtracts_defence_twice()
    {
        var (kit, hero, enemy) = Duel([(StatIdEnum.ATK, 100)], [(StatIdEnum.CURRENT_DEF, 10)], CharacterIdEnum.SHELBO);
        var mark = kit.Mark();
        Attack(hero);
        Assert.Equal([RecordTypeEnum.WEAPON_TRIGGER, RecordTypeEnum.ELEMENTAL_WEAKNESS, RecordTypeEnum.BASIC_DAMAGE], kit.Types(mark).Take(3));
        // With 100 attack against 10 defence, the damage is 100 - 10 - 10 = 80.
        Assert.Equal(80f, ((BasicDamageRecord)kit.Records[mark + 2]).Damage);
        Assert.Equal(ElementalTypeEnum.WATER, ((ElementalWeakRecord)kit.Records[mark + 1]).ElementalType);
    }

    [Fact]
    public void Life_steal_heals_at_once_and_costs_the_target_on_top_of_the_damage()
    {
        var (kit, hero, enemy) = Duel([(StatIdEnum.LIFESTEAL_CHANCE, 100), (StatIdEnum.LIFESTEAL, 2), (StatIdEnum.ATK, 10)], None);
        // The hero starts well below its maximum, because at full health the cap would hide the
        // healing.
        BattleKit.Set(hero, StatIdEnum.CURRENT_HP, 100);
        var mark = kit.Mark();
        Attack(hero);

        // 2 % of the target's 500 before the hit is 10.
        Assert.Equal(110f, BattleKit.Value(hero, StatIdEnum.CURRENT_HP));
        // The target loses 10 to the hit and 10 more to the steal: 500 - 20 = 480. The damage
        // record still shows only the hit's own 10.
        Assert.Equal(480f, BattleKit.Value(enemy, StatIdEnum.CURRENT_HP));
        var steal = kit.Records.Skip(mark).OfType<LifestealRecord>().Single();
        Assert.Equal(10f, steal.LifestealValue);
        Assert.Equal(10f, kit.Records.Skip(mark).OfType<BasicDamageRecord>().Single().Damage);
    }

    /// <summary>
    /// The fraction is cut off, not rounded: 2.9 counts as 2, plus one makes 3 follow-ups. A count
    /// of 0 still gives one.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(2.9f, 3)]
    public void A_successful_combo_gives_count_plus_one_follow_ups(float comboCount, int followUps)
    {
        var (kit, hero, _) = Duel([(StatIdEnum.COMBO_CHANCE, 100), (StatIdEnum.COMBO_COUNT, comboCount)], None);
        var mark = kit.Mark();
        Attack(hero);
        // The opening hit writes a weapon trigger but no combo record, so the triggers are one
        // more than the follow-ups.
        Assert.Equal(followUps + 1, kit.Records.Skip(mark).OfType<WeaponTriggerRecord>().Count());
        Assert.Equal(followUps, kit.Records.Skip(mark).OfType<ComboRecord>().Count());
    }

    [Fact]
    public void Follow_ups_compound_from_the_hit_before_and_are_floored_at_zero()
    {
        var (kit, hero, enemy) = Duel([(StatIdEnum.COMBO_CHANCE, 100), (StatIdEnum.COMBO_COUNT, 1), (StatIdEnum.ATK, 100)], [(StatIdEnum.COMBO_DMG_REDUCTION, 50)]);
        var mark = kit.Mark();
        Attack(hero);
        // A count of 1 gives two follow-ups. Each takes the 50 % reduction from the hit before it:
        // 100, then 50, then 25.
        Assert.Equal([100f, 50f, 25f], kit.Records.Skip(mark).OfType<BasicDamageRecord>().Select(r => r.Damage));

        // An increase of -500 would push the follow-ups below zero. The opening hit is untouched
        // by it, and the 175 already dealt leaves the enemy enough hit points to take another 100.
        BattleKit.Set(hero, StatIdEnum.COMBO_DMG_INCREASE, -500);
        var before = BattleKit.Value(enemy, StatIdEnum.CURRENT_HP);
        mark = kit.Mark();
        Attack(hero);
        var damages = kit.Records.Skip(mark).OfType<BasicDamageRecord>().Select(r => r.Damage).ToList();
        Assert.Equal([100f, 0f, 0f], damages);
        Assert.Equal(before - 100f, BattleKit.Value(enemy, StatIdEnum.CURRENT_HP));
    }

    [Fact]
    public void A_counter_is_one_hit_on_its_own_weapon_and_is_never_countered()
    {
        var (kit, hero, enemy) = Duel([(StatIdEnum.COUNTER_CHANCE, 100), (StatIdEnum.COMBO_CHANCE, 100), (StatIdEnum.COMBO_COUNT, 0)],
            [(StatIdEnum.COUNTER_CHANCE, 100)]);
        var heroWeapon = hero.CharacterAttack.BasicAttack;
        var mark = kit.Mark();
        Attack(hero);

        var triggers = kit.Records.Skip(mark).OfType<WeaponTriggerRecord>().ToList();
        // The three are the hero's hit, the enemy's counter and the hero's one follow-up. Both
        // sides counter at 100 %, so a fourth trigger would mean that the counter or the follow-up
        // had been answered too.
        Assert.Equal(3, triggers.Count);
        Assert.Same(enemy, triggers[1].Character);
        Assert.Single(kit.Records.Skip(mark).OfType<CounterRecord>(), r => r.Character == enemy);
        // The counter has a weapon object separate from the enemy's basic attack, while the
        // follow-up reuses the hero's own.
        Assert.NotSame(enemy.CharacterAttack.BasicAttack, triggers[1].WeaponBase);
        Assert.Same(heroWeapon, triggers[2].WeaponBase);
        // The counter's records sit inside the hit it answers, under its own weapon-trigger record.
        Assert.Equal(triggers[1].Index, kit.Records.Skip(mark).OfType<CounterRecord>().Single().HitIndex);
    }

    [Fact]
    public void A_critical_counter_deals_crit_damage_and_a_negative_counter_deals_nothing()
    {
        // The hero's chance to ignore crits is pushed far below zero, so that it cannot take
        // anything away from the enemy's 100 % crit chance.
        var (kit, hero, enemy) = Duel([(StatIdEnum.IGNORE_CRIT_CHANCE, -100)], [(StatIdEnum.COUNTER_CHANCE, 100), (StatIdEnum.CRIT_CHANCE, 100)]);
        var mark = kit.Mark();
        Attack(hero);
        // A damage record names the character that was hit, so filtering by the hero picks the
        // counter and leaves out the hero's own attack.
        var counterDamage = kit.Records.Skip(mark).OfType<CriticDamageRecord>().Single(r => r.Character == hero);
        Assert.Equal(BattleKit.Value(enemy, StatIdEnum.CRIT_DMG), counterDamage.Damage);

        var (kit2, hero2, enemy2) = Duel(None, [(StatIdEnum.COUNTER_CHANCE, 100), (StatIdEnum.COUNTER_DMG, -300)]);
        var hp = BattleKit.Value(hero2, StatIdEnum.CURRENT_HP);
        Attack(hero2);
        // A negative counter must not turn into healing either, so the hero's hit points stay
        // exactly as they were.
        Assert.Equal(hp, BattleKit.Value(hero2, StatIdEnum.CURRENT_HP));
        Assert.All(kit2.Records.OfType<BasicDamageRecord>().Where(r => r.Character == hero2), r => Assert.Equal(0f, r.Damage));
        Assert.NotNull(enemy2);
    }

    [Fact]
    public void Negative_first_hit_damage_is_dealt_as_zero()
    {
        var (kit, hero, enemy) = Duel([(StatIdEnum.ATK, 5)], [(StatIdEnum.CURRENT_DEF, 50)]);
        Attack(hero);
        // 5 attack against 50 defence would come to -45. It is recorded as 0, and the enemy keeps
        // its 500 hit points.
        Assert.Equal(0f, kit.Records.OfType<BasicDamageRecord>().Last().Damage);
        Assert.Equal(500f, BattleKit.Value(enemy, StatIdEnum.CURRENT_HP));
    }

    [Fact]
    public void A_rage_attack_spends_all_rage_and_hits_one_plus_rage_combo_times_with_equal_damage()
    {
        var (kit, hero, _) = Duel([(StatIdEnum.RAGE_COMBO, 0)], None);
        BattleKit.Set(hero, StatIdEnum.CURRENT_RAGE, 120);
        // The mark is taken after rage is set, so the first record past it is the attack's own
        // change of rage down to 0.
        var mark = kit.Mark();
        hero.CharacterAttack.RageAttack!.StartFire();
        Assert.Equal(0f, ((StatChangeRecord)kit.Records[mark]).NextValue);
        Assert.Single(kit.Records.Skip(mark).OfType<WeaponTriggerRecord>());

        // A rage combo of 2 gives 1 + 2 = 3 hits. Unlike combo follow-ups, they all deal the same
        // damage. The test does not refill the rage, as StartFire is called directly.
        BattleKit.Set(hero, StatIdEnum.RAGE_COMBO, 2);
        mark = kit.Mark();
        hero.CharacterAttack.RageAttack!.StartFire();
        var damages = kit.Records.Skip(mark).OfType<BasicDamageRecord>().Select(r => r.Damage).ToList();
        Assert.Equal(3, damages.Count);
        Assert.All(damages, d => Assert.Equal(damages[0], d));
        Assert.Equal(60f, damages[0]);
    }

    [Fact]
    public void Shields_absorb_a_smaller_hit_and_pass_all_of_a_breaking_one()
    {
        var (_, hero, _) = Duel(None, None);
        var hp = hero.CharacterHp;
        // A shield of 30 is larger than the hit of 20, so it drops to 10 and no hit points are
        // lost.
        BattleKit.Set(hero, StatIdEnum.SHIELD_VALUE, 30);
        hp.DecreaseHp(20);
        Assert.Equal((10f, 250f), (BattleKit.Value(hero, StatIdEnum.SHIELD_VALUE), BattleKit.Value(hero, StatIdEnum.CURRENT_HP)));
        // A shield equal to the hit already counts as broken: it falls to 0 and the full 20 still
        // reaches the hit points.
        BattleKit.Set(hero, StatIdEnum.SHIELD_VALUE, 20);
        hp.DecreaseHp(20);
        Assert.Equal((0f, 230f), (BattleKit.Value(hero, StatIdEnum.SHIELD_VALUE), BattleKit.Value(hero, StatIdEnum.CURRENT_HP)));
        // The broken shield does not soften the blow. All 30 go through, not the 10 by which the
        // hit exceeds it.
        BattleKit.Set(hero, StatIdEnum.SHIELD_VALUE, 20);
        hp.DecreaseHp(30);
        Assert.Equal((0f, 200f), (BattleKit.Value(hero, StatIdEnum.SHIELD_VALUE), BattleKit.Value(hero, StatIdEnum.CURRENT_HP)));
    }

    [Fact]
    public void Exactly_zero_hit_points_kill_and_the_dead_take_no_more_damage()
    {
        var (kit, _, enemy) = Duel(None, None);
        enemy.CharacterHp.DecreaseHp(500);
        Assert.False(enemy.CharacterHp.IsLive);
        var mark = kit.Mark();
        enemy.CharacterHp.DecreaseHp(10);
        // An unchanged record count shows that hitting the dead writes nothing at all, not even a
        // change of zero.
        Assert.Equal(mark, kit.Mark());
    }

    [Fact]
    public void Current_hit_points_never_exceed_the_maximum()
    {
        var (_, hero, _) = Duel(None, None);
        // The cap holds for a direct set as well as for an increase.
        BattleKit.Set(hero, StatIdEnum.CURRENT_HP, 9999);
        Assert.Equal(250f, BattleKit.Value(hero, StatIdEnum.CURRENT_HP));
        hero.CharacterStats.GetStat(StatIdEnum.CURRENT_HP)!.IncreaseValue(50);
        Assert.Equal(250f, BattleKit.Value(hero, StatIdEnum.CURRENT_HP));
        // Lowering the maximum pulls the current value down with it, but raising it again does not
        // heal.
        BattleKit.Set(hero, StatIdEnum.MAX_HP, 100);
        Assert.Equal(100f, BattleKit.Value(hero, StatIdEnum.CURRENT_HP));
        BattleKit.Set(hero, StatIdEnum.MAX_HP, 300);
        Assert.Equal(100f, BattleKit.Value(hero, StatIdEnum.CURRENT_HP));
    }

    [Fact]
    public void Opening_stat_records_come_in_the_followed_order()
    {
        var kit = new BattleKit();
        var hero = kit.Hero();
        var mark = kit.Mark();
        // The enemy list is empty, so the stat records come from the hero alone, and they must be
        // exactly these six.
        kit.Join([hero], []);
        Assert.Equal([StatIdEnum.MAX_HP, StatIdEnum.CURRENT_HP, StatIdEnum.CURRENT_ATK, StatIdEnum.CURRENT_DEF, StatIdEnum.CURRENT_RAGE, StatIdEnum.SHIELD_VALUE],
            kit.Records.Skip(mark).OfType<StatChangeRecord>().Select(r => r.StatId));
    }

    [Fact]
    public void A_master_that_fell_fights_again_in_the_next_battle()
    {
        var kit = new BattleKit();
        var master = kit.Master();
        kit.Join([master], [kit.Enemy(100, 1, 0), kit.Enemy(100, 1, 0)]);
        master.CharacterHp.Death();
        Assert.False(master.CharacterHp.IsLive);
        // The same master object joins a new BattleController, and joining must bring it back to
        // life.
        kit.Join([master], [kit.Enemy(100, 1, 0)]);
        Assert.True(master.CharacterHp.IsLive);
    }

    [Fact]
    public void Joining_a_second_battle_does_not_double_the_stat_records()
    {
        var kit = new BattleKit();
        var master = kit.Master();
        kit.Join([master], []);
        kit.Join([master], []);
        var mark = kit.Mark();
        BattleKit.Set(master, StatIdEnum.CURRENT_ATK, 7);
        // One change must give one record. Had the second join registered the stat's recording
        // again, there would be two.
        Assert.Single(kit.Records.Skip(mark));
    }

    [Fact]
    public void A_stunned_character_skips_both_attacks_but_its_effects_tick_and_its_turn_completes()
    {
        var (kit, hero, enemy) = Duel([(StatIdEnum.STUN_TOTAL_ROUND, 1)], None);
        hero.CharacterEffects.AddEffect(Dayfarer.Game.Battle.Effect.EffectIdEnum.STUN);
        // The rage gives the rage attack something to spend, so that its absence comes from the
        // stun and not from an empty stat.
        BattleKit.Set(hero, StatIdEnum.CURRENT_RAGE, 100);
        var completed = 0;
        // The listener counts completions, because a stunned turn that never completed would hold
        // up the battle and one that completed twice would skip ahead.
        hero.TurnCompleteEvent.RegisterListener(_ => completed++, 0);
        var mark = kit.Mark();
        hero.YourTurn();
        Assert.DoesNotContain(kit.Records.Skip(mark), r => r is WeaponTriggerRecord);
        Assert.Equal(1, completed);
        Assert.Equal(500f, BattleKit.Value(enemy, StatIdEnum.CURRENT_HP));
    }

    /// <summary>
    /// BLANK marks a field as not set. The last row has the wrong weapon but the right critical
    /// flag and still matches, so one equal field is enough. A pattern with nothing set matches no
    /// attack.
    /// </summary>
    [Theory]
    [InlineData(WeaponIdEnum.BLANK, ValueCompareEnum.TRUE, ValueCompareEnum.BLANK, true)]
    [InlineData(WeaponIdEnum.BLANK, ValueCompareEnum.BLANK, ValueCompareEnum.FALSE, false)]
    [InlineData(WeaponIdEnum.BLANK, ValueCompareEnum.BLANK, ValueCompareEnum.BLANK, false)]
    [InlineData(WeaponIdEnum.BOLT, ValueCompareEnum.BLANK, ValueCompareEnum.BLANK, true)]
    [InlineData(WeaponIdEnum.BASIC, ValueCompareEnum.TRUE, ValueCompareEnum.BLANK, true)]
    public void Patterns_match_when_any_set_field_equals(WeaponIdEnum weapon, ValueCompareEnum critic, ValueCompareEnum dodge, bool expected)
    {
        var pattern = new AttackEventArgs { HitWeapon = weapon, IsCritic = critic, IsDodge = dodge };
        var landed = new AttackEventArgs { HitWeapon = WeaponIdEnum.BOLT, IsCritic = ValueCompareEnum.TRUE };
        Assert.Equal(expected, pattern.Compare(landed));
    }
}
