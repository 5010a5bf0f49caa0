/*
 * Tests how a skeleton gets its pose and where that pose ends up: overrides, world transforms,
 * skins, attachment and colour keys, curves, dissolve and time scale. The lower-level tests drive
 * the chain by hand, with AnimationState.Update moving time, Apply writing local values to the
 * Skeleton, and UpdateWorldTransform deriving world values from them. The others go through a
 * SkeletonAnimation component, where ApplyPose or the running host does that work. Expected
 * numbers derive from SkeletonFixture, mainly its arm offset of 10 and the 40° pose clip.
 */
using System.Numerics;
using Dayfarer.Engine.Tests.Support;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Skeletal;
using Dayfarer.Engine.Skeletal.Timelines;

namespace Dayfarer.Engine.Tests.Skeletal;

public sealed class SkeletonPoseTests
{
    [Fact]
    public void A_bone_override_with_blend_half_lands_half_way_between_the_animation_and_the_outside_value()
    {
        var (host, _) = TestHosts.Create();
        using var _h = host.Boot();
        var data = SkeletonFixture.Create();
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, "pose", true); // arm at 40°
        var over = skeleton.OverrideBone("arm");
        over.Rotation = 100f;
        over.X = 30f;
        // X is blended only while this is set; the second half of the test turns it off and
        // follows rotation alone.
        over.DrivesPosition = true;
        over.Alpha = 0.5f;
        state.Update(0.1f);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        var arm = skeleton.FindBone("arm")!;
        // At alpha 0.5 the rotation is 40 + (100 - 40) × 0.5 = 70, and X is 10 + (30 - 10) × 0.5 =
        // 20.
        Assert.Equal(70f, arm.Rotation, 3);
        Assert.Equal(20f, arm.X, 3);
        // The root is not turned, so the arm's world rotation equals its local one.
        Assert.Equal(70f, arm.WorldRotation, 2);

        var outside = new GameObject("aim").Transform;
        outside.LocalRotation = 80f;
        // The source takes the place of the fixed Rotation of 100, which is still set and would
        // give 70 again.
        over.Source = outside;
        over.DrivesPosition = false;
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        Assert.Equal(60f, arm.Rotation, 3); // half-way from 40° to the followed 80°

