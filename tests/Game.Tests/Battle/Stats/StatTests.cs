/*
 * Tests how stats compute their values, follow each other, clamp and copy. Most tests build a
 * small library with StatTestKit, take an owned set, change one stat and read the stats that
 * depend on it. A follower starts from its base stat, applies its connected stats as modifiers and
 * recomputes when the base changes.
 */
using Dayfarer.Game.Battle.Stats;
using static Dayfarer.Game.Tests.Battle.Stats.StatTestKit;

namespace Dayfarer.Game.Tests.Battle.Stats;

public class StatTests
{
    private static readonly StatIdEnum[] AtkPercents = [StatIdEnum.ATK_PERC];

    [Fact]
    public void A_follower_recomputes_depth_first_when_its_base_changes()
    {
        // Builds a chain from ATK to FINAL_ATK to CRIT_DMG, with 50 percent added at each link.
        // Setting ATK to 20 gives 20 * 1.5 = 30 and then 30 * 1.5 = 45.
        var set = Owned(Library(
            Proto(StatIdEnum.ATK, 10),
            Proto(StatIdEnum.ATK_PERC, 50, StatModifierTypeEnum.PERCENT_ADD),
            Proto(StatIdEnum.FINAL_ATK, 0, baseStat: StatIdEnum.ATK, connected: AtkPercents),
            Proto(StatIdEnum.CRIT_DMG, 0, baseStat: StatIdEnum.FINAL_ATK, connected: [StatIdEnum.ATK_PERC])));
        var seen = new List<float>();
        set.GetStat(StatIdEnum.CRIT_DMG)!.OnValueChanged += v => seen.Add(v);

        set.GetStat(StatIdEnum.ATK)!.SetValue(20);

        Assert.Equal(30f, set.GetStat(StatIdEnum.FINAL_ATK)!.Value);
        Assert.Equal(45f, set.GetStat(StatIdEnum.CRIT_DMG)!.Value);
        // One notification with the final number: CRIT_DMG must not be raised with a value worked
        // out from the old FINAL_ATK.
        Assert.Equal([45f], seen);
    }

    [Fact]
    public void Percentage_and_baseless_followers_never_compound_on_recompute()
    {
        // CRIT_DMG is 100 plus 50 percent of it, 150, raised by 10 percent to 165. RAGE_DMG has no
        // base and takes its own 40 to 44. Were a result fed back as the stat's own value, the
        // next pass would turn 44 into 48.4.
        var set = Owned(Library(
            Proto(StatIdEnum.CURRENT_ATK, 100),
            Proto(StatIdEnum.GLOBAL_DMG_INCREASE, 10, StatModifierTypeEnum.PERCENT_ADD),
            Proto(StatIdEnum.CRIT_DMG, 50, baseStat: StatIdEnum.CURRENT_ATK, percentage: true, connected: [StatIdEnum.GLOBAL_DMG_INCREASE]),
            Proto(StatIdEnum.RAGE_DMG, 40, connected: [StatIdEnum.GLOBAL_DMG_INCREASE])));
        var crit = set.GetStat(StatIdEnum.CRIT_DMG)!;
        var rage = set.GetStat(StatIdEnum.RAGE_DMG)!;

        for (var i = 0; i < 3; i++)
        {
            crit.UpdateAndGetValue();
            rage.UpdateAndGetValue();
            set.GetStat(StatIdEnum.CURRENT_ATK)!.SetValue(100);
        }

        Assert.Equal(165f, crit.Value);
        Assert.Equal(44f, rage.Value);
    }

    [Fact]
    public void A_copy_carries_the_configured_own_value_not_the_computed_one()
    {
        var library = Library(
            Proto(StatIdEnum.CURRENT_ATK, 100),
            Proto(StatIdEnum.GLOBAL_DMG_INCREASE, 0, StatModifierTypeEnum.PERCENT_ADD),
            Proto(StatIdEnum.CRIT_DMG, 50, baseStat: StatIdEnum.CURRENT_ATK, percentage: true, connected: [StatIdEnum.GLOBAL_DMG_INCREASE]));
        var first = Owned(library);
        // The source stats are already initialised, so CRIT_DMG holds a computed 150 at this
        // point. A copy that took 150 as its own percentage would come out at 100 + 150 = 250
        // instead of 150.
        var copies = new StatSet(first.Stats.Select(s => (StatBase)new Stat(s)).ToList(), owner: null);
        copies.InitializeAll();
        Assert.Equal(150f, copies.GetStat(StatIdEnum.CRIT_DMG)!.Value);
    }

