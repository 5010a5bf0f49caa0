/*
 * Collects writes in a list and hands them to the database in one call at commit. Adding only
 * validates and copies; whether an updated document exists is checked inside the transaction.
 */
namespace Dayfarer.Backend.Documents.Local;

/// <summary>Writes of the local store collected for one transaction; paths are checked as they are added.</summary>
internal sealed class LocalWriteBatch(SqliteDocumentDatabase database) : IWriteBatch
{
    private readonly List<PendingWrite> _writes = [];
    private bool _committed;

    public IWriteBatch Set(string path, IReadOnlyDictionary<string, object?> fields, SetOptions options = SetOptions.Overwrite) =>
        Add(new PendingWrite(DocumentPath.Validate(path), Copy(fields), options == SetOptions.MergeAll, MustExist: false));

    public IWriteBatch Update(string path, IReadOnlyDictionary<string, object?> fields) =>
        Add(new PendingWrite(DocumentPath.Validate(path), Copy(fields), Merge: true, MustExist: true));

    public async Task CommitAsync()
    {
        if (_committed) throw new InvalidOperationException("A batch is committed once.");
        // Set before the work starts, so a failed commit also uses up the batch and a retry needs
        // a new one.
        _committed = true;
        Exception? failure = null;
        try
        {
            // Runs synchronously within the call; a failure is held until after the yield, so it
            // too arrives later.
            database.Commit(_writes);
        }
        catch (Exception e)
        {
            failure = e;
        }
        // Complete after the caller's current step, as every call of the store does.
        await Task.Yield();
        // Rethrows with the stack trace of the first throw intact.
        if (failure is not null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
    }

    private static Dictionary<string, object?> Copy(IReadOnlyDictionary<string, object?> fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        // Entries the caller adds or replaces in its own dictionary afterwards do not reach the
        // batch.
        return new Dictionary<string, object?>(fields, StringComparer.Ordinal);
    }

    private LocalWriteBatch Add(PendingWrite write)
    {
        if (_committed) throw new InvalidOperationException("A committed batch takes no more writes.");
        _writes.Add(write);
        return this;
    }
}
