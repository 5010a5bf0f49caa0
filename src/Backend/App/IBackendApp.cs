namespace Dayfarer.Backend.App;

/// <summary>The back end as a whole: checked once before anything else talks to it.</summary>
public interface IBackendApp
{
    Task<DependencyStatus> CheckDependenciesAsync();
}
