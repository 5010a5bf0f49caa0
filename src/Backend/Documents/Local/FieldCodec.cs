/*
 * Translates between a document's field map and the JSON text kept in the database. Encoding and
 * decoding each walk the tree recursively, a map or list calling back into the value method for
 * its children. The two switches mirror each other, so a new stored type needs a tag in both.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Backend.Documents.Local;

/// <summary>
/// Stored fields as JSON where every value carries its type: {"s":"text"}, {"i":3}, {"d":"1.5"},
/// {"b":true}, {"n":null}, {"ts":[s,ns]}, {"m":{…}}, {"a":[…]}. Plain JSON would lose the difference
/// between 3 and 3.0 and cannot hold NaN; doubles are kept as round-trip text for the same reason.
/// </summary>
internal static class FieldCodec
{
    /// <summary>
    /// A field hp holding the long 3 becomes {"hp":{"i":3}}, without whitespace.
    /// </summary>
    public static string Encode(IReadOnlyDictionary<string, object?> fields) =>
        EncodeMap(fields).ToString(Formatting.None);

    public static Dictionary<string, object?> Decode(string text)
    {
        var token = JToken.Parse(text);
        // Valid JSON of another shape, such as an array, is refused here; text that is not JSON
        // already fails in the parse.
        return token is JObject map ? DecodeMap(map) : throw new InvalidDataException("Stored fields are not a JSON object.");
    }

    private static JObject EncodeMap(IReadOnlyDictionary<string, object?> fields)
    {
        var map = new JObject();
        foreach (var (name, value) in fields) map[name] = EncodeValue(value);
        return map;
    }

    /// <summary>
    /// Expects values already normalised by DocumentFields: a boxed int or float matches no arm and
    /// throws, because only long and double are stored.
    /// </summary>
    private static JObject EncodeValue(object? value) => value switch
    {
        null => new JObject { ["n"] = JValue.CreateNull() },
        string s => new JObject { ["s"] = s },
        long l => new JObject { ["i"] = l },
        double d => new JObject { ["d"] = d.ToString("R", CultureInfo.InvariantCulture) },
        bool b => new JObject { ["b"] = b },
        Timestamp t => new JObject { ["ts"] = new JArray(t.Seconds, t.Nanoseconds) },
        Dictionary<string, object?> m => new JObject { ["m"] = EncodeMap(m) },
        List<object?> a => new JObject { ["a"] = new JArray(a.Select(EncodeValue)) },
        _ => throw new ArgumentException($"A {value.GetType().Name} is not a stored field type.", nameof(value)),
    };

    private static Dictionary<string, object?> DecodeMap(JObject map)
    {
        var fields = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var (name, token) in map) fields[name] = DecodeValue(token);
        return fields;
    }

    private static object? DecodeValue(JToken? token)
    {
        // Exactly one property is required, since its name is the tag that picks the type; a bare
        // value or an object with two properties is rejected.
        if (token is not JObject { Count: 1 } tagged) throw new InvalidDataException("A stored field is not a tagged value.");
        var (tag, inner) = tagged.Properties().Select(p => (p.Name, p.Value)).Single();
        // Numbers come back as long or double by tag, not by look, so {"d":"3"} yields the double
        // 3. The invariant culture matches the one used for writing, which keeps the decimal point
        // independent of the machine's settings.
        return tag switch
        {
            "n" => null,
            "s" => inner.Value<string>(),
            "i" => inner.Value<long>(),
            "d" => double.Parse(inner.Value<string>()!, NumberStyles.Float, CultureInfo.InvariantCulture),
            "b" => inner.Value<bool>(),
            "ts" => new Timestamp(inner[0]!.Value<long>(), inner[1]!.Value<int>()),
            "m" => DecodeMap((JObject)inner),
            "a" => ((JArray)inner).Select(DecodeValue).ToList(),
            _ => throw new InvalidDataException($"Unknown stored field tag '{tag}'."),
        };
    }
}
