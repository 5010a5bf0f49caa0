namespace Dayfarer.Backend.Faults;

/// <summary>
/// When a faulty test double fails and how long it takes: the next N calls fail, or every call does,
/// and every call waits a number of loop turns first. Shared by the doubles so one plan can slow or
/// break a whole back end.
/// </summary>
public sealed class FaultPlan
{
    private readonly Lock _gate = new();
    private int _failNext;
    private bool _alwaysFail;
    private Exception? _failure;

    /// <summary>Loop turns every call waits before it runs (0: it only yields once, like the real store).</summary>
    public int LatencyTurns { get; set; }

    /// <summary>How many calls have gone through the plan.</summary>
    public int Calls { get; private set; }

    public void FailNext(int count, Exception failure)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        lock (_gate) { _failNext = count; _failure = failure; }
    }

    public void AlwaysFail(Exception failure)
    {
        lock (_gate) { _alwaysFail = true; _failure = failure; }
    }

    public void Heal()
    {
        lock (_gate) { _alwaysFail = false; _failNext = 0; _failure = null; }
    }

    /// <summary>Waits as planned, then throws when this call is one that must fail.</summary>
    public async Task EnterAsync()
    {
        for (var i = 0; i < LatencyTurns; i++) await Task.Yield();
        Exception? failure = null;
        lock (_gate)
        {
            Calls++;
            if (_alwaysFail) failure = _failure;
            else if (_failNext > 0) { _failNext--; failure = _failure; }
        }
        if (failure is not null) throw failure;
    }
}
