/*
 * Compares characters whose stats are copied on demand with characters given a full list of copies
 * at the start. Fight plays the same seeded battle either way, and the tests compare the record
 * dump and the final stats. EnemyReference plays the same part for enemies, built directly from a
 * stat list. ValueOf and ModifierOf read a stat without copying it, whereas GetStat and GetStats
 * hand out copies, so the order of these calls decides which path a test covers.
 */
using Dayfarer.Engine.Randomness;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Tests.Battle.Character;

/// <summary>
/// Characters copy their stats only as the battle asks for them; whatever is asked, and in whatever
/// order, they must read and fight exactly as with a list of fresh copies made up front.
/// </summary>
public class StatCopyTests
{
    /// <summary>
    /// Raised chances for crits, counters and combos make more of these branches run, so a stat
    /// that reads wrongly has more ways to change the story.
    /// </summary>
    private static readonly (StatIdEnum Id, float Value)[] Strong = [(StatIdEnum.CRIT_CHANCE, 35), (StatIdEnum.COUNTER_CHANCE, 30), (StatIdEnum.COMBO_CHANCE, 40)];

    public static TheoryData<int, bool> Battles => new() { { 1, false }, { 2, true }, { 17, false }, { 40, true } };

    /// <summary>Every stat's value and pre-value, in list order.</summary>
    private static List<(StatIdEnum, float, float)> Snapshot(CharacterBase character) =>
        [.. character.CharacterStats.GetStats().Select(s => (s.StatId, s.Value, s.PreValue))];

    /// <summary>
    /// Changes go in as default values, so they become the stats' configured values and not just
    /// their current ones. An id missing from the list makes First throw.
    /// </summary>
    private static List<StatBase> Saved(BattleKit kit, CharacterIdEnum id, (StatIdEnum Id, float Value)[] changes)
    {
        var saved = kit.Factory.DefaultStats(id);
        foreach (var (statId, value) in changes) saved.First(s => s.StatId == statId).SetDefaultValue(value);
        return saved;
    }

    private static (string Story, CharacterBase Hero, CharacterBase Enemy) Fight(int seed, bool fromSaved, Func<BattleKit, CharacterIdEnum, List<StatBase>> saved)
    {
        // Each call builds its own kit from the seed, so two calls with equal arguments draw the
        // same random numbers and their stories can be compared.
        var kit = new BattleKit(new SeededRandom(seed));
        // The saved list is built anew for each member. One path hands it over as it is, and the
        // other copies every stat into a new Stat before the character sees it.
        CharacterBase Member(CharacterIdEnum id) => fromSaved
            ? kit.Factory.CreatePartyMemberFromSaved(id, saved(kit, id))
            : kit.Factory.CreatePartyMember(id, [.. saved(kit, id).Select(s => (StatBase)new Stat(s))]);
        var hero = Member(CharacterIdEnum.PLAYER);
        var enemies = new[] { kit.Enemy(120, 15, 2), kit.Enemy(300, 25, 4, CharacterIdEnum.SHELBO) };
        kit.Fight([Member(CharacterIdEnum.MASTER), hero], enemies);
        // The dump is taken right after the fight. The characters are returned so that the caller
        // can take snapshots afterwards, since a snapshot asks for the whole list and would end
        // the copying on demand.
        return (kit.Dump(), hero, enemies[0]);
    }

    [Theory]
    [MemberData(nameof(Battles))]
    public void A_party_from_saved_stats_fights_as_one_from_fresh_copies(int seed, bool strong)
    {
        var changes = strong ? Strong : [];
        // This local function hides the static method of the same name and fills in the changes,
        // which gives it the shape Fight expects.
        List<StatBase> Saved(BattleKit kit, CharacterIdEnum id) => StatCopyTests.Saved(kit, id, changes);

        var copies = Fight(seed, fromSaved: false, Saved);
        var lazy = Fight(seed, fromSaved: true, Saved);

        Assert.Equal(copies.Story, lazy.Story);
        Assert.Equal(Snapshot(copies.Hero), Snapshot(lazy.Hero));
        Assert.Equal(Snapshot(copies.Enemy), Snapshot(lazy.Enemy));
    }

