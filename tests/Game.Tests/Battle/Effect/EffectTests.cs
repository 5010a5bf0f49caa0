/*
 * Checks how burns, poisons and freezes join a character, tick and end. Most tests place a hero in
 * a battle with Carrier, add effects and call UpdateTurnEffects by hand, once per tick, while one
 * plays a whole fight. Results are read from the character's stats and from the kit's records; a
 * mark taken beforehand lets a test look at just the records written after it.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Tests.Battle.Effect;

public class EffectTests
{
    /// <summary>
    /// Join puts both sides into a battle without playing its turns, so the tests decide when an
    /// effect ticks.
    /// </summary>
    private static (BattleKit Kit, CharacterBase Hero) Carrier(params (StatIdEnum, float)[] stats)
    {
        var kit = new BattleKit();
        var hero = kit.Hero(stats);
        kit.Join([hero], [kit.Enemy(500, 1, 0)]);
        return (kit, hero);
    }

    /// <summary>
    /// A limit of 2 keeps two of three burns, -1 sets no limit so all five join, and 0 lets none
    /// in.
    /// </summary>
    [Theory]
    [InlineData(2f, 3, 2)]
    [InlineData(-1f, 5, 5)]
    [InlineData(0f, 2, 0)]
    public void Burns_stack_up_to_the_limit(float stack, int attempts, int carried)
    {
        var (_, hero) = Carrier((StatIdEnum.BURN_STACK, stack));
        for (var i = 0; i < attempts; i++) hero.CharacterEffects.AddEffect(EffectIdEnum.BURN);
        Assert.Equal(carried, hero.CharacterEffects.GetEffectCount(EffectIdEnum.BURN));
    }

    [Fact]
    public void A_lowered_stack_limit_never_lets_more_join()
    {
        var (_, hero) = Carrier((StatIdEnum.POISON_STACK, 3));
        for (var i = 0; i < 3; i++) hero.CharacterEffects.AddEffect(EffectIdEnum.POISON);
        // The limit drops to 1 while three poisons are carried. Those three stay, but the fourth
        // is refused; a check for a count equal to the limit would miss 3 against 1 and let it in.
        BattleKit.Set(hero, StatIdEnum.POISON_STACK, 1);
        hero.CharacterEffects.AddEffect(EffectIdEnum.POISON);
        Assert.Equal(3, hero.CharacterEffects.GetEffectCount(EffectIdEnum.POISON));
    }

    [Fact]
    public void A_second_freeze_is_refused_without_a_start_record()
    {
        var (kit, hero) = Carrier();
        hero.CharacterEffects.AddEffect(EffectIdEnum.FREEZE);
        var mark = kit.Mark();
        hero.CharacterEffects.AddEffect(EffectIdEnum.FREEZE);
        Assert.Equal(1, hero.CharacterEffects.GetEffectCount(EffectIdEnum.FREEZE));
        // An unchanged mark means that the refused freeze wrote no record of any type.
        Assert.Equal(mark, kit.Mark());
    }

    [Fact]
    public void A_burn_of_two_hits_starts_deals_twice_and_ends_on_the_third_tick()
    {
        var (kit, hero) = Carrier((StatIdEnum.BURN_HIT_COUNT, 2));
        var mark = kit.Mark();
        hero.CharacterEffects.AddEffect(EffectIdEnum.BURN);
        // Two hits need three ticks: the first two deal damage, and the third finds no hits left
        // and writes END without dealing any.
        for (var i = 0; i < 3; i++) hero.CharacterEffects.UpdateTurnEffects();
        var phases = kit.Records.Skip(mark).OfType<EffectChangeRecord>().Select(r => r.EffectRecordType);
        Assert.Equal([EffectRecordTypeEnum.START, EffectRecordTypeEnum.DAMAGE, EffectRecordTypeEnum.DAMAGE, EffectRecordTypeEnum.END], phases);
        // 5 % of the carrier's own 250 maximum, twice.
        Assert.Equal(250f - 25f, BattleKit.Value(hero, StatIdEnum.CURRENT_HP), 3);
    }

    [Fact]
    public void A_burn_ending_does_not_make_the_poison_behind_it_miss_its_tick()
    {
        // With a hit count of 0 the burn ends on its first tick, while the poison is still waiting
        // in the same round. Losing the burn must not move the poison out of its turn.
        var (kit, hero) = Carrier((StatIdEnum.BURN_HIT_COUNT, 0), (StatIdEnum.POISON_HIT_COUNT, 2));
        hero.CharacterEffects.AddEffect(EffectIdEnum.BURN);
        hero.CharacterEffects.AddEffect(EffectIdEnum.POISON);
        var mark = kit.Mark();
        hero.CharacterEffects.UpdateTurnEffects();
        var records = kit.Records.Skip(mark).OfType<EffectChangeRecord>().Select(r => (r.EffectId, r.EffectRecordType));
        Assert.Equal([(EffectIdEnum.BURN, EffectRecordTypeEnum.END), (EffectIdEnum.POISON, EffectRecordTypeEnum.DAMAGE)], records);
    }

    [Fact]
    public void A_burn_whose_damage_folds_below_zero_deals_nothing_instead_of_healing()
    {
        // A negative burn damage went into the hit points as a heal.
        var (kit, hero) = Carrier((StatIdEnum.BURN_DMG, -300));
        // Confirms the setup first: unless the final damage is really negative, the checks below
        // would prove nothing.
        Assert.True(BattleKit.Value(hero, StatIdEnum.FINAL_BURN_DMG) < 0f);
        // The hit points start well below the 250 maximum, because at full health a wrongful heal
        // would be hidden by the cap.
        BattleKit.Set(hero, StatIdEnum.CURRENT_HP, 100);
        hero.CharacterEffects.AddEffect(EffectIdEnum.BURN);
        hero.CharacterEffects.UpdateTurnEffects();
        Assert.Equal(100f, BattleKit.Value(hero, StatIdEnum.CURRENT_HP));
        // The tick still writes its DAMAGE record, with 0 as the amount.
        Assert.Equal(0f, kit.Records.OfType<EffectChangeRecord>().Single(r => r.EffectRecordType == EffectRecordTypeEnum.DAMAGE).Damage);
    }

    [Fact]
    public void A_killing_tick_writes_its_damage_before_the_death()
    {
        var kit = new BattleKit();
        var hero = kit.Hero();
        var master = kit.Master();
        var enemy = kit.Enemy(10, 1, 0);
        // The second enemy stays alive, so the first one's death does not end the battle.
        kit.Join([master, hero], [enemy, kit.Enemy(500, 1, 0)]);
        BattleKit.Set(enemy, StatIdEnum.BURN_DMG, 0);
        enemy.CharacterEffects.AddEffect(EffectIdEnum.BURN);
        // Marked after the burn is added, which keeps its START record out; the EFFECT_CHANGE
        // found below therefore comes from the tick.
        var mark = kit.Mark();
        enemy.CharacterEffects.UpdateTurnEffects();
        var types = kit.Types(mark).ToList();
        Assert.True(types.IndexOf(RecordTypeEnum.EFFECT_CHANGE) < types.IndexOf(RecordTypeEnum.CHARACTER_DEATH));
    }

    [Fact]
    public void A_carrier_killed_by_its_first_effect_ticks_no_further_effect_and_the_next_unit_acts()
    {
        var kit = new BattleKit();
        // With 5 hit points the master falls to the first burn tick, while a poison of three hits
        // would still have damage to deal if the round went on.
        var master = kit.Master((StatIdEnum.HP, 5), (StatIdEnum.ATK, 0), (StatIdEnum.BURN_DMG, 0), (StatIdEnum.POISON_HIT_COUNT, 3));
        var hero = kit.Hero((StatIdEnum.ATK, 1));
        master.CharacterSkills.UpdateSkills([]);
        var enemy = kit.Enemy(1000, 0, 0);
        kit.Content.BattleConfig.MaxTurnCount = 1;
        // Keeps the listener from adding the effects again if the event fires more than once. The
        // burn goes in first so that it kills before the poison's tick.
        var burned = false;
        master.TurnStartEvent.RegisterListener(_ =>
        {
            if (burned) return;
            burned = true;
            master.CharacterEffects.AddEffect(EffectIdEnum.BURN);
            master.CharacterEffects.AddEffect(EffectIdEnum.POISON);
        }, 0);
        kit.Fight([master, hero], [enemy]);

        var death = kit.Records.OfType<CharacterDeathRecord>().Single();
        Assert.Same(master, death.Character);
        // Just the DAMAGE record is ruled out, since the poison did join and may have written its
        // START.
        Assert.DoesNotContain(kit.Records, r => r is EffectChangeRecord { EffectId: EffectIdEnum.POISON, EffectRecordType: EffectRecordTypeEnum.DAMAGE });
        // A record's Index is its position in the list, so the entry right after the death must
        // already be the hero's turn.
        Assert.Same(hero, Assert.IsType<YourTurnRecord>(kit.Records[death.Index + 1]).Character);
    }

    [Fact]
    public void An_unknown_effect_id_makes_a_burn_and_effect_texts_read_as_given()
    {
        // 42 is cast to an id with no effect of its own, and the creator answers with a Burn
        // instead of throwing.
        Assert.IsType<Burn>(EffectCreator.EffectCloneCreator((EffectIdEnum)42));
        var (_, hero) = Carrier();
        Assert.Equal("Unknown effect record for Nuvik.", new EffectChangeRecord(hero, EffectIdEnum.BURN, EffectRecordTypeEnum.BLANK).GetInfo());
        Assert.Equal("BURN effect on Nuvik has ended.", new EffectChangeRecord(hero, EffectIdEnum.BURN, EffectRecordTypeEnum.END).GetInfo());
        Assert.Equal(" won the battle!", new BattleWinRecord().GetInfo());
    }
}
