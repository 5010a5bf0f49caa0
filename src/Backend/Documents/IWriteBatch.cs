namespace Dayfarer.Backend.Documents;

/// <summary>
/// Writes to several documents (or several to one) that land together or not at all, in the order
/// they were added. Nothing is written before <see cref="CommitAsync"/>.
/// </summary>
public interface IWriteBatch
{
    IWriteBatch Set(string path, IReadOnlyDictionary<string, object?> fields, SetOptions options = SetOptions.Overwrite);

    /// <summary>Refused at commit, with the whole batch, when the document is missing then.</summary>
    IWriteBatch Update(string path, IReadOnlyDictionary<string, object?> fields);

    Task CommitAsync();
}
