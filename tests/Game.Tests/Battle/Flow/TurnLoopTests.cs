/*
 * Tests how the battle loop orders turns, cuts actions short and ends a fight. Most tests set
 * stats to extremes, so that chances of 0 or 100 and lopsided hit points force one course of
 * events, fight through a BattleKit, and then look at the records around a death, a turn or the
 * ending. Since a record's Index is its position in the list, death.Index + 1 is how they reach
 * whatever happened next. Others cover repeatability, the turn limit, display names and the links
 * between a hit and its records.
 */
using Dayfarer.Engine.Randomness;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Tests.Battle.Flow;

public class TurnLoopTests
{
    [Fact]
    public void The_heros_first_hit_kill_hands_the_turn_to_the_next_unit_at_once()
    {
        var kit = new BattleKit();
        var master = kit.Master((StatIdEnum.ATK, 0));
        // A certain combo would follow the hit if the kill did not cut the hero's action short, so
        // the test depends on this 100.
        var hero = kit.Hero((StatIdEnum.COMBO_CHANCE, 100), (StatIdEnum.CRIT_CHANCE, 0));
        var first = kit.Enemy(10, 5, 0);
        var second = kit.Enemy(500, 5, 0);
        kit.Fight([master, hero], [first, second]);

        var death = kit.Records.First(r => r is CharacterDeathRecord && r.Character == first);
        var next = kit.Records[death.Index + 1];
        // Nothing may stand between the death and the next turn record, not even a combo or a stat
        // change.
        Assert.IsType<YourTurnRecord>(next);
        Assert.Same(second, next.Character);
        Assert.DoesNotContain(kit.Records, r => r is ComboRecord && r.Index < death.Index + 1 && r.Character == first);
    }

    [Fact]
    public void The_heros_death_ends_in_a_lose_record_and_never_a_win()
    {
        var kit = new BattleKit();
        var hero = kit.Hero((StatIdEnum.DODGE_CHANCE, 0), (StatIdEnum.COUNTER_CHANCE, 0));
        // An attack of 500 against the hero's 250 hit points, with dodge at 0, decides the battle
        // as soon as the enemy hits.
        var enemy = kit.Enemy(5000, 500, 0, CharacterIdEnum.SHELBO);
        kit.Fight([hero], [enemy]);

        var death = kit.Records.Single(r => r is CharacterDeathRecord);
        Assert.Same(hero, death.Character);
        Assert.IsType<BattleLoseRecord>(kit.Records[death.Index + 1]);
        Assert.DoesNotContain(kit.Records, r => r is BattleWinRecord);
    }

    [Fact]
    public void A_counter_that_kills_the_hero_while_the_last_enemy_falls_writes_only_the_loss()
    {
        var kit = new BattleKit();
        var hero = kit.Hero((StatIdEnum.HP, 1), (StatIdEnum.DEF, 0));
        // With a certain counter the hero, who has 1 hit point, dies during its own attack, while
        // 10 hit points are few enough for that same attack to kill the enemy. Both sides fall in
        // one exchange.
        var enemy = kit.Enemy(10, 10, 0, stats: [(StatIdEnum.COUNTER_CHANCE, 100)]);
        kit.Fight([hero], [enemy]);

        Assert.Single(kit.Records, r => r.RecordType is RecordTypeEnum.BATTLE_WIN or RecordTypeEnum.BATTLE_LOSE);
        Assert.IsType<BattleLoseRecord>(kit.Records.First(r => r.RecordType is RecordTypeEnum.BATTLE_WIN or RecordTypeEnum.BATTLE_LOSE));
        // The countered hit still lands on the enemy after the battle ended.
        Assert.False(enemy.CharacterHp.IsLive);
    }

    [Fact]
    public void A_counter_that_kills_the_master_cuts_the_hit_short_and_the_hero_acts_next()
    {
        var kit = new BattleKit();
        // One hit point makes the enemy's certain counter deadly, and an attack of 50 would leave
        // a clear mark on the enemy if the hit still landed.
        var master = kit.Master((StatIdEnum.HP, 1), (StatIdEnum.DEF, 0), (StatIdEnum.ATK, 50));
        var hero = kit.Hero((StatIdEnum.ATK, 1));
        var enemy = kit.Enemy(1000, 10, 0, stats: [(StatIdEnum.COUNTER_CHANCE, 100)]);
        kit.Fight([master, hero], [enemy]);

        var death = kit.Records.First(r => r is CharacterDeathRecord);
        Assert.Same(master, death.Character);
        var next = kit.Records[death.Index + 1];
        Assert.IsType<YourTurnRecord>(next);
        Assert.Same(hero, next.Character);
        // The master's 50 never landed on the enemy.
        var start = kit.Records.OfType<BattleStartRecord>().Single().Index;
        // Looks only between the battle start and the master's death. Earlier stat changes belong
        // to the setup, and later ones may come from the hero.
        Assert.DoesNotContain(kit.Records.Take(death.Index).Skip(start), r => r is StatChangeRecord { StatId: StatIdEnum.CURRENT_HP } s && s.Character == enemy);
    }

    [Fact]
    public void Dead_units_write_no_turn_record()
    {
        var kit = new BattleKit(new SeededRandom(3));
        var hero = kit.Hero();
        var master = kit.Master();
        var weak = kit.Enemy(20, 5, 0);
        var strong = kit.Enemy(400, 5, 0);
        kit.Fight([master, hero], [weak, strong]);

        var death = kit.Records.First(r => r is CharacterDeathRecord && r.Character == weak);
        // Only records from the death onward count, because the weak enemy may have had turns
        // while it lived.
        Assert.DoesNotContain(kit.Records.Skip(death.Index), r => r is YourTurnRecord && r.Character == weak);
    }

