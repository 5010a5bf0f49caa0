/*
 * Builds the name-to-class tables that ConfigKindTable.FromMarks resolves file entries against.
 * The first request for a declared type scans that type's own assembly by reflection, and the
 * result stays in a static concurrent dictionary for later requests. Subclasses living in a
 * different assembly are therefore not found.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Dayfarer.Game.Core.Configuration.Reading;

/// <summary>Finds the classes marked with <see cref="ConfigKindAttribute"/> below a declared type, once per type.</summary>
internal static class ConfigKindMarks
{
    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, Type>> KindsByBase = new();

    /// <summary>Empty for framework and value types: those are never chosen by a file.</summary>
    public static IReadOnlyDictionary<string, Type> Of(Type declared) => KindsByBase.GetOrAdd(declared, static b =>
    {
        var kinds = new Dictionary<string, Type>(StringComparer.Ordinal);
        if (b.IsPrimitive || b.IsValueType || IsFrameworkAssembly(b.Assembly)) return kinds;
        foreach (var type in SafeTypes(b.Assembly))
        {
            if (type.IsAbstract || type == b || !b.IsAssignableFrom(type)) continue;
            var mark = type.GetCustomAttribute<ConfigKindAttribute>();
            if (mark is null) continue;
            // Names compare ordinally, so "Fire" and "fire" are two kinds. A repeated name throws,
            // and since a failed build is not cached, the next request for that type scans and
            // throws again.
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
            // Types that failed to load appear as null in this array; OfType drops them and keeps
            // the rest usable.
            return e.Types.OfType<Type>();
        }
    }
}
