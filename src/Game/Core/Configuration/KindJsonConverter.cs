/*
 * Turns a JSON object into an instance of the class that a string in the object selects.
 * CanConvert claims a declared type only when KindsOf finds marked subclasses for it, so other
 * types keep the serializer's usual handling. ReadJson looks the string up in that same table,
 * creates the class and hands the remaining members back to the serializer to fill in. The tables
 * come from scanning the declared type's own assembly and are kept in a static dictionary that all
 * converter instances share.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Game.Core.Configuration;

/// <summary>
/// Reads polymorphic prototypes by their "kind" member: the declared type's marked subclasses
/// (<see cref="ConfigKindAttribute"/>) are the only classes a file can ask for.
/// </summary>
internal sealed class KindJsonConverter : JsonConverter
{
    public const string KindMember = "kind";

    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, Type>> KindsByBase = new();

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => KindsOf(objectType).Count > 0;

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null) return null;
        var json = JObject.Load(reader);
        var kinds = KindsOf(objectType);
        Type target;
        // A "kind" that is not a string counts as not given: with "kind": 3 a concrete declared
        // type is read as itself, while an abstract one is refused as needing the member.
        if (json.TryGetValue(KindMember, StringComparison.Ordinal, out var kindToken) && kindToken.Type == JTokenType.String)
        {
            var kind = kindToken.Value<string>()!;
            if (!kinds.TryGetValue(kind, out target!))
            {
                throw new JsonSerializationException(
                    $"Unknown kind '{kind}' for {objectType.Name} at {json.Path}; known: {string.Join(", ", kinds.Keys.Order(StringComparer.Ordinal))}.");
            }
        }
        else if (!objectType.IsAbstract && !objectType.IsInterface)
        {
            target = objectType;
        }
        else
        {
            throw new JsonSerializationException($"{objectType.Name} at {json.Path} needs a \"{KindMember}\" member.");
        }
        // Taken out before filling, since a serializer set to refuse unknown members would
        // otherwise reject it on a class without such a property.
        json.Remove(KindMember);
        var instance = Activator.CreateInstance(target, nonPublic: true)
            ?? throw new JsonSerializationException($"Cannot create {target.Name}.");
        using var inner = json.CreateReader();
        // Populate fills the existing object without asking for a converter for it; deserializing
        // to the same declared type here would enter ReadJson again without end.
        serializer.Populate(inner, instance);
        return instance;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Configuration is read-only.");

    private static IReadOnlyDictionary<string, Type> KindsOf(Type declared) => KindsByBase.GetOrAdd(declared, static b =>
    {
        var kinds = new Dictionary<string, Type>(StringComparer.Ordinal);
        if (b.IsPrimitive || b.IsValueType || IsFrameworkAssembly(b.Assembly)) return kinds;
        foreach (var type in SafeTypes(b.Assembly))
        {
            // The declared type is left out of its own table, so a concrete one is reached by
            // omitting the kind, not by naming it.
            if (type.IsAbstract || type == b || !b.IsAssignableFrom(type)) continue;
            var mark = type.GetCustomAttribute<ConfigKindAttribute>();
            if (mark is null) continue;
            if (!kinds.TryAdd(mark.Kind, type))
                throw new InvalidOperationException($"Kind '{mark.Kind}' names both {kinds[mark.Kind].Name} and {type.Name}.");
        }
        return kinds;
    });

    private static bool IsFrameworkAssembly(Assembly assembly)
    {
        var name = assembly.GetName().Name ?? "";
        return assembly == typeof(object).Assembly
            || name.StartsWith("System", StringComparison.Ordinal)
            || name.StartsWith("Microsoft", StringComparison.Ordinal)
            || name.StartsWith("Newtonsoft", StringComparison.Ordinal)
            || name is "mscorlib" or "netstandard";
    }

    private static IEnumerable<Type> SafeTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }
}
