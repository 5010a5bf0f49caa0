/*
 * Gives the shared humanoid body its colours, clothing, hair and sword through the hooks that
 * HumanoidRig.Build calls in drawing order. Proportions, weight and weapon angle keep the base
 * defaults, so the clips play at full swing.
 */
using Dayfarer.Engine.Rendering;
using Dayfarer.Game.Presentation.Art.Authoring;
using static Dayfarer.Game.Presentation.Art.Authoring.Shapes;

namespace Dayfarer.Game.Presentation.Art.Characters;

/// <summary>The hero: a young traveller in a teal tunic with an orange scarf, spiky hair and a short sword.</summary>
public sealed class NuvikRig : HumanoidRig
{
    public const string RigId = "nuvik";

    public override string Id => RigId;
    protected override RgbaColor SkinColor => ArtPalette.SkinLight;
    protected override RgbaColor TopColor => ArtPalette.Teal;
    protected override RgbaColor BottomColor => ArtPalette.BrownDeep;
    protected override RgbaColor BootColor => ArtPalette.Brown;
    /// <summary>
    /// The highest hair spike is 2.1 heads, or 88.2 units, above the head bone; 1.8 heads plus 16
    /// gives 91.6.
    /// </summary>
    protected override float HeadTop => 16;

    /// <summary>
    /// On the torso bone x runs up the spine and positive y points to the back, so 44 reaches 15
    /// units past the half width of 29.
    /// </summary>
    protected override void BehindBody(RigBuilder b, HumanoidProportions p) =>
        b.Slot("scarf_tail", "torso", Poly("scarf_tail", ArtPalette.Ember, ArtPalette.Orange, Outline,
            p.Torso - 4, 8, p.Torso - 18, 44, p.Torso - 30, 40, p.Torso - 14, 6));

    protected override void OnTorso(RigBuilder b, HumanoidProportions p)
    {
        b.Slot("belt", "torso", Box("belt", 10, p.BodyWidth + 2, 4, ArtPalette.BrownDeep, 10, 0));
        // Negative y moves the buckle to the front, and it must follow the belt to be drawn over
        // it.
        b.Slot("buckle", "torso", Box("buckle", 12, 12, 3, ArtPalette.Gold, 10, -p.BodyWidth * 0.28f));
        b.Slot("scarf", "torso", Box("scarf", 18, p.BodyWidth + 8, 9, ArtPalette.Orange, p.Torso - 4, 0, shade: ArtPalette.Ember));
    }

    protected override void OnHead(RigBuilder b, HumanoidProportions p)
    {
        var h = p.Head;
        // The outline climbs the back of the head, crosses the spikes and returns along a hairline
        // that leaves the eyes at 0.9 heads free.
        b.Slot("hair", "head", Poly("hair", ArtPalette.BrownDeep, ArtPalette.Brown, Outline,
            -h * 0.95f, h * 0.7f, -h * 0.9f, h * 1.4f, -h * 0.5f, h * 1.9f, -h * 0.2f, h * 2.05f, h * 0.05f, h * 1.85f,
            h * 0.35f, h * 2.1f, h * 0.55f, h * 1.75f, h * 0.95f, h * 1.75f, h * 0.85f, h * 1.45f, h * 0.3f, h * 1.5f,
            -h * 0.3f, h * 1.35f, -h * 0.55f, h * 0.95f));
    }

    protected override void Weapon(RigBuilder b, HumanoidProportions p)
    {
        // The three parts lie along the weapon bone, so the clips turn them as one. The guard
        // hides the blade's base at 8, and the grip is drawn over the hand.
        b.Slot("blade", "weapon", Poly("blade", ArtPalette.Steel, ArtPalette.SteelDeep, Outline, 8, -5, 62, -4, 74, 0, 62, 4, 8, 5));
        b.Slot("guard", "weapon", Box("guard", 7, 26, 3, ArtPalette.Gold, 8, 0));
        b.Slot("grip", "weapon", Box("grip", 16, 8, 3, ArtPalette.BrownDeep, -2, 0));
    }
}
