using System.Drawing;
using System.Numerics;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Skeletal.Data;

namespace Dayfarer.Engine.Skeletal.Preview;

/// <summary>Poses a fresh skeleton at one moment of one animation and draws it into a box.</summary>
public static class SkeletonSnapshot
{
    /// <summary>
    /// Plays <paramref name="animation"/> from its start up to <paramref name="time"/> in small steps
    /// (so switches and attachment keys happen as in play), then draws it with its origin at the
    /// box's bottom centre lifted by <paramref name="groundOffset"/>.
    /// </summary>
    public static Skeleton Pose(SkeletonData data, string? animation, float time, string? skin = null, bool loop = true)
    {
        ArgumentNullException.ThrowIfNull(data);
        var skeleton = new Skeleton(data);
        if (skin is not null && !skeleton.SetSkin(skin)) throw new ArgumentException($"No skin '{skin}' in '{data.Name}'.", nameof(skin));
        skeleton.SetSlotsToSetupPose();
        if (animation is not null)
        {
            var state = new AnimationState(data);
            state.SetAnimation(0, animation, loop);
            const float step = 1f / 120f;
            for (var t = 0f; t < time - (step / 2); t += step) state.Update(MathF.Min(step, time - t));
            state.Update(0f);
            state.Apply(skeleton);
        }
        skeleton.UpdateWorldTransform();
        return skeleton;
    }

    public static void Draw(IDrawSurface surface, RectangleF box, Skeleton skeleton, float scale, float groundOffset = 24f, bool flipX = false)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        if (flipX)
        {
            skeleton.ScaleX = -1f;
            skeleton.UpdateWorldTransform();
        }
        var origin = new Vector2(box.X + (box.Width / 2f), box.Bottom - groundOffset);
        new SkeletonDrawer().Draw(surface, skeleton, SkeletonDrawer.Placement(origin, scale));
    }
}
