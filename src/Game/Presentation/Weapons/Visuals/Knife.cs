using System.Numerics;
using Dayfarer.Engine.Skeletal;
using Dayfarer.Game.Presentation.Art;

namespace Dayfarer.Game.Presentation.Weapons.Visuals;

/// <summary>
/// A thrown visual flying straight at its target (daggers, spears, orbs, the flame wave): its spin-in
/// clip plays as it leaves, and its override bone turns it toward the target over the flight.
/// </summary>
public sealed class Knife : WeaponSpineVisualBase
{
    private BoneOverride? _overrideBone;
    private float _angle;

    /// <summary>The turn (degrees) the visual reaches at arrival: the direction from start to target.</summary>
    public float TargetAngle => _angle;

    public BoneOverride? OverrideBone => _overrideBone;

    public static float AngleTo(Vector2 from, Vector2 to) => MathF.Atan2(to.Y - from.Y, to.X - from.X) * (180f / MathF.PI);

    public override void Setup(SkeletalArt art)
    {
        base.Setup(art);
        if (art.OverrideBone is { } bone) _overrideBone = Body.Skeleton.OverrideBone(bone);
    }

    /// <summary>Spins in and flies at once, so the hit lands when the flight's time is up.</summary>
    public override void Play()
    {
        if (_overrideBone is { } bone)
        {
            bone.Alpha = 0f;
            bone.Rotation = 0f;
        }
        base.Play();
        Move(true, null);
    }

    protected override void OnFlightStart(Vector3 from, Vector3 to)
    {
        _angle = AngleTo(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y));
        if (_overrideBone is { } bone) bone.Alpha = 1f;
    }

    // The turn does not wrap at 360 degrees: it eases from straight ahead to the target's direction.
    protected override void OnFlight(float t)
    {
        if (_overrideBone is { } bone) bone.Rotation = _angle * InOutSine(t);
    }

    protected override void OnRelease()
    {
        base.OnRelease();
        if (_overrideBone is { } bone) bone.Alpha = 0f;
    }
}
