using System.Collections;
using Dayfarer.Engine.Objects;

namespace Dayfarer.Engine.Routines;

/// <summary>A running routine: an iterator resumed once per frame (or at the wait it yielded).</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component? Owner { get; }
    public bool IsRunning { get; private set; } = true;

    internal object? Waiting { get; set; }
    internal double WaitUntilTime { get; set; }
    internal long ResumeFrame { get; set; }

    public void Stop()
    {
        IsRunning = false;
        _stack.Clear();
    }

    /// <summary>Runs the routine until its next yield; returns false once it has finished.</summary>
    internal bool MoveNext()
    {
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            Waiting = top.Current;
            return true;
        }
        IsRunning = false;
        return false;
    }
}
