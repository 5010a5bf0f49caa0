/*
 * Supplies the colours, proportions and extra parts that turn the shared HumanoidRig into a
 * shelled enemy. The shell goes in through BehindTorso and the belly plates through OnTorso, so
 * the body lies between them, and the face mixes its own parts with those of the base class. On
 * the torso bone positive y is the back, which is why the shell sits at positive y and the plates
 * reach towards negative y.
 */
using Dayfarer.Engine.Rendering;
using Dayfarer.Game.Presentation.Art.Authoring;
using static Dayfarer.Game.Presentation.Art.Authoring.Shapes;

namespace Dayfarer.Game.Presentation.Art.Characters;

/// <summary>An enemy: a squat turtle brute with a spiked shell, a wide head with an underbite and bare fists.</summary>
public sealed class ShelboRig : HumanoidRig
{
    public const string RigId = "shelbo";

    public override string Id => RigId;
    public override bool LooksRight => false;
    public override HumanoidProportions Body { get; } = new() { Thigh = 30, Shin = 30, Torso = 70, BodyWidth = 90, Head = 44, UpperArm = 38, ForeArm = 36, Limb = 16, Hand = 16, Foot = 20 };
    public override float Weight => 1.25f;
    protected override RgbaColor SkinColor => ArtPalette.SkinGreen;
    protected override RgbaColor TopColor => RgbaColor.Hex("#E6D28A");
    protected override RgbaColor BottomColor => ArtPalette.SkinGreenDeep;
    protected override RgbaColor BootColor => ArtPalette.SkinGreenDeep;
    /// <summary>
    /// Giving the sleeves the skin colour makes the arms look bare; change the two together.
    /// </summary>
    protected override RgbaColor SleeveColor => ArtPalette.SkinGreen;
    protected override float WeaponAngle => 90;

    protected override void BehindTorso(RigBuilder b, HumanoidProportions p)
    {
        var w = p.BodyWidth;
        // The spikes come before the shell so that it hides their roots. With a width of 90 the
        // tips reach 94.5, 103.5 and 90 across, while the valleys at 67.5 and 70.2 stay under the
        // shell, whose edge reaches 86.4.
        b.Slot("shell_spikes", "torso", Poly("shell_spikes", ArtPalette.Steel, ArtPalette.SteelDeep, Outline,
            p.Torso * 0.1f, w * 0.6f, p.Torso * 0.2f, w * 1.05f, p.Torso * 0.4f, w * 0.75f, p.Torso * 0.55f, w * 1.15f,
            p.Torso * 0.72f, w * 0.78f, p.Torso * 0.95f, w * 1.0f, p.Torso * 1.0f, w * 0.5f));
        b.Slot("shell", "torso", Ellipse("shell", p.Torso * 0.68f, w * 0.62f, ArtPalette.Brown, p.Torso * 0.52f, w * 0.34f, shade: ArtPalette.BrownDeep));
        b.Slot("shell_rim", "torso", Ellipse("shell_rim", p.Torso * 0.4f, w * 0.32f, RgbaColor.Hex("#B07A4F"), p.Torso * 0.55f, w * 0.4f, outline: 2.5f));
    }

    protected override void OnTorso(RigBuilder b, HumanoidProportions p)
    {
        // The three plates lie at 0.25, 0.47 and 0.69 of the torso's length, so 17.5, 32.9 and
        // 48.3 units up.
        for (var i = 0; i < 3; i++)
            b.Slot($"plate_{i}", "torso", Line("plate", p.Torso * (0.25f + (i * 0.22f)), -p.BodyWidth * 0.45f, p.Torso * (0.25f + (i * 0.22f)), p.BodyWidth * 0.2f, 3, RgbaColor.Hex("#B8A15E")));
    }

    protected override void Face(RigBuilder b, HumanoidProportions p)
    {
        var h = p.Head;
        // The brow is added before the base face and the tusks after it, so the base's features
        // cover the brow but not the tusks.
        b.Slot("brow", "head", Poly("brow", ArtPalette.SkinGreenDeep, null, 2.5f, -h * 0.1f, h * 1.2f, h * 0.8f, h * 1.05f, h * 0.75f, h * 0.9f, -h * 0.1f, h * 1.02f));
        base.Face(b, p);
        // Both tusks point upwards from the lower jaw; this one is slightly smaller than tusk_F,
        // which sits further forward.
        b.Slot("tusk_B", "head", Poly("tusk", ArtPalette.White, null, 2.5f, h * 0.35f, h * 0.35f, h * 0.5f, h * 0.35f, h * 0.42f, h * 0.7f));
        b.Slot("tusk_F", "head", Poly("tusk", ArtPalette.White, null, 2.5f, h * 0.75f, h * 0.38f, h * 0.92f, h * 0.38f, h * 0.86f, h * 0.78f));
    }

    protected override void OnHead(RigBuilder b, HumanoidProportions p) =>
        b.Slot("head_spots", "head", Ellipse("head_spots", p.Head * 0.22f, p.Head * 0.14f, ArtPalette.SkinGreenDeep, -p.Head * 0.35f, p.Head * 1.3f, 20, outline: 0));
}
