namespace Dayfarer.Backend.Documents;

/// <summary>A typed read of a field that is missing or holds another type.</summary>
public sealed class DocumentFieldException : Exception
{
    public DocumentFieldException() : base("The field cannot be read.") { }

    public DocumentFieldException(string message) : base(message) { }

    public DocumentFieldException(string message, Exception innerException) : base(message, innerException) { }
}
