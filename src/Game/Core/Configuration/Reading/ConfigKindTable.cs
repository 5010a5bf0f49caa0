using System.Collections.Concurrent;
using Newtonsoft.Json;

namespace Dayfarer.Game.Core.Configuration.Reading;

/// <summary>
/// The classes a file may choose for one declared type, by name. Anything else a file names is refused
/// with the entry's path and the names it could have used, so a file never picks an arbitrary type.
/// </summary>
internal sealed class ConfigKindTable
{
    private static readonly ConcurrentDictionary<Type, ConfigKindTable> MarkedTables = new();

    /// <summary>How errors call the choice, e.g. "kind" or "skill config".</summary>
    private readonly string _label;

    private readonly IReadOnlyDictionary<string, Type> _kinds;

    /// <summary>The class an entry naming nothing is read as; null when it must name one.</summary>
    private readonly Type? _fallback;

    private ConfigKindTable(Type declared, string label, IReadOnlyDictionary<string, Type> kinds, Type? fallback)
    {
        Declared = declared;
        _label = label;
        _kinds = kinds;
        _fallback = fallback;
    }

    public Type Declared { get; }

    /// <summary>The marked subclasses of a type (<see cref="ConfigKindAttribute"/>); a concrete type stands for itself when nothing is named.</summary>
    public static ConfigKindTable FromMarks(Type declared)
    {
        ArgumentNullException.ThrowIfNull(declared);
        return MarkedTables.GetOrAdd(declared, static d =>
            new ConfigKindTable(d, "kind", ConfigKindMarks.Of(d), d.IsAbstract || d.IsInterface ? null : d));
    }

    /// <summary>A table written out by the reader that owns it; every entry must be a concrete, creatable subclass.</summary>
    public static ConfigKindTable For<TDeclared>(string label, params (string Name, Type Type)[] kinds) where TDeclared : class
    {
        ArgumentNullException.ThrowIfNull(kinds);
        var byName = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var (name, type) in kinds)
        {
            if (type.IsAbstract || !typeof(TDeclared).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) is null)
                throw new ArgumentException($"{type.Name} cannot stand for {typeof(TDeclared).Name} '{name}'.", nameof(kinds));
            if (!byName.TryAdd(name, type))
                throw new ArgumentException($"{label} '{name}' names both {byName[name].Name} and {type.Name}.", nameof(kinds));
        }
        return new ConfigKindTable(typeof(TDeclared), label, byName, fallback: null);
    }

    /// <summary>The class the entry at <paramref name="path"/> names in <paramref name="member"/> (null: named nothing).</summary>
    public Type Resolve(string? name, string member, string path)
    {
        if (name is null)
        {
            return _fallback ?? throw new JsonSerializationException(
                $"{Declared.Name} at {ConfigEntry.Describe(path)} needs a \"{member}\" member.");
        }
        if (_kinds.TryGetValue(name, out var type)) return type;
        throw new JsonSerializationException(
            $"Unknown {_label} '{name}' for {Declared.Name} at {ConfigEntry.Describe(path)}; known: {string.Join(", ", _kinds.Keys.Order(StringComparer.Ordinal))}.");
    }

    public object Create(string? name, string member, string path)
    {
        var type = Resolve(name, member, path);
        return Activator.CreateInstance(type, nonPublic: true)
            ?? throw new JsonSerializationException($"Cannot create {type.Name}.");
    }
}
