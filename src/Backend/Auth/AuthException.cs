namespace Dayfarer.Backend.Auth;

/// <summary>A refusal of the sign-in service, with its numeric error code.</summary>
public sealed class AuthException : Exception
{
    public AuthException() : base("The sign-in service refused the request.") { }

    public AuthException(string message) : base(message) { }

    public AuthException(string message, Exception innerException) : base(message, innerException) { }

    public AuthException(string message, int errorCode) : base(message) => ErrorCode = errorCode;

    public int ErrorCode { get; }
}
