/*
 * Builds the golden chest as one skeleton with three skins. Build adds bones and slots first, then
 * fills the slots through Skin, copies the plain skin into the default one, and last adds the
 * clips. That order matters, because skins refer to slots by name and the copy needs the finished
 * "CHEST" skin. Slot and attachment names are equal throughout, so one Show key works for all
 * three skins.
 */
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Skeletal.Timelines;
using Dayfarer.Game.Presentation.Art.Authoring;
using static Dayfarer.Game.Presentation.Art.Authoring.Shapes;

namespace Dayfarer.Game.Presentation.Art.Props;

/// <summary>
/// The golden chest, shown on the road and in the chest screen: drops in, idles, opens with a burst
/// of light ("POP_UP" as the lid flies open) and glows open. Three skins share its slots.
/// </summary>
public static class GoldenChestArt
{
    public const string Id = "golden_chest";
    public const string Kind = "GoldenChest";
    public const string ChestStart = "CHEST_START";
    public const string ChestIdle = "CHEST_IDLE";
    public const string ChestOpen = "CHEST_OPEN";
    public const string ChestOpenIdle = "CHEST_OPEN_IDLE";
    public const string PopUpEvent = "POP_UP";
    /// <summary>
    /// These names must match the ones given to Skin in Build; the contact sheet poses the chest
    /// with each of them.
    /// </summary>
    public static readonly string[] Skins = ["CHEST", "CHEST_LEGENDARY", "CHEST_MYTHIC"];

    public static SkeletalArt Build()
    {
        var b = new RigBuilder(Id);
        b.Bone("root", null);
        b.Bone("chest", "root");
        // The hinge, at the left end of the box's top edge. Both lid shapes are drawn from this
        // point, the closed one reaching 160 to the right and the open one standing 164 high.
        b.Bone("lid", "chest", -80, 110);
        b.Bone("light", "chest", 0, 110);
        foreach (var slot in new[] { "Light_Chest_Opening", "Shadow", "Box", "Band", "Open_Lid", "Closed_lid", "Lock" })
        {
            var bone = slot switch { "Shadow" => "root", "Light_Chest_Opening" => "light", "Open_Lid" or "Closed_lid" => "lid", _ => "chest" };
            b.Slot(slot, bone, null);
            // The resting pose is a closed chest: the open lid and the light start empty, the
            // other slots show the attachment of their own name.
            b.Data.FindSlot(slot)!.AttachmentName = slot is "Open_Lid" or "Light_Chest_Opening" ? null : slot;
        }
        Skin(b, "CHEST", ArtPalette.Brown, ArtPalette.BrownDeep, ArtPalette.Gold, ArtPalette.GoldDeep, ArtPalette.Sunrise);
        Skin(b, "CHEST_LEGENDARY", ArtPalette.Purple, ArtPalette.PurpleDeep, ArtPalette.Gold, ArtPalette.GoldDeep, ArtPalette.Gold);
        Skin(b, "CHEST_MYTHIC", ArtPalette.RedDeep, ArtPalette.Ink, ArtPalette.Ice, ArtPalette.IceDeep, ArtPalette.Ice);
        // Without a chosen skin the chest shows its plain look.
        foreach (var (slotIndex, name, attachment) in b.Data.FindSkin("CHEST")!.Entries.ToList()) b.Data.DefaultSkin.SetAttachment(slotIndex, name, attachment);

        // The chest falls 420 in 0.35 s, squashes at 0.4 s, bounces 26 and settles by 0.6 s. The
        // Show keys at 0 set the closed state even if the chest was open before.
        b.Clip(ChestStart, 0.7f)
            .Move("chest", Curve.EaseIn, 0, 0, 420, 0.35f, 0, 0, 0.5f, 0, 26, 0.6f, 0, 0, 0.7f, 0, 0)
            .Scale("chest", 0, 1, 1, 0.35f, 1, 1, 0.4f, 1.15f, 0.8f, 0.55f, 0.95f, 1.05f, 0.7f, 1, 1)
            .Show("Light_Chest_Opening", (0, null))
            .Show("Open_Lid", (0, null))
            .Show("Closed_lid", (0, "Closed_lid"))
            .Build();
        // The lid stays still except for a 4 degree rattle at 0.7 s, at the height of the breath.
        b.Clip(ChestIdle, 1.4f)
            .Scale("chest", 0, 1, 1, 0.7f, 1.03f, 0.98f, 1.4f, 1, 1)
            .Rotate("lid", 0, 0, 0.6f, 0, 0.7f, 4, 0.8f, 0, 1.4f, 0)
            .Build();
        // All three Show tracks switch at 0.4 s, so no frame has both lids or none. The lid bone
        // is back at 0 by then, letting the open lid appear upright. The light is held at 0.2
        // until the switch, and the event follows 0.05 s after it.
        b.Clip(ChestOpen, 0.8f)
            .Scale("chest", 0, 1, 1, 0.25f, 1.12f, 0.85f, 0.4f, 0.94f, 1.08f, 0.55f, 1, 1)
            .Rotate("lid", 0, 0, 0.25f, -6, 0.4f, 0, 0.8f, 0)
            .Show("Closed_lid", (0, "Closed_lid"), (0.4f, null))
            .Show("Open_Lid", (0, null), (0.4f, "Open_Lid"))
            .Show("Light_Chest_Opening", (0, null), (0.4f, "Light_Chest_Opening"))
            .Scale("light", Curve.BackOut, 0, 0.2f, 0.2f, 0.4f, 0.2f, 0.2f, 0.65f, 1.2f, 1.2f, 0.8f, 1, 1)
            .Event(0.45f, PopUpEvent)
            .Build();
        // Show keys at 0 let this clip be posed on its own, as the contact sheet does.
        b.Clip(ChestOpenIdle, 1.2f)
            .Scale("light", 0, 1, 1, 0.6f, 1.08f, 1.08f, 1.2f, 1, 1)
            .Rotate("light", Curve.Linear, 0, 0, 1.2f, 30)
            .Show("Closed_lid", (0, null))
            .Show("Open_Lid", (0, "Open_Lid"))
            .Show("Light_Chest_Opening", (0, "Light_Chest_Opening"))
            .Build();
        b.Data.Width = 240;
        b.Data.Height = 200;
        return new SkeletalArt(Id, Kind, b.Data, new Dictionary<string, string>
        {
            ["start"] = ChestStart,
            ["idle"] = ChestIdle,
            ["open"] = ChestOpen,
            ["openIdle"] = ChestOpenIdle,
        })
        {
            // Looping holds role names, not clip names.
            Looping = new HashSet<string> { "idle", "openIdle" },
        };
    }

