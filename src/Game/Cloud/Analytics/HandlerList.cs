namespace Dayfarer.Game.Cloud.Analytics;

/// <summary>
/// A multicast handler list that may be added to and removed from on any thread: each change swaps
/// in a new delegate with a compare-and-swap loop, and a raise calls the delegate it read.
/// </summary>
internal sealed class HandlerList<T> where T : Delegate
{
    private T? _handlers;

    public T? Handlers => Volatile.Read(ref _handlers);

    public void Add(T? handler) => Swap(current => (T?)Delegate.Combine(current, handler));

    public void Remove(T? handler) => Swap(current => (T?)Delegate.Remove(current, handler));

    /// <summary>Calls every handler of the list read now, in order; a failure goes to <paramref name="onFailure"/> and the rest still run.</summary>
    public void InvokeEach(Action<T> call, Action<Exception> onFailure)
    {
        var handlers = Handlers;
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                call((T)handler);
            }
            catch (Exception e)
            {
                onFailure(e);
            }
        }
    }

    private void Swap(Func<T?, T?> change)
    {
        while (true)
        {
            var current = Volatile.Read(ref _handlers);
            if (ReferenceEquals(Interlocked.CompareExchange(ref _handlers, change(current), current), current)) return;
        }
    }
}
