/*
 * Dresses the shared humanoid body with taller proportions, its own colours and extra shapes.
 * HumanoidRig.Build calls the hooks at fixed points in the drawing order, so the hook chosen for a
 * shape decides what it covers.
 */
using Dayfarer.Engine.Rendering;
using Dayfarer.Game.Presentation.Art.Authoring;
using static Dayfarer.Game.Presentation.Art.Authoring.Shapes;

namespace Dayfarer.Game.Presentation.Art.Characters;

/// <summary>The master: a tall old sage in a purple robe with a white beard, a pointed hat and a gem staff.</summary>
public sealed class MasterRig : HumanoidRig
{
    public const string RigId = "master";

    public override string Id => RigId;
    /// <summary>
    /// Sizes not set here keep their defaults. The hip height becomes 50 + 48 + 9 = 107, which also
    /// feeds the walk, run, death and revive clips.
    /// </summary>
    public override HumanoidProportions Body { get; } = new() { Thigh = 50, Shin = 48, Torso = 84, BodyWidth = 56, Head = 38, UpperArm = 44, ForeArm = 40 };
    public override float Weight => 1.1f;
    protected override RgbaColor SkinColor => ArtPalette.SkinOld;
    protected override RgbaColor TopColor => ArtPalette.Purple;
    protected override RgbaColor BottomColor => ArtPalette.NavyDeep;
    protected override RgbaColor BootColor => ArtPalette.BrownDeep;
    /// <summary>
    /// The hanging forearm points down at -90, so 165 leaves the staff at 75 degrees, nearly
    /// upright and tipped forward.
    /// </summary>
    protected override float WeaponAngle => 165;
    /// <summary>
    /// Makes room for the hat: its tip is 3.6 heads, or 136.8 units, above the head bone, and 1.8
    /// heads plus 70 gives 138.4.
    /// </summary>
    protected override float HeadTop => 70;

    protected override void BehindBody(RigBuilder b, HumanoidProportions p) =>
        b.Slot("cape", "torso", Poly("cape", ArtPalette.PurpleDeep, Darker(ArtPalette.PurpleDeep), Outline,
            p.Torso + 2, 12, -p.Torso * 0.7f, 46, -p.Torso * 0.75f, 14, p.Torso - 10, -6));

    /// <summary>
    /// Fixed to the hip, so the skirt does not bend with the legs but hides the thighs as they
    /// swing. Its top edge also covers the lower part of the sash, which is drawn earlier.
    /// </summary>
    protected override void OverLegs(RigBuilder b, HumanoidProportions p) =>
        b.Slot("robe", "hip", Poly("robe", ArtPalette.Purple, ArtPalette.PurpleDeep, Outline,
            -p.BodyWidth * 0.5f, 6, p.BodyWidth * 0.5f, 6, p.BodyWidth * 0.7f, -p.Thigh * 1.2f, -p.BodyWidth * 0.72f, -p.Thigh * 1.2f));

    protected override void OnTorso(RigBuilder b, HumanoidProportions p) =>
        b.Slot("sash", "torso", Box("sash", 12, p.BodyWidth + 2, 5, ArtPalette.Gold, 8, 0, shade: ArtPalette.GoldDeep));

    protected override void OnHead(RigBuilder b, HumanoidProportions p)
    {
        var h = p.Head;
        // Drawn after the face and over the mouth, so the open mouth of the hit and attack clips
        // is hidden.
        b.Slot("beard", "head", Poly("beard", ArtPalette.White, ArtPalette.Steel, Outline,
            -h * 0.2f, h * 0.55f, h * 0.95f, h * 0.6f, h * 0.7f, -h * 0.3f, h * 0.35f, -h * 0.85f, h * 0.1f, -h * 0.3f));
        b.Slot("brow", "head", Box("brow", h * 0.5f, h * 0.16f, 4, ArtPalette.White, h * 0.45f, h * 1.12f, outline: 2));
        b.Slot("hat", "head", Poly("hat", ArtPalette.Purple, ArtPalette.PurpleDeep, Outline,
            -h * 1.25f, h * 1.35f, h * 1.3f, h * 1.35f, h * 0.55f, h * 1.7f, h * 0.1f, h * 3.2f, -h * 0.7f, h * 3.6f, -h * 0.35f, h * 2.6f, -h * 0.55f, h * 1.7f));
        b.Slot("hat_band", "head", Box("hat_band", h * 1.7f, h * 0.22f, 4, ArtPalette.Gold, 0, h * 1.58f));
    }

    protected override void Weapon(RigBuilder b, HumanoidProportions p)
    {
        b.Slot("staff", "weapon", Limb("staff", 172, 6, 5, ArtPalette.Brown, -78, -24, shade: ArtPalette.BrownDeep));
        // Shares the staff's sideways shift of -24 and sits at its upper end, so move both
        // together.
        b.Slot("gem", "weapon", Ellipse("gem", 13, 16, ArtPalette.Ice, 100, -24, 90, shade: ArtPalette.IceDeep));
    }
}
