/*
 * Writes the eight shared clips into a rig's builder as key lists: a call names a bone or slot,
 * then gives times in seconds, each followed by its values. HumanoidRig.Build runs this after its
 * bones and slots exist, because the clips address them by name. Characters differ here through
 * their body proportions and through a swing factor derived from their weight. Walk and Run only
 * choose numbers for the shared Cycle, while the other clips key their poses directly. Revive
 * depends on Death, since it starts from the pose in which Death ends.
 */
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Skeletal.Timelines;
using Dayfarer.Game.Presentation.Art.Authoring;

namespace Dayfarer.Game.Presentation.Art.Characters;

/// <summary>
/// The clips every humanoid carries. Angles are offsets from the setup pose in degrees: a positive
/// angle swings a limb forward (toward the way the body faces), a negative one bends a knee.
/// </summary>
internal static class HumanoidClips
{
    /// <summary>
    /// The recoil peaks at 0.08, so this event comes while the body is already swinging back,
    /// before the eyes reopen at 0.3.
    /// </summary>
    public const float HitEvent = 0.18f;
    /// <summary>
    /// Also the key time of the strike pose in Melee, so pose and event move together. It has to
    /// stay between the wind-up at 0.22 and the follow-through at 0.5 to keep the keys in time
    /// order.
    /// </summary>
    public const float AttackEvent = 0.34f;
    /// <summary>
    /// Times the reach pose, the bottle's appearance and the event alike; it must stay below the
    /// overhead key at 0.46.
    /// </summary>
    public const float SpawnEvent = 0.26f;
    /// <summary>
    /// Times the release pose, the bottle's disappearance and the event alike; it must stay between
    /// the keys at 0.46 and 0.7.
    /// </summary>
    public const float ThrowEvent = 0.56f;

    public static void Build(RigBuilder b, HumanoidRig rig)
    {
        var p = rig.Body;
        // A weight of 1.1 gives about 0.91, which cuts the 28 degree walk swing to about 25.5. The
        // weight must not be zero, as it is the divisor.
        var a = 1f / rig.Weight; // heavier bodies swing less
        Idle(b, a);
        Walk(b, p, a, rig.Weight);
        Run(b, p, a);
        Hit(b);
        Death(b, p);
        Revive(b, p);
        Melee(b, a);
        Molotov(b);
    }

    private static void Idle(RigBuilder b, float a)
    {
        const float d = 1.6f;
        // Each track returns at d to its value at 0, so the clip can loop without a jump. The head
        // peaks at 0.9 instead of 0.8 and so trails the breathing a little; the closed eyes last
        // 0.1 seconds.
        b.Clip(CharacterRig.Idle, d)
            .Move("hip", 0, 0, 0, 0.8f, 0, -3 * a, d, 0, 0)
            .Rotate("torso", 0, 0, 0.8f, -2 * a, d, 0)
            .Scale("torso", 0, 1, 1, 0.8f, 1.025f, 1.02f, d, 1, 1)
            .Rotate("head", 0, 0, 0.9f, 3 * a, d, 0)
            .Rotate("arm_upper_F", 0, 4, 0.8f, 8 * a, d, 4)
            .Rotate("arm_fore_F", 0, 10, 0.8f, 16, d, 10)
            .Rotate("arm_upper_B", 0, -4, 0.8f, -8 * a, d, -4)
            .Rotate("arm_fore_B", 0, 8, 0.8f, 14, d, 8)
            .Rotate("leg_thigh_F", 0, 4, 0.8f, 6, d, 4)
            .Rotate("leg_shin_F", 0, -4, 0.8f, -8, d, -4)
            .Rotate("foot_F", 0, 0, 0.8f, 2, d, 0)
            .Rotate("leg_thigh_B", 0, -4, 0.8f, -2, d, -4)
            .Rotate("leg_shin_B", 0, -2, 0.8f, -6, d, -2)
            .Rotate("foot_B", 0, 6, 0.8f, 8, d, 6)
            .Show("eye_F", (0, "eye"), (1.3f, "eye_closed"), (1.4f, "eye"))
            .Show("eye_B", (0, "eye"), (1.3f, "eye_closed"), (1.4f, "eye"))
            .Build();
    }

