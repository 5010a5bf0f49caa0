using Dayfarer.Engine.Rendering;
using Dayfarer.Game.Presentation.Art.Authoring;
using static Dayfarer.Game.Presentation.Art.Authoring.Shapes;

namespace Dayfarer.Game.Presentation.Art.Characters;

/// <summary>
/// The shared body of every character: feet on the root at the ground, hips, a torso that points
/// up, an upright head, two three-part arms and legs, a weapon bone in the front hand and the
/// anchors. Each character dresses it through the hooks, drawn in back-to-front order.
/// </summary>
public abstract class HumanoidRig
{
    /// <summary>Slots that flash when hit (those with their own tint are left alone).</summary>
    internal static readonly string[] BodySlots =
        ["arm_upper_B", "arm_fore_B", "hand_B", "leg_thigh_B", "leg_shin_B", "foot_B", "torso", "leg_thigh_F", "leg_shin_F", "foot_F", "head", "arm_upper_F", "arm_fore_F", "hand_F"];

    public abstract string Id { get; }
    public virtual bool LooksRight => true;
    public virtual HumanoidProportions Body { get; } = new();

    protected abstract RgbaColor SkinColor { get; }
    protected abstract RgbaColor TopColor { get; }
    protected abstract RgbaColor BottomColor { get; }
    protected abstract RgbaColor BootColor { get; }
    protected virtual RgbaColor SleeveColor => TopColor;
    protected virtual RgbaColor HandColor => SkinColor;

    /// <summary>The weapon bone's angle to the forearm (90 points forward while the arm hangs).</summary>
    protected virtual float WeaponAngle => 110;

    /// <summary>How heavy the motion is: 1 nimble, above 1 slower and smaller steps.</summary>
    public virtual float Weight => 1f;

    /// <summary>Extra height above the head (hats), for anchors and previews.</summary>
    protected virtual float HeadTop => 0;

    public CharacterRig Build()
    {
        var p = Body;
        var b = new RigBuilder(Id);
        BuildBones(b, p);
        BuildSlots(b, p);
        HumanoidClips.Build(b, this);
        var height = p.HipHeight + p.Torso + 4 + (p.Head * 1.8f) + HeadTop;
        b.Data.Width = MathF.Max(p.BodyWidth * 2.4f, 160);
        b.Data.Height = height;
        return new CharacterRig(Id, b.Data, LooksRight, height);
    }

    protected static RgbaColor Darker(RgbaColor c, float amount = 0.22f) => RgbaColor.Lerp(c, ArtPalette.Ink, amount);

    protected static RgbaColor Lighter(RgbaColor c, float amount = 0.25f) => RgbaColor.Lerp(c, RgbaColor.White, amount);

    /// <summary>Behind everything but the shadow (a cape).</summary>
    protected virtual void BehindBody(RigBuilder b, HumanoidProportions p) { }

    /// <summary>Between the back leg and the torso (a shell, coat tails).</summary>
    protected virtual void BehindTorso(RigBuilder b, HumanoidProportions p) { }

    /// <summary>Over the torso (badges, belts).</summary>
    protected virtual void OnTorso(RigBuilder b, HumanoidProportions p) { }

    /// <summary>Over the front leg, under the head (a robe skirt).</summary>
    protected virtual void OverLegs(RigBuilder b, HumanoidProportions p) { }

    /// <summary>Over the face (hair, hats, beards).</summary>
    protected virtual void OnHead(RigBuilder b, HumanoidProportions p) { }

    /// <summary>What the front hand holds, on the "weapon" bone.</summary>
    protected virtual void Weapon(RigBuilder b, HumanoidProportions p) { }

    protected virtual void Face(RigBuilder b, HumanoidProportions p)
    {
        var h = p.Head;
        b.Slot("eye_B", "head", Ellipse("eye", h * 0.09f, h * 0.13f, ArtPalette.Eye, h * 0.06f, h * 0.92f, outline: 0));
        b.Alternative("eye_B", Line("eye_closed", -h * 0.03f, h * 0.9f, h * 0.15f, h * 0.9f, 4, ArtPalette.Eye));
        b.Slot("eye_F", "head", Ellipse("eye", h * 0.1f, h * 0.15f, ArtPalette.Eye, h * 0.5f, h * 0.9f, outline: 0));
        b.Alternative("eye_F", Line("eye_closed", h * 0.4f, h * 0.88f, h * 0.6f, h * 0.88f, 4, ArtPalette.Eye));
        b.Slot("cheek", "head", Ellipse("cheek", h * 0.13f, h * 0.08f, ArtPalette.Blush, h * 0.55f, h * 0.62f, outline: 0));
        b.Slot("mouth", "head", Ellipse("mouth", h * 0.1f, h * 0.05f, Darker(SkinColor, 0.6f), h * 0.5f, h * 0.42f, outline: 0));
        b.Alternative("mouth", Ellipse("mouth_open", h * 0.1f, h * 0.12f, ArtPalette.RedDeep, h * 0.5f, h * 0.42f, outline: 2));
    }

