/*
 * Builds six looping or one-shot effects as small skeletons with clips. Each method follows the
 * same order: create a RigBuilder, add bones, add slots to those bones, build the clips, then wrap
 * the builder's data in a SkeletalArt. That object maps role names to clip names, so a player can
 * ask for a role without knowing the clip behind it. Key lists hold absolute times in seconds, and
 * looping clips finish in the pose they started from, or hide the jump, so that the seam doesn't
 * show.
 */
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Skeletal.Timelines;
using Dayfarer.Game.Presentation.Art.Authoring;
using static Dayfarer.Game.Presentation.Art.Authoring.Shapes;

namespace Dayfarer.Game.Presentation.Art.Effects;

/// <summary>
/// Effect visuals by pool id, drawn around a standing character (origin at its feet, about 280
/// units tall). Status effects loop and end; heal plays once and ends; the shield appears, idles,
/// takes hits and ends.
/// </summary>
public static class EffectArt
{
    public const string DefaultKind = "DefaultEffectVisual";
    public const string ShieldKind = "ShieldVisualEffect";

    /// <summary>Clip roles: the effect's own animation, its end, and the shield's idle and hit.</summary>
    public const string Animation = "animation";
    public const string End = "end";
    public const string Idle = "idle";
    public const string Hit = "hit";

    /// <summary>
    /// Nothing is cached here: each call builds the six skeletons afresh, so callers should keep
    /// the result.
    /// </summary>
    public static IReadOnlyList<SkeletalArt> All() => [Poison(), Burn(), Freeze(), Stun(), Heal(), Shield()];

    /// <summary>
    /// Expects the builder to hold clips named "loop" and "end" already, since the role map refers
    /// to them by those names. Only the animation role is marked as looping, so the end clip plays
    /// through once.
    /// </summary>
    private static SkeletalArt Status(string id, RigBuilder b) =>
        new(id, DefaultKind, b.Data, new Dictionary<string, string> { [Animation] = "loop", [End] = "end" }) { Looping = new HashSet<string> { Animation } };

    /// <summary>An end clip that fades the named slots out.</summary>
    private static void FadeEnd(RigBuilder b, float duration, params string[] slots)
    {
        // The root grows by 15 percent while the slots fade, which carries the whole effect
        // outwards. Both tracks end at the given duration. Tints are set per slot, so a slot
        // missing from the list would grow with the rest but stay visible; callers therefore
        // collect slot names as they add them.
        var clip = b.Clip("end", duration).Scale("root", Curve.EaseOut, 0, 1, 1, duration, 1.15f, 1.15f);
        foreach (var s in slots) clip.Tint(s, (0, RgbaColor.White), (duration, ArtPalette.Faded));
        clip.Build();
    }

