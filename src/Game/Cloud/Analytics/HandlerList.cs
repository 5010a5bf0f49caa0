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

    private void Swap(Func<T?, T?> change)
    {
        while (true)
        {
            var current = Volatile.Read(ref _handlers);
            if (ReferenceEquals(Interlocked.CompareExchange(ref _handlers, change(current), current), current)) return;
        }
    }
}
