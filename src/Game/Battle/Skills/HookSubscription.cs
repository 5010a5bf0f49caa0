using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Battle.Skills;

/// <summary>
/// One hook a skill made: the signal it listens to and its listener, kept so that every hook of the
/// skill is undone in one loop. The listener is made once per skill and reused whenever the skill
/// hooks up again, so a new battle costs no allocation.
/// </summary>
internal struct HookSubscription
{
    private object? _signal;
    private Action<object, Delegate>? _remove;

    /// <summary>The listener, made with the skill's first hook-up and kept for every later one.</summary>
    public Delegate? Listener { get; private set; }

    /// <summary>
    /// Listens to <paramref name="signal"/> (none: the hook stays off); a hook on another signal, the
    /// last battle's, is undone first. <paramref name="make"/> runs only while there is no listener yet.
    /// </summary>
    public void Attach<TOwner, T>(ActionSignal<T>? signal, int order, TOwner owner, Func<TOwner, Action<T>> make)
    {
        if (_signal is not null && !ReferenceEquals(_signal, signal)) Undo();
        if (signal is null) return;
        Listener ??= make(owner);
        // Registering a listener that is already there changes nothing, so hooking up again to the
        // same character keeps its place among that signal's listeners.
        signal.RegisterListener((Action<T>)Listener, order);
        _signal = signal;
        _remove = Remover<T>.Remove;
    }

    public void Undo()
    {
        if (_signal is null || Listener is null) return;
        _remove!(_signal, Listener);
        _signal = null;
    }

    private static class Remover<T>
    {
        public static readonly Action<object, Delegate> Remove =
            static (signal, listener) => ((ActionSignal<T>)signal).UnregisterListener((Action<T>)listener);
    }
}
