/*
 * Wraps the fields of one read, or null for a document that was not found, and leaves type
 * matching to FieldConversion.
 */
namespace Dayfarer.Backend.Documents;

/// <summary>A read document with typed getters that refuse a missing or mistyped field instead of guessing.</summary>
public sealed class DocumentSnapshot(string path, IReadOnlyDictionary<string, object?>? fields) : IDocumentSnapshot
{
    private static readonly IReadOnlyDictionary<string, object?> NoFields = new Dictionary<string, object?>();

    public string Path { get; } = path;
    /// <summary>
    /// An empty map still counts as existing; only null means no document.
    /// </summary>
    public bool Exists { get; } = fields is not null;
    public IReadOnlyDictionary<string, object?> Fields { get; } = fields ?? NoFields;

    public bool ContainsField(string name) => Fields.ContainsKey(name);

    public T GetValue<T>(string name)
    {
        if (!Fields.TryGetValue(name, out var raw))
            throw new DocumentFieldException($"Field '{name}' is missing in '{Path}'.");
        // A stored null passes when T can be null, so reading it as string returns null, while
        // reading it as int throws.
        return FieldConversion.TryConvert<T>(raw, out var value)
            ? value
            : throw new DocumentFieldException($"Field '{name}' in '{Path}' holds {Describe(raw)}, not {typeof(T).Name}.");
    }

    public bool TryGetValue<T>(string name, out T value)
    {
        value = default!;
        // Both a missing name and a refused conversion return false with the default value.
        return Fields.TryGetValue(name, out var raw) && FieldConversion.TryConvert(raw, out value);
    }

    private static string Describe(object? raw) => raw is null ? "null" : "a " + raw.GetType().Name;
}