    [Fact]
    public void Stats_saved_from_a_fought_battle_copy_their_seeds_not_their_computed_values()
    {
        // The stats of a character that fought follow others; a copy starts from their configured own value.
        static List<StatBase> Fought(BattleKit kit, CharacterIdEnum id)
        {
            var member = kit.Factory.CreatePartyMember(id, Saved(kit, id, Strong));
            // Joining links the stats to the ones they follow, so the list returned below holds
            // computed values as well as configured ones.
            kit.Join([member], [kit.Enemy(50, 5, 0)]);
            var stats = member.CharacterStats.GetStats();
            // 99 stands apart from the configured value, so a copy that took the current value
            // would change the story.
            stats.First(s => s.StatId == StatIdEnum.CURRENT_ATK).SetValue(99);
            return stats;
        }

        var copies = Fight(5, fromSaved: false, Fought);
        var lazy = Fight(5, fromSaved: true, Fought);

        Assert.Equal(copies.Story, lazy.Story);
        Assert.Equal(Snapshot(copies.Hero), Snapshot(lazy.Hero));
    }

    [Fact]
    public void Saved_stats_and_the_battle_copy_never_reach_each_other()
    {
        var kit = new BattleKit();
        var saved = Saved(kit, CharacterIdEnum.PLAYER, Strong);
        var hero = kit.Factory.CreateHeroFromSaved(saved);
        // Reading through ValueOf leaves the stat uncopied, so the saved list can be changed
        // before GetStat first asks for the copy.
        var dodge = hero.CharacterStats.ValueOf(StatIdEnum.DODGE_CHANCE);

        // DODGE_CHANCE is still as the library has it and not asked for yet; CRIT_CHANCE differs.
        saved.First(s => s.StatId == StatIdEnum.DODGE_CHANCE).SetValue(77);
        saved.First(s => s.StatId == StatIdEnum.CRIT_CHANCE).SetValue(88);
        Assert.Equal(dodge, hero.CharacterStats.GetStat(StatIdEnum.DODGE_CHANCE)!.Value);
        // 35 is the value from Strong that was saved when the hero was made; the later 88 must not
        // show through.
        Assert.Equal(35, hero.CharacterStats.ValueOf(StatIdEnum.CRIT_CHANCE));

        // ToList fixes the values now. A lazy query would be read only after the fight and would
        // compare the list with itself. It also comes after the edits above, so only changes made
        // by the fight can show.
        var kept = saved.Select(s => (s.Value, s.PreValue)).ToList();
        kit.Fight([hero], [kit.Enemy(120, 15, 2)]);
        Assert.Equal(kept, saved.Select(s => (s.Value, s.PreValue)));
    }

    [Fact]
    public void Saved_stats_laid_out_unlike_the_library_are_copied_whole()
    {
        var kit = new BattleKit();
        var saved = Saved(kit, CharacterIdEnum.PLAYER, Strong);
        // With one stat removed, positions in the saved list no longer line up with the library's,
        // so the hero cannot fall back on the library for stats it has not copied.
        saved.RemoveAll(s => s.StatId == StatIdEnum.DODGE_CHANCE);

        var hero = kit.Factory.CreateHeroFromSaved(saved);

        // The missing stat must stay missing and not be filled in from the library.
        Assert.Null(hero.CharacterStats.StatSet!.GetStat(StatIdEnum.DODGE_CHANCE));
        Assert.Equal(saved.Count, hero.CharacterStats.GetStats().Count);
        Assert.DoesNotContain(hero.CharacterStats.GetStats(), saved.Contains);
        Assert.Equal(35, hero.CharacterStats.ValueOf(StatIdEnum.CRIT_CHANCE));
    }

    /// <summary>
    /// Besides an ordinary enemy, the rows cover zeros, negative numbers and a fraction.
    /// </summary>
    public static TheoryData<float, float, float> EnemyNumbers => new() { { 120, 15, 2 }, { 1, 0, 0 }, { -20, 7.5f, -3 } };

    [Theory]
    [MemberData(nameof(EnemyNumbers))]
    public void An_enemy_reads_every_stat_as_a_list_of_fresh_copies_would(float hp, float atk, float def)
    {
        var kit = new BattleKit();
        var enemy = kit.Factory.CreateEnemy(CharacterIdEnum.OFFICIER_SNATCH, hp, atk, def);
        var config = kit.Content.CharacterLibrary.GetCharacter(CharacterIdEnum.OFFICIER_SNATCH)!;
        var eager = new EnemyReference(config, kit.Environment, kit.Content.StatLibrary.GetStats(hp, atk, def));

        // Reads that make no copy first, then the whole list.
        foreach (var stat in eager.CharacterStats.GetStats())
        {
            Assert.Equal(stat.Value, enemy.CharacterStats.ValueOf(stat.StatId));
            Assert.Equal(stat.ValueModifier, enemy.CharacterStats.ModifierOf(stat.StatId));
        }
        // The snapshot adds what the loop leaves out: the pre-values and the order of the list.
        Assert.Equal(Snapshot(eager), Snapshot(enemy));
    }

