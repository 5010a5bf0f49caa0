/*
 * Draws the event props from simple shapes and animates them in code. A prop method lays out
 * bones, hangs shapes on them through slots, listed from back to front, and adds its clips to the
 * same RigBuilder; Art then wraps the builder's data with the clip names. Clips address bones and
 * slots by name, so a renamed bone or slot must be renamed in its clips too. All gathers these
 * props together with the golden chest, which is built elsewhere and has its own kind and role
 * names.
 */
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Skeletal.Timelines;
using Dayfarer.Game.Presentation.Art.Authoring;
using static Dayfarer.Game.Presentation.Art.Authoring.Shapes;

namespace Dayfarer.Game.Presentation.Art.Props;

/// <summary>
/// The props the party walks up to on event days, by prop id (the event kind lower-cased). Each
/// carries the clips its event plays, named like the event animation values.
/// </summary>
public static class EventPropArt
{
    public const string Kind = "JourneyEvent";
    public const string Start = "START";
    public const string Idle = "IDLE";
    public const string BuffStart = "BUFF_START";
    public const string HealStart = "HEAL_START";

    /// <summary>
    /// Builds the props anew on each call. The chest's roles are "start", "idle", "open" and
    /// "openIdle", so asking it for this class's START or IDLE throws in SkeletalArt.Clip.
    /// </summary>
    public static IReadOnlyList<SkeletalArt> All() => [AbandonedCar(), Exchange(), Rest(), Malakar(), Woofheus(), GoldenChestArt.Build()];

    /// <summary>
    /// Role and clip name are the same string here, so Clip("IDLE") returns "IDLE". The clips
    /// passed in must be distinct, because a repeated name makes ToDictionary throw, and they must
    /// match the names given to b.Clip. Idle is the only looping role.
    /// </summary>
    private static SkeletalArt Art(string id, RigBuilder b, params string[] clips) =>
        new(id, Kind, b.Data, clips.ToDictionary(c => c, c => c)) { Looping = new HashSet<string> { Idle } };

    private static SkeletalArt AbandonedCar()
    {
        var b = new RigBuilder("choose_one");
        b.Bone("root", null);
        // Body, wheels and smoke hang from this bone while the shadow stays on the root, so the
        // car can rock and hop without moving its shadow.
        b.Bone("car", "root", 0, 30);
        b.Bone("smoke", "car", 70, 70);
        b.Slot("shadow", "root", Ellipse("shadow", 150, 14, ArtPalette.Shadow, outline: 0));
        b.Slot("body", "car", Box("body", 260, 70, 22, ArtPalette.Teal, 0, 30, -3, shade: ArtPalette.TealDeep));
        b.Slot("cabin", "car", Poly("cabin", ArtPalette.TealDeep, null, Outline, -80, 62, 40, 62, 20, 118, -60, 118));
        b.Slot("window", "car", Poly("window", ArtPalette.Ice, ArtPalette.IceDeep, 2.5f, -66, 68, 26, 68, 12, 108, -50, 108));
        b.Slot("crack", "car", Line("crack", -30, 80, 0, 100, 3, ArtPalette.Ink));
        b.Slot("rust", "car", Ellipse("rust", 26, 14, ArtPalette.Brown.WithAlpha(0.8f), 70, 22, outline: 0));
        b.Slot("wheel_B", "car", Ellipse("wheel", 28, 28, ArtPalette.Ink, -80, -2));
        b.Slot("wheel_F", "car", Ellipse("wheel", 28, 28, ArtPalette.Ink, 84, -6, shade: ArtPalette.GreyDeep));
        b.Slot("hub", "car", Ellipse("hub", 9, 9, ArtPalette.Grey, 84, -6, outline: 0));
        b.Slot("smoke", "smoke", Ellipse("smoke", 22, 18, ArtPalette.Grey.WithAlpha(0.7f), outline: 0));
        // Move and Scale keys are (time, x, y) triples, and Move is an offset from the bone's
        // resting place. The puff rises 90 and grows from 0.5 to 1.6, then jumps back when the
        // clip loops; the tint reaches Faded at that same 1.4 s to cover the jump.
        b.Clip(Idle, 1.4f)
            .Move("smoke", Curve.EaseOut, 0, 0, 0, 1.4f, 20, 90)
            .Scale("smoke", 0, 0.5f, 0.5f, 1.4f, 1.6f, 1.6f)
            .Tint("smoke", (0, RgbaColor.White), (1.4f, ArtPalette.Faded))
            .Build();
        // Rotate keys are (time, angle) pairs. The swing dies down through 2, -2 and 1 to 0, and
        // the hop of 6 is over by 0.3 s, so the clip ends in the resting pose.
        b.Clip(Start, 0.6f).Rotate("car", 0, 0, 0.15f, 2, 0.3f, -2, 0.45f, 1, 0.6f, 0).Move("car", 0, 0, 0, 0.15f, 0, 6, 0.3f, 0, 0).Build();
        return Art("choose_one", b, Start, Idle);
    }

