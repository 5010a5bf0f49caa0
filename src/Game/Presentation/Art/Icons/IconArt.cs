/*
 * Lists the interface icons as small drawings, each produced by handing a drawing callback to the
 * Icon helper. The helper creates the builder and its single "root" bone, runs the callback at
 * once and wraps the result, so callbacks only add slots to "root". Slots added later cover
 * earlier ones, which makes the order of the calls part of each picture. Speed and Tier are thin
 * layers over Icon for families that differ by a count or by colours.
 */
using Dayfarer.Engine.Rendering;
using Dayfarer.Game.Presentation.Art.Authoring;
using static Dayfarer.Game.Presentation.Art.Authoring.Shapes;

namespace Dayfarer.Game.Presentation.Art.Icons;

/// <summary>
/// Icons drawn from shapes, each centred on its origin inside a 100-unit box: currencies, stats,
/// journey steps and skill tiers. They have no clips; UI draws them posed as set up.
/// </summary>
public static class IconArt
{
    public const string Kind = "Icon";

    /// <summary>
    /// Each call draws the icons again and returns new objects, so callers should keep the list.
    /// Ids are what tells the icons apart, so a new entry needs one of its own.
    /// </summary>
    public static IReadOnlyList<SkeletalArt> All() =>
    [
        Icon("currency_coin", b =>
        {
            b.Slot("rim", "root", Ellipse("rim", 42, 42, ArtPalette.GoldDeep));
            // The face is ten units smaller in radius than the rim, leaving a darker ring around
            // it, and the star goes on last.
            b.Slot("face", "root", Ellipse("face", 32, 32, ArtPalette.Gold, shade: ArtPalette.Sunrise, outline: 0));
            b.Slot("mark", "root", Star("mark", 5, 18, 8, ArtPalette.GoldDeep, outline: 0));
        }),
        Icon("currency_gem", b => b.Slot("gem", "root", Poly("gem", ArtPalette.Ice, ArtPalette.IceDeep, Outline, -40, 14, -20, 38, 20, 38, 40, 14, 0, -42))),
        Icon("currency_energy", b => b.Slot("bolt", "root", Poly("bolt", ArtPalette.Electric, ArtPalette.Sunrise, Outline, 6, 44, -26, -2, -2, -2, -10, -44, 26, 6, 2, 6))),
        Icon("stat_hp", b => b.Slot("heart", "root", Poly("heart", ArtPalette.Red, ArtPalette.RedDeep, Outline, 0, -40, -40, 2, -40, 24, -24, 40, -8, 36, 0, 22, 8, 36, 24, 40, 40, 24, 40, 2))),
        Icon("stat_attack", b =>
        {
            b.Slot("blade", "root", Poly("blade", ArtPalette.Steel, ArtPalette.SteelDeep, Outline, -6, -14, 6, -14, 6, 34, 0, 44, -6, 34));
            // The guard spans y -20.5 to -11.5, so it covers the blade's lower edge at -14 and
            // meets the grip, whose top is at -20.
            b.Slot("guard", "root", Box("guard", 40, 9, 4, ArtPalette.Gold, 0, -16));
            b.Slot("grip", "root", Box("grip", 10, 24, 4, ArtPalette.BrownDeep, 0, -32));
        }),
        Icon("stat_defense", b =>
        {
            b.Slot("shield", "root", Poly("shield", ArtPalette.Teal, ArtPalette.TealDeep, Outline, -36, 34, 36, 34, 32, -6, 0, -42, -32, -6));
            // A single outline of twelve corners draws the cross, so its two bars show no seam
            // where they meet.
            b.Slot("cross", "root", Poly("cross", ArtPalette.Gold, null, 0, -5, 24, 5, 24, 5, 4, 20, 4, 20, -6, 5, -6, 5, -26, -5, -26, -5, -6, -20, -6, -20, 4, -5, 4));
        }),
        Icon("stat_crit", b => b.Slot("burst", "root", Star("burst", 8, 44, 20, ArtPalette.Orange, shade: ArtPalette.Red))),
        Icon("stat_dodge", b =>
        {
            // The streaks get shorter and start further right going down: 50, 40 and 30 long from
            // x -30, -22 and -14, so they end at nearly the same x, 20, 18 and 16.
            for (var i = 0; i < 3; i++)
                b.Slot($"gust_{i}", "root", Limb("gust", 50 - (i * 10), 6, 3, ArtPalette.Steel, -30 + (i * 8), 22 - (i * 22), shade: ArtPalette.SteelDeep));
        }),
        Icon("stat_rage", b => b.Slot("flame", "root", Poly("flame", ArtPalette.Ember, ArtPalette.Sunrise, Outline, -30, -36, 30, -36, 34, 0, 12, 20, 10, 44, -6, 18, -18, 30, -32, 0))),
        Icon("step_story", b =>
        {
            b.Slot("scroll", "root", Box("scroll", 64, 78, 8, ArtPalette.White, 0, 0, shade: ArtPalette.Steel));
            // The text lines fall at y 18, 2 and -14, inside the sheet's 78 units of height.
            for (var i = 0; i < 3; i++) b.Slot($"line_{i}", "root", Line("line", -20, 18 - (i * 16), 20, 18 - (i * 16), 5, ArtPalette.GreyDeep));
        }),
        Icon("step_start", b =>
        {
            b.Slot("post", "root", Box("post", 12, 88, 4, ArtPalette.Brown, -22, -2, shade: ArtPalette.BrownDeep));
            // The flag's left edge at x -16 and its top at 42 are the post's right edge and top,
            // so moving the post means moving the flag too.
            b.Slot("flag", "root", Poly("flag", ArtPalette.Sunrise, ArtPalette.Ember, Outline, -16, 42, 38, 30, 20, 16, 38, 2, -16, 8));
            // Added last so that it covers the foot of the post, which ends at -46.
            b.Slot("ground", "root", Ellipse("ground", 30, 7, ArtPalette.Poison, -22, -42, shade: ArtPalette.PoisonDeep));
        }),
        Icon("step_battle_basic", b =>
        {
            // The two swords mirror each other: one starts at (-30, -30) and runs at 45 degrees,
            // the other at (30, -30) and runs at 135, so they cross at the icon's centre.
            b.Slot("sword_a", "root", Limb("sword", 80, 5, 3, ArtPalette.Steel, -30, -30, 45));
            b.Slot("sword_b", "root", Limb("sword", 80, 5, 3, ArtPalette.Steel, 30, -30, 135));
        }),
        Icon("step_battle_elite", b =>
        {
            b.Slot("skull", "root", Ellipse("skull", 36, 32, ArtPalette.White, 0, 6, shade: ArtPalette.Steel));
            // The jaw reaches up to -15 and the skull down to -26, and the overlap joins them into
            // one head.
            b.Slot("jaw", "root", Box("jaw", 36, 22, 6, ArtPalette.White, 0, -26));
            b.Slot("eye_a", "root", Ellipse("eye", 9, 10, ArtPalette.Ink, -13, 6, outline: 0));
            b.Slot("eye_b", "root", Ellipse("eye", 9, 10, ArtPalette.Ink, 13, 6, outline: 0));
        }),
        Icon("step_battle_boss", b =>
        {
            // The skull sits 4 units below the centre to leave room for the crown, whose base at
            // 22 overlaps the skull's top at 26.
            b.Slot("skull", "root", Ellipse("skull", 34, 30, ArtPalette.Red, 0, -4, shade: ArtPalette.RedDeep));
            b.Slot("eye_a", "root", Ellipse("eye", 8, 9, ArtPalette.Gold, -12, -4, outline: 0));
            b.Slot("eye_b", "root", Ellipse("eye", 8, 9, ArtPalette.Gold, 12, -4, outline: 0));
            b.Slot("crown", "root", Poly("crown", ArtPalette.Gold, ArtPalette.GoldDeep, Outline, -30, 22, 30, 22, 36, 46, 16, 34, 0, 48, -16, 34, -36, 46));
        }),
        Icon("step_event", b =>
        {
            b.Slot("diamond", "root", Poly("diamond", ArtPalette.Purple, ArtPalette.PurpleDeep, Outline, 0, 44, 40, 0, 0, -44, -40, 0));
            b.Slot("mark", "root", Ellipse("dot", 7, 7, ArtPalette.White, 0, -22, outline: 0));
            // Together with the dot this forms a question mark. The hook's stem ends at -10 and
            // the dot's top is at -15, which leaves a gap of 5.
            b.Slot("hook", "root", Poly("hook", ArtPalette.White, null, 0, -14, 18, -14, 26, 0, 32, 14, 24, 14, 12, 4, 4, 4, -10, -4, -10, -4, 8, 6, 14, 6, 22, 0, 25, -6, 22, -6, 18));
        }),
        Icon("step_reward", b =>
        {
            b.Slot("box", "root", Box("box", 70, 52, 6, ArtPalette.Red, 0, -14, shade: ArtPalette.RedDeep));
            b.Slot("lid", "root", Box("lid", 80, 18, 5, ArtPalette.Red, 0, 18));
            // The ribbon runs from the bottom of the box at -40 to 32, above the lid's top at 27,
            // so it must come after both. The bow then covers its upper end.
            b.Slot("ribbon", "root", Box("ribbon", 14, 72, 3, ArtPalette.Gold, 0, -4, outline: 0));
            b.Slot("bow", "root", Poly("bow", ArtPalette.Gold, ArtPalette.GoldDeep, Outline, 0, 28, -26, 44, -20, 26, 20, 26, 26, 44));
        }),
        Icon("step_fortune", b =>
        {
            // The discs are 22 high but only 20 apart, at y -30, -10 and 10, so each overlaps the
            // one below and they read as a stack.
            for (var i = 0; i < 3; i++) b.Slot($"coin_{i}", "root", Ellipse("coin", 30, 11, ArtPalette.Gold, 0, -30 + (i * 20), shade: ArtPalette.GoldDeep));
            b.Slot("top", "root", Ellipse("top", 30, 11, ArtPalette.Gold, 0, 30, outline: 0));
        }),
        Icon("step_fortune_major", b =>
        {
            b.Slot("bag", "root", Ellipse("bag", 36, 32, ArtPalette.Brown, 0, -10, shade: ArtPalette.BrownDeep));
            // The neck's lower edge at 17 lies inside the bag, which reaches 22, so no gap opens
            // between them.
            b.Slot("neck", "root", Box("neck", 30, 14, 5, ArtPalette.BrownDeep, 0, 24));
            b.Slot("coin", "root", Ellipse("coin", 14, 14, ArtPalette.Gold, 0, -10, shade: ArtPalette.GoldDeep));
        }),
        Icon("step_bad_luck", b =>
        {
            b.Slot("cloud_a", "root", Ellipse("cloud", 26, 20, ArtPalette.Grey, -16, 16, shade: ArtPalette.GreyDeep));
            b.Slot("cloud_b", "root", Ellipse("cloud", 24, 18, ArtPalette.Grey, 18, 14, shade: ArtPalette.GreyDeep));
            // This middle puff comes after the other two to hide where they meet, and the bolt
            // follows so that it lies in front of the cloud.
            b.Slot("cloud_c", "root", Ellipse("cloud", 22, 20, ArtPalette.Grey, 0, 26));
            b.Slot("bolt", "root", Poly("bolt", ArtPalette.Electric, ArtPalette.Sunrise, Outline, 4, 4, -14, -20, 0, -20, -8, -44, 16, -14, 2, -14, 10, 4));
        }),
        Icon("step_battle_reward", b =>
        {
            b.Slot("box", "root", Box("box", 70, 48, 6, ArtPalette.Brown, 0, -16, shade: ArtPalette.BrownDeep));
            b.Slot("lid", "root", Box("lid", 78, 18, 5, ArtPalette.Brown, 0, 14));
            b.Slot("lock", "root", Box("lock", 14, 18, 3, ArtPalette.Gold, 0, -8));
            // The sword comes last and so lies in front of the box, the lid and the lock.
            b.Slot("sword", "root", Limb("sword", 70, 4, 3, ArtPalette.Steel, -22, 14, 60));
        }),
        Icon("step_experience", b =>
        {
            b.Slot("star", "root", Star("star", 5, 44, 20, ArtPalette.Ice, shade: ArtPalette.IceDeep));
            b.Slot("core", "root", Star("core", 5, 18, 8, ArtPalette.White, outline: 0));
        }),
        Icon("step_jackpot", b =>
        {
            b.Slot("burst", "root", Star("burst", 12, 46, 30, ArtPalette.Sunrise, shade: ArtPalette.Ember));
            b.Slot("coin", "root", Ellipse("coin", 24, 24, ArtPalette.Gold, shade: ArtPalette.GoldDeep));
            b.Slot("mark", "root", Star("mark", 5, 13, 6, ArtPalette.GoldDeep, outline: 0));
        }),
        Icon("event_rest", b =>
        {
            b.Slot("log_a", "root", Limb("log", 70, 8, 8, ArtPalette.Brown, -32, -38, 18, shade: ArtPalette.BrownDeep));
            // A mirror image of the first log: x changes sign and the angle is 180 - 18 = 162. The
            // flame is added afterwards and stands in front of the crossing.
            b.Slot("log_b", "root", Limb("log", 70, 8, 8, ArtPalette.Brown, 32, -38, 162, shade: ArtPalette.BrownDeep));
            b.Slot("flame", "root", Poly("flame", ArtPalette.Ember, ArtPalette.Sunrise, Outline, -24, -24, 24, -24, 26, 4, 8, 22, 4, 44, -8, 20, -18, 30, -26, 4));
        }),
        Icon("event_chest", b =>
        {
            b.Slot("box", "root", Box("box", 72, 50, 6, ArtPalette.Gold, 0, -14, shade: ArtPalette.GoldDeep));
            b.Slot("lid", "root", Box("lid", 80, 20, 5, ArtPalette.Gold, 0, 18, shade: ArtPalette.GoldDeep));
            b.Slot("band", "root", Box("band", 80, 6, 2, ArtPalette.BrownDeep, 0, 6, outline: 0));
            b.Slot("lock", "root", Box("lock", 14, 18, 3, ArtPalette.BrownDeep, 0, -6));
        }),
        Icon("event_wheel", b =>
        {
            b.Slot("rim", "root", Ellipse("rim", 42, 42, ArtPalette.Purple, shade: ArtPalette.PurpleDeep));
            // Four spokes at 0, 45, 90 and 135 degrees; the loop after it negates both coordinates
            // for the opposite four, making eight. At 36 long they stay inside the rim's radius of
            // 42.
            for (var i = 0; i < 4; i++) b.Slot($"spoke_{i}", "root", Line("spoke", 0, 0, 36 * MathF.Cos(i * MathF.PI / 4), 36 * MathF.Sin(i * MathF.PI / 4), 5, ArtPalette.White));
            for (var i = 0; i < 4; i++) b.Slot($"spoke_b_{i}", "root", Line("spoke", 0, 0, -36 * MathF.Cos(i * MathF.PI / 4), -36 * MathF.Sin(i * MathF.PI / 4), 5, ArtPalette.White));
            // The hub goes on after the spokes to hide the point where they meet.
            b.Slot("hub", "root", Ellipse("hub", 10, 10, ArtPalette.Gold));
        }),
        Icon("event_ambush", b =>
        {
            b.Slot("bush", "root", Ellipse("bush", 44, 28, ArtPalette.Poison, 0, -14, shade: ArtPalette.PoisonDeep));
            b.Slot("eye_a", "root", Ellipse("eye", 9, 7, ArtPalette.Electric, -14, -8, outline: 0));
            b.Slot("eye_b", "root", Ellipse("eye", 9, 7, ArtPalette.Electric, 14, -8, outline: 0));
            // The mark spans y 17 to 47, just clear of the bush, whose top is at 14.
            b.Slot("mark", "root", Box("mark", 10, 30, 4, ArtPalette.Red, 0, 32));
        }),
        Speed("speed_x1", 1),
        Speed("speed_x2", 2),
        Speed("speed_x3", 3),
        Tier("tier_common", ArtPalette.Grey, ArtPalette.GreyDeep),
        Tier("tier_great", ArtPalette.Heal, ArtPalette.PoisonDeep),
        Tier("tier_rare", ArtPalette.Shield, ArtPalette.IceDeep),
        Tier("tier_epic", ArtPalette.Purple, ArtPalette.PurpleDeep),
    ];

