/*
 * Builds the contact sheet that shows the game's art as still frames. Build reads the art
 * catalogues and turns them into sections, in the order in which they are added to the list. A
 * section method works out titles, times and captions straight away, but gives its cells a
 * callback that poses a skeleton and draws it into the box passed in. A clip name missing from a
 * character or from art in ArtSection therefore fails while the sheet is built, because the clip's
 * length is read there, while a posing or drawing error shows up only when a cell's callback runs.
 */
using System.Globalization;
using System.Numerics;
using Dayfarer.Engine.Skeletal.Preview;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Skeletal;
using Dayfarer.Game.Presentation.Art.Characters;
using Dayfarer.Game.Presentation.Art.Effects;
using Dayfarer.Game.Presentation.Art.Icons;
using Dayfarer.Game.Presentation.Art.Stage;
using Dayfarer.Game.Presentation.Art.Props;
using Dayfarer.Game.Presentation.Art.Weapons;

namespace Dayfarer.Game.Presentation.Art.Preview;

/// <summary>The developer contact sheet: every rig at chosen moments of every clip.</summary>
public static class ArtContactSheet
{
    /// <summary>Moments shown per character clip, as fractions of its length (events get their own frame).</summary>
    private static readonly (string Clip, float[] At)[] CharacterMoments =
    [
        (CharacterRig.Idle, [0f, 0.5f]),
        (CharacterRig.Walk, [0f, 0.25f, 0.5f, 0.75f]),
        (CharacterRig.Run, [0f, 0.25f, 0.5f]),
        (CharacterRig.Hit, [0.2f, 0.6f]),
        (CharacterRig.Death, [0.3f, 0.55f, 1f]),
        (CharacterRig.Revive, [0.4f, 0.7f]),
        (CharacterRig.MeleeAttack, [0.31f, 0.49f, 0.7f]),
        (CharacterRig.MolotovAttack, [0.27f, 0.48f, 0.59f]),
    ];

    /// <summary>
    /// Order in the character catalogue matters here: index 0 serves as the hero behind the
    /// effects, and the line-up in StageSection reads indexes 0 to 3, so the catalogue needs at
    /// least four rigs.
    /// </summary>
    public static ContactSheet Build()
    {
        var sections = new List<ContactSheetSection>();
        var characters = ArtCatalog.Characters();
        sections.Add(StageSection(characters));
        foreach (var rig in characters) sections.Add(CharacterSection(rig));
        var hero = characters[0];
        sections.Add(ArtSection("Weapon visuals", WeaponArt.All().Append(WeaponArt.FireCrackerMarker()), null));
        sections.Add(ArtSection("Effect visuals (over the hero)", EffectArt.All(), hero));
        sections.Add(ArtSection("Event props", EventPropArt.All(), null));
        sections.Add(ChestSkins());
        sections.Add(IconSection());
        return new ContactSheet(sections);
    }

