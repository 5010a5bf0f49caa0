namespace Dayfarer.Backend.Documents;

/// <summary>A store of documents addressed by slash-separated paths of collection and document ids.</summary>
public interface IDocumentDatabase
{
    /// <summary>A reference to the document at <paramref name="path"/>; an invalid path is refused here.</summary>
    IDocumentRef Document(string path);

    /// <summary>An empty batch of writes committed in one transaction.</summary>
    IWriteBatch Batch();
}
