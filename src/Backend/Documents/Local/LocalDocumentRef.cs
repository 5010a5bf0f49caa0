namespace Dayfarer.Backend.Documents.Local;

/// <summary>
/// One document of the local store. The work happens when the call is made, so writes land in the
/// order they were asked for; the task then completes after a yield, as a hosted store's would.
/// </summary>
internal sealed class LocalDocumentRef(SqliteDocumentDatabase database, string path) : IDocumentRef
{
    public string Path { get; } = path;

    public Task<IDocumentSnapshot> GetSnapshotAsync() => Later<IDocumentSnapshot>(() => database.Read(Path));

    public Task SetAsync(IReadOnlyDictionary<string, object?> fields, SetOptions options = SetOptions.Overwrite) =>
        Later(() => { database.Write(Path, fields, merge: options == SetOptions.MergeAll, mustExist: false); return true; });

    public Task UpdateAsync(IReadOnlyDictionary<string, object?> fields) =>
        Later(() => { database.Write(Path, fields, merge: true, mustExist: true); return true; });

    private static async Task<T> Later<T>(Func<T> work)
    {
        Exception? failure = null;
        var result = default(T);
        try
        {
            result = work();
        }
        catch (Exception e)
        {
            failure = e;
        }
        await Task.Yield();
        if (failure is not null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
        return result!;
    }
}
