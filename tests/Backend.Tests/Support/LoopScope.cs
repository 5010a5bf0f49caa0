using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Tasks;

namespace Dayfarer.Backend.Tests.Support;

/// <summary>Makes a hand-pumped game loop the current context for one test, as the running game's is.</summary>
internal sealed class LoopScope : IDisposable
{
    private readonly SynchronizationContext? _previous = SynchronizationContext.Current;

    public LoopScope() => SynchronizationContext.SetSynchronizationContext(Loop);

    public MainThreadContext Loop { get; } = new(new MemoryLogSink());

    /// <summary>Pumps the loop until <paramref name="task"/> ends (bounded, so a stuck call fails instead of hanging).</summary>
    public T Run<T>(Task<T> task)
    {
        for (var turn = 0; turn < 1000 && !task.IsCompleted; turn++) Loop.Pump();
        Assert.True(task.IsCompleted, "The call did not finish within 1000 loop turns.");
        return task.GetAwaiter().GetResult();
    }

    public void Run(Task task) => Run(task.ContinueWith(t => { t.GetAwaiter().GetResult(); return true; }, TaskScheduler.Current));

    public void Dispose() => SynchronizationContext.SetSynchronizationContext(_previous);
}
