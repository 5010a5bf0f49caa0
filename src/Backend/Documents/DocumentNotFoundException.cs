namespace Dayfarer.Backend.Documents;

/// <summary>An update of a document that does not exist.</summary>
public sealed class DocumentNotFoundException : Exception
{
    public DocumentNotFoundException() : base("No document to update.") { }

    public DocumentNotFoundException(string message) : base(message) { }

    public DocumentNotFoundException(string message, Exception innerException) : base(message, innerException) { }
}
