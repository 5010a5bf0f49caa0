namespace Dayfarer.Backend.Auth;

/// <summary>Sign-in. The user stays signed in across launches until signed out.</summary>
public interface IAuthClient
{
    /// <summary>
    /// Raised once after a listener subscribes, as soon as the stored sign-in is known, and again after
    /// every sign-in or sign-out; always on a later turn of the subscriber's loop, never inside the subscription.
    /// </summary>
    event EventHandler? StateChanged;

    IAuthUser? CurrentUser { get; }

    Task<AuthResult> SignInAnonymouslyAsync();

    void SignOut();
}
