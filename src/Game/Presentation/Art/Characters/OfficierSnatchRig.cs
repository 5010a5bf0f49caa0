/*
 * Draws one enemy by filling in the hooks of HumanoidRig: property overrides give colours and
 * proportions, and the method overrides add named slots to the builder they are handed. Many parts
 * are sized from the proportions, so a change to Body resizes the costume with it. Slots on the
 * torso bone take x up the torso and y across it, with negative y at the front, while slots on the
 * head and hip take x forward and y up.
 */
using Dayfarer.Engine.Rendering;
using Dayfarer.Game.Presentation.Art.Authoring;
using static Dayfarer.Game.Presentation.Art.Authoring.Shapes;

namespace Dayfarer.Game.Presentation.Art.Characters;

/// <summary>An enemy: a broad, pot-bellied officer in a navy coat, peaked cap and big moustache, swinging a baton.</summary>
public sealed class OfficierSnatchRig : HumanoidRig
{
    public const string RigId = "officier_snatch";

    public override string Id => RigId;
    public override bool LooksRight => false;
    public override HumanoidProportions Body { get; } = new() { Thigh = 42, Shin = 40, Torso = 82, BodyWidth = 82, Head = 40, UpperArm = 42, ForeArm = 38, Limb = 14, Hand = 13 };
    public override float Weight => 1.15f;
    protected override RgbaColor SkinColor => ArtPalette.SkinWarm;
    protected override RgbaColor TopColor => ArtPalette.Navy;
    protected override RgbaColor BottomColor => ArtPalette.NavyDeep;
    protected override RgbaColor BootColor => ArtPalette.Ink;
    protected override RgbaColor HandColor => ArtPalette.White;
    protected override float WeaponAngle => 120;
    protected override float HeadTop => 30;

    /// <summary>
    /// The tail hangs from the hip bone, not the torso, so it follows the hip's movement. Its
    /// lowest point is 0.9 of a thigh down, 37.8 units.
    /// </summary>
    protected override void BehindTorso(RigBuilder b, HumanoidProportions p) =>
        b.Slot("coat_tail", "hip", Poly("coat_tail", ArtPalette.NavyDeep, null, Outline,
            -p.BodyWidth * 0.5f, 10, p.BodyWidth * 0.1f, 10, -p.BodyWidth * 0.05f, -p.Thigh * 0.9f, -p.BodyWidth * 0.62f, -p.Thigh * 0.8f));

    protected override void OnTorso(RigBuilder b, HumanoidProportions p)
    {
        // The centre and the radius along the torso are both 0.36 of its length, so the belly
        // starts exactly at the torso's base and ends at 59 of its 82 units.
        b.Slot("belly", "torso", Ellipse("belly", p.Torso * 0.36f, p.BodyWidth * 0.34f, Lighter(ArtPalette.Navy, 0.12f), p.Torso * 0.36f, -p.BodyWidth * 0.2f, outline: 0));
        b.Slot("belt", "torso", Box("belt", 11, p.BodyWidth + 2, 4, ArtPalette.BrownDeep, 14, 0));
        b.Slot("badge", "torso", Star("badge", 5, 11, 5, ArtPalette.Gold, p.Torso * 0.72f, -p.BodyWidth * 0.22f, shade: ArtPalette.GoldDeep, outline: 2.5f));
        b.Slot("epaulette", "torso", Box("epaulette", 12, p.BodyWidth * 0.5f, 5, ArtPalette.Red, p.Torso + 2, -p.BodyWidth * 0.08f, shade: ArtPalette.RedDeep));
    }

    protected override void Face(RigBuilder b, HumanoidProportions p)
    {
        // The base face goes in first, so the nose and moustache are added after it and lie on
        // top.
        base.Face(b, p);
        var h = p.Head;
        b.Slot("nose", "head", Ellipse("nose", h * 0.2f, h * 0.17f, ArtPalette.Ember, h * 0.92f, h * 0.7f, outline: 2.5f));
        b.Slot("moustache", "head", Poly("moustache", ArtPalette.BrownDeep, null, 2.5f,
            h * 0.2f, h * 0.58f, h * 0.7f, h * 0.62f, h * 1.15f, h * 0.6f, h * 1.35f, h * 0.35f, h * 0.95f, h * 0.45f, h * 0.6f, h * 0.4f, h * 0.25f, h * 0.3f));
    }

    protected override void OnHead(RigBuilder b, HumanoidProportions p)
    {
        var h = p.Head;
        b.Slot("cap", "head", Box("cap", h * 1.9f, h * 0.75f, h * 0.25f, ArtPalette.Navy, 0, h * 1.65f, 4, shade: ArtPalette.NavyDeep));
        // With a head of 40, and before the tilt, the cap spans y 51 to 81 and the band 51.2 to
        // 59.2, so the band must come after the cap to show over its lower edge.
        b.Slot("cap_band", "head", Box("cap_band", h * 1.9f, h * 0.2f, 3, ArtPalette.Red, 2, h * 1.38f, 4));
        b.Slot("visor", "head", Poly("visor", ArtPalette.Ink, null, 0, h * 0.3f, h * 1.34f, h * 1.35f, h * 1.3f, h * 1.2f, h * 1.16f, h * 0.3f, h * 1.2f));
        b.Slot("cap_badge", "head", Ellipse("cap_badge", 6, 7, ArtPalette.Gold, h * 0.55f, h * 1.7f, outline: 2));
    }

    protected override void Weapon(RigBuilder b, HumanoidProportions p)
    {
        // The limb starts ten units behind the weapon bone's origin and its 64 units end at 54,
        // flush with the tip, which is 8 long around 50.
        b.Slot("baton", "weapon", Limb("baton", 64, 7, 8, ArtPalette.Ink, -10, 0, shade: ArtPalette.GreyDeep));
        b.Slot("baton_tip", "weapon", Box("baton_tip", 8, 17, 3, ArtPalette.Gold, 50, 0));
    }
}
