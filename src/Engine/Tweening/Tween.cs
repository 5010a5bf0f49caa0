using System.Numerics;
using Dayfarer.Engine.Rendering;

namespace Dayfarer.Engine.Tweening;

/// <summary>
/// A handle to a running tween. Cheap to copy and safe to keep: once the tween is killed (or
/// completes and is removed) every call on the handle does nothing and <see cref="TweenControl.IsActive{T}"/>
/// is false. A default handle is the same as a killed one, so a field can be killed before it was ever set.
/// </summary>
public readonly struct Tween : ITweenHandle, IEquatable<Tween>
{
    private readonly TweenRef _ref;

    internal Tween(TweenCore core) => _ref = new TweenRef(core);

    TweenCore? ITweenHandle.Core => _ref.Live;

    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);

    /// <summary>Plays from the value given at creation to the current value, which it shows at once.</summary>
    public Tween From() => ApplyFrom(null);

    public Tween From(float start) => ApplyFrom(TweenValue<float>.Pack(start));

    public Tween From(Vector2 start) => ApplyFrom(TweenValue<Vector2>.Pack(start));

    public Tween From(Vector3 start) => ApplyFrom(TweenValue<Vector3>.Pack(start));

    public Tween From(RgbaColor start) => ApplyFrom(TweenValue<RgbaColor>.Pack(start));

    /// <summary>
    /// Path tweens: turns the target to face the point <paramref name="lookAhead"/> (a fraction of the
    /// path) ahead. <paramref name="forwardAngle"/> is the angle of the target's own forward axis: 0 when
    /// its right (+x) axis should point along the path, 90 for its up axis.
    /// </summary>
    public Tween SetLookAhead(float lookAhead, float forwardAngle = 0f)
    {
        if (Live is { Value.Motion: TweenMotion.Path } core)
        {
            core.Path.LookAhead = Math.Max(0f, lookAhead);
            core.Path.ForwardAngle = forwardAngle;
        }
        return this;
    }

    public bool Equals(Tween other) => _ref == other._ref;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => _ref.GetHashCode();

    private TweenCore? Live => _ref.Live;

    private Tween ApplyFrom(Vector4? start)
    {
        var core = Live;
        if (core is null) return this;
        if (core.Value.Motion != TweenMotion.Value || core.Started || core.Value.Access is null)
        {
            throw new InvalidOperationException("Only a value tween that has not started yet can play from a given value.");
        }
        core.ApplyFrom(start);
        return this;
    }
}
