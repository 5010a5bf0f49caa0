using System.Collections.Concurrent;
using Dayfarer.Engine.Logging;

namespace Dayfarer.Engine.Tasks;

/// <summary>
/// The synchronisation context of the game loop: awaits started on the main thread resume here,
/// in the update phase of a later frame, never on a pool thread.
/// </summary>
public sealed class MainThreadContext(ILogSink log) : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private int _ownerThread = -1;

    public int PendingCount => _queue.Count;

    public bool IsMainThread => Environment.CurrentManagedThreadId == _ownerThread;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        if (IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(_ =>
        {
            try { d(state); }
            catch (Exception e) { failure = e; }
            finally { done.Set(); }
        }, null);
        done.Wait();
        if (failure is not null) throw new AggregateException(failure);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Makes this the context of the calling thread; the host calls it every frame.</summary>
    public void Install()
    {
        _ownerThread = Environment.CurrentManagedThreadId;
        SetSynchronizationContext(this);
    }

    /// <summary>Runs what was queued before this call; work queued meanwhile waits for the next pump.</summary>
    public void Pump()
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var item); i++)
        {
            try { item.Callback(item.State); }
            catch (Exception e) { log.Error($"Main-thread continuation failed: {e}"); }
        }
    }
}