    [Fact]
    public void Turns_are_framed_in_pairs_from_zero_and_a_first_turn_win_has_no_completion()
    {
        var kit = new BattleKit();
        var hero = kit.Hero((StatIdEnum.ATK, 1000));
        // An attack of 1000 against 10 hit points wins within turn 0. The battle ends before the
        // turn is closed, which leaves one start and no completion.
        kit.Fight([hero], [kit.Enemy(10, 1, 0)]);

        var start = Assert.Single(kit.Records.OfType<TurnStartRecord>());
        Assert.Equal(0, start.Order);
        Assert.Equal("Turn 0 has started for .", start.GetInfo());
        Assert.Empty(kit.Records.OfType<TurnCompleteRecord>());
        Assert.Equal("Turn 0 is complete for .", new TurnCompleteRecord(0).GetInfo());
    }

    [Fact]
    public void Same_seed_and_setup_give_the_same_story()
    {
        // Builds a new kit and new units for each run, so the seed is the one thing that differs
        // between calls.
        static string Run(int seed)
        {
            var kit = new BattleKit(new SeededRandom(seed));
            kit.Fight([kit.Master(), kit.Hero()], [kit.Enemy(120, 15, 2), kit.Enemy(120, 15, 2), kit.Enemy(150, 18, 3)]);
            return kit.Dump();
        }

        Assert.Equal(Run(11), Run(11));
        // Without this check the test would also pass if the battle ignored its seed.
        Assert.NotEqual(Run(11), Run(12));
    }

    [Fact]
    public void An_undecided_battle_ends_as_lost_at_the_configured_turn_limit()
    {
        var kit = new BattleKit();
        // Must be set before the fight, as the loop works against this limit.
        kit.Content.BattleConfig.MaxTurnCount = 5;
        var hero = kit.Hero((StatIdEnum.DEF, 1000));
        // Defence of 1000 on both sides far outweighs attacks of 30 and 10, so neither side can
        // win within the limit.
        var enemy = kit.Enemy(100, 10, 1000);
        var controller = kit.Fight([hero], [enemy]);

        // Turns 0 to 4 are completed, which leaves the index at 5, the configured limit.
        Assert.Equal(5, controller.TurnIndex);
        Assert.Equal(5, kit.Records.OfType<TurnCompleteRecord>().Count());
        Assert.IsType<BattleLoseRecord>(kit.Records[^1]);
        Assert.Contains(kit.Log.Warnings, w => w.Contains("5 turns", StringComparison.Ordinal));
    }

    [Fact]
    public void The_default_turn_limit_is_200()
    {
        var kit = new BattleKit();
        Assert.Equal(200, kit.Content.BattleConfig.MaxTurnCount);
        var controller = kit.Fight([kit.Hero((StatIdEnum.DEF, 1000))], [kit.Enemy(100, 10, 1000)]);
        Assert.Equal(200, controller.TurnIndex);
    }

    [Fact]
    public void A_battle_that_throws_ends_as_a_logged_loss()
    {
        var kit = new BattleKit();
        var hero = kit.Hero();
        var enemy = kit.Enemy(100, 10, 0);
        // Takes away a stat the battle looks up when the enemy is attacked, which makes the fight
        // throw partway. The error must name the missing stat and the story must still get its
        // ending.
        enemy.CharacterStats.GetStats().RemoveAll(s => s.StatId == StatIdEnum.DODGE_CHANCE);
        enemy.CharacterStats.SetStats([.. enemy.CharacterStats.GetStats()]);
        kit.Fight([hero], [enemy]);

        Assert.IsType<BattleLoseRecord>(kit.Records[^1]);
        Assert.Contains(kit.Log.Errors, e => e.Contains("DODGE_CHANCE", StringComparison.Ordinal));
    }

    [Fact]
    public void Enemies_sharing_an_identity_get_their_unit_index_as_suffix()
    {
        var kit = new BattleKit();
        var hero = kit.Hero();
        var master = kit.Master();
        var a = kit.Enemy(10, 1, 0);
        var b = kit.Enemy(10, 1, 0);
        var boss = kit.Enemy(10, 1, 0, CharacterIdEnum.SHELBO);
        // Indexes run across both sides: master 0, hero 1, a 2, b 3, boss 4. The first enemy is
        // therefore _2 here, and the boss gets no suffix because nobody shares its identity.
        kit.Join([master, hero], [a, b, boss]);

        Assert.Equal("Officer Snatch_2", a.GetDisplayName());
        Assert.Equal("Officer Snatch_3", b.GetDisplayName());
        Assert.Equal("Shelbo the Shellback", boss.GetDisplayName());
        Assert.Equal("Nuvik", hero.GetDisplayName());
    }

    [Fact]
    public void Every_record_of_a_hit_points_at_its_weapon_trigger_record()
    {
        var kit = new BattleKit(new SeededRandom(5));
        kit.Fight([kit.Master(), kit.Hero()], [kit.Enemy(120, 15, 2), kit.Enemy(120, 15, 2)]);
        foreach (var record in kit.Records)
        {
            // A trigger record points at itself and opens the hit, and the damage and dodge
            // records that follow point back to it. Records outside a hit carry -1.
            if (record is WeaponTriggerRecord) Assert.Equal(record.Index, record.HitIndex);
            else if (record.RecordType is RecordTypeEnum.BASIC_DAMAGE or RecordTypeEnum.CRITIC_DAMAGE or RecordTypeEnum.DODGE)
                Assert.IsType<WeaponTriggerRecord>(kit.Records[record.HitIndex]);
            else if (record.RecordType is RecordTypeEnum.YOUR_TURN or RecordTypeEnum.TURN_START or RecordTypeEnum.BATTLE_START)
                Assert.Equal(-1, record.HitIndex);
        }
    }
}
