using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Skeletal.Timelines;
using Dayfarer.Game.Presentation.Art.Authoring;
using static Dayfarer.Game.Presentation.Art.Authoring.Shapes;
using K = Dayfarer.Game.Presentation.Art.Weapons.WeaponKinds;

namespace Dayfarer.Game.Presentation.Art.Weapons;

/// <summary>
/// Every weapon visual by prop id. Projectiles are drawn flying toward +x; strikes that appear on
/// the target (spikes, storm, shock) stand on its position.
/// </summary>
public static class WeaponArt
{
    public static IReadOnlyList<SkeletalArt> All() =>
    [
        Thrown("basic", Star("orb", 6, 22, 11, ArtPalette.Sunrise, shade: ArtPalette.Ember)),
        Thrown("rage", Ellipse("orb", 26, 20, ArtPalette.Red, shade: ArtPalette.RedDeep), Ellipse("core", 12, 9, ArtPalette.Gold, 4, 2, outline: 0)),
        Thrown("dagger", Poly("blade", ArtPalette.Steel, ArtPalette.SteelDeep, Outline, -6, -6, 40, -4, 56, 0, 40, 4, -6, 6), Box("grip", 20, 9, 3, ArtPalette.BrownDeep, -14, 0)),
        Thrown("spear", Limb("shaft", 120, 4, 4, ArtPalette.Brown, -70, 0), Poly("tip", ArtPalette.Steel, ArtPalette.SteelDeep, Outline, 46, -9, 78, 0, 46, 9)),
        Thrown("flame_wave", Poly("wave", ArtPalette.Ember, ArtPalette.Sunrise, Outline, -30, -36, 10, -30, 34, 0, 10, 30, -30, 36, -4, 16, 6, 0, -4, -16)),
        Bolt(),
        IcySpikes(),
        Thunderstorm(),
        FlameStrike(),
        SwordChi(),
        FireCracker(),
    ];

    /// <summary>A knife-like visual: one short spin-in clip; the "spin" bone is turned toward the target in flight.</summary>
    private static SkeletalArt Thrown(string id, params Engine.Skeletal.Attachments.ShapeAttachment[] parts)
    {
        var b = new RigBuilder(id);
        b.Bone("root", null);
        b.Bone("spin", "root");
        foreach (var p in parts) b.Slot(p.Name, "spin", p);
        b.Clip("throw", 0.25f)
            .Rotate("spin", Curve.EaseOut, 0, 180, 0.25f, 0)
            .Scale("spin", Curve.BackOut, 0, 0.2f, 0.2f, 0.25f, 1, 1)
            .Build();
        return new SkeletalArt(id, K.Knife, b.Data, new Dictionary<string, string> { [K.First] = "throw" }) { OverrideBone = "spin" };
    }

    private static SkeletalArt Bolt()
    {
        var b = new RigBuilder("bolt");
        b.Bone("root", null);
        b.Bone("bolt", "root");
        b.Bone("spark", "root");
        b.Slot("glow", "root", Ellipse("glow", 70, 22, ArtPalette.ElectricDeep.WithAlpha(0.45f), 0, 0, outline: 0));
        b.Slot("bolt", "bolt", Poly("zig_a", ArtPalette.Electric, ArtPalette.ElectricDeep, Outline, -8, 320, 22, 320, 4, 210, 30, 210, -10, 90, 12, 90, -4, 0, -30, 120, -8, 120, -34, 230, -14, 230));
        b.Alternative("bolt", Poly("zig_b", ArtPalette.Electric, ArtPalette.ElectricDeep, Outline, 10, 320, 34, 320, 12, 220, 36, 220, -6, 100, 16, 100, 2, 0, -26, 110, -4, 110, -22, 220, -4, 220));
        b.Slot("spark", "spark", Star("spark", 6, 40, 14, ArtPalette.Electric, 0, 0, outline: 2));
        b.Clip("start", 0.15f)
            .Scale("bolt", Curve.EaseOut, 0, 1, 0, 0.15f, 1, 1)
            .Tint("spark", (0, ArtPalette.Faded), (0.15f, RgbaColor.White))
            .Build();
        b.Clip("attack", 0.36f)
            .Show("bolt", (0, "zig_a"), (0.06f, "zig_b"), (0.12f, "zig_a"), (0.18f, "zig_b"), (0.24f, "zig_a"), (0.3f, "zig_b"))
            .Scale("spark", 0, 0.8f, 0.8f, 0.12f, 1.3f, 1.3f, 0.36f, 0.9f, 0.9f)
            .Rotate("root", 0, 0, 0.36f, 0)
            .Event(0.12f, K.DamageEvent)
            .Build();
        b.Clip("end", 0.25f)
            .Scale("bolt", 0, 1, 1, 0.25f, 0.2f, 1.1f)
            .Tint("bolt", (0, RgbaColor.White), (0.25f, ArtPalette.Faded))
            .Tint("glow", (0, RgbaColor.White), (0.25f, ArtPalette.Faded))
            .Tint("spark", (0, RgbaColor.White), (0.2f, ArtPalette.Faded))
            .Build();
        return new SkeletalArt("bolt", K.ElectricShock, b.Data, new Dictionary<string, string> { [K.First] = "start", [K.Attack] = "attack", [K.End] = "end" });
    }

