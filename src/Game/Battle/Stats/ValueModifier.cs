using System.Globalization;

namespace Dayfarer.Game.Battle.Stats;

/// <summary>
/// A value with its kind and direction: a stat's own value, and a term of a fold. A value type, so
/// every "copy of the modifier" is a plain copy and hit pipelines fold without allocating.
/// </summary>
public struct ValueModifier
{
    public ValueModifier(float value, StatModifierTypeEnum modifierType, ValueTypeEnum valueType)
    {
        Value = value;
        PreValue = 0f;
        StatModifierType = modifierType;
        ValueType = valueType;
    }

    public float Value { get; set; }

    public float PreValue { get; set; }

    public StatModifierTypeEnum StatModifierType { get; set; }

    public ValueTypeEnum ValueType { get; set; }

    /// <summary>Moves the value to the pre-value and stores the new one; no clamp, no notification.</summary>
    public void ChangeValue(float newValue)
    {
        PreValue = Value;
        Value = newValue;
    }

    public readonly ValueArgs GetValue() => new(Value, PreValue);

    public readonly string GetModifierInfoString() =>
        "Modifier Type:" + StatModifierType + "\nValue Type:" + ValueType + "\n"
        + string.Format(CultureInfo.InvariantCulture, "Value:{0}", Value)
        + string.Format(CultureInfo.InvariantCulture, "Pre Value: {0}", PreValue);
}
