/*
 * Picks a picture for a skill from the words in its icon name, then builds that picture once and
 * shares it. GlyphOf turns the name into a glyph key by searching the Families table, and For uses
 * that key to look in a cache, calling Build on a miss. The cache is guarded by a lock, so For can
 * be called from several threads. A new family needs both a row in the table and a case in Build,
 * otherwise it gets the default picture.
 */
using Dayfarer.Engine.Skeletal.Data;
using Dayfarer.Game.Presentation.Art.Authoring;
using static Dayfarer.Game.Presentation.Art.Authoring.Shapes;

namespace Dayfarer.Game.Presentation.Art.Icons;

/// <summary>
/// Skill icons drawn from shapes inside a 100-unit box: one glyph per family of skills (bolts, ice,
/// flames, daggers, spears, shields, life, criticals, dodges, combos, counters, rage, poison, gold,
/// swords, spells), chosen from the words of the skill's icon name. A card's frame shows the tier.
/// </summary>
public static class SkillIconArt
{
    /// <summary>
    /// Order decides between families: the first row with a matching word wins, wherever that word
    /// stands in the name. SKILL_SWORD_FIRE and SKILL_FIRE_SWORD both give "flame", since that row
    /// comes before "sword". Entries must be upper case, because names are upper-cased before an
    /// ordinal comparison.
    /// </summary>
    private static readonly (string Glyph, string[] Words)[] Families =
    [
        ("bolt", ["BOLT", "THUNDER", "LIGHTNING", "SHOCK"]),
        ("ice", ["ICY", "FROST", "FROZEN", "FREEZE"]),
        ("poison", ["POISON", "SMELLY"]),
        ("dagger", ["DAGGER"]),
        ("spear", ["SPEAR"]),
        ("flame", ["FIRE", "FLAME", "BURN", "PYRO", "HEAT", "FUSE"]),
        ("crit", ["CRIT"]),
        ("dodge", ["DODGE", "SWIFT"]),
        ("counter", ["COUNTER", "REVENGE"]),
        ("combo", ["COMBO", "MULTIPLE", "TRIPLE", "TRINITY", "DOUBLE"]),
        ("rage", ["RAGE", "BERSERK", "TYRANT", "ORC", "WEREWOLF", "CRY", "VETERAN"]),
        ("life", ["HP", "HEAL", "RECOVERY", "LIFE", "VAMPIRE", "REVIVE", "STEAL"]),
        ("shield", ["SHIELD", "DEF", "HARDENED", "INDESTRUCTIBLE", "TENACITY", "RESILIENCE", "GUARD", "SHRINK"]),
        ("gold", ["GOLD", "ALCHEMIST", "CROWN", "EGG"]),
        ("sword", ["SWORD", "ATK", "ATTACK", "CANNON"]),
    ];

    /// <summary>
    /// Keyed by glyph and not by icon name, so it holds at most one entry per family plus "spell".
    /// Entries are not removed.
    /// </summary>
    private static readonly Dictionary<string, SkeletonData> Built = [];
    private static readonly Lock BuildLock = new();

    /// <summary>The glyph family of a skill's icon name (or id); "spell" when no word matches.</summary>
    public static string GlyphOf(string? iconName)
    {
        // Upper-casing comes before the removal of "SKILL_", so a lower-case name loses it too.
        // For example, "skill_fire_rain" becomes the words FIRE and RAIN. A null name matches no
        // family and ends at "spell".
        var words = (iconName ?? "").ToUpperInvariant().Replace("SKILL_", "", StringComparison.Ordinal).Split('_');
        foreach (var (glyph, family) in Families)
        {
            foreach (var word in words)
            {
                // A table word has to open the name's word: THUNDERSTORM matches THUNDER and
                // DEFENSE matches DEF, but a table word in the middle of a longer one does not
                // count. Short entries such as HP or CRY therefore catch any word that starts with
                // them.
                if (family.Any(f => word.StartsWith(f, StringComparison.Ordinal))) return glyph;
            }
        }
        return "spell";
    }

