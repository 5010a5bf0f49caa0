/*
 * Puts delays and failures in front of a document store by wrapping the references and batches it
 * hands out. Reads, writes and commits await the plan before they touch the inner store, so a
 * planned failure leaves that store unchanged. One plan is shared by all the wrappers made here:
 * after FailNext(2) the next two calls through it fail, whichever document or batch they come
 * from.
 */
using Dayfarer.Backend.Documents;

namespace Dayfarer.Backend.Faults;

/// <summary>A document store whose every read and write runs through a <see cref="FaultPlan"/> first.</summary>
public sealed class FaultyDocumentDatabase(IDocumentDatabase inner, FaultPlan plan) : IDocumentDatabase
{
    public IDocumentRef Document(string path) => new FaultyDocumentRef(inner.Document(path), plan);

    public IWriteBatch Batch() => new FaultyWriteBatch(inner.Batch(), plan);

    /// <summary>
    /// Set and Update queue on the inner batch without entering the plan; CommitAsync enters it
    /// once, so three queued writes and a commit count as one call.
    /// </summary>
    private sealed class FaultyWriteBatch(IWriteBatch inner, FaultPlan plan) : IWriteBatch
    {
        public IWriteBatch Set(string path, IReadOnlyDictionary<string, object?> fields, SetOptions options = SetOptions.Overwrite)
        {
            inner.Set(path, fields, options);
            // Returning the wrapper, not the inner batch, keeps a chained CommitAsync going
            // through the plan.
            return this;
        }

        public IWriteBatch Update(string path, IReadOnlyDictionary<string, object?> fields)
        {
            inner.Update(path, fields);
            return this;
        }

        public async Task CommitAsync()
        {
            await plan.EnterAsync().ConfigureAwait(true);
            await inner.CommitAsync().ConfigureAwait(true);
        }
    }

    private sealed class FaultyDocumentRef(IDocumentRef inner, FaultPlan plan) : IDocumentRef
    {
        public string Path => inner.Path;

        public async Task<IDocumentSnapshot> GetSnapshotAsync()
        {
            await plan.EnterAsync().ConfigureAwait(true);
            return await inner.GetSnapshotAsync().ConfigureAwait(true);
        }

        public async Task SetAsync(IReadOnlyDictionary<string, object?> fields, SetOptions options = SetOptions.Overwrite)
        {
            await plan.EnterAsync().ConfigureAwait(true);
            await inner.SetAsync(fields, options).ConfigureAwait(true);
        }

        public async Task UpdateAsync(IReadOnlyDictionary<string, object?> fields)
        {
            await plan.EnterAsync().ConfigureAwait(true);
            await inner.UpdateAsync(fields).ConfigureAwait(true);
        }
    }
}
