using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Game.Core.Configuration.Reading;

/// <summary>
/// Tables keyed by an enumeration: every key must name one of its values, and no value twice (a name and
/// its number are one key). The default reader would keep an unknown number as a key no code asks for.
/// </summary>
internal sealed class EnumKeyTableConverter : JsonConverter
{
    private static readonly Type[] Tables = [typeof(Dictionary<,>), typeof(IDictionary<,>), typeof(IReadOnlyDictionary<,>)];

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) =>
        objectType.IsGenericType
        && Tables.Contains(objectType.GetGenericTypeDefinition())
        && objectType.GetGenericArguments()[0].IsEnum;

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        ArgumentNullException.ThrowIfNull(reader);
        ArgumentNullException.ThrowIfNull(serializer);
        if (reader.TokenType == JsonToken.Null) return null;
        var path = reader.Path;
        if (reader.TokenType != JsonToken.StartObject)
            throw new JsonSerializationException($"{ConfigEntry.Describe(path)} must be a table of names to values.");
        var json = JObject.Load(reader);
        var types = objectType.GetGenericArguments();
        var table = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(types))!;
        foreach (var member in json.Properties())
        {
            var at = path.Length == 0 ? member.Name : path + "." + member.Name;
            var key = DefinedEnumConverter.Parse(types[0], member.Name, at);
            if (table.Contains(key)) throw new JsonSerializationException($"{key} is listed twice at {ConfigEntry.Describe(path)}.");
            using var valueReader = new JTokenReader(member.Value, at);
            table[key] = serializer.Deserialize(valueReader, types[1]);
        }
        return table;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Configuration is read-only.");
}
