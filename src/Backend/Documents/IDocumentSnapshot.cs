namespace Dayfarer.Backend.Documents;

/// <summary>What a document held when it was read.</summary>
public interface IDocumentSnapshot
{
    string Path { get; }
    bool Exists { get; }

    /// <summary>The fields as stored: null, string, long, double, bool, <see cref="Timestamp"/>, maps and lists of those.</summary>
    IReadOnlyDictionary<string, object?> Fields { get; }

    bool ContainsField(string name);

    /// <summary>The field as <typeparamref name="T"/>; throws <see cref="DocumentFieldException"/> when it is missing or of another type.</summary>
    T GetValue<T>(string name);

    bool TryGetValue<T>(string name, out T value);
}