    private static SkeletalArt Poison()
    {
        var b = new RigBuilder("poison");
        b.Bone("root", null);
        b.Bone("mist", "root", 0, 6);
        b.Slot("mist", "mist", Ellipse("mist", 80, 18, ArtPalette.Poison.WithAlpha(0.35f), outline: 0));
        float[] xs = [-46, -14, 22, 50];
        var names = new List<string> { "mist" };
        for (var i = 0; i < xs.Length; i++)
        {
            b.Bone($"bubble_{i}", "root", xs[i], 40);
            // Odd-numbered bubbles get a radius of 13 and even ones 9. The slot name carries the
            // index because the clips address slots by name.
            b.Slot($"bubble_{i}", $"bubble_{i}", Ellipse("bubble", 9 + (i % 2 * 4), 9 + (i % 2 * 4), ArtPalette.Poison, shade: ArtPalette.PoisonDeep, outline: 2.5f));
            names.Add($"bubble_{i}");
        }
        var loop = b.Clip("loop", 1.2f).Scale("mist", 0, 1, 1, 0.6f, 1.1f, 1.2f, 1.2f, 1, 1);
        for (var i = 0; i < xs.Length; i++)
        {
            // Each bubble rises 180 units per 1.2 s loop, a quarter loop after the one before, and pops at the top.
            var t0 = i * 0.3f;
            // The first bubble starts at the bottom and reaches the top just as the clip ends, so
            // the loop's own restart brings it back down. The general path below would give it a
            // wrap time of 1.2 and place keys after the end of the clip.
            if (t0 <= 0)
            {
                loop.Move($"bubble_{i}", Curve.Linear, 0, 0, 0, 1.2f, 0, 180)
                    .Tint($"bubble_{i}", (0, RgbaColor.White), (1.0f, RgbaColor.White), (1.2f, ArtPalette.Faded));
                continue;
            }
            // The moment this bubble reaches the top. For i = 1, t0 is 0.3, so it starts 45 units
            // up, climbs at 150 units a second and arrives at 180 after 0.9 s. A fifth bubble
            // would get a wrap of 0 and two keys at time 0, so the list can hold four at this
            // spacing.
            var wrap = 1.2f - t0;
            // The bubble drops back within a thousandth of a second, while it is faded out, then
            // climbs to its starting height by 1.2 s: 45 units for i = 1. It fades over the 0.2 s
            // before the wrap and returns over the 0.15 s after it. The Max and Min keep those
            // keys inside the clip if the spacing changes; now the outermost values are 0.1 and
            // 1.05.
            loop.Move($"bubble_{i}", Curve.Linear, 0, 0, t0 * 150, wrap, 0, 180, wrap + 0.001f, 0, 0, 1.2f, 0, t0 * 150)
                .Tint($"bubble_{i}", (0, RgbaColor.White), (MathF.Max(0.001f, wrap - 0.2f), RgbaColor.White), (wrap, ArtPalette.Faded), (wrap + 0.001f, ArtPalette.Faded), (MathF.Min(1.2f, wrap + 0.15f), RgbaColor.White), (1.2f, RgbaColor.White));
        }
        loop.Build();
        FadeEnd(b, 0.3f, [.. names]);
        return Status("poison", b);
    }

    private static SkeletalArt Burn()
    {
        var b = new RigBuilder("burn");
        b.Bone("root", null);
        var slots = new List<string>();
        (float X, float Y, float S)[] flames = [(-40, 10, 0.8f), (36, 20, 0.9f), (0, 0, 1.2f), (-18, 110, 0.6f), (24, 150, 0.55f)];
        for (var i = 0; i < flames.Length; i++)
        {
            var (x, y, s) = flames[i];
            b.Bone($"flame_{i}", "root", x, y);
            // The flame's base lies on its bone's origin, so the clip's scaling stretches it
            // upwards from the base and its rotation sways it there. The factor s sizes the shape
            // itself, leaving the bone's scale at 1 for the clip: s = 1.2 gives a tip at 84.
            b.Slot($"flame_{i}", $"flame_{i}", Poly("flame", ArtPalette.Ember, ArtPalette.Sunrise, Outline,
                -22 * s, 0, 22 * s, 0, 18 * s, 30 * s, 6 * s, 44 * s, 4 * s, 70 * s, -8 * s, 40 * s, -16 * s, 52 * s, -20 * s, 24 * s));
            slots.Add($"flame_{i}");
        }
        var loop = b.Clip("loop", 0.6f);
        for (var i = 0; i < flames.Length; i++)
        {
            // Neighbouring flames move in opposite phase. At 0.15 s an even flame is 0.9 wide and
            // 1.2 tall while an odd one is 1.1 wide and 0.8 tall, and they lean 6 degrees to
            // opposite sides at 0.3 s.
            var p = i % 2 == 0 ? 1f : -1f;
            loop.Scale($"flame_{i}", 0, 1, 1, 0.15f, 1 - (0.1f * p), 1 + (0.2f * p), 0.3f, 1, 1, 0.45f, 1 + (0.1f * p), 1 - (0.15f * p), 0.6f, 1, 1)
                .Rotate($"flame_{i}", 0, 0, 0.3f, 6 * p, 0.6f, 0);
        }
        loop.Build();
        FadeEnd(b, 0.3f, [.. slots]);
        return Status("burn", b);
    }