    [Fact]
    public void A_stat_with_a_base_and_no_connected_stats_never_follows()
    {
        // The empty connected list is what matters: despite its base, FINAL_ATK keeps its own 3
        // and does not take up ATK's 10 or 99.
        var set = Owned(Library(Proto(StatIdEnum.ATK, 10), Proto(StatIdEnum.FINAL_ATK, 3, baseStat: StatIdEnum.ATK, connected: [])));
        set.GetStat(StatIdEnum.ATK)!.SetValue(99);
        Assert.Equal(3f, set.GetStat(StatIdEnum.FINAL_ATK)!.Value);
    }

    [Fact]
    public void SetValue_with_the_same_value_still_notifies()
    {
        // Listeners are told of each SetValue, even one that changes nothing, and PreValue then
        // equals Value.
        var set = Owned(Library(Proto(StatIdEnum.HP, 5)));
        var stat = set.GetStat(StatIdEnum.HP)!;
        var calls = 0;
        stat.OnValueChanged += _ => calls++;
        stat.SetValue(5);
        Assert.Equal(1, calls);
        Assert.Equal(stat.Value, stat.PreValue);
    }

    /// <summary>
    /// The stats named here come from the library in the test below. When the bounds cross, the
    /// maximum wins: 15 with a minimum of 20 and a maximum of 10 gives 10. SHIELD_VALUE is -1,
    /// which works as a minimum but is ignored as a maximum. DEF is not in that library, so it sets
    /// no bound.
    /// </summary>
    public static TheoryData<ValueClamper, float, float> Clamps => new()
    {
        { new ValueClamper(), -5f, -5f },
        { new ValueClamper { MinValue = 0 }, -5f, 0f },
        { new ValueClamper { MaxValue = 10 }, 50f, 10f },
        { new ValueClamper { MinValue = 20, MaxValue = 10 }, 15f, 10f },
        { new ValueClamper { MaxValueStat = StatIdEnum.MAX_HP }, 500f, 100f },
        { new ValueClamper { MinValueStat = StatIdEnum.SHIELD_VALUE }, -5f, -1f },
        { new ValueClamper { MaxValueStat = StatIdEnum.SHIELD_VALUE }, 500f, 500f },
        { new ValueClamper { MaxValueStat = StatIdEnum.DEF }, 500f, 500f },
    };

    [Theory]
    [MemberData(nameof(Clamps))]
    public void Clamps_by_constants_and_stats(ValueClamper clamp, float value, float expected)
    {
        var set = Owned(Library(Proto(StatIdEnum.MAX_HP, 100), Proto(StatIdEnum.SHIELD_VALUE, -1), Proto(StatIdEnum.HP, 0, clamp: clamp)));
        Assert.Equal(expected, set.GetStat(StatIdEnum.HP)!.ClampValue(value));
    }

    [Fact]
    public void Without_an_owning_set_only_constant_bounds_apply()
    {
        // Both stat bounds name MAX_HP, but a stat taken straight from the library has no set to
        // look it up in, so only 0 and 1000 hold.
        var clamp = new ValueClamper { MinValueStat = StatIdEnum.MAX_HP, MaxValueStat = StatIdEnum.MAX_HP, MinValue = 0, MaxValue = 1000 };
        var stat = Library(Proto(StatIdEnum.HP, 0, clamp: clamp)).GetStatList()[0];
        stat.SetValue(-4);
        Assert.Equal(0f, stat.Value);
        stat.SetValue(5000);
        Assert.Equal(1000f, stat.Value);
    }

    [Fact]
    public void GetStats_gives_new_copies_on_each_enumeration()
    {
        var library = Library(Proto(StatIdEnum.HP, 5));
        var stats = library.GetStats();
        // The sequence is lazy and copies as it is walked. Code that needs to keep the same
        // instances has to store them in a list first.
        Assert.NotSame(stats.First(), stats.First());
    }

    [Fact]
    public void GetStats_with_numbers_sets_hp_atk_and_def()
    {
        var library = Library(Proto(StatIdEnum.HP, 1), Proto(StatIdEnum.ATK, 1), Proto(StatIdEnum.DEF, 1));
        var stats = library.GetStats(300, 20, 4);
        Assert.Equal([300f, 20f, 4f], stats.Select(s => s.Value));
    }
}
