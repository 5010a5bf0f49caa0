using System.ComponentModel;
using System.Globalization;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Core.Text;

/// <summary>
/// Picks the format text of a reward by its modifier kind and direction; the all-BLANK key is the
/// default. In configuration it is written "MODIFIER,VALUE", e.g. "FLAT,INCREASE".
/// </summary>
[TypeConverter(typeof(InfoKeyStructConverter))]
public readonly record struct InfoKeyStruct(RewardStepStatModifierTypeEnum ModifierType, ValueTypeEnum ValueType)
{
    public override string ToString() => $"{ModifierType},{ValueType}";

    public static bool TryParse(string? text, out InfoKeyStruct key)
    {
        key = default;
        if (text is null) return false;
        var parts = text.Split(',', StringSplitOptions.TrimEntries);
        if (parts.Length != 2) return false;
        if (!Enum.TryParse<RewardStepStatModifierTypeEnum>(parts[0], ignoreCase: false, out var modifier)
            || !Enum.IsDefined(modifier)) return false;
        if (!Enum.TryParse<ValueTypeEnum>(parts[1], ignoreCase: false, out var value) || !Enum.IsDefined(value)) return false;
        key = new InfoKeyStruct(modifier, value);
        return true;
    }
}

/// <summary>Lets configuration use the key as a dictionary key.</summary>
internal sealed class InfoKeyStructConverter : TypeConverter
{
    public override bool CanConvertFrom(ITypeDescriptorContext? context, Type sourceType) =>
        sourceType == typeof(string) || base.CanConvertFrom(context, sourceType);

    public override object? ConvertFrom(ITypeDescriptorContext? context, CultureInfo? culture, object value) =>
        value is string text
            ? InfoKeyStruct.TryParse(text, out var key) ? key : throw new FormatException($"'{text}' is not a MODIFIER,VALUE info key.")
            : base.ConvertFrom(context, culture, value);
}