    private static void Walk(RigBuilder b, HumanoidProportions p, float a, float weight)
    {
        // Weight lengthens the stride as well as shrinking it: 1.1 gives 0.88 seconds.
        var d = 0.8f * weight;
        float q = d / 4, s = 28 * a;
        // With the default hip height of 99 this is about 5 units, which Cycle spreads from 2
        // below the setup height to 3 above it.
        var bob = p.HipHeight * 0.05f * a;
        // After the swing come planted knee, lifted knee, bob, lean, arm swing and elbow. The lean
        // is negative because the torso points up, where a positive angle tips it backward. The
        // elbow bend is not scaled by weight.
        Cycle(b, CharacterRig.Walk, d, s, -12 * a, -58 * a, bob, -5 * a, 22 * a, 18);
        _ = q;
    }

    private static void Run(RigBuilder b, HumanoidProportions p, float a)
    {
        // Unlike the walk, the run takes the same time at any weight; a heavier body only moves
        // through smaller angles.
        const float d = 0.5f;
        Cycle(b, CharacterRig.Run, d, 44 * a, -20 * a, -95 * a, p.HipHeight * 0.09f * a, -14 * a, 46 * a, 75);
    }

    /// <summary>One stride: contact, down, passing, up, twice (front then back leg leading).</summary>
    private static void Cycle(RigBuilder b, string name, float d, float swing, float plantedKnee, float liftedKnee, float bob, float lean, float armSwing, float elbow)
    {
        float h = d / 2, q = d / 4, e = d / 8;
        // The back leg plays the front leg's keys half a stride later, so a change to one leg must
        // be repeated in the other, shifted by h. Each arm swings against the leg on its own side.
        // The hip is lowest at 0 and h, when the legs are spread, and highest a quarter stride
        // after each. The values at d repeat those at 0 to close the loop.
        b.Clip(name, d)
            .Rotate("leg_thigh_F", 0, swing, h, -swing, d, swing)
            .Rotate("leg_shin_F", 0, plantedKnee * 0.3f, q, plantedKnee, h, plantedKnee * 0.6f, h + q, liftedKnee, d, plantedKnee * 0.3f)
            .Rotate("foot_F", 0, 12, q, 0, h, -10, h + q, -18, d, 12)
            .Rotate("leg_thigh_B", 0, -swing, h, swing, d, -swing)
            .Rotate("leg_shin_B", 0, plantedKnee * 0.6f, q, liftedKnee, h, plantedKnee * 0.3f, h + q, plantedKnee, d, plantedKnee * 0.6f)
            .Rotate("foot_B", 0, -10, q, -18, h, 12, h + q, 0, d, -10)
            .Move("hip", 0, 0, -bob * 0.4f, e + q - e, 0, bob * 0.6f, h, 0, -bob * 0.4f, h + q, 0, bob * 0.6f, d, 0, -bob * 0.4f)
            .Rotate("torso", 0, lean, q, lean - 2, h, lean, h + q, lean - 2, d, lean)
            .Rotate("head", 0, -lean * 0.5f, q, -lean * 0.5f + 2, h, -lean * 0.5f, h + q, -lean * 0.5f + 2, d, -lean * 0.5f)
            .Rotate("arm_upper_F", 0, -armSwing, h, armSwing, d, -armSwing)
            .Rotate("arm_fore_F", 0, elbow * 0.5f, h, elbow * 1.4f, d, elbow * 0.5f)
            .Rotate("arm_upper_B", 0, armSwing, h, -armSwing, d, armSwing)
            .Rotate("arm_fore_B", 0, elbow * 1.4f, h, elbow * 0.5f, d, elbow * 1.4f)
            .Build();
    }

