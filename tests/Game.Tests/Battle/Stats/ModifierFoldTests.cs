/*
 * Pins down how BattleGenerics.GetFinalValue folds modifiers into a base value. Flat terms are
 * added first, PERCENT_ADD terms are summed into one factor, and each PERCENT_MULTIPLIER then
 * multiplies on its own. The tables cover directions, rounding to four decimals and overflow,
 * where the result must stay finite.
 */
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Tests.Battle.Stats;

public class ModifierFoldTests
{
    private static ValueModifier M(StatModifierTypeEnum kind, float value, ValueTypeEnum dir = ValueTypeEnum.INCREASE) => new(value, kind, dir);

    private const StatModifierTypeEnum PA = StatModifierTypeEnum.PERCENT_ADD;
    private const StatModifierTypeEnum PM = StatModifierTypeEnum.PERCENT_MULTIPLIER;
    private const StatModifierTypeEnum FLAT = StatModifierTypeEnum.FLAT;

    [Fact]
    public void Base_100_with_the_four_terms_folds_to_67_2()
    {
        // 100 + 5 = 105; the added percents make 10 - 30 = -20, giving 84; the multiplier takes
        // off 20 percent, giving 67.2.
        var terms = new[] { M(PA, 10), M(FLAT, 5), M(PM, 20, ValueTypeEnum.DECREASE), M(PA, -30) };
        Assert.Equal(67.2f, BattleGenerics.GetFinalValue(100f, terms));
    }

    /// <summary>
    /// Two added 50s give 200 but two multiplying 50s give 225. DECREASE flips the sign of flat and
    /// multiplier terms, so -5 with DECREASE adds 5, while PERCENT_ADD ignores it and still gives
    /// 150. BLANK acts like FLAT, and SET_VALUE on a flat term just adds.
    /// </summary>
    public static TheoryData<float, ValueModifier[], float> Folds => new()
    {
        { 1.23456f, [], 1.2346f },
        { 100f, [M(PM, -20)], 80f },
        { 100f, [M(FLAT, -5, ValueTypeEnum.DECREASE)], 105f },
        { 100f, [M(PA, -20)], 80f },
        { 100f, [M(PA, 50), M(PA, 50)], 200f },
        { 100f, [M(PM, 50), M(PM, 50)], 225f },
        { 100f, [M(PA, 50, ValueTypeEnum.DECREASE)], 150f },
        { 100f, [M(FLAT, 5, ValueTypeEnum.SET_VALUE)], 105f },
        { 10f, [M(StatModifierTypeEnum.BLANK, 3, ValueTypeEnum.DECREASE)], 7f },
        // Flat terms come before multipliers whatever their given order.
        { 100f, [M(PM, 100), M(FLAT, 10)], 220f },
        { 0.00005f, [], 0f },
        { 0.00015f, [], 0.0002f },
    };

    [Theory]
    [MemberData(nameof(Folds))]
    public void Folds_kinds_and_directions(float baseValue, ValueModifier[] terms, float expected) =>
        Assert.Equal(expected, BattleGenerics.GetFinalValue(baseValue, terms), 4);

    [Fact]
    public void Folding_a_list_equals_folding_an_array()
    {
        var terms = new List<ValueModifier> { M(PA, 10), M(FLAT, 5), M(PM, 20, ValueTypeEnum.DECREASE), M(PA, -30) };
        Assert.Equal(67.2f, BattleGenerics.GetFinalValue(100f, (IReadOnlyList<ValueModifier>)terms));
    }

    private const float Max = float.MaxValue;

    /// <summary>
    /// Saturation happens at each step, not only at the end: Max plus Max is held at Max, and half
    /// of that is the expected Max / 2.
    /// </summary>
    public static TheoryData<float, ValueModifier[], float> Overflows => new()
    {
        // An infinite base met a multiplier as infinity minus infinity, and the hit dealt NaN.
        { Max, [M(PM, 100), M(PM, 100)], Max },
        { Max, [M(FLAT, Max), M(PM, -50)], Max / 2f },
        { -Max, [M(FLAT, Max, ValueTypeEnum.DECREASE), M(PA, Max)], -Max },
        // Two huge adds summed to infinity, and 0 times infinity is NaN.
        { 0f, [M(PA, Max), M(PA, Max)], 0f },
    };

    [Theory]
    [MemberData(nameof(Overflows))]
    public void Overflowing_folds_saturate_at_the_largest_float_and_never_give_NaN(float baseValue, ValueModifier[] terms, float expected) =>
        Assert.Equal(expected, BattleGenerics.GetFinalValue(baseValue, terms));
}
