/*
 * Tests the weapons that skills trigger, from building them to the records their hits leave. Each
 * test creates units with BattleKit, joins them into a battle, then gets a weapon from
 * WeaponTrigger.GetWeapon and initialises it for its owner. Dagger tests stop there and inspect
 * the features taken from the owner's skills. The others go on through Fire and read the records,
 * effects and hit points that result.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Battle.Weapon;

namespace Dayfarer.Game.Tests.Battle.Weapon;

public class TriggerWeaponTests
{
    /// <summary>
    /// Initialize has to come before StartFire, since it ties the weapon to its owner.
    /// </summary>
    private static WeaponBase Fire(CharacterBase owner, WeaponIdEnum id)
    {
        var weapon = WeaponTrigger.GetWeapon(id, owner);
        weapon.Initialize(owner, SkillIdEnum.BLANK);
        weapon.StartFire();
        return weapon;
    }

    [Fact]
    public void A_smelly_dagger_carries_none_of_the_dagger_features()
    {
        var kit = new BattleKit();
        var hero = kit.Hero();
        // The healing and poison skills carry real features, so empty lists below show that owning
        // SMELLY_DAGGER suppresses them and not that there was nothing to add.
        hero.CharacterSkills.UpdateSkills([TestSkill.Owned(SkillIdEnum.SMELLY_DAGGER), TestSkill.Owned(SkillIdEnum.HEALING_DAGGER, new FullHpTrigger()),
            TestSkill.Owned(SkillIdEnum.POISON_DAGGER, new EffectTrigger())]);
        kit.Join([hero], [kit.Enemy(100, 1, 0)]);
        var dagger = (DaggerBase)WeaponTrigger.GetWeapon(WeaponIdEnum.HEALING_DAGGER, hero);
        dagger.Initialize(hero, SkillIdEnum.BLANK);
        Assert.True(dagger.IsSmellDagger);
        Assert.Empty(dagger.AttackerFeatures);
        Assert.Empty(dagger.TargetFeatures);
        // The weapon was asked for as HEALING_DAGGER but reports itself as DAGGER.
        Assert.Equal(WeaponIdEnum.DAGGER, dagger.WeaponId);
    }

    [Fact]
    public void Owning_both_healing_daggers_adds_only_the_plus_feature()
    {
        var kit = new BattleKit();
        var hero = kit.Hero();
        // Two separate instances of one class, so that Assert.Same can tell whether the plain or
        // the plus feature was taken. The poison feature belongs on the target side and is
        // unaffected by that choice.
        var plain = new FullHpTrigger();
        var plus = new FullHpTrigger();
        var poison = new EffectTrigger { EffectId = EffectIdEnum.POISON };
        hero.CharacterSkills.UpdateSkills([TestSkill.Owned(SkillIdEnum.HEALING_DAGGER, plain), TestSkill.Owned(SkillIdEnum.HEALING_DAGGER_PLUS, plus),
            TestSkill.Owned(SkillIdEnum.POISON_DAGGER, poison)]);
        kit.Join([hero], [kit.Enemy(100, 1, 0)]);
        var dagger = WeaponTrigger.GetWeapon(WeaponIdEnum.DAGGER, hero);
        dagger.Initialize(hero, SkillIdEnum.BLANK);
        Assert.Same(plus, Assert.Single(((DaggerBase)dagger).AttackerFeatures));
        Assert.Same(poison, Assert.Single(((DaggerBase)dagger).TargetFeatures));
    }

    [Fact]
    public void A_fire_cracker_deals_nothing_and_stuns_every_enemy()
    {
        var kit = new BattleKit();
        var hero = kit.Hero();
        var enemies = new[] { kit.Enemy(100, 1, 0), kit.Enemy(100, 1, 0) };
        kit.Join([hero], enemies);
        Fire(hero, WeaponIdEnum.FIRE_CRACKER);
        Assert.All(kit.Records.OfType<BasicDamageRecord>(), r => Assert.Equal(0f, r.Damage));
        Assert.All(enemies, e => Assert.Equal(1, e.CharacterEffects.GetEffectCount(EffectIdEnum.STUN)));
    }

    [Fact]
    public void An_enemy_fire_cracker_stuns_only_the_first_player_unit()
    {
        var kit = new BattleKit();
        var master = kit.Master();
        var hero = kit.Hero();
        var enemy = kit.Enemy(100, 1, 0);
        // The master is joined first and is therefore the first player unit, the one expected to
        // be stunned. Swapping the two would move the stun to the hero.
        kit.Join([master, hero], [enemy]);
        Fire(enemy, WeaponIdEnum.FIRE_CRACKER);
        Assert.Equal(1, master.CharacterEffects.GetEffectCount(EffectIdEnum.STUN));
        Assert.Equal(0, hero.CharacterEffects.GetEffectCount(EffectIdEnum.STUN));
    }

    /// <summary>
    /// The enemy has 100 hit points, so 39 is below the threshold and 40 is just outside it. With a
    /// 50 percent chance, a draw of 0 succeeds and 0.999 fails.
    /// </summary>
    [Theory]
    [InlineData(39f, 0f, true)]
    [InlineData(39f, 0.999f, false)]
    [InlineData(40f, 0f, false)]
    public void Icy_spikes_kill_below_forty_percent_on_a_successful_roll(float hp, float draw, bool killed)
    {
        var kit = new BattleKit(new ScriptedRandom().Floats(draw));
        var hero = kit.Hero((StatIdEnum.KILL_WEAK_ENEMY_CHANCE, 50), (StatIdEnum.ATK, 1), (StatIdEnum.FREEZE_CHANCE, 0));
        var enemy = kit.Enemy(100, 1, 0);
        var other = kit.Enemy(100, 1, 0);
        kit.Join([hero], [enemy, other]);
        BattleKit.Set(enemy, StatIdEnum.CURRENT_HP, hp);
        Fire(hero, WeaponIdEnum.ICY_SPIKES);
        Assert.Equal(!killed, enemy.CharacterHp.IsLive);
        // A kill replaces the hit and leaves no WeaponTriggerRecord; a failed roll or a healthy
        // target gives one ordinary hit.
        Assert.Equal(killed ? 0 : 1, kit.Records.OfType<WeaponTriggerRecord>().Count());
    }

    [Fact]
    public void A_bolt_with_combo_two_hits_three_times_even_a_dead_target()
    {
        var kit = new BattleKit();
        // A combo of 2 means two extra hits after the first, three in all. With 1000 attack
        // against 10 hit points the first one kills, so the other two land on a dead target.
        var hero = kit.Hero((StatIdEnum.BOLT_COMBO, 2), (StatIdEnum.ATK, 1000));
        var enemy = kit.Enemy(10, 1, 0);
        kit.Join([hero], [enemy]);
        Fire(hero, WeaponIdEnum.BOLT);
        Assert.Equal(3, kit.Records.OfType<WeaponTriggerRecord>().Count());
        Assert.DoesNotContain(kit.Records, r => r is ComboRecord);
        Assert.False(enemy.CharacterHp.IsLive);
    }

    [Theory]
    [InlineData(WeaponIdEnum.FLAME_WAVE)]
    [InlineData(WeaponIdEnum.THUNDERSTORM)]
    public void Area_weapons_hit_every_living_opponent_in_unit_order(WeaponIdEnum id)
    {
        var kit = new BattleKit();
        var hero = kit.Hero((StatIdEnum.BURN_CHANCE, 0));
        var enemies = new[] { kit.Enemy(500, 1, 0), kit.Enemy(500, 1, 0), kit.Enemy(500, 1, 0) };
        var controller = kit.Join([hero], enemies);
        // Kills the middle enemy before firing, so the expected targets are the first and third,
        // in the order they were joined.
        enemies[1].CharacterHp.Death();
        controller.EndAction();
        Fire(hero, id);
        Assert.Equal([enemies[0], enemies[2]], kit.Records.OfType<WeaponTriggerRecord>().Select(r => r.Target));
    }

    [Fact]
    public void Trigger_hits_are_never_dodged_countered_or_critical_and_fold_skill_terms()
    {
        var kit = new BattleKit();
        // Critical, dodge and counter chances are all 100, so any of them would show up if trigger
        // hits took part in those rolls. The damage is 100 attack raised by the 50 percent skill
        // increase, 150.
        var hero = kit.Hero((StatIdEnum.ATK, 100), (StatIdEnum.CRIT_CHANCE, 100), (StatIdEnum.SKILL_DMG_INCREASE, 50));
        var enemy = kit.Enemy(1000, 1, 0, stats: [(StatIdEnum.DODGE_CHANCE, 100), (StatIdEnum.COUNTER_CHANCE, 100)]);
        kit.Join([hero], [enemy]);
        Fire(hero, WeaponIdEnum.SPEAR);
        var damage = Assert.Single(kit.Records.OfType<BasicDamageRecord>());
        Assert.Equal(150f, damage.Damage);
        Assert.DoesNotContain(kit.Records, r => r is DodgeRecord or CounterRecord or CriticDamageRecord);
    }
}
