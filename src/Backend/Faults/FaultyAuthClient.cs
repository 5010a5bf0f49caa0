using Dayfarer.Backend.Auth;

namespace Dayfarer.Backend.Faults;

/// <summary>Sign-in whose anonymous sign-in runs through a <see cref="FaultPlan"/>; the rest is the real client's.</summary>
public sealed class FaultyAuthClient(IAuthClient inner, FaultPlan plan) : IAuthClient
{
    public event EventHandler? StateChanged
    {
        add => inner.StateChanged += value;
        remove => inner.StateChanged -= value;
    }

    public IAuthUser? CurrentUser => inner.CurrentUser;

    public async Task<AuthResult> SignInAnonymouslyAsync()
    {
        await plan.EnterAsync().ConfigureAwait(true);
        return await inner.SignInAnonymouslyAsync().ConfigureAwait(true);
    }

    public void SignOut() => inner.SignOut();
}