    private static void BuildBones(RigBuilder b, HumanoidProportions p)
    {
        b.Bone("root", null);
        b.Bone("hip", "root", 0, p.HipHeight);
        b.Bone("torso", "hip", 0, 0, 90, p.Torso);
        b.Bone("head", "torso", p.Torso + 4, 0, -90);
        foreach (var (side, y) in new[] { ("B", p.BodyWidth * 0.26f), ("F", -p.BodyWidth * 0.16f) })
        {
            b.Bone($"arm_upper_{side}", "torso", p.Torso - (p.Limb * 0.9f), y, -180, p.UpperArm);
            b.Bone($"arm_fore_{side}", $"arm_upper_{side}", p.UpperArm, 0, 0, p.ForeArm);
            b.Bone($"hand_{side}", $"arm_fore_{side}", p.ForeArm, 0);
        }
        foreach (var (side, x) in new[] { ("B", -p.BodyWidth * 0.12f), ("F", p.BodyWidth * 0.12f) })
        {
            b.Bone($"leg_thigh_{side}", "hip", x, 0, -90, p.Thigh);
            b.Bone($"leg_shin_{side}", $"leg_thigh_{side}", p.Thigh, 0, 0, p.Shin);
            b.Bone($"foot_{side}", $"leg_shin_{side}", p.Shin, 0, 90);
        }
        b.Bone("weapon", "hand_F", 0, 0, 0);
        b.Bone("item", "hand_F", 0, 0);
        b.Bone(CharacterRig.MeleeAnchor, "root", 150, 0);
        b.Bone(CharacterRig.WeaponAnchor, "torso", p.Torso * 0.55f, -p.BodyWidth * 0.5f);
    }

    private void BuildSlots(RigBuilder b, HumanoidProportions p)
    {
        var weaponBone = b.Data.FindBone("weapon")!;
        weaponBone.Rotation = WeaponAngle;
        var head = b.Data.FindBone("head")!;
        b.Bone(CharacterRig.HeadUpAnchor, "root", 0, p.HipHeight + p.Torso + 4 + (p.Head * 1.8f) + HeadTop + 36);
        _ = head;

        b.Slot("shadow", "root", Ellipse("shadow", p.BodyWidth * 0.95f, 11, ArtPalette.Shadow, outline: 0));
        BehindBody(b, p);
        Arm(b, p, "B", Darker(SleeveColor), Darker(HandColor));
        Leg(b, p, "B", Darker(BottomColor), Darker(BootColor));
        BehindTorso(b, p);
        b.Slot("torso", "torso", Box("torso", p.Torso + (p.BodyWidth * 0.18f), p.BodyWidth, p.BodyWidth * 0.42f, TopColor, p.Torso * 0.5f, 0, shade: Darker(TopColor, 0.3f)));
        OnTorso(b, p);
        Leg(b, p, "F", BottomColor, BootColor);
        OverLegs(b, p);
        b.Slot("head", "head", Ellipse("head", p.Head, p.Head * 0.95f, SkinColor, 3, p.Head * 0.85f, shade: Darker(SkinColor, 0.12f)));
        Face(b, p);
        OnHead(b, p);
        Arm(b, p, "F", SleeveColor, HandColor);
        Weapon(b, p);
        b.Slot("item", "item", null);
        b.Alternative("item", Bottle("bottle"));
    }

    /// <summary>The molotov bottle as held in the hand before the throw.</summary>
    internal static Engine.Skeletal.Attachments.ShapeAttachment Bottle(string name) =>
        Poly(name, ArtPalette.PoisonDeep.WithAlpha(1f), ArtPalette.Poison, Outline, -9, -4, 9, -4, 11, 14, 5, 22, 5, 32, -5, 32, -5, 22, -11, 14);

    private static void Arm(RigBuilder b, HumanoidProportions p, string side, RgbaColor sleeve, RgbaColor hand)
    {
        b.Slot($"arm_upper_{side}", $"arm_upper_{side}", Limb("arm", p.UpperArm, p.Limb * 1.05f, p.Limb * 0.9f, sleeve));
        b.Slot($"arm_fore_{side}", $"arm_fore_{side}", Limb("arm", p.ForeArm, p.Limb * 0.9f, p.Limb * 0.8f, sleeve));
        b.Slot($"hand_{side}", $"hand_{side}", Ellipse("hand", p.Hand, p.Hand * 0.95f, hand));
    }

    private static void Leg(RigBuilder b, HumanoidProportions p, string side, RgbaColor pants, RgbaColor boot)
    {
        b.Slot($"leg_thigh_{side}", $"leg_thigh_{side}", Limb("leg", p.Thigh, p.Limb * 1.25f, p.Limb * 1.05f, pants));
        b.Slot($"leg_shin_{side}", $"leg_shin_{side}", Limb("leg", p.Shin, p.Limb * 1.05f, p.Limb * 0.95f, pants));
        b.Slot($"foot_{side}", $"foot_{side}", Box("foot", p.Foot * 1.7f, p.Ankle * 1.9f, p.Ankle * 0.9f, boot, p.Foot * 0.45f, -p.Ankle * 0.1f));
    }
}
