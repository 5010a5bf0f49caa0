using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Dayfarer.Game.Core.Configuration.Reading;

/// <summary>
/// Enumerations by name or by number, but only values the enumeration has: a number outside them would
/// otherwise be kept as a value no code handles.
/// </summary>
internal sealed class DefinedEnumConverter : StringEnumConverter
{
    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        ArgumentNullException.ThrowIfNull(reader);
        var token = reader.Value;
        var path = reader.Path;
        var value = base.ReadJson(reader, objectType, existingValue, serializer);
        if (value is null || IsKnown(value)) return value;
        throw new JsonSerializationException($"'{token}' at {ConfigEntry.Describe(path)} is not a {value.GetType().Name}; known: {string.Join(", ", Enum.GetNames(value.GetType()))}.");
    }

    /// <summary>The value of <paramref name="enumType"/> that <paramref name="text"/> names (a name or one of its numbers).</summary>
    public static object Parse(Type enumType, string text, string path)
    {
        if (Enum.TryParse(enumType, text, ignoreCase: true, out var value) && value is not null && IsKnown(value)) return value;
        throw new JsonSerializationException($"'{text}' at {ConfigEntry.Describe(path)} is not a {enumType.Name}; known: {string.Join(", ", Enum.GetNames(enumType))}.");
    }

    private static bool IsKnown(object value)
    {
        var type = value.GetType();
        if (Enum.IsDefined(type, value)) return true;
        if (!type.IsDefined(typeof(FlagsAttribute), false)) return false;
        var bits = Convert.ToUInt64(value, System.Globalization.CultureInfo.InvariantCulture);
        ulong known = 0;
        foreach (var v in Enum.GetValues(type)) known |= Convert.ToUInt64(v, System.Globalization.CultureInfo.InvariantCulture);
        return (bits & ~known) == 0;
    }
}
