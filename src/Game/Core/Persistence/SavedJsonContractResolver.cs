/*
 * Shapes the Newtonsoft.Json contract behind SavedJson: which members are read back and in what
 * order they are written. The base resolver builds the member list, passing through
 * CreateProperty, which turns off reading where no usable setter exists. CreateProperties then
 * sorts that list by SortKey, which finds the reflected member with FindMember and ranks its
 * declaring class with Depth.
 */
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Dayfarer.Game.Core.Persistence;

/// <summary>
/// Orders members as saved data expects (fields before properties, base class first, then declaration
/// order) and never reads into a member that has no setter.
/// </summary>
internal sealed class SavedJsonContractResolver : DefaultContractResolver
{
    public static readonly SavedJsonContractResolver Instance = new();

    protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization)
    {
        var properties = base.CreateProperties(type, memberSerialization);
        return [.. properties
            .Select(p => (Property: p, Key: SortKey(type, p)))
            .OrderBy(x => x.Key.Group)
            .ThenBy(x => x.Key.Depth)
            .ThenBy(x => x.Key.Token)
            .Select(x => x.Property)];
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        // A non-public setter counts only when the property carries a member attribute such as
        // [JsonProperty]; an unmarked property with a private setter is written but not read.
        if (member is PropertyInfo info && info.GetSetMethod(nonPublic: property.HasMemberAttribute) is null)
        {
            // A get-only member is written but never read, not even by filling the object it returns.
            property.Writable = false;
            property.ShouldDeserialize = static _ => false;
        }
        return property;
    }

    private static (int Group, int Depth, int Token) SortKey(Type type, JsonProperty property)
    {
        var member = FindMember(type, property.UnderlyingName);
        // Group 2 puts a property with no matching member after fields (0) and properties (1).
        if (member is null) return (2, 0, 0);
        var group = member is FieldInfo ? 0 : 1;
        // Tokens are compared only within one declaring class, since equal depth in one
        // inheritance chain means the same class.
        return (group, Depth(member.DeclaringType), member.MetadataToken);
    }

    private static MemberInfo? FindMember(Type type, string? name)
    {
        if (name is null) return null;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Climbs class by class because reflection on a derived type does not return a base
        // class's private fields; the most derived match wins.
        for (var t = type; t is not null; t = t.BaseType)
        {
            var found = t.GetField(name, flags) ?? (MemberInfo?)t.GetProperty(name, flags);
            if (found is not null) return found;
        }
        return null;
    }

    private static int Depth(Type? type)
    {
        var depth = 0;
        // Counts base classes: object gives 0, a class directly under it 1, its subclass 2.
        for (var t = type?.BaseType; t is not null; t = t.BaseType) depth++;
        return depth;
    }
}