    /// <summary>
    /// Fills all seven slots for one skin, the unchanging shadow too, so no skin lacks a part.
    /// </summary>
    private static void Skin(RigBuilder b, string skin, RgbaColor wood, RgbaColor woodDeep, RgbaColor trim, RgbaColor trimDeep, RgbaColor light)
    {
        b.Alternative("Shadow", Ellipse("Shadow", 120, 14, ArtPalette.Shadow, 0, 0, outline: 0), skin);
        b.Alternative("Box", Box("Box", 180, 110, 14, wood, 0, 56, shade: woodDeep), skin);
        b.Alternative("Closed_lid", Poly("Closed_lid", wood, woodDeep, Outline, 0, 0, 160, 0, 160, 34, 140, 58, 20, 58, 0, 34), skin);
        // Wood and shade trade places here, so the open lid shows its darker tone.
        b.Alternative("Open_Lid", Poly("Open_Lid", woodDeep, wood, Outline, 0, 0, 24, 8, 24, 150, 6, 164, -14, 150, -14, 20), skin);
        b.Alternative("Light_Chest_Opening", Star("Light_Chest_Opening", 12, 190, 60, RgbaColor.Lerp(light, RgbaColor.White, 0.35f).WithAlpha(0.9f), 0, 40, outline: 0, shade: light.WithAlpha(0.25f)), skin);
        b.Alternative("Band", Box("Band", 26, 110, 4, trim, 0, 56, shade: trimDeep), skin);
        b.Alternative("Lock", Box("Lock", 28, 34, 8, trim, 0, 110, shade: trimDeep), skin);
    }
}