    /// <summary>A speed button face: as many arrow heads as the speed, side by side.</summary>
    private static SkeletalArt Speed(string id, int arrows) => Icon(id, b =>
    {
        const float width = 30f;
        // Half the total width to the left of the centre, so the row is centred on its arrow
        // bases. Two arrows give -30, with bases at x -30 and 0.
        var left = -(arrows * width) / 2f;
        for (var i = 0; i < arrows; i++)
        {
            var x = left + (i * width);
            // Each tip reaches 8 units past the next arrow's base, so the heads overlap like a
            // fast-forward sign. With two arrows the first tip is at 8 and the second at 38.
            b.Slot($"arrow_{i}", "root", Poly("arrow", ArtPalette.White, ArtPalette.Steel, Outline, x, 30, x + width + 8, 0, x, -30));
        }
    });

    /// <summary>
    /// Tiers share one badge and star and differ only in the two colours, the second being the
    /// badge's darker shade.
    /// </summary>
    private static SkeletalArt Tier(string id, RgbaColor color, RgbaColor deep) => Icon(id, b =>
    {
        b.Slot("badge", "root", Poly("badge", color, deep, Outline, -34, 40, 34, 40, 34, -10, 0, -44, -34, -10));
        b.Slot("star", "root", Star("star", 5, 20, 9, ArtPalette.White, 0, 6, outline: 0));
    });

    /// <summary>
    /// The callback runs before this method returns, so it may use the arguments of Speed or Tier
    /// freely.
    /// </summary>
    private static SkeletalArt Icon(string id, Action<RigBuilder> draw)
    {
        var b = new RigBuilder(id);
        // The root must exist before the callback runs, since the callbacks attach their slots to
        // it by name.
        b.Bone("root", null);
        draw(b);
        // The role map stays empty because an icon has no clips to name.
        return new SkeletalArt(id, Kind, b.Data, new Dictionary<string, string>());
    }
}