    private static void Hit(RigBuilder b)
    {
        const float d = 0.45f;
        // The jolt takes only 0.08 seconds and the recovery the rest. Positive torso and head
        // angles throw the upper body backward while the hip slides back 14 units. The clip stays
        // in a variable so the tints can be added before it is built.
        var clip = b.Clip(CharacterRig.Hit, d)
            .Move("hip", 0, 0, 0, 0.08f, -14, -2, 0.3f, -6, 0, d, 0, 0)
            .Rotate("torso", Curve.EaseOut, 0, 0, 0.08f, 18, 0.3f, 8, d, 0)
            .Rotate("head", Curve.EaseOut, 0, 0, 0.08f, 14, 0.3f, 6, d, 0)
            .Rotate("arm_upper_F", Curve.EaseOut, 0, 0, 0.08f, 35, 0.3f, 12, d, 0)
            .Rotate("arm_fore_F", Curve.EaseOut, 0, 0, 0.08f, 40, d, 0)
            .Rotate("arm_upper_B", Curve.EaseOut, 0, 0, 0.08f, 30, 0.3f, 10, d, 0)
            .Rotate("leg_thigh_F", 0, 0, 0.08f, 14, d, 0)
            .Rotate("leg_shin_F", 0, 0, 0.08f, -14, d, 0)
            .Rotate("leg_thigh_B", 0, 0, 0.08f, -8, d, 0)
            .Show("eye_F", (0, "eye_closed"), (0.3f, "eye"))
            .Show("eye_B", (0, "eye_closed"), (0.3f, "eye"))
            .Show("mouth", (0, "mouth_open"), (0.3f, "mouth"))
            .Event(HitEvent, "DAMAGED_DOWN_DEATH");
        // Only the plain body parts flash, peaking at 0.04 and back to white by 0.2; face,
        // clothing and weapon slots are not in the list.
        foreach (var slot in HumanoidRig.BodySlots)
            clip.Tint(slot, (0, RgbaColor.White), (0.04f, ArtPalette.HitFlash), (0.2f, RgbaColor.White));
        clip.Build();
    }

    /// <summary>Falls back and ends lying on the back, head behind, legs ahead.</summary>
    private static void Death(RigBuilder b, HumanoidProportions p)
    {
        const float d = 1.0f;
        // Lowers the hip until it rests about half a body width above the ground. With the
        // defaults, 99 - 27.84 gives a drop of -71.16, so the lying body neither floats nor sinks.
        var drop = -(p.HipHeight - (p.BodyWidth * 0.48f));
        // Turning the hip by 90 carries the whole body over, so torso and legs need only small
        // offsets of their own. At 0.66 the hip lifts 6 units and turns back to 84, a small bounce
        // before it settles at 0.78.
        b.Clip(CharacterRig.Death, d)
            .Move("hip", 0, 0, 0, 0.18f, -10, -4, 0.55f, -p.Torso * 0.55f, drop, 0.66f, -p.Torso * 0.58f, drop + 6, 0.78f, -p.Torso * 0.6f, drop, d, -p.Torso * 0.6f, drop)
            .Rotate("hip", Curve.EaseIn, 0, 0, 0.18f, 6, 0.55f, 90, 0.66f, 84, 0.78f, 90, d, 90)
            .Rotate("torso", 0, 0, 0.18f, 16, 0.55f, 0, d, 0)
            .Rotate("head", 0, 0, 0.18f, 18, 0.55f, -8, 0.7f, 4, d, 0)
            .Rotate("arm_upper_F", 0, 0, 0.18f, 60, 0.55f, 100, 0.7f, 10, d, 18)
            .Rotate("arm_fore_F", 0, 0, 0.55f, 20, 0.7f, 40, d, 30)
            .Rotate("weapon", 0, 0, 0.55f, -40, d, -80)
            .Rotate("arm_upper_B", 0, 0, 0.18f, 40, 0.55f, 90, 0.7f, -8, d, -4)
            .Rotate("arm_fore_B", 0, 0, d, 10)
            .Rotate("leg_thigh_F", 0, 0, 0.18f, 20, 0.55f, 34, 0.7f, 8, d, 10)
            .Rotate("leg_shin_F", 0, 0, 0.18f, -30, 0.55f, -50, 0.7f, -12, d, -14)
            .Rotate("foot_F", 0, 0, d, -30)
            .Rotate("leg_thigh_B", 0, 0, 0.55f, 20, 0.7f, 0, d, 2)
            .Rotate("leg_shin_B", 0, 0, 0.55f, -20, d, -6)
            .Rotate("foot_B", 0, 0, d, -30)
            .Show("eye_F", (0, "eye_closed"), (0.2f, "eye"), (0.5f, "eye_closed"))
            .Show("eye_B", (0, "eye_closed"), (0.2f, "eye"), (0.5f, "eye_closed"))
            .Show("mouth", (0, "mouth_open"), (0.55f, "mouth"))
            .Build();
    }

