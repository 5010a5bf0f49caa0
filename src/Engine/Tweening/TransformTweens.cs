using System.Numerics;
using Dayfarer.Engine.Objects;

namespace Dayfarer.Engine.Tweening;

/// <summary>
/// Tweens of a transform: position (world or local, whole or one axis), scale, z-rotation (never
/// wrapped: 350 to 10 turns back 340 degrees), punch, shake and paths. The transform is the target,
/// so <c>transform.KillTweens()</c> stops them all.
/// </summary>
public static class TransformTweens
{
    public static Tween MoveTo(this Transform transform, Vector3 end, float duration) =>
        Tweens(transform).To(transform, static t => t.Position, static (t, v) => t.Position = v, end, duration);

    public static Tween LocalMoveTo(this Transform transform, Vector3 end, float duration) =>
        Tweens(transform).To(transform, static t => t.LocalPosition, static (t, v) => t.LocalPosition = v, end, duration);

    public static Tween MoveXTo(this Transform transform, float x, float duration) =>
        Tweens(transform).To(transform, static t => t.Position.X, static (t, v) => t.Position = t.Position with { X = v }, x, duration);

    public static Tween MoveYTo(this Transform transform, float y, float duration) =>
        Tweens(transform).To(transform, static t => t.Position.Y, static (t, v) => t.Position = t.Position with { Y = v }, y, duration);

    public static Tween MoveZTo(this Transform transform, float z, float duration) =>
        Tweens(transform).To(transform, static t => t.Position.Z, static (t, v) => t.Position = t.Position with { Z = v }, z, duration);

    public static Tween LocalMoveXTo(this Transform transform, float x, float duration) =>
        Tweens(transform).To(transform, static t => t.LocalPosition.X, static (t, v) => t.LocalPosition = t.LocalPosition with { X = v }, x, duration);

    public static Tween LocalMoveYTo(this Transform transform, float y, float duration) =>
        Tweens(transform).To(transform, static t => t.LocalPosition.Y, static (t, v) => t.LocalPosition = t.LocalPosition with { Y = v }, y, duration);

    public static Tween LocalMoveZTo(this Transform transform, float z, float duration) =>
        Tweens(transform).To(transform, static t => t.LocalPosition.Z, static (t, v) => t.LocalPosition = t.LocalPosition with { Z = v }, z, duration);

    public static Tween ScaleTo(this Transform transform, Vector3 end, float duration) =>
        Tweens(transform).To(transform, static t => t.LocalScale, static (t, v) => t.LocalScale = v, end, duration);

    public static Tween ScaleTo(this Transform transform, float uniform, float duration) =>
        transform.ScaleTo(new Vector3(uniform), duration);

    /// <summary>World z-rotation in degrees, straight from the current angle to <paramref name="degrees"/>.</summary>
    public static Tween RotateTo(this Transform transform, float degrees, float duration) =>
        Tweens(transform).To(transform, static t => t.Rotation, static (t, v) => t.Rotation = v, degrees, duration);

    public static Tween LocalRotateTo(this Transform transform, float degrees, float duration) =>
        Tweens(transform).To(transform, static t => t.LocalRotation, static (t, v) => t.LocalRotation = v, degrees, duration);

    /// <summary>Punches the local scale by <paramref name="punch"/> and lets it spring back to where it was.</summary>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens(transform).Punch(transform, static t => t.LocalScale, static (t, v) => t.LocalScale = v, punch, duration, vibrato, elasticity);

    public static Tween PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens(transform).Punch(transform, static t => t.LocalPosition, static (t, v) => t.LocalPosition = v, punch, duration, vibrato, elasticity);

    /// <summary>Shakes the local position; it ends where it started.</summary>
    public static Tween ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tweens(transform).Shake(transform, static t => t.LocalPosition, static (t, v) => t.LocalPosition = v, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>
    /// Moves in world space along a Catmull-Rom curve through <paramref name="points"/>; with
    /// <see cref="Tween.SetLookAhead"/> the world z-rotation follows the path.
    /// </summary>
    public static Tween PathTo(this Transform transform, IReadOnlyList<Vector3> points, float duration, int resolution = 10) =>
        Tweens(transform).Path(transform, static t => t.Position, static (t, v) => t.Position = v, points, duration, resolution, static (t, a) => t.Rotation = a);

    public static Tween LocalPathTo(this Transform transform, IReadOnlyList<Vector3> points, float duration, int resolution = 10) =>
        Tweens(transform).Path(transform, static t => t.LocalPosition, static (t, v) => t.LocalPosition = v, points, duration, resolution, static (t, a) => t.LocalRotation = a);

    /// <summary>Kills the tweens whose target is this transform; see <see cref="TweenControl.Kill{T}"/>.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) => Tweens(transform).Kill(transform, complete);

    private static TweenManager Tweens(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return transform.GameObject.Context.Tweens;
    }
}
