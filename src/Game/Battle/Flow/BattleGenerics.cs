using System.Globalization;
using Dayfarer.Engine.Randomness;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Battle.Weapon;

namespace Dayfarer.Game.Battle.Flow;

/// <summary>Small shared battle helpers: chance rolls, percentages, the modifier fold, short number texts.</summary>
public static class BattleGenerics
{
    private const float Percent = 0.01f;
    private static readonly SkillTierTypeEnum[] Tiers =
        [.. Enum.GetValues<SkillTierTypeEnum>().Where(static t => t != SkillTierTypeEnum.BLANK)];

    /// <summary>
    /// Sums the chances (lowering ones passed negated), clamps to 0..100 and succeeds when a float
    /// drawn in [0, 100) is below the sum.
    /// </summary>
    public static bool CalculatePossibility(IRandomSource random, params ReadOnlySpan<float> chances)
    {
        ArgumentNullException.ThrowIfNull(random);
        var sum = 0f;
        foreach (var chance in chances) sum += chance;
        sum = Math.Clamp(sum, 0f, 100f);
        var roll = random.NextFloat() * 100f;
        return roll < sum;
    }

    public static float IncreaseByPercentage(float value, float percentage) => Finite((percentage * Percent * value) + value);

    public static float DecreaseByPercentage(float value, float percentage) => Finite(value + (percentage * -Percent * value));

    public static float GetPercentage(float value, float percentage) => Finite(percentage * Percent * value);

    /// <summary>
    /// Battle numbers stay finite whatever the stats: an overflow saturates at the largest float of its
    /// sign, so it never meets another overflow as infinity minus infinity (NaN), which no bound or
    /// death test could catch; a NaN that came from elsewhere counts as 0.
    /// </summary>
    public static float Finite(float value)
    {
        if (float.IsFinite(value)) return value;
        if (float.IsNaN(value)) return 0f;
        return value > 0f ? float.MaxValue : -float.MaxValue;
    }

    /// <summary>A whole count of a stat value (truncated) plus <paramref name="extra"/>, saturating instead of wrapping.</summary>
    public static int WholeCount(float value, int extra = 0) => (int)Math.Clamp((long)(int)value + extra, int.MinValue, int.MaxValue);

    public static float TwoValuePercentage(float currentValue, float maxValue) => currentValue / maxValue * 100f;

    public static float GetFinalValue(float baseValue, IReadOnlyList<ValueModifier> modifiers)
    {
        ArgumentNullException.ThrowIfNull(modifiers);
        if (modifiers is ValueModifier[] array) return GetFinalValue(baseValue, array.AsSpan());
        if (modifiers is List<ValueModifier> list) return GetFinalValue(baseValue, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list));
        return GetFinalValue(baseValue, modifiers.ToArray().AsSpan());
    }

    /// <summary>
    /// Folds BLANK and FLAT terms, then percent multipliers (compounding), then the percent adds as
    /// one factor; each kind keeps its given order. Rounded to 4 decimals, midpoints to even. Every step
    /// saturates (see <see cref="Finite"/>), so huge terms give the largest float, never NaN.
    /// </summary>
    public static float GetFinalValue(float baseValue, ReadOnlySpan<ValueModifier> modifiers)
    {
        var b = baseValue;
        foreach (var m in modifiers)
        {
            if (m.StatModifierType == StatModifierTypeEnum.BLANK) b = Finite(AddFlat(b, m));
        }
        foreach (var m in modifiers)
        {
            if (m.StatModifierType == StatModifierTypeEnum.FLAT) b = Finite(AddFlat(b, m));
        }
        foreach (var m in modifiers)
        {
            if (m.StatModifierType != StatModifierTypeEnum.PERCENT_MULTIPLIER) continue;
            var d = MathF.Abs(b - (b * (1f + (m.Value * Percent))));
            b = Finite(m.Value < 0f || m.ValueType == ValueTypeEnum.DECREASE ? b - d : b + d);
        }
        var sum = 0f;
        var anyAdd = false;
        foreach (var m in modifiers)
        {
            if (m.StatModifierType != StatModifierTypeEnum.PERCENT_ADD) continue;
            sum = Finite(sum + m.Value);
            anyAdd = true;
        }
        if (anyAdd) b = Finite(b * (1f + (sum * Percent)));
        return (float)Math.Round((double)b, 4, MidpointRounding.ToEven);
    }

    public static bool IsDagger(WeaponIdEnum weaponId) => weaponId is >= WeaponIdEnum.DAGGER and <= WeaponIdEnum.POISON_DAGGER;

    public static string FormatNumber(float value)
    {
        if (value >= 1_000_000_000f) return Pattern(value / 1_000_000_000f) + "B";
        if (value >= 1_000_000f) return Pattern(value / 1_000_000f) + "M";
        if (value >= 1_000f) return Pattern(value / 1_000f) + "K";
        return Pattern(value).ToUpperInvariant();
    }

    public static string FormatNumber(int value)
    {
        if (value >= 1_000_000_000) return Pattern(value / 1_000_000_000f) + "B";
        if (value >= 1_000_000) return Pattern(value / 1_000_000f) + "M";
        if (value >= 1_000) return Pattern(value / 1_000f) + "K";
        return value.ToString("0.#", CultureInfo.InvariantCulture);
    }

    public static string FormatNumber(double value) => FormatNumber((float)value);

    /// <summary>COMMON, LEGENDARY, MYTHIC, IMMORTAL: a new list each call.</summary>
    public static List<SkillTierTypeEnum> SkillTierList() => [.. Tiers];

    public static T GetRecord<T>(StoryRecordBase record) where T : StoryRecordBase => Cast<T>(record);

    public static T GetStep<T>(object step) where T : class => Cast<T>(step);

    public static T GetWeapon<T>(WeaponBase weapon) where T : WeaponBase => Cast<T>(weapon);

    private static T Cast<T>(object value) where T : class =>
        value as T ?? throw new InvalidCastException("Cannot cast " + value?.GetType().Name + " to " + typeof(T).Name);

    private static float AddFlat(float b, ValueModifier m) => m.ValueType == ValueTypeEnum.DECREASE ? b - m.Value : b + m.Value;

    private static string Pattern(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