    [Fact]
    public void A_listener_on_a_stat_copied_late_hears_its_changes_and_its_followers_follow()
    {
        var kit = new BattleKit();
        var enemy = kit.Factory.CreateEnemy(CharacterIdEnum.OFFICIER_SNATCH, 120, 15, 2);
        var heard = new List<float>();
        // Asking for ATK_PERC makes its copy here. The later GetStat must return that same copy,
        // or the listener would hear nothing.
        enemy.CharacterStats.GetStat(StatIdEnum.ATK_PERC)!.OnValueChanged += heard.Add;
        // FINAL_ATK is read but not copied, so it has to follow ATK_PERC without having a copy of
        // its own.
        var finalAtk = enemy.CharacterStats.ValueOf(StatIdEnum.FINAL_ATK);

        enemy.CharacterStats.GetStat(StatIdEnum.ATK_PERC)!.SetValue(50);

        Assert.Equal([50f], heard);
        // A percentage of 50 multiplies the earlier value by 1 + 50 / 100 = 1.5.
        Assert.Equal(finalAtk * 1.5f, enemy.CharacterStats.ValueOf(StatIdEnum.FINAL_ATK), 3);
    }

    /// <summary>Changes to a follower's inputs, with the follower itself asked for part-way (then changed itself).</summary>
    public static TheoryData<StatIdEnum, StatIdEnum, StatIdEnum> Followings => new()
    {
        { StatIdEnum.FINAL_ATK, StatIdEnum.ATK, StatIdEnum.ATK_PERC },
        { StatIdEnum.FINAL_BOLT_DMG, StatIdEnum.CURRENT_ATK, StatIdEnum.BOLT_DMG_INCREASE },
        // A percentage of its base: its own configured value is the seed it computes from.
        { StatIdEnum.RAGE_DMG, StatIdEnum.CURRENT_ATK, StatIdEnum.GLOBAL_DMG_INCREASE },
        { StatIdEnum.CRIT_DMG, StatIdEnum.CURRENT_ATK, StatIdEnum.GLOBAL_DMG_INCREASE },
    };

    [Theory]
    [MemberData(nameof(Followings))]
    public void A_follower_copied_part_way_carries_on_as_a_copy_made_up_front(StatIdEnum follower, StatIdEnum baseStat, StatIdEnum connected)
    {
        var kit = new BattleKit();
        var enemy = kit.Factory.CreateEnemy(CharacterIdEnum.OFFICIER_SNATCH, 120, 15, 2);
        var config = kit.Content.CharacterLibrary.GetCharacter(CharacterIdEnum.OFFICIER_SNATCH)!;
        var eager = new EnemyReference(config, kit.Environment, kit.Content.StatLibrary.GetStats(120, 15, 2));

        // Runs the same script on either character and collects the follower's value and pre-value
        // at three points: before its copy is asked for, after its base changes again, and after
        // its own default changes.
        List<(float, float)> Play(CharacterBase character)
        {
            var stats = character.CharacterStats;
            var seen = new List<(float, float)>();
            void See() => seen.Add((stats.ValueOf(follower), stats.ModifierOf(follower).PreValue));
            stats.GetStat(baseStat)!.SetValue(40);
            stats.GetStat(connected)!.SetValue(25);
            See();
            // For the enemy made on demand the copy begins here, after both inputs have already
            // changed. It must take over the current result and keep following from then on.
            var copy = stats.GetStat(follower)!;
            stats.GetStat(baseStat)!.SetValue(60);
            See();
            // A new default on the follower replaces the seed it computes from, and the next
            // change to the connected stat must work with it.
            copy.SetDefaultValue(130);
            stats.GetStat(connected)!.SetValue(-10);
            See();
            return seen;
        }

        // Play changes the characters, so each one is played only once, and the snapshots below
        // compare where the two ended up.
        Assert.Equal(Play(eager), Play(enemy));
        Assert.Equal(Snapshot(eager), Snapshot(enemy));
    }

    /// <summary>An enemy whose stats are a list of fresh copies made up front, as enemies once were.</summary>
    private sealed class EnemyReference : CharacterBase
    {
        public EnemyReference(CharacterConfig config, Dayfarer.Game.Battle.Flow.BattleEnvironment environment, List<StatBase> stats)
            : base(config, 0, environment)
        {
            // The stats must be in place before the refresh, which works out the current values
            // from them.
            CharacterStats.SetStats(stats);
            CharacterStats.RefreshCurrentStats();
        }
    }
}
