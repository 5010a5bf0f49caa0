using System.Collections;

namespace Dayfarer.Backend.Documents;

/// <summary>
/// Turns what a caller writes into the few types a document holds, and merges writes. Integers of any
/// width are kept as 64-bit, floating numbers as double, and the integer/float distinction survives a
/// round trip, because readers tell an int state from a text one.
/// </summary>
public static class DocumentFields
{
    /// <summary>A stored copy of <paramref name="fields"/>, server timestamps resolved to <paramref name="now"/>.</summary>
    public static Dictionary<string, object?> Normalise(IReadOnlyDictionary<string, object?> fields, Timestamp now)
    {
        ArgumentNullException.ThrowIfNull(fields);
        var copy = new Dictionary<string, object?>(fields.Count, StringComparer.Ordinal);
        foreach (var (name, value) in fields)
        {
            if (string.IsNullOrEmpty(name)) throw new ArgumentException("A field name cannot be empty.", nameof(fields));
            copy[name] = NormaliseValue(value, now, name);
        }
        return copy;
    }

    /// <summary>Writes <paramref name="changes"/> over <paramref name="target"/>: maps key by key, everything else replaced, nulls kept as nulls.</summary>
    public static void Merge(Dictionary<string, object?> target, IReadOnlyDictionary<string, object?> changes)
    {
        foreach (var (name, value) in changes)
        {
            if (value is Dictionary<string, object?> inner && target.TryGetValue(name, out var existing) && existing is Dictionary<string, object?> current)
                Merge(current, inner);
            else
                target[name] = value;
        }
    }

    private static object? NormaliseValue(object? value, Timestamp now, string name) => value switch
    {
        null => null,
        string s => s,
        bool b => b,
        long or int or short or sbyte or byte or ushort or uint => Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture),
        ulong u => u <= long.MaxValue ? (long)u : throw new ArgumentException($"Field '{name}' is too large for a document integer.", nameof(value)),
        double or float or decimal => Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture),
        Timestamp t => t,
        DateTime d => Timestamp.FromDateTime(d),
        DateTimeOffset o => Timestamp.FromDateTime(o.UtcDateTime),
        Enum e => Convert.ToInt64(e, System.Globalization.CultureInfo.InvariantCulture),
        _ when ReferenceEquals(value, FieldValue.ServerTimestamp) => now,
        IReadOnlyDictionary<string, object?> map => Normalise(map, now),
        IDictionary<string, object?> map => Normalise(map.AsReadOnly(), now),
        IEnumerable list => list.Cast<object?>().Select(v => NormaliseValue(v, now, name)).ToList(),
        _ => throw new ArgumentException($"Field '{name}' holds a {value.GetType().Name}, which a document cannot store.", nameof(value)),
    };
}
