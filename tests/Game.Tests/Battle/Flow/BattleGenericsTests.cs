/*
 * Checks the helpers of BattleGenerics by calling them directly: number text, chance rolls,
 * percentages, skill tiers, dagger ids and the record cast. No battle is fought, and the chance
 * rolls take their draw from a ScriptedRandom, so each expected value can be worked out by hand.
 */
using System.Globalization;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Weapon;

namespace Dayfarer.Game.Tests.Battle.Flow;

public class BattleGenericsTests
{
    /// <summary>
    /// The suffix depends on the value before rounding: 999.96 is below 1000, gets no K and then
    /// rounds to 1000. Negative numbers stay unshortened.
    /// </summary>
    [Theory]
    [InlineData(999f, "999")]
    [InlineData(1500f, "1.5K")]
    [InlineData(1000f, "1K")]
    [InlineData(1_000_000f, "1M")]
    [InlineData(12.34f, "12.3")]
    [InlineData(2_500_000_000f, "2.5B")]
    [InlineData(999.96f, "1000")]
    [InlineData(-5000f, "-5000")]
    [InlineData(0f, "0")]
    public void Formats_floats(float value, string expected) => Assert.Equal(expected, BattleGenerics.FormatNumber(value));

    /// <summary>
    /// As a float, 999,999,999 becomes exactly 1,000,000,000 and would read 1B; expecting 1000M
    /// shows that integers are not narrowed first.
    /// </summary>
    [Theory]
    [InlineData(999_999_999, "1000M")]
    [InlineData(999, "999")]
    [InlineData(1500, "1.5K")]
    [InlineData(-5000, "-5000")]
    public void Formats_integers(int value, string expected) => Assert.Equal(expected, BattleGenerics.FormatNumber(value));

    [Fact]
    public void Formats_doubles_as_floats_in_any_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German uses a decimal comma, so formatting by the current culture would give 1,5K.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("1.5K", BattleGenerics.FormatNumber(1500.0));
        }
        finally
        {
            // Restored even when the assertion fails, so that later code on this thread does not
            // inherit the German culture.
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// The chances are summed, clamped to 0 to 100, and must be strictly above the draw times 100.
    /// 30 - 50 becomes 0, which even a draw of 0 does not beat; 10 + 20 - 5 is 25 and a roll of 24
    /// succeeds, while a roll of 30 against 30 fails.
    /// </summary>
    [Theory]
    [InlineData(new[] { 30f, -50f }, 0f, false)]
    [InlineData(new[] { 150f }, 0.9999999f, true)]
    [InlineData(new[] { 30f }, 0.29f, true)]
    [InlineData(new[] { 30f }, 0.3f, false)]
    [InlineData(new[] { 10f, 20f, -5f }, 0.24f, true)]
    [InlineData(new float[0], 0f, false)]
    public void Chance_roll_is_a_float_in_0_to_100_below_the_clamped_sum(float[] chances, float draw, bool expected)
    {
        var random = new ScriptedRandom().Floats(draw);
        Assert.Equal(expected, BattleGenerics.CalculatePossibility(random, chances));
    }

    [Fact]
    public void Percentages()
    {
        Assert.Equal(110f, BattleGenerics.IncreaseByPercentage(100, 10), 4);
        Assert.Equal(90f, BattleGenerics.DecreaseByPercentage(100, 10), 4);
        Assert.Equal(25f, BattleGenerics.GetPercentage(250, 10), 4);
        Assert.Equal(50f, BattleGenerics.TwoValuePercentage(5, 10), 4);
    }

    [Fact]
    public void Skill_tiers_are_a_fresh_list_each_time()
    {
        var a = BattleGenerics.SkillTierList();
        var b = BattleGenerics.SkillTierList();
        Assert.NotSame(a, b);
        Assert.Equal([SkillTierTypeEnum.COMMON, SkillTierTypeEnum.LEGENDARY, SkillTierTypeEnum.MYTHIC, SkillTierTypeEnum.IMMORTAL], a);
        // Emptying one list must not touch the next, so callers may change what they receive.
        a.Clear();
        Assert.Equal(4, BattleGenerics.SkillTierList().Count);
    }

    [Fact]
    public void Daggers_are_ids_3_to_7()
    {
        // Enum.GetValues returns members by numeric value, so the expected list checks the order
        // as well as the membership.
        var daggers = Enum.GetValues<WeaponIdEnum>().Where(BattleGenerics.IsDagger);
        Assert.Equal([WeaponIdEnum.DAGGER, WeaponIdEnum.HEALING_DAGGER, WeaponIdEnum.RAGE_DAGGER, WeaponIdEnum.BOLT_DAGGER, WeaponIdEnum.POISON_DAGGER], daggers);
    }

    [Fact]
    public void A_wrong_record_cast_names_both_classes()
    {
        StoryRecordBase record = new BattleWinRecord();
        Assert.Same(record, BattleGenerics.GetRecord<BattleWinRecord>(record));
        var error = Assert.Throws<InvalidCastException>(() => BattleGenerics.GetRecord<BattleLoseRecord>(record));
        Assert.Equal("Cannot cast BattleWinRecord to BattleLoseRecord", error.Message);
    }
}
