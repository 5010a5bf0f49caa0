
namespace Dayfarer.Game.Core.Events;

/// <summary>
/// An ordered-listener event owned by one object (a timer's tick, a character's hit). Same rules as a
/// channel, plus <see cref="Clear"/>; it is never saved.
/// </summary>
public sealed class ActionSignal<T>
{
    private readonly ListenerList<T> _actions = new();

    public int ListenerCount => _actions.Count;

    public void RegisterListener(Action<T> listener, int order)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _actions.Register(listener, order);
    }

    public void UnregisterListener(Action<T>? callback)
    {
        if (callback is null || _actions.Count == 0) return;
        _actions.Unregister(callback);
    }

    public void Raise(T value) => _actions.Raise(value);

    public void Clear() => _actions.Clear();
}
