/*
 * Builds the four background layers, each a skeleton without clips on a tile 1080 wide. Tiles
 * start at x 0, and y 0 is the ground line with the scenery above it and the dirt below. Profile
 * draws the wavy outlines for hills, bushes and grass, while the other shapes are placed by hand.
 * A tile repeats cleanly only if its left and right edges agree, so new shapes must stay inside
 * the tile or be copied across the edge as the trees are.
 */
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Skeletal.Attachments;
using Dayfarer.Game.Presentation.Art.Authoring;
using static Dayfarer.Game.Presentation.Art.Authoring.Shapes;

namespace Dayfarer.Game.Presentation.Art.Stage;

/// <summary>
/// The road at dawn, far to near: sky, far hills, near trees, ground. Every profile is a sum of
/// whole waves over the tile width and every shape that crosses an edge is repeated on the other
/// side, which is what makes the tiles seamless.
/// </summary>
public static class StageArt
{
    public const float TileWidth = 1080f;

    public static IReadOnlyList<StageLayerArt> Layers() => [Sky(), FarHills(), NearTrees(), Ground()];

    private static StageLayerArt Sky()
    {
        var b = new RigBuilder("stage_sky");
        b.Bone("root", null);
        b.Slot("sky", "root", Box("sky", TileWidth, 900, 0, RgbaColor.Hex("#2B3556"), TileWidth / 2, 450, shade: RgbaColor.Hex("#F2B45A"), outline: 0));
        // With a radius of 530 around x 540, the glow spans 10 to 1070 and stays just inside the
        // tile, so it needs no copy on the other side.
        b.Slot("glow", "root", Ellipse("glow", 530, 170, RgbaColor.Hex("#F6D28A").WithAlpha(0.45f), TileWidth / 2, 40, outline: 0));
        b.Slot("sun", "root", Ellipse("sun", 90, 90, RgbaColor.Hex("#FFE2A0"), TileWidth * 0.62f, 150, shade: ArtPalette.Sunrise, outline: 0));
        (float X, float Y, float S)[] stars = [(80, 840, 5), (260, 760, 4), (430, 860, 6), (700, 800, 4), (900, 870, 5), (1010, 740, 4), (560, 720, 3)];
        for (var i = 0; i < stars.Length; i++)
            b.Slot($"star_{i}", "root", Star("star", 4, stars[i].S, stars[i].S * 0.35f, ArtPalette.White.WithAlpha(0.8f), stars[i].X, stars[i].Y, outline: 0));
        Cloud(b, "cloud_a", 220, 560, 1f);
        Cloud(b, "cloud_b", 820, 470, 0.75f);
        return new StageLayerArt("sky", b.Data, TileWidth, 900, 0);
    }

    /// <summary>
    /// The three puffs stay within 90 * s of x, so a cloud needs that much room to both edges: the
    /// one at 220 starts at 130.
    /// </summary>
    private static void Cloud(RigBuilder b, string name, float x, float y, float s)
    {
        var c = RgbaColor.Hex("#F6E3D0").WithAlpha(0.85f);
        b.Slot($"{name}_a", "root", Ellipse(name, 90 * s, 30 * s, c, x, y, outline: 0));
        b.Slot($"{name}_b", "root", Ellipse(name, 54 * s, 36 * s, c, x - (30 * s), y + (18 * s), outline: 0));
        b.Slot($"{name}_c", "root", Ellipse(name, 44 * s, 30 * s, c, x + (36 * s), y + (14 * s), outline: 0));
    }

    private static StageLayerArt FarHills()
    {
        var b = new RigBuilder("stage_far_hills");
        b.Bone("root", null);
        b.Slot("hills_back", "root", Profile("hills_back", RgbaColor.Hex("#6A5A9C"), RgbaColor.Hex("#4C3A93"), 260, (1, 60, 0.1f), (2, 35, 0.6f), (5, 12, 0.3f)));
        b.Slot("hills_front", "root", Profile("hills_front", RgbaColor.Hex("#4E4A86"), RgbaColor.Hex("#33406E"), 170, (2, 45, 0.35f), (3, 25, 0.8f), (7, 8, 0.1f)));
        return new StageLayerArt("far_hills", b.Data, TileWidth, 330, 1);
    }