    /// <summary>
    /// Makes a cell for each chosen moment of each clip role. With a backdrop, a pale idle body is
    /// drawn first so the art can be judged against a character's size; with null the art stands
    /// alone.
    /// </summary>
    private static ContactSheetSection ArtSection(string title, IEnumerable<SkeletalArt> arts, CharacterRig? backdrop)
    {
        var cells = new List<ContactSheetCell>();
        foreach (var art in arts)
        {
            foreach (var (role, clip) in art.Clips)
            {
                // The clip map must name animations that exist in the skeleton data, since a null
                // result would throw on the next read of its events.
                var animation = art.Data.FindAnimation(clip)!;
                var loop = art.Looping.Contains(role);
                // Two moments of the clip, or its event moments when it has events.
                var events = animation.Events.Select(e => e.Time + 0.02f).ToArray();
                // Event frames are taken 0.02 s late so that changes keyed at the event are
                // already visible: the chest's event at 0.45 s is shown at 0.47 s. Without events,
                // a clip of up to 0.3 s gets one frame at 60%, and a longer one gets two, so a 0.6
                // s clip is shown at 0.18 s and 0.45 s.
                float[] moments = events.Length > 0 ? events : animation.Duration <= 0.3f ? [0.6f * animation.Duration] : [0.3f * animation.Duration, 0.75f * animation.Duration];
                foreach (var t in moments)
                {
                    // These four kinds are drawn around their own origin, so they go to the middle
                    // of the box at full scale. The others stand on a ground line and use the same
                    // 0.9 and 30 as the backdrop body, which keeps both on one footing.
                    var onGround = art.Kind is not (WeaponKinds.Knife or WeaponKinds.Slash or WeaponKinds.Molotov or WeaponKinds.Rocket);
                    // The callback captures this pass's art, clip and t, so a cell keeps its own
                    // moment however late it is drawn.
                    cells.Add(new ContactSheetCell($"{art.Id} {clip}", string.Create(CultureInfo.InvariantCulture, $"{role}, {t:0.00}s / {animation.Duration:0.00}s"), (surface, box) =>
                    {
                        if (backdrop is not null)
                        {
                            var body = SkeletonSnapshot.Pose(backdrop.Data, CharacterRig.Idle, 0f);
                            body.Color = new RgbaColor(1, 1, 1, 0.35f);
                            SkeletonSnapshot.Draw(surface, box, body, 0.9f, 30f);
                        }
                        var skeleton = SkeletonSnapshot.Pose(art.Data, clip, t, loop: loop);
                        SkeletonSnapshot.Draw(surface, box, skeleton, onGround ? 0.9f : 1f, onGround ? 30f : box.Height / 2f);
                    }));
                }
            }
        }
        return new ContactSheetSection(title, new Vector2(250, 380), 13, cells);
    }

    /// <summary>The battle line-up on the road at canvas size (1080 wide, as on the phone), and two tiles of each layer side by side.</summary>
    private static ContactSheetSection StageSection(IReadOnlyList<CharacterRig> characters)
    {
        var layers = StageArt.Layers();
        var cells = new List<ContactSheetCell>
        {
            new("battle line-up at phone size", "hero and master walk in, enemies idle; layers at rest", (surface, box) =>
            {
                var ground = box.Y + 760;
                // Layers come far to near, so drawing them in list order lets the nearer ones
                // cover the farther ones; the characters follow last, in front of them all.
                foreach (var layer in layers)
                {
                    var tile = SkeletonSnapshot.Pose(layer.Data, null, 0);
                    new SkeletonDrawer().Draw(surface, tile, SkeletonDrawer.Placement(new Vector2(box.X, ground), 1f));
                }
                (CharacterRig Rig, float X, string Clip, float T)[] lineUp =
                [
                    (characters[1], 150, CharacterRig.Idle, 0.3f), (characters[0], 330, CharacterRig.MeleeAttack, 0.34f),
                    (characters[2], 700, CharacterRig.Hit, 0.1f), (characters[3], 900, CharacterRig.Idle, 0.8f),
                ];
                foreach (var (rig, x, clip, t) in lineUp)
                {
                    var body = SkeletonSnapshot.Pose(rig.Data, clip, t);
                    // A negative scale mirrors a rig that does not look right, so it faces left,
                    // as the title in CharacterSection puts it.
                    body.ScaleX = rig.LooksRight ? 1 : -1;
                    // The mirror is set after posing, so the bones' world transforms have to be
                    // worked out again before drawing.
                    body.UpdateWorldTransform();
                    new SkeletonDrawer().Draw(surface, body, SkeletonDrawer.Placement(new Vector2(box.X + x, ground - 40), 1f));
                }
            }),
            new("layers, two tiles each at half size", "the seams are at the middle", (surface, box) =>
            {
                var ground = box.Y + 620;
                foreach (var layer in layers)
                {
                    for (var i = 0; i < 2; i++)
                    {
                        // At half size a 1080 wide layer covers 540, so the tiles start at 0 and
                        // 540 and meet at 540. The red mark below spans 539 to 541, right over
                        // that seam.
                        var tile = SkeletonSnapshot.Pose(layer.Data, null, 0);
                        new SkeletonDrawer().Draw(surface, tile, SkeletonDrawer.Placement(new Vector2(box.X + (i * layer.Width * 0.5f), ground), 0.5f));
                    }
                }
                surface.FillRect(new System.Drawing.RectangleF(box.X + 539, box.Y, 2, 30), ArtPalette.Red);
            }),
        };
        return new ContactSheetSection("Stage", new Vector2(1080, 1000), 2, cells);
    }

