/*
 * Holds the listeners of a control's event, without or with a value, and calls them one after
 * another on the caller's thread. Invoke runs over a copy of the list, so listeners may add or
 * remove others during the call.
 */
namespace Dayfarer.Engine.UI.Events;

/// <summary>A control's event: listeners run in the order added; adding the same listener twice keeps one.</summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        // Delegates are equal when target and method match, so the same instance method passed
        // twice is found here.
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in _listeners.ToArray()) listener();
    }
}

/// <summary>A control's event with a value.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        // A listener removed during the round still gets this call, and one added waits for the
        // next. An exception stops the rest.
        foreach (var listener in _listeners.ToArray()) listener(value);
    }
}
