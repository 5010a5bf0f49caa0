/*
 * Builds the small rig that the skeletal tests share, with two bones, two slots, a default and a
 * gold skin, and six clips. Create assembles a new SkeletonData on each call, so one test can
 * change its rig without touching another's. Bones come before the slots that hang on them, and
 * slots before the attachments and timelines that use their Index.
 */
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Skeletal.Attachments;
using Dayfarer.Engine.Skeletal.Data;
using Dayfarer.Engine.Skeletal.Timelines;

namespace Dayfarer.Engine.Tests.Skeletal;

/// <summary>A small rig with the clip lengths the queue tables talk about.</summary>
internal static class SkeletonFixture
{
    public static SkeletonData Create()
    {
        var data = new SkeletonData("fixture");
        data.AddBone("root");
        var arm = data.AddBone("arm", "root");
        // With the root unturned and unscaled this puts the arm at (10, 0), the offset behind the
        // points that the pose tests expect.
        arm.X = 10;
        var body = data.AddSlot("body", "root");
        body.AttachmentName = "body";
        var hand = data.AddSlot("hand", "arm");
        hand.AttachmentName = "fist";
        data.DefaultSkin.SetAttachment(body.Index, "body", new RoundedRectAttachment("body", 20, 40, 4));
        data.DefaultSkin.SetAttachment(hand.Index, "fist", new EllipseAttachment("fist", 5, 5));
        // The setup pose names fist, so this one shows only by an explicit swap or by the attack
        // clip's key at 0.3.
        data.DefaultSkin.SetAttachment(hand.Index, "open", new EllipseAttachment("open", 7, 4));
        var gold = data.AddSkin("GOLD");
        // The skin overrides the body alone and has no hand attachment.
        gold.SetAttachment(body.Index, "body", new RoundedRectAttachment("body", 22, 44, 6) { Color = RgbaColor.Hex("#FFD700") });

        data.AddAnimation(new Animation("walk", 0.8f).Add(new RotateTimeline(arm.Index).Key(0, -20).Key(0.4f, 20).Key(0.8f, -20)));
        data.AddAnimation(new Animation("idle", 1.0f).Add(new RotateTimeline(arm.Index).Key(0, 0).Key(1f, 0)));
        data.AddAnimation(new Animation("hit", 0.4f)
            .Add(new RotateTimeline(arm.Index).Key(0, 0).Key(0.4f, 40))
            .Add(new EventTimeline().Add(new AnimationEvent(0.16f, "DAMAGED_DOWN_DEATH"))));
        data.AddAnimation(new Animation("attack", 0.6f)
            .Add(new RotateTimeline(arm.Index).Key(0, 0).Key(0.3f, 90).Key(0.6f, 0))
            .Add(new AttachmentTimeline(hand.Index).Key(0, "fist").Key(0.3f, "open"))
            .Add(new EventTimeline().Add(new AnimationEvent(0.3f, "ATTACK_TIMING"))));
        data.AddAnimation(new Animation("long", 0.9f).Add(new RotateTimeline(arm.Index).Key(0, 0).Key(0.9f, 40, Curve.Linear)));
        // Equal keys keep the arm at 40° whatever time is sampled.
        data.AddAnimation(new Animation("pose", 1f).Add(new RotateTimeline(arm.Index).Key(0, 40).Key(1f, 40)));
        return data;
    }
}
