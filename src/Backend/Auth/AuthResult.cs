namespace Dayfarer.Backend.Auth;

/// <summary>What a sign-in gave; <see cref="User"/> is null when it gave no user.</summary>
public sealed record AuthResult(IAuthUser? User);
