namespace Dayfarer.Backend.Documents;

/// <summary>How a set treats the fields it does not name.</summary>
public enum SetOptions
{
    /// <summary>The document becomes exactly the given fields.</summary>
    Overwrite,

    /// <summary>The given fields are written, nested maps key by key; every other field is kept.</summary>
    MergeAll,
}
