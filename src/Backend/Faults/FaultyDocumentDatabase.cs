using Dayfarer.Backend.Documents;

namespace Dayfarer.Backend.Faults;

/// <summary>A document store whose every read and write runs through a <see cref="FaultPlan"/> first.</summary>
public sealed class FaultyDocumentDatabase(IDocumentDatabase inner, FaultPlan plan) : IDocumentDatabase
{
    public IDocumentRef Document(string path) => new FaultyDocumentRef(inner.Document(path), plan);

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
