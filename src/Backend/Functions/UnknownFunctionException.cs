namespace Dayfarer.Backend.Functions;

/// <summary>A call of a function the back end does not have, or one it may not run for this caller.</summary>
public sealed class UnknownFunctionException : Exception
{
    public UnknownFunctionException() : base("No such function.") { }

    public UnknownFunctionException(string message) : base(message) { }

    public UnknownFunctionException(string message, Exception innerException) : base(message, innerException) { }
}