    private static SkeletalArt Exchange()
    {
        var b = new RigBuilder("exchange");
        b.Bone("root", null);
        // Turned by -90, this bone points down from the awning, so the lantern box at local x 24
        // hangs 24 below the pivot at (70, 200), and rotating the bone swings it like a pendulum.
        b.Bone("lantern", "root", 70, 200, -90);
        b.Bone("sparkle", "root", 0, 150);
        b.Slot("shadow", "root", Ellipse("shadow", 130, 14, ArtPalette.Shadow, outline: 0));
        b.Slot("cart", "root", Box("cart", 200, 90, 14, ArtPalette.Brown, 0, 70, shade: ArtPalette.BrownDeep));
        b.Slot("awning", "root", Poly("awning", ArtPalette.Red, ArtPalette.RedDeep, Outline, -120, 180, 120, 180, 100, 230, -100, 230));
        b.Slot("stripe", "root", Poly("stripe", ArtPalette.White, null, 0, -40, 182, 0, 182, 0, 228, -34, 228));
        b.Slot("post", "root", Line("post", -90, 110, -90, 182, 8, ArtPalette.BrownDeep));
        b.Slot("post_F", "root", Line("post_F", 90, 110, 90, 182, 8, ArtPalette.BrownDeep));
        b.Slot("bag", "root", Ellipse("bag", 30, 26, ArtPalette.Sunrise, -40, 136, shade: ArtPalette.GoldDeep));
        b.Slot("coin", "root", Ellipse("coin", 14, 14, ArtPalette.Gold, 20, 130, shade: ArtPalette.GoldDeep));
        b.Slot("wheel", "root", Ellipse("wheel", 26, 26, ArtPalette.BrownDeep, -50, 26));
        b.Slot("lantern", "lantern", Box("lantern", 20, 26, 5, ArtPalette.Gold, 24, 0, shade: ArtPalette.Ember));
        // The buff and heal slots start empty and only hold a shape on offer. Idle and Start never
        // key them, so the symbols stay hidden until their own clip shows them.
        b.Slot("buff", "sparkle", null);
        b.Alternative("buff", Star("buff", 8, 70, 26, ArtPalette.Gold, shade: ArtPalette.Sunrise));
        b.Slot("heal", "sparkle", null);
        // Twelve corners trace a plus sign 88 across with arms 28 wide, centred on the sparkle
        // bone so that it grows and turns about its middle.
        b.Alternative("heal", Poly("heal", ArtPalette.Heal, ArtPalette.PoisonDeep, Outline, -14, -44, 14, -44, 14, -14, 44, -14, 44, 14, 14, 14, 14, 44, -14, 44, -14, 14, -44, 14, -44, -14, -14, -14));
        b.Clip(Idle, 1.6f).Rotate("lantern", 0, -8, 0.8f, 8, 1.6f, -8).Build();
        // Scaling the root squashes the whole stall, shadow and lantern included, before it
        // springs back to full size.
        b.Clip(Start, 0.5f).Rotate("lantern", 0, 0, 0.25f, 20, 0.5f, 0).Scale("root", Curve.BackOut, 0, 0.9f, 1.1f, 0.5f, 1, 1).Build();
        // Both clips share their keys and differ only in the slot. Show looks a shape up by name,
        // which is why the alternatives above are named like their slots. The symbol pops up by
        // 0.3 s, fades from 0.5 s, and is removed at 0.8 s so it does not linger after the clip.
        foreach (var (name, slot) in new[] { (BuffStart, "buff"), (HealStart, "heal") })
            b.Clip(name, 0.8f)
                .Show(slot, (0, slot), (0.8f, null))
                .Scale("sparkle", Curve.BackOut, 0, 0, 0, 0.3f, 1, 1, 0.8f, 1.3f, 1.3f)
                .Tint(slot, (0, RgbaColor.White), (0.5f, RgbaColor.White), (0.8f, ArtPalette.Faded))
                .Rotate("sparkle", 0, 0, 0.8f, -40)
                .Build();
        return Art("exchange", b, Start, Idle, BuffStart, HealStart);
    }

