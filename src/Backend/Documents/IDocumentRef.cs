namespace Dayfarer.Backend.Documents;

/// <summary>
/// One document's address. Every call completes asynchronously, after the caller's current step, so
/// awaiting it on the game loop resumes on a later frame as a hosted store would.
/// </summary>
public interface IDocumentRef
{
    string Path { get; }

    Task<IDocumentSnapshot> GetSnapshotAsync();

    /// <summary>Writes the fields; creates the document when it is missing.</summary>
    Task SetAsync(IReadOnlyDictionary<string, object?> fields, SetOptions options = SetOptions.Overwrite);

    /// <summary>Writes the given fields and keeps the rest; a missing document is refused with <see cref="DocumentNotFoundException"/>.</summary>
    Task UpdateAsync(IReadOnlyDictionary<string, object?> fields);
}
