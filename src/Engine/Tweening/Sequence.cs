namespace Dayfarer.Engine.Tweening;

/// <summary>
/// A handle to a sequence: tweens, intervals and callbacks placed on one timeline that plays as one
/// tween (its ease, loops and delay apply to the whole). Build it before its first frame runs; a
/// sequence that has started can no longer change. Give a tween its delay and loops before placing
/// it (its length is taken then); once placed it is driven by the sequence only: its own controls
/// do nothing, and an endless tween plays one loop.
/// </summary>
public readonly struct Sequence : ITweenHandle, IEquatable<Sequence>
{
    private readonly TweenRef _ref;

    internal Sequence(TweenCore core) => _ref = new TweenRef(core);

    TweenCore? ITweenHandle.Core => _ref.Live;

    public static implicit operator Tween(Sequence sequence) => sequence.ToTween();

    public static bool operator ==(Sequence left, Sequence right) => left.Equals(right);

    public static bool operator !=(Sequence left, Sequence right) => !left.Equals(right);

    /// <summary>The same sequence seen as a plain tween handle (e.g. to keep it in a Tween field).</summary>
    public Tween ToTween() => Live is { } core ? new Tween(core) : default;

    /// <summary>Places the tween at the current end of the sequence.</summary>
    public Sequence Append(Tween tween) => Add(tween, Placement.End, 0);

    /// <summary>Places the tween at the start of the item added last, so both run together.</summary>
    public Sequence Join(Tween tween) => Add(tween, Placement.WithLast, 0);

    /// <summary>Places the tween at <paramref name="at"/> seconds into the sequence.</summary>
    public Sequence Insert(float at, Tween tween) => Add(tween, Placement.At, Math.Max(0f, at));

    /// <summary>Places the tween at the start, pushing everything else later by its length.</summary>
    public Sequence Prepend(Tween tween) => Add(tween, Placement.Start, 0);

    public Sequence AppendInterval(float seconds)
    {
        Editable()?.AddInterval(seconds, prepend: false);
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        Editable()?.AddInterval(seconds, prepend: true);
        return this;
    }

    /// <summary>Calls back when the sequence reaches its current end.</summary>
    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Editable() is { } core) core.AddCallback(core.SequenceDuration, callback);
        return this;
    }

    public Sequence InsertCallback(float at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Editable()?.AddCallback(Math.Max(0f, at), callback);
        return this;
    }

    public bool Equals(Sequence other) => _ref == other._ref;

    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);

    public override int GetHashCode() => _ref.GetHashCode();

    private TweenCore? Live => _ref.Live;

    private TweenCore? Editable()
    {
        var core = Live;
        if (core is null) return null;
        if (core.Started) throw new InvalidOperationException("A sequence cannot change once it has started.");
        return core;
    }

    private Sequence Add(Tween tween, Placement placement, double at)
    {
        var core = Editable();
        if (core is null) return this;
        var child = ((ITweenHandle)tween).Core ?? throw new ArgumentException("The tween was already killed.", nameof(tween));
        if (child.Parent is not null) throw new ArgumentException("The tween already sits in a sequence.", nameof(tween));
        if (child.Started) throw new ArgumentException("A tween that has started cannot join a sequence.", nameof(tween));
        for (var up = core; up is not null; up = up.Parent)
        {
            if (ReferenceEquals(up, child)) throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        }
        var start = placement switch
        {
            Placement.End => core.SequenceDuration,
            Placement.WithLast => core.LastItemAt,
            _ => at,
        };
        core.AddChild(start, child, prepend: placement == Placement.Start);
        core.Manager.OnNested();
        return this;
    }

    private enum Placement
    {
        End,
        WithLast,
        At,
        Start,
    }
}
