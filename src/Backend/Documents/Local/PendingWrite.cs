namespace Dayfarer.Backend.Documents.Local;

/// <summary>One write waiting for its transaction: a set (merging or not) or an update of a document that must exist.</summary>
internal sealed record PendingWrite(string Path, IReadOnlyDictionary<string, object?> Fields, bool Merge, bool MustExist);
