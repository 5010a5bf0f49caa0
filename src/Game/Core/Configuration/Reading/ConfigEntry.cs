using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Game.Core.Configuration.Reading;

/// <summary>
/// One polymorphic entry being read: the members that choose its class are taken out, the rest is read
/// into the chosen instance. Everything read from it keeps the entry's place in the file, so an error deep
/// inside still says where ("Skills[12].Features[0]"), not just the member name.
/// </summary>
internal sealed class ConfigEntry
{
    private readonly JObject _json;

    private ConfigEntry(JObject json, string path)
    {
        _json = json;
        Path = path;
    }

    /// <summary>Where the entry sits in its file; empty for the file's top object.</summary>
    public string Path { get; }

    /// <summary>The entry at the reader, or null for a JSON null.</summary>
    public static ConfigEntry? Load(JsonReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        if (reader.TokenType == JsonToken.Null) return null;
        var path = reader.Path;
        return new ConfigEntry(JObject.Load(reader), path);
    }

    public static string Describe(string path) => path.Length == 0 ? "the top level" : path;

    /// <summary>The member's value, removed so it is not read again as a property.</summary>
    public JToken? Take(string member)
    {
        var token = _json[member];
        _json.Remove(member);
        return token;
    }

    /// <summary>The member as a name (null when absent or JSON null).</summary>
    public string? TakeName(string member) => Take(member) is { Type: not JTokenType.Null } token ? token.ToString() : null;

    /// <summary>The member read as <typeparamref name="T"/> in place, so the serializer's errors and converters see its full path.</summary>
    public T? TakeAs<T>(string member, JsonSerializer serializer)
    {
        ArgumentNullException.ThrowIfNull(serializer);
        var token = Take(member);
        if (token is null) return default;
        using var reader = new JTokenReader(token, Join(member));
        return serializer.Deserialize<T>(reader);
    }

    /// <summary>An enumeration member by its name; an unknown name is refused naming the entry.</summary>
    public T? TakeEnum<T>(string member, string label, JsonSerializer serializer) where T : struct, Enum
    {
        ArgumentNullException.ThrowIfNull(serializer);
        var token = Take(member);
        if (token is null) return null;
        try
        {
            using var reader = new JTokenReader(token, Join(member));
            return serializer.Deserialize<T>(reader);
        }
        catch (JsonException e)
        {
            throw new JsonSerializationException($"Unknown {label} '{token}' at {Describe(Path)}.", e);
        }
    }

    /// <summary>Reads the remaining members into <paramref name="target"/>.</summary>
    public void PopulateInto(object target, JsonSerializer serializer)
    {
        ArgumentNullException.ThrowIfNull(serializer);
        using var reader = new JTokenReader(_json, Path);
        serializer.Populate(reader, target);
    }

    private string Join(string member) => Path.Length == 0 ? member : Path + "." + member;
}
