using Dayfarer.Backend.Functions;

namespace Dayfarer.Backend.Faults;

/// <summary>Functions that run through a <see cref="FaultPlan"/> before reaching the real ones.</summary>
public sealed class FaultyFunctions(ICallableFunctions inner, FaultPlan plan) : ICallableFunctions
{
    public async Task<object?> CallAsync(string name, object? data = null)
    {
        await plan.EnterAsync().ConfigureAwait(true);
        return await inner.CallAsync(name, data).ConfigureAwait(true);
    }
}
