/*
 * Turns a tween's progress into values and writes them to the object it drives. GotoTime runs
 * Startup once, when the delay is over, to read the start value and prepare the shake or path;
 * after that each step calls Apply, which eases the progress and picks the formula for the motion.
 * ApplyFrom comes before that and fixes the start, so Startup leaves it alone. Value, punch and
 * path steps follow from the progress alone, while a shake also carries two way points from step
 * to step.
 */
using System.Numerics;

namespace Dayfarer.Engine.Tweening;

/// <summary>Values: what a tween reads when it starts and writes at each step.</summary>
internal sealed partial class TweenCore
{
    private const float DegreesPerRadian = 180f / MathF.PI;

    /// <summary>
    /// Index of the way point held in _shakeTo, or -1 when none is drawn yet and the shake sets out
    /// from zero offset.
    /// </summary>
    private int _shakeIndex = -1;
    private int _shakeSegments;
    private float _shakeAngle;
    private Vector4 _shakeFrom;
    private Vector4 _shakeTo;

    /// <summary>Makes the given value the start and the current value the end, and shows the start at once.</summary>
    public void ApplyFrom(Vector4? from)
    {
        var current = Value.Access!.Read(this);
        // A relative end is an offset from the current value: at 10 with an offset of 5, From()
        // plays 15 to 10 and From(2) plays 2 to 15.
        var end = from is null ? current : (Value.Relative ? current + Value.EndValue : Value.EndValue);
        var start = from ?? (Value.Relative ? current + Value.EndValue : Value.EndValue);
        Value.StartValue = start;
        Value.EndValue = end;
        Value.Change = end - start;
        Value.Relative = false;
        Value.StartFixed = true;
        WriteValue(start);
    }

    /// <summary>Reads the start value when the tween first leaves its delay.</summary>
    private void Startup()
    {
        // An endless tween with loops of no length would have an infinite full duration and never
        // complete, so it plays once.
        if (Timing.Loops < 0 && LoopDuration <= 0) Timing.Loops = 1;
        if (Value.Access is null || Value.StartFixed) return;
        Value.StartValue = Value.Access.Read(this);
        switch (Value.Motion)
        {
            case TweenMotion.Value:
                if (Value.Relative) Value.EndValue = Value.StartValue + Value.EndValue;
                Value.Change = Value.EndValue - Value.StartValue;
                break;
            case TweenMotion.Shake:
                // A vibrato of 10 over 0.5 seconds gives 5 segments. Two is the least, because
                // ShakeWayPoint divides by the count less one.
                _shakeSegments = Math.Max(2, (int)(Shake.Vibrato * Timing.Duration));
                _shakeIndex = -1;
                break;
            case TweenMotion.Path:
                Path.Curve = BuildPath();
                break;
        }
    }

    private void Apply(int loop, float fraction)
    {
        if (Value.Motion == TweenMotion.None || Value.Access is null) return;
        var eased = EasedProgress(loop, fraction);
        switch (Value.Motion)
        {
            case TweenMotion.Value:
                // The exact ends are used at 0 and 1, so rounding cannot leave the value just
                // beside them.
                var value = eased == 1f ? Value.EndValue : eased == 0f ? Value.StartValue : Value.StartValue + (Value.Change * eased);
                // Each finished loop adds the whole change: from 0 to 10, halfway through loop 2
                // with linear ease, gives 5 + 20 = 25.
                if (Timing.LoopType == LoopType.Incremental && loop > 0) value += Value.Change * loop;
                WriteValue(value);
                break;
            case TweenMotion.Punch:
                WriteValue(Value.StartValue + (Shake.Strength * PunchWave(eased)));
                break;
            case TweenMotion.Shake:
                WriteValue(Value.StartValue + ShakeOffset(eased));
                break;
            case TweenMotion.Path:
                ApplyPath(eased);
                break;
        }
    }

    private void WriteValue(Vector4 value)
    {
        if (TweenTargets.IsGone(Value.Subject)) return;
        Value.Access!.Write(this, value);
    }