    /// <summary>From the death pose back onto the feet, with a little hop.</summary>
    private static void Revive(RigBuilder b, HumanoidProportions p)
    {
        const float d = 0.8f;
        // Must stay the same formula as in Death, or the body jumps in height when this clip
        // follows it.
        var drop = -(p.HipHeight - (p.BodyWidth * 0.48f));
        // The keys at 0 copy Death's last ones, such as hip 90, weapon -80 and feet -30, so edit
        // both clips together. The hop peaks at 0.55 with the root stretched to 1.06, and the
        // landing at 0.68 squashes it to 0.96.
        b.Clip(CharacterRig.Revive, d)
            .Move("hip", 0, -p.Torso * 0.6f, drop, 0.3f, -p.Torso * 0.3f, drop * 0.55f, 0.55f, 0, 8, 0.68f, 0, -3, d, 0, 0)
            .Rotate("hip", 0, 90, 0.3f, 45, 0.55f, -4, d, 0)
            .Rotate("torso", 0, 0, 0.3f, -20, 0.55f, 0, d, 0)
            .Rotate("head", 0, 0, 0.3f, -14, 0.55f, 6, d, 0)
            .Rotate("arm_upper_F", 0, 18, 0.3f, 40, 0.55f, 30, 0.68f, 10, d, 0)
            .Rotate("arm_fore_F", 0, 30, 0.3f, 40, 0.55f, 20, d, 0)
            .Rotate("weapon", 0, -80, 0.3f, -40, 0.55f, 0, d, 0)
            .Rotate("arm_upper_B", 0, -4, 0.3f, -30, 0.55f, -10, d, 0)
            .Rotate("arm_fore_B", 0, 10, d, 0)
            .Rotate("leg_thigh_F", 0, 10, 0.3f, 70, 0.55f, 0, d, 0)
            .Rotate("leg_shin_F", 0, -14, 0.3f, -100, 0.55f, 0, d, 0)
            .Rotate("foot_F", 0, -30, 0.3f, 0, d, 0)
            .Rotate("leg_thigh_B", 0, 2, 0.3f, 40, 0.55f, 0, d, 0)
            .Rotate("leg_shin_B", 0, -6, 0.3f, -70, 0.55f, 0, d, 0)
            .Rotate("foot_B", 0, -30, 0.3f, 0, d, 0)
            .Scale("root", 0, 1, 1, 0.55f, 0.96f, 1.06f, 0.68f, 1.04f, 0.96f, d, 1, 1)
            .Show("eye_F", (0, "eye_closed"), (0.3f, "eye"))
            .Show("eye_B", (0, "eye_closed"), (0.3f, "eye"))
            .Build();
    }

