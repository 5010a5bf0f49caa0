using System.Numerics;

namespace Dayfarer.Engine.Tweening;

/// <summary>Values: what a tween reads when it starts and writes at each step.</summary>
internal sealed partial class TweenCore
{
    private const float DegreesPerRadian = 180f / MathF.PI;

    private int _shakeIndex = -1;
    private int _shakeSegments;
    private float _shakeAngle;
    private Vector4 _shakeFrom;
    private Vector4 _shakeTo;

    /// <summary>Makes the given value the start and the current value the end, and shows the start at once.</summary>
    public void ApplyFrom(Vector4? from)
    {
        var current = Access!.Read(this);
        var end = from is null ? current : (Relative ? current + EndValue : EndValue);
        var start = from ?? (Relative ? current + EndValue : EndValue);
        StartValue = start;
        EndValue = end;
        Change = end - start;
        Relative = false;
        StartFixed = true;
        WriteValue(start);
    }

    /// <summary>Reads the start value when the tween first leaves its delay.</summary>
    private void Startup()
    {
        if (Loops < 0 && LoopDuration <= 0) Loops = 1;
        if (Access is null || StartFixed) return;
        StartValue = Access.Read(this);
        switch (Motion)
        {
            case TweenMotion.Value:
                if (Relative) EndValue = StartValue + EndValue;
                Change = EndValue - StartValue;
                break;
            case TweenMotion.Shake:
                _shakeSegments = Math.Max(2, (int)(Vibrato * Duration));
                _shakeIndex = -1;
                break;
            case TweenMotion.Path:
                Path = BuildPath();
                break;
        }
    }

    private void Apply(int loop, float fraction)
    {
        if (Motion == TweenMotion.None || Access is null) return;
        var eased = EasedProgress(loop, fraction);
        switch (Motion)
        {
            case TweenMotion.Value:
                var value = eased == 1f ? EndValue : eased == 0f ? StartValue : StartValue + (Change * eased);
                if (LoopType == LoopType.Incremental && loop > 0) value += Change * loop;
                WriteValue(value);
                break;
            case TweenMotion.Punch:
                WriteValue(StartValue + (Strength * PunchWave(eased)));
                break;
            case TweenMotion.Shake:
                WriteValue(StartValue + ShakeOffset(eased));
                break;
            case TweenMotion.Path:
                ApplyPath(eased);
                break;
        }
    }

    private void WriteValue(Vector4 value)
    {
        if (TweenTargets.IsGone(Subject)) return;
        Access!.Write(this, value);
    }

    /// <summary>Swings out along the punch and back, `Vibrato` times, dying away to nothing at the end.</summary>
    private float PunchWave(float eased)
    {
        if (eased >= 1f || eased <= 0f) return 0f;
        var swing = MathF.Sin(MathF.PI * Vibrato * eased);
        if (swing < 0) swing *= Elasticity;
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
        if (segment < _shakeIndex) _shakeIndex = -1;
        if (_shakeIndex < 0) _shakeTo = Vector4.Zero;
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
        _shakeAngle = index == 0 ? random.Range(0f, 360f) : _shakeAngle + 180f + random.Range(-Randomness, Randomness);
        var amplitude = FadeOut ? (last - index) / (float)last : 1f;
        var (sin, cos) = MathF.SinCos(_shakeAngle / DegreesPerRadian);
        var z = Strength.Z == 0 ? 0 : random.Range(-Strength.Z, Strength.Z);
        return new Vector4(cos * Strength.X, sin * Strength.Y, z, 0) * amplitude;
    }

    private CatmullRomPath BuildPath()
    {
        var given = PathPoints ?? [];
        var points = new Vector3[given.Length + 1];
        var start = new Vector3(StartValue.X, StartValue.Y, StartValue.Z);
        points[0] = start;
        for (var i = 0; i < given.Length; i++) points[i + 1] = Relative ? start + given[i] : given[i];
        return new CatmullRomPath(points, PathResolution);
    }

    private void ApplyPath(float eased)
    {
        var path = Path!;
        var at = Math.Clamp(eased, 0f, 1f);
        var position = path.Evaluate(at);
        WriteValue(new Vector4(position, 0));
        if (OrientSetter is null || LookAhead <= 0) return;
        var direction = path.Evaluate(MathF.Min(1f, at + LookAhead)) - position;
        if (direction.LengthSquared() < 1e-12f) direction = position - path.Evaluate(MathF.Max(0f, at - LookAhead));
        if (direction.LengthSquared() < 1e-12f) return;
        Access!.WriteOrientation(this, (MathF.Atan2(direction.Y, direction.X) * DegreesPerRadian) - ForwardAngle);
    }
}
