using System.Numerics;
using Dayfarer.Engine.Objects;

namespace Dayfarer.Game.Presentation.Visuals;

/// <summary>
/// Moves a figure across the stage for playback, in move time: the caller gives the elapsed time, so
/// a paused game holds the figure where it is. A new move replaces the one under way.
/// </summary>
public sealed class CharacterMovementModule(Transform transform)
{
    private Vector3 _from;
    private Vector3 _to;
    private float _elapsed;
    private float _duration;
    private Action? _complete;
    private bool _moving;
    private Vector3 _initPosition;

    public bool IsMoving => _moving;

    /// <summary>Where a melee strike returns to.</summary>
    public Vector3 InitPosition => _initPosition;

    public void UpdateInitPosition() => _initPosition = transform.Position;

    public void MovePosition(Vector3 target, float duration, Action? complete = null)
    {
        _from = transform.Position;
        _to = target;
        _elapsed = 0f;
        _duration = duration;
        _complete = complete;
        _moving = true;
        if (duration <= 0f) Advance(0f);
    }

    public void MoveInitPosition(float duration, Action? complete = null) => MovePosition(_initPosition, duration, complete);

    public void Stop()
    {
        _moving = false;
        _complete = null;
    }

    /// <summary>Moves on by <paramref name="moveTime"/> seconds along an in-out sine.</summary>
    public void Advance(float moveTime)
    {
        if (!_moving) return;
        _elapsed += moveTime;
        var t = _duration <= 0f ? 1f : MathF.Min(1f, _elapsed / _duration);
        var eased = -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
        transform.Position = Vector3.Lerp(_from, _to, eased);
        if (t < 1f) return;
        _moving = false;
        var complete = _complete;
        _complete = null;
        complete?.Invoke();
    }
}
