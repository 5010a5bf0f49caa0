namespace Dayfarer.Game.Journey.Table;

/// <summary>A journey or event text table that cannot be read as written; the message names the row and the column.</summary>
public sealed class JourneyDataException : Exception
{
    public JourneyDataException() : base("The journey table cannot be read.") { }

    public JourneyDataException(string message) : base(message) { }

    public JourneyDataException(string message, Exception innerException) : base(message, innerException) { }
}