    /// <summary>Wind-up over the shoulder, a snapping overhead strike at the event, then recovery.</summary>
    private static void Melee(RigBuilder b, float a)
    {
        const float d = 0.7f, w = 0.22f, s = AttackEvent;
        // The arm hangs down in the setup pose, so 225 lifts it up behind the shoulder and 72
        // brings it almost level in front. That fall of 153 degrees takes only 0.12 seconds, which
        // makes the strike snap. Weight softens only the torso's lean here.
        b.Clip(CharacterRig.MeleeAttack, d)
            .Rotate("arm_upper_F", Curve.EaseInOut, 0, 0, w, 225, s, 72, 0.5f, 64, d, 0)
            .Rotate("arm_fore_F", 0, 0, w, 50, s, -4, 0.5f, 0, d, 0)
            .Rotate("weapon", 0, 0, w, -40, s, -100, 0.5f, -90, d, 0)
            .Rotate("torso", 0, 0, w, 12, s, -16 * a, 0.5f, -12 * a, d, 0)
            .Rotate("head", 0, 0, w, 8, s, -10, d, 0)
            .Move("hip", 0, 0, 0, w, -8, 2, s, 18, -4, 0.5f, 16, -4, d, 0, 0)
            .Rotate("leg_thigh_F", 0, 0, w, -6, s, 34, 0.5f, 30, d, 0)
            .Rotate("leg_shin_F", 0, 0, w, -10, s, -24, d, 0)
            .Rotate("leg_thigh_B", 0, 0, w, 8, s, -22, 0.5f, -20, d, 0)
            .Rotate("leg_shin_B", 0, 0, s, -10, d, 0)
            .Rotate("arm_upper_B", 0, 0, w, -30, s, 35, d, 0)
            .Rotate("arm_fore_B", 0, 0, w, 40, s, 20, d, 0)
            .Show("mouth", (0, "mouth"), (w, "mouth_open"), (0.5f, "mouth"))
            .Event(s, "ATTACK_TIMING")
            .Build();
    }

    /// <summary>Reaches to the belt for the bottle (spawn), winds up overhead and throws (throw).</summary>
    private static void Molotov(RigBuilder b)
    {
        const float d = 0.95f, sp = SpawnEvent, th = ThrowEvent;
        // The item slot is empty until sp, holds the bottle until th and is then emptied in the
        // same instant as the throw event, so the hand does not keep a bottle that has left it.
        // The character's own weapon stays visible and is only turned aside by -60.
        b.Clip(CharacterRig.MolotovAttack, d)
            .Rotate("arm_upper_F", 0, 0, sp, -35, 0.46f, 235, th, 100, 0.7f, 70, d, 0)
            .Rotate("arm_fore_F", 0, 0, sp, 50, 0.46f, 45, th, 0, d, 0)
            .Rotate("weapon", 0, 0, sp, -60, th, -60, d, 0)
            .Rotate("torso", 0, 0, sp, -8, 0.46f, 16, th, -18, 0.7f, -12, d, 0)
            .Rotate("head", 0, 0, sp, -10, 0.46f, 10, th, -6, d, 0)
            .Move("hip", 0, 0, 0, sp, 0, -6, 0.46f, -10, 0, th, 12, -3, d, 0, 0)
            .Rotate("leg_thigh_F", 0, 0, sp, 10, 0.46f, -4, th, 28, d, 0)
            .Rotate("leg_shin_F", 0, 0, sp, -20, th, -20, d, 0)
            .Rotate("leg_thigh_B", 0, 0, sp, -8, 0.46f, 10, th, -22, d, 0)
            .Rotate("arm_upper_B", 0, 0, 0.46f, -40, th, 30, d, 0)
            .Show("item", (0, null), (sp, "bottle"), (th, null))
            .Event(sp, "SPAWN_ITEM")
            .Event(th, "THROW_ITEM")
            .Build();
    }
}
