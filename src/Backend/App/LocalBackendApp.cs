namespace Dayfarer.Backend.App;

/// <summary>The embedded back end needs nothing installed, so it is always available.</summary>
public sealed class LocalBackendApp : IBackendApp
{
    public async Task<DependencyStatus> CheckDependenciesAsync()
    {
        await Task.Yield();
        return DependencyStatus.Available;
    }
}