    /// <summary>The icon of a skill's icon name, shared between all the skills of its family.</summary>
    public static SkeletonData For(string? iconName)
    {
        // Done outside the lock, as it reads only the fixed table.
        var glyph = GlyphOf(iconName);
        lock (BuildLock)
        {
            // The lookup and the build share one lock, so two threads asking for the same glyph
            // can't build it twice. Skills of one family receive the same SkeletonData object, so
            // a change made to it through one skill would show in the others. If Build throws,
            // nothing is stored and the next call tries again.
            if (!Built.TryGetValue(glyph, out var data)) Built[glyph] = data = Build(glyph);
            return data;
        }
    }

    private static SkeletonData Build(string glyph)
    {
        var b = new RigBuilder("skill_" + glyph);
        // The slots in the cases below attach to this bone by name, so it is added first.
        b.Bone("root", null);
        switch (glyph)
        {
            case "bolt":
                b.Slot("bolt", "root", Poly("bolt", ArtPalette.Electric, ArtPalette.ElectricDeep, Outline, 8, 44, -28, -2, -4, -2, -12, -44, 28, 6, 4, 6));
                break;
            case "ice":
                b.Slot("crystal", "root", Star("crystal", 6, 44, 14, ArtPalette.Ice, shade: ArtPalette.IceDeep));
                // The white core covers the middle, where the crystal's six thin arms meet.
                b.Slot("core", "root", Ellipse("core", 9, 9, ArtPalette.White, outline: 0));
                break;
            case "poison":
                b.Slot("drop", "root", Poly("drop", ArtPalette.Poison, ArtPalette.PoisonDeep, Outline, 0, 44, -26, 4, -28, -18, -14, -36, 14, -36, 28, -18, 26, 4));
                b.Slot("shine", "root", Ellipse("shine", 6, 10, ArtPalette.White, -10, -10, outline: 0));
                break;
            case "dagger":
                b.Slot("blade", "root", Poly("blade", ArtPalette.Steel, ArtPalette.SteelDeep, Outline, -9, -4, 9, -4, 6, 30, 0, 44, -6, 30));
                b.Slot("guard", "root", Box("guard", 44, 10, 4, ArtPalette.Gold, 0, -8));
                b.Slot("grip", "root", Box("grip", 12, 30, 4, ArtPalette.BrownDeep, 0, -28));
                break;
            case "spear":
                b.Slot("shaft", "root", Limb("shaft", 96, 4, 4, ArtPalette.Gold, -34, -34, 45));
                // The shaft is 96 long at 45 degrees from (-34, -34), so it ends near (33.9,
                // 33.9). The tip's inner corner at (26, 26) lies on the shaft, and the tip comes
                // second to cover that end.
                b.Slot("tip", "root", Poly("tip", ArtPalette.White, ArtPalette.Steel, Outline, 44, 44, 16, 34, 26, 26, 34, 16));
                break;
            case "flame":
                b.Slot("flame", "root", Poly("flame", ArtPalette.Ember, ArtPalette.Sunrise, Outline, -30, -36, 30, -36, 34, 0, 12, 20, 10, 44, -6, 18, -18, 30, -32, 0));
                b.Slot("core", "root", Poly("core", ArtPalette.Gold, null, 0, -12, -30, 12, -30, 14, -8, 0, 10, -14, -8));
                break;
            case "crit":
                b.Slot("burst", "root", Star("burst", 8, 44, 20, ArtPalette.Orange, shade: ArtPalette.Red));
                b.Slot("core", "root", Star("core", 4, 16, 6, ArtPalette.White, outline: 0));
                break;
            case "dodge":
                for (var i = 0; i < 3; i++)
                    b.Slot($"gust_{i}", "root", Limb("gust", 56 - (i * 12), 7, 3, ArtPalette.Steel, -34 + (i * 10), 24 - (i * 24), shade: ArtPalette.SteelDeep));
                break;
            case "counter":
                b.Slot("arrow_a", "root", Poly("arrow", ArtPalette.Sunrise, ArtPalette.Ember, Outline, -40, 12, -4, 40, -4, 24, 36, 24, 36, 0, -4, 0, -4, -16));
                // Points right where the first arrow points left. It overlaps the first between y
                // -16 and 8 and lies in front there.
                b.Slot("arrow_b", "root", Poly("arrow", ArtPalette.Steel, ArtPalette.SteelDeep, Outline, 40, -18, 4, -44, 4, -30, -36, -30, -36, -8, 4, -8, 4, 8));
                break;
            case "combo":
                for (var i = 0; i < 3; i++)
                    b.Slot($"hit_{i}", "root", Star("hit", 5, 18, 8, ArtPalette.Gold, -28 + (i * 28), 18 - (i * 18), shade: ArtPalette.GoldDeep));
                break;
            case "rage":
                // The outline is that of the "flame" case in red, with eyes in place of the inner
                // flame; keep the two in step if they should go on matching.
                b.Slot("flame", "root", Poly("flame", ArtPalette.Red, ArtPalette.RedDeep, Outline, -30, -36, 30, -36, 34, 0, 12, 20, 10, 44, -6, 18, -18, 30, -32, 0));
                b.Slot("eye_a", "root", Poly("eye", ArtPalette.Gold, null, 0, -16, -8, -4, -14, -2, -4));
                // Mirrors the first eye by changing the sign of x. Both slope down towards the
                // middle, which gives the angry look.
                b.Slot("eye_b", "root", Poly("eye", ArtPalette.Gold, null, 0, 16, -8, 4, -14, 2, -4));
                break;
            case "life":
                b.Slot("heart", "root", Poly("heart", ArtPalette.Red, ArtPalette.RedDeep, Outline, 0, -40, -40, 2, -40, 24, -24, 40, -8, 36, 0, 22, 8, 36, 24, 40, 40, 24, 40, 2));
                // The plus comes after the heart, and its white stands out against the red.
                b.Slot("plus", "root", Poly("plus", ArtPalette.White, null, 0, -5, 14, 5, 14, 5, 4, 15, 4, 15, -6, 5, -6, 5, -16, -5, -16, -5, -6, -15, -6, -15, 4, -5, 4));
                break;
            case "shield":
                b.Slot("shield", "root", Poly("shield", ArtPalette.Teal, ArtPalette.TealDeep, Outline, -36, 34, 36, 34, 32, -6, 0, -42, -32, -6));
                b.Slot("boss", "root", Ellipse("boss", 12, 12, ArtPalette.Gold, 0, 4));
                break;
            case "gold":
                b.Slot("rim", "root", Ellipse("rim", 42, 42, ArtPalette.GoldDeep));
                b.Slot("face", "root", Ellipse("face", 32, 32, ArtPalette.Gold, shade: ArtPalette.Sunrise, outline: 0));
                b.Slot("mark", "root", Star("mark", 5, 18, 8, ArtPalette.GoldDeep, outline: 0));
                break;
            case "sword":
                b.Slot("blade", "root", Poly("blade", ArtPalette.Steel, ArtPalette.SteelDeep, Outline, -7, -14, 7, -14, 7, 34, 0, 46, -7, 34));
                b.Slot("guard", "root", Box("guard", 44, 10, 4, ArtPalette.Gold, 0, -16));
                b.Slot("grip", "root", Box("grip", 11, 26, 4, ArtPalette.BrownDeep, 0, -34));
                break;
            // "spell" has no case of its own and is drawn here, as is any glyph that Build doesn't
            // know.
            default:
                b.Slot("star", "root", Star("star", 4, 44, 12, ArtPalette.Purple, shade: ArtPalette.PurpleDeep));
                b.Slot("spark", "root", Star("spark", 4, 16, 5, ArtPalette.White, 22, 24, outline: 0));
                break;
        }
        return b.Data;
    }
}