    private static StageLayerArt NearTrees()
    {
        var b = new RigBuilder("stage_near_trees");
        b.Bone("root", null);
        b.Slot("bushes", "root", Profile("bushes", RgbaColor.Hex("#2E6B4F"), RgbaColor.Hex("#1E4A3A"), 70, (4, 14, 0.2f), (9, 8, 0.5f)));
        (float X, float H, float R)[] trees = [(60, 150, 62), (300, 190, 76), (520, 130, 54), (760, 210, 84), (1020, 160, 66)];
        // Counts drawn trees, not table rows, so that copies get slot names of their own.
        var i = 0;
        foreach (var (x, h, r) in trees)
        {
            // A tree that crosses an edge is drawn again one tile over, so the seam matches.
            foreach (var copy in new[] { x, x - TileWidth, x + TileWidth })
            {
                // The canopy radius r is the widest part of a tree, so it decides what touches the
                // tile. The tree at 1020 with radius 66 reaches 1086, and its copy at -60 reaches
                // 6, so both are drawn; the tree at 300 is drawn once.
                if (copy + r < 0 || copy - r > TileWidth) continue;
                b.Slot($"trunk_{i}", "root", Box("trunk", 22, h, 6, RgbaColor.Hex("#5C3A28"), copy, h / 2));
                b.Slot($"canopy_{i}", "root", Ellipse("canopy", r, r * 0.9f, RgbaColor.Hex("#3E8E5E"), copy, h + (r * 0.4f), shade: RgbaColor.Hex("#24573F")));
                b.Slot($"canopy_top_{i}", "root", Ellipse("canopy_top", r * 0.6f, r * 0.5f, RgbaColor.Hex("#5BB57A"), copy - (r * 0.2f), h + (r * 0.75f), outline: 0));
                i++;
            }
        }
        return new StageLayerArt("near_trees", b.Data, TileWidth, 320, 2);
    }

    private static StageLayerArt Ground()
    {
        var b = new RigBuilder("stage_ground");
        b.Bone("root", null);
        // The dirt spans y -260 to 0. The road on top of it covers -70 to -10, which is where the
        // stones lie.
        b.Slot("dirt", "root", Box("dirt", TileWidth, 260, 0, RgbaColor.Hex("#8A5A3C"), TileWidth / 2, -130, shade: RgbaColor.Hex("#3A2418"), outline: 0));
        b.Slot("road", "root", Box("road", TileWidth, 60, 0, RgbaColor.Hex("#C9955E"), TileWidth / 2, -40, shade: RgbaColor.Hex("#A8743F"), outline: 0));
        // The grass edge stays between 4 and 20, since 12 is moved by at most 5 + 3, and so hides
        // the straight top of the dirt.
        b.Slot("grass", "root", Profile("grass", RgbaColor.Hex("#6DBE5A"), RgbaColor.Hex("#3E8E4A"), 12, (6, 5, 0), (15, 3, 0.4f)));
        (float X, float Y, float R)[] stones = [(120, -50, 10), (410, -30, 7), (640, -56, 12), (880, -36, 8), (1000, -60, 6)];
        for (var i = 0; i < stones.Length; i++)
            b.Slot($"stone_{i}", "root", Ellipse("stone", stones[i].R * 1.5f, stones[i].R, RgbaColor.Hex("#9AA3BF"), stones[i].X, stones[i].Y, shade: RgbaColor.Hex("#5D6685"), outline: 2));
        return new StageLayerArt("ground", b.Data, TileWidth, 270, 3);
    }

    /// <summary>A filled skyline over [0, width]: base height plus whole waves (count, amplitude, phase in turns).</summary>
    private static PolygonAttachment Profile(string name, RgbaColor color, RgbaColor shade, float baseHeight, params (int Waves, float Amplitude, float Phase)[] waves)
    {
        // Gives a point every 15 units. The finest profile, the grass with 15 waves, still gets
        // almost five points per wave; much higher counts would need more steps.
        const int steps = 72;
        // The outline starts along the bottom, right to left, and the skyline then runs left to
        // right, so the polygon closes down the right side. The amplitudes must not sum to more
        // than the base height plus 4, or the skyline could cross the bottom.
        var xy = new List<float> { TileWidth, -4, 0, -4 };
        for (var i = 0; i <= steps; i++)
        {
            var x = i * TileWidth / steps;
            var y = baseHeight;
            // Whole wave counts make both ends equal: for (4, 14, 0.2), x 0 gives sin of 0.2 turns
            // and x 1080 gives sin of 4.2 turns, about 13.3 in both cases.
            foreach (var (n, a, p) in waves) y += a * MathF.Sin(((x / TileWidth * n) + p) * MathF.Tau);
            xy.Add(x);
            xy.Add(y);
        }
        // The outline width is 0 because a stroke would also run down the tile's sides and show at
        // the seam.
        return Poly(name, color, shade, 0, [.. xy]);
    }
}