    private static SkeletalArt Rest()
    {
        var b = new RigBuilder("rest");
        b.Bone("root", null);
        // The fire sits over the crossing of the logs, which mirror each other about x 60: they
        // start at 26 and 94, 34 to either side, and lean at 12 and 168 degrees.
        b.Bone("fire", "root", 60, 20);
        b.Slot("shadow", "root", Ellipse("shadow", 140, 14, ArtPalette.Shadow, outline: 0));
        b.Slot("tent", "root", Poly("tent", ArtPalette.Orange, ArtPalette.Ember, Outline, -150, 0, -30, 0, -90, 150));
        b.Slot("door", "root", Poly("door", ArtPalette.BrownDeep, null, 0, -104, 0, -76, 0, -90, 60));
        b.Slot("log_a", "root", Limb("log_a", 70, 9, 9, ArtPalette.Brown, 26, 8, 12));
        b.Slot("log_b", "root", Limb("log_b", 70, 9, 9, ArtPalette.BrownDeep, 94, 8, 168));
        // Both flames start at or just above the bone's origin, so scaling the bone stretches them
        // upward from the logs instead of lifting them off.
        b.Slot("flame_outer", "fire", Poly("flame_outer", ArtPalette.Ember, ArtPalette.Sunrise, Outline, -30, 0, 30, 0, 22, 40, 4, 86, -8, 48, -20, 60, -26, 30));
        b.Slot("flame_inner", "fire", Poly("flame_inner", ArtPalette.Gold, null, 0, -14, 2, 14, 2, 8, 30, 0, 52, -8, 28));
        // Width and height move against each other, 0.9 by 1.15 and then 1.08 by 0.92, so the fire
        // flickers without seeming to grow. First and last keys match, which hides the loop.
        b.Clip(Idle, 0.7f).Scale("fire", 0, 1, 1, 0.2f, 0.9f, 1.15f, 0.45f, 1.08f, 0.92f, 0.7f, 1, 1).Rotate("fire", 0, 0, 0.35f, 4, 0.7f, 0).Build();
        b.Clip(Start, 0.6f).Scale("fire", Curve.BackOut, 0, 1, 1, 0.3f, 1.4f, 1.6f, 0.6f, 1, 1).Build();
        return Art("rest", b, Start, Idle);
    }

    /// <summary>
    /// The prop id is "sacrifice", unlike the method name; lookups by id need that string.
    /// </summary>
    private static SkeletalArt Malakar()
    {
        var b = new RigBuilder("sacrifice");
        b.Bone("root", null);
        // Skull, horns and eye move with this bone, while the altar, slab and rune stay on the
        // root.
        b.Bone("skull", "root", 0, 160);
        b.Bone("eye", "skull", 0, 14);
        b.Slot("shadow", "root", Ellipse("shadow", 110, 14, ArtPalette.Shadow, outline: 0));
        b.Slot("altar", "root", Poly("altar", ArtPalette.GreyDeep, ArtPalette.NavyDeep, Outline, -90, 0, 90, 0, 70, 110, -70, 110));
        b.Slot("slab", "root", Box("slab", 190, 24, 6, ArtPalette.Grey, 0, 118, shade: ArtPalette.GreyDeep));
        b.Slot("rune", "root", Star("rune", 5, 22, 9, ArtPalette.Red.WithAlpha(0.85f), 0, 56, outline: 0));
        // The horns are the same outline with x negated, so a change to one must be mirrored in
        // the other. They come before the skull so that it covers their roots.
        b.Slot("horn_B", "skull", Poly("horn", ArtPalette.White, ArtPalette.Steel, Outline, -30, 10, -16, 22, -50, 70, -40, 30));
        b.Slot("horn_F", "skull", Poly("horn", ArtPalette.White, ArtPalette.Steel, Outline, 30, 10, 16, 22, 50, 70, 40, 30));
        b.Slot("skull", "skull", Ellipse("skull", 38, 34, ArtPalette.PurpleDeep, 0, 10, shade: ArtPalette.Ink));
        b.Slot("eye", "eye", Ellipse("eye", 14, 9, ArtPalette.Red, shade: ArtPalette.Gold));
        b.Clip(Idle, 1.4f)
            .Move("skull", 0, 0, 0, 0.7f, 0, 8, 1.4f, 0, 0)
            .Tint("eye", (0, RgbaColor.White), (0.7f, new RgbaColor(1, 1, 1, 0.5f)), (1.4f, RgbaColor.White))
            .Tint("rune", (0, RgbaColor.White), (0.7f, new RgbaColor(1, 1, 1, 0.4f)), (1.4f, RgbaColor.White))
            .Build();
        // The eye is held at a tenth of its height, a closed slit, until 0.4 s, and is widest at
        // 0.55 s, just after the skull peaks at 0.5 s.
        b.Clip(Start, 0.8f)
            .Move("skull", Curve.BackOut, 0, 0, -30, 0.5f, 0, 20, 0.8f, 0, 0)
            .Scale("skull", 0, 0.8f, 0.8f, 0.5f, 1.15f, 1.15f, 0.8f, 1, 1)
            .Scale("eye", 0, 1, 0.1f, 0.4f, 1, 0.1f, 0.55f, 1.2f, 1.4f, 0.8f, 1, 1)
            .Build();
        return Art("sacrifice", b, Start, Idle);
    }