    /// <summary>Swings out along the punch and back, `Vibrato` times, dying away to nothing at the end.</summary>
    private float PunchWave(float eased)
    {
        if (eased >= 1f || eased <= 0f) return 0f;
        var swing = MathF.Sin(MathF.PI * Shake.Vibrato * eased);
        // Only swings against the punch are scaled, so an elasticity of 0 keeps the motion on one
        // side.
        if (swing < 0) swing *= Shake.Elasticity;
        return (1f - eased) * swing;
    }

    /// <summary>
    /// Straight runs between random way points; each one turns about half round from the last, off by
    /// up to `Randomness` degrees. The last way point is the start, so a shake always ends where it began.
    /// </summary>
    private Vector4 ShakeOffset(float eased)
    {
        if (eased >= 1f) return Vector4.Zero;
        if (eased < 0f) eased = 0f;
        var position = eased * _shakeSegments;
        var segment = Math.Min(_shakeSegments - 1, (int)position);
        // Going back to an earlier segment, as a rewind can, draws the way points again from the
        // first, so the route can differ.
        if (segment < _shakeIndex) _shakeIndex = -1;
        if (_shakeIndex < 0) _shakeTo = Vector4.Zero;
        // Way points skipped by a long step are drawn too, since each angle builds on the one
        // before.
        while (_shakeIndex < segment)
        {
            _shakeIndex++;
            _shakeFrom = _shakeTo;
            _shakeTo = ShakeWayPoint(_shakeIndex);
        }
        return Vector4.Lerp(_shakeFrom, _shakeTo, Math.Clamp(position - segment, 0f, 1f));
    }

    private Vector4 ShakeWayPoint(int index)
    {
        var last = _shakeSegments - 1;
        if (index >= last) return Vector4.Zero;
        var random = Manager.Random;
        _shakeAngle = index == 0 ? random.Range(0f, 360f) : _shakeAngle + 180f + random.Range(-Shake.Randomness, Shake.Randomness);
        // With 5 segments the fading way points have strengths 1, 0.75, 0.5 and 0.25, and the
        // fifth is zero.
        var amplitude = Shake.FadeOut ? (last - index) / (float)last : 1f;
        var (sin, cos) = MathF.SinCos(_shakeAngle / DegreesPerRadian);
        var z = Shake.Strength.Z == 0 ? 0 : random.Range(-Shake.Strength.Z, Shake.Strength.Z);
        return new Vector4(cos * Shake.Strength.X, sin * Shake.Strength.Y, z, 0) * amplitude;
    }

    private CatmullRomPath BuildPath()
    {
        var given = Path.Points ?? [];
        var points = new Vector3[given.Length + 1];
        var start = new Vector3(Value.StartValue.X, Value.StartValue.Y, Value.StartValue.Z);
        points[0] = start;
        // Relative points are offsets from the start, not from the point before.
        for (var i = 0; i < given.Length; i++) points[i + 1] = Value.Relative ? start + given[i] : given[i];
        return new CatmullRomPath(points, Path.Resolution);
    }

    private void ApplyPath(float eased)
    {
        var path = Path.Curve!;
        var at = Math.Clamp(eased, 0f, 1f);
        var position = path.Evaluate(at);
        WriteValue(new Vector4(position, 0));
        if (Value.OrientSetter is null || Path.LookAhead <= 0) return;
        var direction = path.Evaluate(MathF.Min(1f, at + Path.LookAhead)) - position;
        // At the end of the path nothing lies ahead, so the direction comes from the stretch just
        // behind; if that is empty too, the rotation stays as it is.
        if (direction.LengthSquared() < 1e-12f) direction = position - path.Evaluate(MathF.Max(0f, at - Path.LookAhead));
        if (direction.LengthSquared() < 1e-12f) return;
        Value.Access!.WriteOrientation(this, (MathF.Atan2(direction.Y, direction.X) * DegreesPerRadian) - Path.ForwardAngle);
    }
}
