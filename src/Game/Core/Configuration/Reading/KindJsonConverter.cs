using Newtonsoft.Json;

namespace Dayfarer.Game.Core.Configuration.Reading;

/// <summary>
/// Reads polymorphic prototypes by their "kind" member. Without a table, the declared type's marked
/// subclasses (<see cref="ConfigKindAttribute"/>) are the only classes a file can ask for; with one, the
/// reader that owns the declared type lists them itself.
/// </summary>
internal sealed class KindJsonConverter : JsonConverter
{
    public const string KindMember = "kind";

    private readonly ConfigKindTable? _table;

    /// <summary>Every declared type with marked subclasses.</summary>
    public KindJsonConverter()
    {
    }

    /// <summary>Only the table's declared type, with the table's classes.</summary>
    public KindJsonConverter(ConfigKindTable table) => _table = table ?? throw new ArgumentNullException(nameof(table));

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) =>
        _table is null ? ConfigKindMarks.Of(objectType).Count > 0 : objectType == _table.Declared;

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (ConfigEntry.Load(reader) is not { } entry) return null;
        var table = _table ?? ConfigKindTable.FromMarks(objectType);
        var instance = table.Create(entry.TakeName(KindMember), KindMember, entry.Path);
        entry.PopulateInto(instance, serializer);
        return instance;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Configuration is read-only.");
}