    /// <summary>
    /// Icons are posed without a clip, in their rest pose, with their origin at the centre of the
    /// box.
    /// </summary>
    private static ContactSheetSection IconSection()
    {
        var cells = IconArt.All().Select(icon => new ContactSheetCell(icon.Id, "", (surface, box) =>
        {
            var skeleton = SkeletonSnapshot.Pose(icon.Data, null, 0);
            new SkeletonDrawer().Draw(surface, skeleton, SkeletonDrawer.Placement(new Vector2(box.X + (box.Width / 2), box.Y + (box.Height / 2)), 1.1f));
        })).ToList();
        return new ContactSheetSection("Icons", new Vector2(150, 130), 19, cells);
    }

    private static ContactSheetSection ChestSkins()
    {
        var chest = GoldenChestArt.Build();
        var cells = new List<ContactSheetCell>();
        foreach (var skin in GoldenChestArt.Skins)
        {
            // Three moments for each of the three skins give nine cells, all posed from the one
            // chest built above. The opening is caught at 0.5 s, after the lid has changed at 0.4
            // s and while the light is still growing.
            foreach (var (clip, t) in new[] { (GoldenChestArt.ChestIdle, 0.2f), (GoldenChestArt.ChestOpen, 0.5f), (GoldenChestArt.ChestOpenIdle, 0.3f) })
            {
                cells.Add(new ContactSheetCell($"{skin}", string.Create(CultureInfo.InvariantCulture, $"{clip} {t:0.00}s"), (surface, box) =>
                {
                    var skeleton = SkeletonSnapshot.Pose(chest.Data, clip, t, skin);
                    SkeletonSnapshot.Draw(surface, box, skeleton, 0.9f, 40f);
                }));
            }
        }
        return new ContactSheetSection("Golden chest skins", new Vector2(250, 330), 9, cells);
    }

    private static ContactSheetSection CharacterSection(CharacterRig rig)
    {
        var cells = new List<ContactSheetCell>();
        foreach (var (clip, fractions) in CharacterMoments)
        {
            // Each rig must have all eight clips listed in CharacterMoments, or reading the
            // duration below throws.
            var animation = rig.Data.FindAnimation(clip)!;
            foreach (var f in fractions)
            {
                // Fractions let one table serve rigs whose clips differ in length. A fraction of 1
                // is used only for the death clip, which does not loop, so it shows the final
                // pose.
                var t = f * animation.Duration;
                var loop = clip is CharacterRig.Idle or CharacterRig.Walk or CharacterRig.Run;
                cells.Add(new ContactSheetCell(clip, string.Create(CultureInfo.InvariantCulture, $"{t:0.00}s / {animation.Duration:0.00}s"), (surface, box) =>
                {
                    var skeleton = SkeletonSnapshot.Pose(rig.Data, clip, t, loop: loop);
                    // A lying body stretches to one side of its root, so the box is shifted 60
                    // toward the side the rig faces to keep the body in view.
                    var lying = clip is CharacterRig.Death or CharacterRig.Revive;
                    SkeletonSnapshot.Draw(surface, box with { X = box.X + (lying ? (rig.LooksRight ? 60 : -60) : 0) }, skeleton, 1f, 30f, flipX: !rig.LooksRight);
                }));
            }
        }
        return new ContactSheetSection($"{rig.Id}  ({rig.Height:0} units tall{(rig.LooksRight ? "" : ", mirrored: faces left")})", new Vector2(300, 400), 11, cells);
    }
}
