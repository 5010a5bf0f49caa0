namespace Dayfarer.Game.Core.Events;

/// <summary>
/// The listener rules shared by channels and action signals: one entry per listener (same method on
/// the same object), kept sorted by ascending order with an unstable sort, raised from a snapshot so
/// listeners may register, remove or raise again while a raise runs.
/// </summary>
internal sealed class ListenerList<T>
{
    private readonly List<CallbackContainer<T>> _entries = [];

    // The snapshot a raise walks; rebuilt only after the list changes, so a raise that is running
    // keeps the array it started with while listeners come and go.
    private CallbackContainer<T>[]? _snapshot;

    public int Count => _entries.Count;

    public void Register(Action<T> callback, int order)
    {
        foreach (var e in _entries)
        {
            if (e.Callback.Equals(callback)) return;
        }
        _entries.Add(new CallbackContainer<T>(callback, order));
        _snapshot = null;
        _entries.Sort(static (a, b) => a.Order < b.Order ? -1 : a.Order > b.Order ? 1 : 0);
    }

    public void Unregister(Action<T> callback)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            if (!_entries[i].Callback.Equals(callback)) continue;
            _entries.RemoveAt(i);
            _snapshot = null;
            return;
        }
    }

    public void Raise(T args)
    {
        if (_entries.Count == 0) return;
        var snapshot = _snapshot ??= _entries.ToArray();
        foreach (var entry in snapshot) entry.Callback(args);
    }

    public void Clear()
    {
        _entries.Clear();
        _snapshot = null;
    }

    public IReadOnlyList<CallbackContainer<T>> Entries => _entries;
}