    /// <summary>
    /// The prop id here is "upgrade_skill".
    /// </summary>
    private static SkeletalArt Woofheus()
    {
        var b = new RigBuilder("upgrade_skill");
        b.Bone("root", null);
        // Head, tail and book are children of the body, so its slow breathing in the idle clip
        // carries them along.
        b.Bone("body", "root", 0, 60);
        b.Bone("head", "body", 20, 80);
        b.Bone("tail", "body", -60, -20, 150);
        b.Bone("book", "body", 50, 20);
        b.Slot("shadow", "root", Ellipse("shadow", 100, 12, ArtPalette.Shadow, outline: 0));
        b.Slot("tail", "tail", Limb("tail", 50, 10, 6, ArtPalette.Sunrise));
        b.Slot("robe", "body", Ellipse("robe", 70, 66, ArtPalette.Teal, -4, 0, shade: ArtPalette.TealDeep));
        b.Slot("paw_B", "body", Ellipse("paw", 18, 12, ArtPalette.Sunrise, -30, -56));
        b.Slot("paw_F", "body", Ellipse("paw", 18, 12, ArtPalette.Sunrise, 26, -58));
        // One ear is added before the head and the other after it, which puts the first behind and
        // the second in front.
        b.Slot("ear_B", "head", Ellipse("ear", 14, 30, ArtPalette.BrownDeep, -26, 6, 20));
        b.Slot("head", "head", Ellipse("head", 44, 40, ArtPalette.Sunrise, 0, 20, shade: ArtPalette.Orange));
        b.Slot("snout", "head", Ellipse("snout", 24, 16, ArtPalette.White, 34, 10));
        b.Slot("nose", "head", Ellipse("nose", 8, 6, ArtPalette.Ink, 54, 16, outline: 0));
        b.Slot("eye", "head", Ellipse("eye", 5, 7, ArtPalette.Eye, 16, 30, outline: 0));
        b.Slot("ear_F", "head", Ellipse("ear", 14, 30, ArtPalette.Brown, 2, 8, -10));
        b.Slot("hat", "head", Poly("hat", ArtPalette.Purple, ArtPalette.PurpleDeep, Outline, -30, 52, 34, 52, 0, 110));
        // The page repeats the cover's tilt of 10 and sits 2 to the side; both are on the book
        // bone and lift together in the start clip.
        b.Slot("book", "book", Box("book", 40, 52, 6, ArtPalette.Red, 0, 0, 10, shade: ArtPalette.RedDeep));
        b.Slot("page", "book", Box("page", 30, 42, 4, ArtPalette.White, 2, 0, 10, outline: 0));
        // The tail wags twice for each breath, and all three tracks end on their first value so
        // the loop does not jump.
        b.Clip(Idle, 1.2f)
            .Rotate("tail", 0, 0, 0.3f, 25, 0.6f, 0, 0.9f, 25, 1.2f, 0)
            .Scale("body", 0, 1, 1, 0.6f, 1.02f, 1.03f, 1.2f, 1, 1)
            .Rotate("head", 0, 0, 0.6f, -4, 1.2f, 0)
            .Build();
        b.Clip(Start, 0.7f)
            .Rotate("head", Curve.BackOut, 0, 0, 0.2f, 18, 0.45f, 10, 0.7f, 0)
            .Move("book", Curve.BackOut, 0, 0, 0, 0.3f, 10, 40, 0.7f, 0, 0)
            .Rotate("tail", 0, 0, 0.15f, 35, 0.3f, -10, 0.45f, 35, 0.7f, 0)
            .Build();
        return Art("upgrade_skill", b, Start, Idle);
    }
}
