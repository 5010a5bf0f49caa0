using System.Collections;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Routines;

namespace Dayfarer.Game.Core.Limiting;

/// <summary>
/// Runs only the last of a burst of requests, once <c>interval</c> seconds of scaled time have passed
/// without a new one. The wait runs on a component and dies with it.
/// </summary>
public sealed class Debounce
{
    private Action? _callback;
    private Routine? _corountine;

    public bool IsPending => _corountine is { IsRunning: true };

    public void Run(Action callback, float interval, Component behaviour)
    {
        ArgumentNullException.ThrowIfNull(behaviour);
        _callback = callback;
        if (_corountine is not null) behaviour.StopRoutine(_corountine);
        _corountine = behaviour.StartRoutine(Wait(interval));
    }

    /// <summary>Cancels the pending wait, if any.</summary>
    public void ResetTime(Component behaviour)
    {
        ArgumentNullException.ThrowIfNull(behaviour);
        if (_corountine is null) return;
        behaviour.StopRoutine(_corountine);
        _corountine = null;
    }

    private IEnumerator Wait(float interval)
    {
        yield return new WaitForSeconds(interval);
        _corountine = null;
        _callback?.Invoke();
    }
}
