using System.Numerics;

namespace Dayfarer.Engine.Input;

/// <summary>One thing the pointer or keyboard did, in screen points (reference pixels, y up).</summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, float Wheel = 0, char Character = '\0', UiKey Key = UiKey.None);

public enum InputEventKind
{
    Move,
    Down,
    Up,
    Wheel,
    Character,
    Key,
}

public enum UiKey
{
    None,
    Backspace,
    Delete,
    Enter,
    Escape,
}

/// <summary>
/// The pointer and keyboard input of one context (<c>context.Service&lt;PointerInput&gt;()</c>):
/// the window or a test queues events, the event system takes them once per frame in order, so a
/// press and release within one frame still make a click.
/// </summary>
public sealed class PointerInput
{
    /// <summary>Events kept when nothing takes them (no event system): the oldest go first.</summary>
    public const int MaxQueued = 256;

    private readonly List<InputEvent> _queue = [];

    public Vector2 Position { get; private set; }
    public bool IsDown { get; private set; }

    public void MoveTo(Vector2 position)
    {
        if (position == Position) return;
        Position = position;
        Enqueue(new InputEvent(InputEventKind.Move, position));
    }

    public void Press(Vector2 position)
    {
        MoveTo(position);
        if (IsDown) return;
        IsDown = true;
        Enqueue(new InputEvent(InputEventKind.Down, position));
    }

    public void Release(Vector2 position)
    {
        MoveTo(position);
        if (!IsDown) return;
        IsDown = false;
        Enqueue(new InputEvent(InputEventKind.Up, position));
    }

    /// <summary>Wheel notches; positive scrolls towards the top.</summary>
    public void Scroll(float notches)
    {
        if (notches != 0) Enqueue(new InputEvent(InputEventKind.Wheel, Position, notches));
    }

    public void Type(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (var ch in text) Enqueue(new InputEvent(InputEventKind.Character, Position, Character: ch));
    }

    public void PressKey(UiKey key) => Enqueue(new InputEvent(InputEventKind.Key, Position, Key: key));

    /// <summary>A press and release at one point.</summary>
    public void Tap(Vector2 position)
    {
        Press(position);
        Release(position);
    }

    private void Enqueue(InputEvent e)
    {
        if (_queue.Count >= MaxQueued) _queue.RemoveAt(0);
        _queue.Add(e);
    }

    /// <summary>The queued events in order; the queue is empty afterwards.</summary>
    public InputEvent[] Drain()
    {
        var events = _queue.ToArray();
        _queue.Clear();
        return events;
    }
}
