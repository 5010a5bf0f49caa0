/*
 * Checks the features that skills carry: when they may be used, and what using them does to
 * characters, stats and records. A feature needs its character before use, either through
 * InitializeFeature or by setting EffectedCharacter directly. UseFeature is then called by hand,
 * and IsFlat or a scripted draw takes chance out of the result.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Battle.Weapon;

namespace Dayfarer.Game.Tests.Battle.Features;

public class FeatureTests
{
    /// <summary>
    /// The draw must be strictly below the chance: 30 passes on 29 and fails on 30. A chance of 0.5
    /// still passes on a draw of 0, and a chance of 0 fails even then.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, true)]
    [InlineData(0.5f, 1, false)]
    [InlineData(30f, 29, true)]
    [InlineData(30f, 30, false)]
    [InlineData(0f, 0, false)]
    [InlineData(100f, 99, true)]
    public void The_roll_is_an_integer_below_the_chance(float chance, int draw, bool usable)
    {
        var kit = new BattleKit(new ScriptedRandom().Ints(draw));
        var feature = new EffectTrigger { InitialChance = chance, EffectedCharacter = kit.Hero() };
        Assert.Equal(usable, feature.IsUsable());
    }

    [Fact]
    public void A_flat_feature_applies_without_a_roll()
    {
        // A draw of 99 against a chance of 0 would fail any roll, so a usable feature proves that
        // the roll was skipped.
        var kit = new BattleKit(new ScriptedRandom().Ints(99));
        Assert.True(new Feature { IsFlat = true, InitialChance = 0, EffectedCharacter = kit.Hero() }.IsUsable());
    }

    [Fact]
    public void Three_burn_attempts_with_a_stack_of_two_add_two()
    {
        var kit = new BattleKit();
        var hero = kit.Hero((StatIdEnum.BURN_STACK, 2));
        kit.Join([hero], [kit.Enemy(100, 1, 0)]);
        // InitialValue is the number of burns to attempt; the hero's stack limit of 2 turns the
        // third away.
        var trigger = new EffectTrigger { EffectId = EffectIdEnum.BURN, InitialValue = 3, IsFlat = true };
        trigger.InitializeFeature(new FeatureInitializeArgs(hero, Game.Battle.Skills.SkillIdEnum.BLANK));
        trigger.UseFeature();
        Assert.Equal(2, hero.CharacterEffects.GetEffectCount(EffectIdEnum.BURN));
    }

    [Fact]
    public void A_weapon_trigger_fires_value_plus_count_stat_shots_and_late_shots_find_no_target()
    {
        var kit = new BattleKit();
        // The count is 2 from the feature plus 1.7 from the stat, 3.7 in all, cut down to 3 shots.
        // The first kills the enemy of 10 hit points, so the other two find no target and write
        // neither a trigger record nor a second win.
        var hero = kit.Hero((StatIdEnum.DAGGER_COUNT, 1.7f), (StatIdEnum.ATK, 1000));
        var enemy = kit.Enemy(10, 1, 0);
        kit.Join([hero], [enemy]);
        var trigger = new WeaponTrigger { TriggeredWeapon = WeaponIdEnum.DAGGER, CountIncreaser = StatIdEnum.DAGGER_COUNT, InitialValue = 2, IsFlat = true, EffectedCharacter = hero };
        trigger.UseFeature();
        Assert.Equal(3, trigger.Count);
        Assert.Single(kit.Records.OfType<WeaponTriggerRecord>());
        Assert.Single(kit.Records.OfType<BattleWinRecord>());
    }

    [Fact]
    public void Only_trigger_weapons_can_be_fired_by_a_feature()
    {
        var kit = new BattleKit();
        // BASIC is a weapon that exists but cannot be triggered, so it is rejected with an
        // exception and not swapped for another.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => WeaponTrigger.GetWeapon(WeaponIdEnum.BASIC, kit.Hero()));
        Assert.Equal("weaponIdEnum", error.ParamName);
    }

    [Fact]
    public void Reducing_enemy_rage_stops_at_zero()
    {
        var kit = new BattleKit();
        var hero = kit.Hero();
        var enemy = kit.Enemy(100, 1, 0);
        kit.Join([hero], [enemy]);
        BattleKit.Set(enemy, StatIdEnum.CURRENT_RAGE, 20);
        // 20 - 30 would leave -10, but the rage is held at 0.
        new ReduceEnemyRageTrigger { InitialValue = 30, EffectedCharacter = hero }.UseFeature();
        Assert.Equal(0f, BattleKit.Value(enemy, StatIdEnum.CURRENT_RAGE));
    }

    [Fact]
    public void A_depended_feature_changes_by_its_percent_of_another_stat()
    {
        var kit = new BattleKit();
        var hero = kit.Hero((StatIdEnum.HP, 250));
        // InitialValue is a percentage here: 10 % of the 250 HP is 25, which goes into
        // SHIELD_VALUE while HP is just read.
        var feature = new FeaturesWithDepended
        {
            InitialValue = 10, IsFlat = true, DependedStatId = StatIdEnum.HP, ExecutionStatId = StatIdEnum.SHIELD_VALUE, EffectedCharacter = hero,
        };
        feature.UseFeature();
        Assert.Equal(25f, BattleKit.Value(hero, StatIdEnum.SHIELD_VALUE), 4);
    }

    [Fact]
    public void Full_hp_refills_to_the_maximum()
    {
        var kit = new BattleKit();
        var hero = kit.Hero();
        BattleKit.Set(hero, StatIdEnum.CURRENT_HP, 3);
        new FullHpTrigger { EffectedCharacter = hero }.UseFeature();
        Assert.Equal(250f, BattleKit.Value(hero, StatIdEnum.CURRENT_HP));
    }

    [Fact]
    public void The_factory_copies_each_kind_and_falls_back_to_a_plain_feature()
    {
        var copy = FeatureCreator.FeatureCloneCreator(new WeaponTrigger { TriggeredWeapon = WeaponIdEnum.BOLT, InitialValue = 2 });
        // IsType demands the exact type, so a copy made as a plain Feature would fail, and the
        // weapon check shows that the subclass's own setting is copied too.
        Assert.Equal(WeaponIdEnum.BOLT, Assert.IsType<WeaponTrigger>(copy).TriggeredWeapon);
        Assert.IsType<Feature>(FeatureCreator.FeatureCloneCreator(new Feature()));
    }
}