    private static SkeletalArt IcySpikes()
    {
        var b = new RigBuilder("icy_spikes");
        b.Bone("root", null);
        b.Slot("frost", "root", Ellipse("frost", 90, 16, ArtPalette.Ice.WithAlpha(0.6f), outline: 0));
        (float X, float H, float W, float Lean)[] spikes = [(-52, 70, 18, 14), (-22, 118, 24, 6), (10, 150, 28, -4), (44, 96, 22, -12), (70, 58, 16, -20)];
        for (var i = 0; i < spikes.Length; i++)
        {
            var (x, h, w, lean) = spikes[i];
            b.Bone($"spike_{i}", "root", x, -6, lean);
            b.Slot($"spike_{i}", $"spike_{i}", Poly("spike", ArtPalette.Ice, ArtPalette.IceDeep, Outline, -w / 2, 0, w / 2, 0, w * 0.1f, h));
        }
        var clip = b.Clip("strike", 0.75f)
            .Tint("frost", (0, ArtPalette.Faded), (0.1f, RgbaColor.White), (0.55f, RgbaColor.White), (0.75f, ArtPalette.Faded));
        for (var i = 0; i < spikes.Length; i++)
        {
            var t0 = 0.03f * i;
            clip.Scale($"spike_{i}", Curve.BackOut, 0, 1, 0, t0, 1, 0, t0 + 0.14f, 1, 1, 0.55f, 1, 1, 0.75f, 0.6f, 0.2f)
                .Tint($"spike_{i}", (0, RgbaColor.White), (0.55f, RgbaColor.White), (0.75f, ArtPalette.Faded));
        }
        clip.Event(0.18f, K.DamageEvent).Build();
        return new SkeletalArt("icy_spikes", K.IceSpike, b.Data, new Dictionary<string, string> { [K.First] = "strike" });
    }

    private static SkeletalArt Thunderstorm()
    {
        var b = new RigBuilder("thunderstorm");
        b.Bone("root", null);
        b.Bone("cloud", "root", 0, 330);
        b.Slot("cloud_back", "cloud", Ellipse("cloud_back", 110, 40, ArtPalette.GreyDeep, -10, 12, shade: ArtPalette.NavyDeep));
        b.Slot("cloud_front", "cloud", Ellipse("cloud_front", 80, 34, ArtPalette.Grey, 30, -4, shade: ArtPalette.GreyDeep));
        b.Slot("strike", "root", null);
        b.Alternative("strike", Poly("strike", ArtPalette.Electric, ArtPalette.ElectricDeep, Outline, 10, 300, 34, 300, 12, 190, 40, 190, -6, 0, 2, 150, -24, 150));
        b.Slot("flash", "root", Star("flash", 8, 60, 24, ArtPalette.Electric.WithAlpha(0.9f), 0, 6, outline: 0));
        b.Clip("strike", 0.8f)
            .Move("cloud", 0, 0, 40, 0.25f, 0, 0, 0.8f, 0, 10)
            .Tint("cloud_back", (0, ArtPalette.Faded), (0.2f, RgbaColor.White), (0.65f, RgbaColor.White), (0.8f, ArtPalette.Faded))
            .Tint("cloud_front", (0, ArtPalette.Faded), (0.2f, RgbaColor.White), (0.65f, RgbaColor.White), (0.8f, ArtPalette.Faded))
            .Show("strike", (0, null), (0.28f, "strike"), (0.46f, null))
            .Tint("flash", (0, ArtPalette.Faded), (0.28f, ArtPalette.Faded), (0.32f, RgbaColor.White), (0.5f, ArtPalette.Faded))
            .Event(0.3f, K.DamageEvent)
            .Build();
        return new SkeletalArt("thunderstorm", K.IceSpike, b.Data, new Dictionary<string, string> { [K.First] = "strike" });
    }