        // Zero alpha leaves the animated 40° untouched while the override stays registered, as the
        // last assertion shows by getting the same object back.
        over.Alpha = 0f;
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        Assert.Equal(40f, arm.Rotation, 3);
        Assert.Same(over, skeleton.OverrideBone("arm"));
    }

    [Fact]
    public void Anchors_are_read_where_the_skeleton_is_drawn_on_the_stage_or_inside_a_ui_box()
    {
        var (host, _) = TestHosts.Create();
        using var _h = host.Boot();
        var body = new GameObject("rig").AddComponent<SkeletonAnimation>().Initialize(SkeletonFixture.Create());
        body.Position = new System.Numerics.Vector2(300, 900);
        body.Scale = 2f;
        body.ApplyPose();
        // The arm's offset of 10 is scaled by 2 and added to the position: 300 + 10 × 2 = 320.
        Assert.Equal(new System.Numerics.Vector2(320, 900), body.BonePoint("arm"));
        Assert.Null(body.BonePoint("nope"));
        body.FlipX = true;
        body.ApplyPose();
        // The flip mirrors around the body's own position, giving 300 - 20 = 280.
        Assert.Equal(new System.Numerics.Vector2(280, 900), body.BonePoint("arm"));

        // Inside a 200 × 100 box a 100 × 100 skeleton stands on the bottom edge at scale 1, centred.
        body.FlipX = false;
        // The placement is used instead of Position and Scale, which still hold (300, 900) and 2.
        // The fit is the smaller of 200 / 100 and 100 / 100, so the arm lands at 100 + 10 = 110 on
        // the bottom edge, y = 100.
        body.Placement = SkeletonDrawer.FitInto(new System.Drawing.RectangleF(0, 0, 200, 100), 100, 100);
        body.ApplyPose();
        Assert.Equal(new System.Numerics.Vector2(110, 100), body.BonePoint("arm"));
    }

    [Fact]
    public void The_dissolve_property_fades_the_whole_body()
    {
        var (host, _) = TestHosts.Create();
        using var _h = host.Boot();
        var body = new GameObject("rig").AddComponent<SkeletonAnimation>().Initialize(SkeletonFixture.Create());
        Assert.Equal(1f, body.GetFloat(SkeletonAnimation.DissolveProperty, 1f));
        body.SetFloat(SkeletonAnimation.DissolveProperty, 0.5f);
        var surface = new CountingSurface();
        body.Draw(surface);
        Assert.All(surface.Alphas, a => Assert.Equal(0.5f, a, 3));
        body.SetFloat(SkeletonAnimation.DissolveProperty, 0f);
        // Without clearing, the entries of the first draw would make the empty check below fail.
        surface.Alphas.Clear();
        body.Draw(surface);
        // A fully dissolved body submits no triangles at all; vertices with alpha 0 would still
        // have been recorded.
        Assert.Empty(surface.Alphas);
    }

    /// <summary>
    /// Records only what arrives through FillTriangles and ignores the other drawing calls, so the
    /// test sees the alpha of each submitted vertex colour.
    /// </summary>
    private sealed class CountingSurface : IDrawSurface
    {
        public List<float> Alphas { get; } = [];
        public System.Numerics.Vector2 CanvasSize => new(1080, 1920);
        public void Clear(RgbaColor color) { }
        public void FillRect(System.Drawing.RectangleF rect, RgbaColor color) { }
        public void FillRoundedRect(System.Drawing.RectangleF rect, float radius, RgbaColor color) { }
        public void FillCircle(System.Numerics.Vector2 centre, float radius, RgbaColor color) { }
        public void DrawText(string text, System.Numerics.Vector2 topLeft, float size, RgbaColor color) { }
        public System.Numerics.Vector2 MeasureText(string text, float size) => default;
        public void FillTriangles(ReadOnlySpan<System.Numerics.Vector2> vertices, ReadOnlySpan<RgbaColor> colors)
        {
            foreach (var c in colors) Alphas.Add(c.A);
        }
    }

    [Fact]
    public void World_transforms_follow_the_hierarchy_and_the_mirror()
    {
        var skeleton = new Skeleton(SkeletonFixture.Create());
        var root = skeleton.Bones[0];
        // A quarter turn of the root carries the arm's offset from (10, 0) to (0, 10).
        root.Rotation = 90f;
        skeleton.UpdateWorldTransform();
        var arm = skeleton.FindBone("arm")!;
        Assert.Equal(0f, arm.WorldX, 3);
        Assert.Equal(10f, arm.WorldY, 3);
        root.Rotation = 0f;
        // The mirror is set on the skeleton, not on a bone, and negates the arm's world X from 10
        // to -10. World values change only once UpdateWorldTransform runs again.
        skeleton.ScaleX = -1f;
        skeleton.UpdateWorldTransform();
        Assert.Equal(-10f, arm.WorldX, 3);
    }

    [Fact]
    public void Skins_swap_shown_attachments_and_slots_return_to_the_setup_pose()
    {
        var skeleton = new Skeleton(SkeletonFixture.Create());
        var body = skeleton.FindSlot("body")!;
        // Taken before the skin changes, because SetSkin replaces the shown attachment at once.
        var plain = body.Attachment;
        Assert.True(skeleton.SetSkin("GOLD"));
        Assert.NotSame(plain, body.Attachment);
        Assert.Equal("#FFD700", body.Attachment!.Color.ToHex());
        Assert.False(skeleton.SetSkin("NOPE"));

        // The hand falls back to the default skin; attachment keys and tints reset with the setup pose.
        var hand = skeleton.FindSlot("hand")!;
        // Both the attachment and the tint are moved off their setup values, so the reset has to
        // restore each of them.
        skeleton.SetAttachment("hand", "open");
        hand.Color = RgbaColor.Black;
        skeleton.SetSlotsToSetupPose();
        Assert.Equal("fist", hand.Attachment!.Name);
        Assert.Equal(RgbaColor.White, hand.Color);
    }

    [Fact]
    public void Attachment_keys_hold_until_the_next_and_colour_keys_blend()
    {
        var data = SkeletonFixture.Create();
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, "attack", false);
        // 0.29 lies just before the key at 0.3, so fist still holds; the next step of 0.02 reaches
        // 0.31 and passes it.
        state.Update(0.29f);
        state.Apply(skeleton);
        Assert.Equal("fist", skeleton.FindSlot("hand")!.Attachment!.Name);
        state.Update(0.02f);
        state.Apply(skeleton);
        Assert.Equal("open", skeleton.FindSlot("hand")!.Attachment!.Name);

        // Slot 0 is the body, the first slot added. Half-way between white and black the red
        // channel is 1 + (0 - 1) × 0.5 = 0.5.
        var tint = new ColorTimeline(0).Key(0, RgbaColor.White).Key(1, RgbaColor.Black);
        tint.Apply(skeleton, 0.5f, 1f);
        Assert.Equal(0.5f, skeleton.Slots[0].Color.R, 3);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.1291f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    public void Ease_in_out_curves_are_symmetric_and_pinned_at_the_ends(float t, float expected)
    {
        Assert.Equal(expected, Curve.EaseInOut.Evaluate(t), 2);
        // A stepped curve stays at 0 late in the interval, which is how a key holds its value
        // until the next one.
        Assert.Equal(0f, Curve.Stepped.Evaluate(0.9f));
    }

    [Fact]
    public void Time_scale_three_completes_a_point_nine_second_clip_in_point_three_seconds_and_zero_freezes_it()
    {
        var (host, _) = TestHosts.Create();
        using var _h = host.Boot();
        var go = new GameObject("rig");
        var anim = go.AddComponent<SkeletonAnimation>().Initialize(SkeletonFixture.Create());
        anim.TimeScale = 3f;
        // No frame count is negative, so -1 means that the clip has not completed.
        var completed = -1L;
        anim.AnimationState.SetAnimation(0, "long", false).Complete += _ => completed = host.Context.Time.FrameCount;
        var startFrame = host.Context.Time.FrameCount;
        // 0.28 s at triple speed is 0.84 s of clip time, short of 0.9; the further 0.03 s brings
        // it to 0.93.
        host.RunFor(0.3f - 0.02f, 0.01f);
        Assert.Equal(-1L, completed);
        host.RunFor(0.03f, 0.01f);
        Assert.NotEqual(-1L, completed);
        // Each 0.01 s frame advances the clip by 0.03, so 0.9 takes 30 frames; 31 leaves room for
        // float rounding.
        Assert.InRange(completed - startFrame, 30, 31);

        anim.TimeScale = 0f;
        // A new entry starts at track time 0, so any progress during the two seconds would show.
        var frozen = anim.AnimationState.SetAnimation(0, "long", false);
        host.RunFor(2f, 0.1f);
        Assert.Equal(0f, frozen.TrackTime);
    }
}
