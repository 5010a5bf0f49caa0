namespace Dayfarer.Backend.Auth.Local;

/// <summary>A locally signed-in player; there is nothing to refresh, so a reload only yields.</summary>
internal sealed class LocalAuthUser(string userId) : IAuthUser
{
    public string UserId { get; } = userId;

    public async Task ReloadAsync() => await Task.Yield();
}
