namespace Dayfarer.Game.Core.Events;

/// <summary>
/// A global, typed, synchronous event channel; one shared instance per signal type
/// (<see cref="SignalHub.Get{TSignal}()"/>). Raising calls every listener, lowest order first, before returning.
/// </summary>
public abstract class Signal<T> : IObservable<T>
{
    private readonly ListenerList<T> _callbackContainers = new();

    /// <summary>A null callback or a second registration of the same listener is ignored; the first order stays.</summary>
    public void RegisterListener(Action<T>? callback, int order)
    {
        if (callback is null) return;
        _callbackContainers.Register(callback, order);
    }

    public void UnregisterListener(Action<T>? callback)
    {
        if (callback is null) return;
        _callbackContainers.Unregister(callback);
    }

    /// <summary>A throwing listener stops the raise and its exception reaches the caller; the list is kept.</summary>
    public void Raise(T args) => _callbackContainers.Raise(args);

    internal IReadOnlyList<CallbackContainer<T>> Listeners => _callbackContainers.Entries;
}