    private static SkeletalArt FlameStrike()
    {
        var b = new RigBuilder("flame_strike");
        b.Bone("root", null);
        b.Bone("bottle", "root");
        b.Bone("blast", "root");
        b.Bone("wick", "bottle", 0, 38);
        b.Slot("bottle", "bottle", Characters.HumanoidRig.Bottle("bottle"));
        b.Slot("wick", "wick", Star("wick", 5, 11, 5, ArtPalette.Sunrise, outline: 2));
        b.Slot("blast_outer", "blast", null);
        b.Alternative("blast_outer", Star("blast_outer", 10, 110, 60, ArtPalette.Ember, 0, 40, shade: ArtPalette.Red));
        b.Slot("blast_inner", "blast", null);
        b.Alternative("blast_inner", Star("blast_inner", 8, 64, 34, ArtPalette.Sunrise, 0, 40, outline: 0, shade: ArtPalette.Orange));
        b.Clip("start", 0.12f).Scale("bottle", Curve.BackOut, 0, 0.4f, 0.4f, 0.12f, 1, 1).Build();
        b.Clip("loop", 0.4f).Rotate("bottle", Curve.Linear, 0, 0, 0.4f, -360).Scale("wick", 0, 1, 1, 0.2f, 1.3f, 1.3f, 0.4f, 1, 1).Build();
        b.Clip("end", 0.6f)
            .Show("bottle", (0, null))
            .Show("wick", (0, null))
            .Show("blast_outer", (0, "blast_outer"))
            .Show("blast_inner", (0, "blast_inner"))
            .Scale("blast", Curve.EaseOut, 0, 0.2f, 0.2f, 0.18f, 1.1f, 1.1f, 0.6f, 1.3f, 1.3f)
            .Tint("blast_outer", (0, RgbaColor.White), (0.35f, RgbaColor.White), (0.6f, ArtPalette.Faded))
            .Tint("blast_inner", (0, RgbaColor.White), (0.3f, RgbaColor.White), (0.55f, ArtPalette.Faded))
            .Event(0.1f, K.DamageEvent)
            .Build();
        return new SkeletalArt("flame_strike", K.Molotov, b.Data, new Dictionary<string, string> { [K.First] = "start", [K.Loop] = "loop", [K.End] = "end" })
        {
            Looping = new HashSet<string> { K.Loop },
        };
    }

    private static SkeletalArt SwordChi()
    {
        var b = new RigBuilder("sword_chi");
        b.Bone("root", null);
        b.Bone("arc", "root");
        float[] Crescent(float r, float t) => [0, r, r * 0.55f, r * 0.82f, r * 0.9f, 0, r * 0.55f, -r * 0.82f, 0, -r, r * 0.3f, -r * 0.7f + t, r * 0.5f + t * 0.2f, 0, r * 0.3f, r * 0.7f - t];
        b.Slot("trail", "arc", Poly("trail", ArtPalette.Steel.WithAlpha(0.5f), null, 0, Shift(Crescent(70, 16), -26)));
        b.Slot("crescent", "arc", Poly("crescent", ArtPalette.Steel, ArtPalette.ElectricDeep, Outline, Crescent(70, 16)));
        b.Alternative("trail", Poly("trail", ArtPalette.Steel.WithAlpha(0.5f), null, 0, Shift(Crescent(70, 16), -26)), K.SlashSkin);
        b.Alternative("crescent", Poly("crescent", ArtPalette.Steel, ArtPalette.ElectricDeep, Outline, Crescent(70, 16)), K.SlashSkin);
        b.Alternative("trail", Poly("trail", ArtPalette.Ember.WithAlpha(0.6f), null, 0, Shift(Crescent(96, 22), -34)), K.SlashUltraSkin);
        b.Alternative("crescent", Poly("crescent", ArtPalette.Gold, ArtPalette.Ember, Outline, Crescent(96, 22)), K.SlashUltraSkin);
        b.Clip("start", 0.12f).Scale("arc", Curve.BackOut, 0, 0.3f, 0.3f, 0.12f, 1, 1).Build();
        b.Clip("move", 0.3f).Scale("arc", 0, 1, 1, 0.15f, 1.08f, 0.94f, 0.3f, 1, 1).Build();
        b.Clip("end", 0.2f)
            .Scale("arc", Curve.EaseOut, 0, 1, 1, 0.2f, 1.4f, 1.2f)
            .Tint("crescent", (0, RgbaColor.White), (0.2f, ArtPalette.Faded))
            .Tint("trail", (0, RgbaColor.White), (0.15f, ArtPalette.Faded))
            .Build();
        return new SkeletalArt("sword_chi", K.Slash, b.Data, new Dictionary<string, string> { [K.First] = "start", [K.Move] = "move", [K.End] = "end" });
    }

