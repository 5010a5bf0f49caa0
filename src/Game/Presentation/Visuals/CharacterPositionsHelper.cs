using System.Numerics;
using Dayfarer.Engine.Skeletal;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Presentation.Art.Characters;

namespace Dayfarer.Game.Presentation.Visuals;

/// <summary>
/// The anchors of a figure, in world units, read from its body's bones as they stand now (so they
/// follow the figure, its facing and its pose): where a melee attacker stands to strike it, the point
/// above its head for the head-up bars, the point hits land on, where its shots leave, and its feet
/// on the ground. A figure without a body falls back to offsets from its feet.
/// </summary>
public sealed class CharacterPositionsHelper(CharacterVisualBase visual)
{
    /// <summary>The fallback height of a figure without a body, in world units.</summary>
    public const float FallbackHeight = 2.5f;

    /// <summary>Where a striker stands for a figure without a body, in world units in front of it.</summary>
    public const float FallbackMeleeReach = 1.5f;

    /// <summary>How high up its body a figure is hit, as a share of its height.</summary>
    public const float HitHeight = 0.55f;

    /// <summary>The feet: the figure's own position.</summary>
    public Vector2 GetGroundPosition()
    {
        var at = visual.Transform.Position;
        return new Vector2(at.X, at.Y);
    }

    /// <summary>Where an attacker of <paramref name="type"/> stands to strike this figure (the melee anchor for any type without its own).</summary>
    public Vector2 GetAttackPosition(AttackPositionTypeEnum type = AttackPositionTypeEnum.MELEE) =>
        BonePoint(CharacterRig.MeleeAnchor) ?? GetGroundPosition() + new Vector2(Facing * FallbackMeleeReach, 0f);

    /// <summary>The point above the head where the head-up bars float.</summary>
    public Vector2 GetHeadUpPosition() =>
        BonePoint(CharacterRig.HeadUpAnchor) ?? GetGroundPosition() + new Vector2(0f, FallbackHeight + 0.3f);

    /// <summary>Where hits on this figure land: the middle of the body.</summary>
    public Vector2 GetHitPosition() => GetGroundPosition() + new Vector2(0f, Height * HitHeight);

    /// <summary>Where the figure's shots of <paramref name="weaponId"/> leave from, and where shots aimed at it land.</summary>
    public WeaponAnchorPoints GetWeaponPosition(WeaponIdEnum weaponId)
    {
        var start = BonePoint(CharacterRig.WeaponAnchorFor(weaponId.ToString())) ?? GetGroundPosition() + new Vector2(Facing * 0.3f, FallbackHeight * 0.6f);
        return new WeaponAnchorPoints(start, GetHitPosition());
    }

    /// <summary>The figure's height in world units.</summary>
    public float Height => visual.Rig is { } rig ? rig.Height / visual.UnitsPerWorldUnit * MathF.Abs(visual.Transform.LossyScale.Y) : FallbackHeight;

    /// <summary>1 when the figure faces right, -1 when it faces left.</summary>
    public float Facing => visual.Transform.LossyScale.X < 0f ? -1f : 1f;

    private Vector2? BonePoint(string boneName)
    {
        if (visual.Body is not { IsValid: true } body || body.Skeleton.FindBone(boneName) is not { } bone) return null;
        return ToWorld(visual, body, new Vector2(bone.WorldX, bone.WorldY));
    }

    /// <summary>A point in skeleton space (units, y up) to the world, as the figure's renderer draws it.</summary>
    private static Vector2 ToWorld(CharacterVisualBase visual, SkeletonAnimation body, Vector2 point)
    {
        var graph = body.Transform;
        var at = graph.Position;
        var scale = graph.LossyScale;
        var k = 1f / MathF.Max(0.0001f, visual.UnitsPerWorldUnit);
        return new Vector2(at.X + (point.X * k * scale.X), at.Y + (point.Y * k * scale.Y));
    }
}