    private static SkeletalArt Freeze()
    {
        var b = new RigBuilder("freeze");
        b.Bone("root", null);
        b.Bone("block", "root");
        // Centred at 125 with a height of 250, the block stands on its bone's origin, so scaling
        // squashes it against the ground and not around its middle.
        b.Slot("block", "block", Box("block", 170, 250, 26, ArtPalette.Ice.WithAlpha(0.38f), 0, 125, shade: ArtPalette.IceDeep.WithAlpha(0.5f), outline: 0));
        b.Slot("shine", "block", Line("shine", -54, 60, -24, 200, 8, ArtPalette.White.WithAlpha(0.6f)));
        b.Slot("crystal_a", "root", Star("crystal", 6, 26, 8, ArtPalette.Ice, -70, 40, shade: ArtPalette.IceDeep, outline: 2.5f));
        b.Slot("crystal_b", "root", Star("crystal", 6, 20, 6, ArtPalette.Ice, 72, 170, shade: ArtPalette.IceDeep, outline: 2.5f));
        b.Clip("loop", 1.0f)
            .Tint("shine", (0, RgbaColor.White), (0.5f, new RgbaColor(1, 1, 1, 0.3f)), (1f, RgbaColor.White))
            .Scale("block", 0, 1, 1, 0.5f, 1.02f, 0.99f, 1, 1, 1)
            .Build();
        // A clip of its own in place of FadeEnd, because here the block flattens instead of the
        // root growing. The shine hangs on the block bone and is squashed with it, while the
        // crystals on the root only fade. The four slots have to be tinted by name.
        b.Clip("end", 0.35f)
            .Scale("block", Curve.EaseOut, 0, 1, 1, 0.35f, 1.25f, 0.7f)
            .Tint("block", (0, RgbaColor.White), (0.35f, ArtPalette.Faded))
            .Tint("shine", (0, RgbaColor.White), (0.2f, ArtPalette.Faded))
            .Tint("crystal_a", (0, RgbaColor.White), (0.3f, ArtPalette.Faded))
            .Tint("crystal_b", (0, RgbaColor.White), (0.3f, ArtPalette.Faded))
            .Build();
        return Status("freeze", b);
    }

