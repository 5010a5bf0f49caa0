using System.Globalization;
using System.Numerics;
using Dayfarer.Engine.Skeletal.Preview;
using Dayfarer.Game.Presentation.Art.Characters;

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

    public static ContactSheet Build()
    {
        var sections = new List<ContactSheetSection>();
        foreach (var rig in ArtCatalog.Characters()) sections.Add(CharacterSection(rig));
        return new ContactSheet(sections);
    }

    private static ContactSheetSection CharacterSection(CharacterRig rig)
    {
        var cells = new List<ContactSheetCell>();
        foreach (var (clip, fractions) in CharacterMoments)
        {
            var animation = rig.Data.FindAnimation(clip)!;
            foreach (var f in fractions)
            {
                var t = f * animation.Duration;
                var loop = clip is CharacterRig.Idle or CharacterRig.Walk or CharacterRig.Run;
                cells.Add(new ContactSheetCell(clip, string.Create(CultureInfo.InvariantCulture, $"{t:0.00}s / {animation.Duration:0.00}s"), (surface, box) =>
                {
                    var skeleton = SkeletonSnapshot.Pose(rig.Data, clip, t, loop: loop);
                    var lying = clip is CharacterRig.Death or CharacterRig.Revive;
                    SkeletonSnapshot.Draw(surface, box with { X = box.X + (lying ? (rig.LooksRight ? 60 : -60) : 0) }, skeleton, 1f, 30f, flipX: !rig.LooksRight);
                }));
            }
        }
        return new ContactSheetSection($"{rig.Id}  ({rig.Height:0} units tall{(rig.LooksRight ? "" : ", mirrored: faces left")})", new Vector2(300, 400), 11, cells);
    }
}