    /// <summary>The rocket: body with a flickering flame and trailing smoke puffs; its target marker is separate art.</summary>
    private static SkeletalArt FireCracker()
    {
        var b = new RigBuilder("fire_cracker");
        b.Bone("root", null);
        b.Bone("body", "root");
        for (var i = 0; i < 3; i++)
        {
            b.Bone($"smoke_{i}", "root", -60 - (i * 26), 0);
            b.Slot($"smoke_{i}", $"smoke_{i}", Ellipse("smoke", 14 + (i * 4), 12 + (i * 4), ArtPalette.Grey.WithAlpha(0.7f - (i * 0.15f)), outline: 0));
        }
        b.Slot("flame", "body", Poly("flame", ArtPalette.Sunrise, ArtPalette.Ember, 0, -30, -9, -62, 0, -30, 9));
        b.Slot("fins", "body", Poly("fins", ArtPalette.RedDeep, null, Outline, -30, -20, -12, -8, -12, 8, -30, 20));
        b.Slot("body", "body", Box("body", 56, 20, 8, ArtPalette.Red, 0, 0, shade: ArtPalette.RedDeep));
        b.Slot("nose", "body", Poly("nose", ArtPalette.Steel, ArtPalette.SteelDeep, Outline, 26, -10, 46, 0, 26, 10));
        var fly = b.Clip("fly", 0.3f).Scale("body", 0, 1, 1, 0.15f, 1, 1, 0.3f, 1, 1);
        fly.Tint("flame", (0, RgbaColor.White), (0.1f, new RgbaColor(1, 1, 1, 0.6f)), (0.2f, RgbaColor.White), (0.3f, RgbaColor.White));
        for (var i = 0; i < 3; i++)
            fly.Scale($"smoke_{i}", 0, 0.7f, 0.7f, 0.15f, 1.2f, 1.2f, 0.3f, 0.7f, 0.7f).Move($"smoke_{i}", 0, 0, 0, 0.15f, -8, 4 * (i % 2 == 0 ? 1 : -1), 0.3f, 0, 0);
        fly.Build();
        return new SkeletalArt("fire_cracker", K.Rocket, b.Data, new Dictionary<string, string> { [K.First] = "fly" })
        {
            Looping = new HashSet<string> { K.First },
        };
    }

    /// <summary>The rocket's target marker: a red ring and cross that pulses on the target.</summary>
    public static SkeletalArt FireCrackerMarker()
    {
        var b = new RigBuilder("fire_cracker_marker");
        b.Bone("root", null);
        b.Bone("ring", "root");
        b.Slot("ring", "ring", Ellipse("ring", 46, 18, ArtPalette.Red.WithAlpha(0.9f), outline: 0));
        b.Slot("hole", "ring", Ellipse("hole", 36, 12, ArtPalette.Ink.WithAlpha(0.5f), outline: 0));
        b.Slot("cross_h", "ring", Line("cross_h", -54, 0, 54, 0, 5, ArtPalette.Red));
        b.Slot("cross_v", "ring", Line("cross_v", 0, -22, 0, 22, 5, ArtPalette.Red));
        b.Clip("pulse", 0.2f).Scale("ring", 0, 1, 1, 0.1f, 0.6f, 0.6f, 0.2f, 1, 1).Build();
        return new SkeletalArt("fire_cracker_marker", K.Rocket, b.Data, new Dictionary<string, string> { [K.First] = "pulse" })
        {
            Looping = new HashSet<string> { K.First },
        };
    }

    private static float[] Shift(float[] xy, float dx)
    {
        var copy = (float[])xy.Clone();
        for (var i = 0; i < copy.Length; i += 2) copy[i] += dx;
        return copy;
    }
}