    private static SkeletalArt Stun()
    {
        var b = new RigBuilder("stun");
        b.Bone("root", null);
        // At 300 the halo floats 20 units above the head of a character 280 tall.
        b.Bone("halo", "root", 0, 300);
        b.Slot("ring", "halo", Ellipse("ring", 56, 14, ArtPalette.Gold.WithAlpha(0.35f), outline: 0));
        var slots = new List<string> { "ring" };
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.Tau / 3;
            b.Bone($"star_{i}", "halo", MathF.Cos(a) * 50, MathF.Sin(a) * 12);
            b.Slot($"star_{i}", $"star_{i}", Star("star", 5, 16, 7, ArtPalette.Gold, shade: ArtPalette.GoldDeep, outline: 2.5f));
            slots.Add($"star_{i}");
        }
        var loop = b.Clip("loop", 0.9f);
        for (var i = 0; i < 3; i++)
        {
            // Each star runs the ellipse round the head, a third of a turn apart.
            var keys = new List<float>();
            for (var k = 0; k <= 6; k++)
            {
                var a = (i * MathF.Tau / 3) + (k * MathF.Tau / 6);
                // Moves are offsets from where the bone was set up, so the star's starting point
                // is subtracted from its place on the ellipse. For star 0 at k = 3 this gives
                // about (-100, 0), the far side of the ring. Seven keys, 60 degrees and 0.15 s
                // apart, make a full turn, so the last equals the first and the loop closes.
                keys.AddRange([k * 0.15f, (MathF.Cos(a) * 50) - (MathF.Cos(i * MathF.Tau / 3) * 50), (MathF.Sin(a) * 12) - (MathF.Sin(i * MathF.Tau / 3) * 12)]);
            }
            // The spin is one whole turn, so it also meets its start at the seam.
            loop.Move($"star_{i}", Curve.Linear, [.. keys]).Rotate($"star_{i}", Curve.Linear, 0, 0, 0.9f, -360);
        }
        loop.Build();
        FadeEnd(b, 0.3f, [.. slots]);
        return Status("stun", b);
    }

    private static SkeletalArt Heal()
    {
        var b = new RigBuilder("heal");
        b.Bone("root", null);
        b.Bone("glow", "root", 0, 4);
        b.Slot("glow", "glow", Ellipse("glow", 90, 22, ArtPalette.Heal.WithAlpha(0.5f), outline: 0));
        var slots = new List<string> { "glow" };
        (float X, float Y)[] crosses = [(-44, 60), (10, 30), (48, 90), (-14, 140)];
        for (var i = 0; i < crosses.Length; i++)
        {
            b.Bone($"plus_{i}", "root", crosses[i].X, crosses[i].Y);
            b.Slot($"plus_{i}", $"plus_{i}", Poly("plus", ArtPalette.Heal, ArtPalette.PoisonDeep, 2.5f,
                -5, -15, 5, -15, 5, -5, 15, -5, 15, 5, 5, 5, 5, 15, -5, 15, -5, 5, -15, 5, -15, -5, -5, -5));
            slots.Add($"plus_{i}");
        }
        var play = b.Clip("play", 0.8f).Scale("glow", Curve.EaseOut, 0, 0.3f, 0.3f, 0.3f, 1.1f, 1.1f, 0.8f, 1, 1);
        // All the crosses rise from time 0, but each stays at size zero until its own delay is
        // over: cross 0 grows from 0.1 to 0.3 s, cross 3 from 0.34 to 0.54 s. Later ones therefore
        // pop up further along their climb. The last delay must leave the growth inside the 0.8 s
        // clip.
        for (var i = 0; i < crosses.Length; i++)
            play.Move($"plus_{i}", Curve.EaseOut, 0, 0, 0, 0.8f, 0, 110)
                .Scale($"plus_{i}", Curve.BackOut, 0, 0, 0, 0.1f + (i * 0.08f), 0, 0, 0.3f + (i * 0.08f), 1, 1);
        play.Build();
        FadeEnd(b, 0.3f, [.. slots]);
        // Built directly and not through Status, because its clip is "play" and must not be marked
        // as looping.
        return new SkeletalArt("heal", DefaultKind, b.Data, new Dictionary<string, string> { [Animation] = "play", [End] = "end" });
    }

    private static SkeletalArt Shield()
    {
        var b = new RigBuilder("shield");
        b.Bone("root", null);
        // The three slots share this one bone, so a single scale track moves the whole shield.
        // With a radius of 142 around 130, the bubble spans y -12 to 272.
        b.Bone("bubble", "root", 0, 130);
        b.Slot("bubble", "bubble", Ellipse("bubble", 96, 142, ArtPalette.Shield.WithAlpha(0.28f), shade: ArtPalette.IceDeep.WithAlpha(0.4f), outline: 0));
        b.Slot("rim", "bubble", Ring("rim", 98, 144, 6, ArtPalette.Shield));
        b.Slot("gleam", "bubble", Ellipse("gleam", 18, 36, ArtPalette.White.WithAlpha(0.5f), -50, 60, 20, outline: 0));
        b.Clip("appear", 0.3f).Scale("bubble", Curve.BackOut, 0, 0.2f, 0.2f, 0.3f, 1, 1).Build();
        b.Clip("idle", 1.2f)
            .Scale("bubble", 0, 1, 1, 0.6f, 1.03f, 0.98f, 1.2f, 1, 1)
            .Tint("gleam", (0, RgbaColor.White), (0.6f, new RgbaColor(1, 1, 1, 0.4f)), (1.2f, RgbaColor.White))
            .Build();
        // Begins and ends at full size and White, matching the first key of the idle clip, so the
        // return to idle has no jump. The flash at 0.06 s uses tint values above 1 to lift the
        // faint bubble beyond its normal colour.
        b.Clip("hit", 0.3f)
            .Scale("bubble", 0, 1, 1, 0.06f, 0.9f, 1.08f, 0.18f, 1.05f, 0.96f, 0.3f, 1, 1)
            .Tint("bubble", (0, RgbaColor.White), (0.06f, new RgbaColor(1.6f, 1.6f, 1.6f, 2.2f)), (0.3f, RgbaColor.White))
            .Build();
        b.Clip("end", 0.3f)
            .Scale("bubble", Curve.EaseOut, 0, 1, 1, 0.3f, 1.3f, 1.3f)
            .Tint("bubble", (0, RgbaColor.White), (0.3f, ArtPalette.Faded))
            .Tint("rim", (0, RgbaColor.White), (0.3f, ArtPalette.Faded))
            .Tint("gleam", (0, RgbaColor.White), (0.2f, ArtPalette.Faded))
            .Build();
        // The animation role plays "appear" once and only the idle role loops, so whoever plays
        // the shield has to switch to idle after it appears or is hit.
        return new SkeletalArt("shield", ShieldKind, b.Data, new Dictionary<string, string> { [Animation] = "appear", [Idle] = "idle", [Hit] = "hit", [End] = "end" })
        {
            Looping = new HashSet<string> { Idle },
        };
    }
}
