namespace Dayfarer.Backend.Auth;

/// <summary>A signed-in player.</summary>
public interface IAuthUser
{
    string UserId { get; }

    /// <summary>Refreshes the user from the back end; fails with <see cref="AuthException"/>.</summary>
    Task ReloadAsync();
}
