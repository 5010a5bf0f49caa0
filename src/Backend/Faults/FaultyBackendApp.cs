using Dayfarer.Backend.App;

namespace Dayfarer.Backend.Faults;

/// <summary>A dependency check that answers a chosen status, after the plan's delays and failures.</summary>
public sealed class FaultyBackendApp(FaultPlan plan, DependencyStatus status = DependencyStatus.Available) : IBackendApp
{
    public DependencyStatus Status { get; set; } = status;

    public async Task<DependencyStatus> CheckDependenciesAsync()
    {
        await plan.EnterAsync().ConfigureAwait(true);
        return Status;
    }
}
