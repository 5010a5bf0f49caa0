namespace Dayfarer.Backend.Documents;

/// <summary>Values with a meaning for the store rather than for the document.</summary>
public static class FieldValue
{
    /// <summary>Written as the moment the store commits the write.</summary>
    public static readonly object ServerTimestamp = new ServerTimestampSentinel();

    private sealed class ServerTimestampSentinel
    {
        public override string ToString() => "ServerTimestamp";
    }
}
