using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Dayfarer.Engine.Raylib.Drawing;

/// <summary>
/// The TrueType font rasterised at the pixel sizes the window needs, so text stays crisp at any
/// window size; the built-in font stands in when no font file was found. Sizes snap up to a ladder
/// a fifth apart: every atlas costs memory, and drawing a fifth smaller stays sharp.
/// </summary>
internal sealed class FontCache : IDisposable
{
    private const int MinPixelSize = 8;
    private const int MaxPixelSize = 400;
    private const float LadderStep = 1.2f;

    private static readonly int[] Codepoints = BuildCodepoints();
    private static readonly int[] Ladder = BuildLadder();

    private readonly Dictionary<int, Font> _fonts = [];
    private readonly string? _path;

    public FontCache(string? path) => _path = path;

    public bool UsesFallback => _path is null;

    /// <summary>The font for a pixel size, and the pixel size it was rasterised at.</summary>
    public (Font Font, int PixelSize) Get(float pixelSize)
    {
        if (_path is null) return (RL.GetFontDefault(), 10);
        var size = LadderSize(pixelSize);
        if (_fonts.TryGetValue(size, out var font)) return (font, size);
        font = RL.LoadFontEx(_path, size, Codepoints, Codepoints.Length);
        if (!RL.IsFontValid(font))
        {
            return (RL.GetFontDefault(), 10);
        }
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        DropGlyphImages(font);
        _fonts[size] = font;
        return (font, size);
    }

    /// <summary>The smallest ladder size that is at least <paramref name="pixelSize"/>.</summary>
    internal static int LadderSize(float pixelSize)
    {
        // Every text drawn or measured asks this: a binary search, not a walk up the ladder.
        var wanted = (int)MathF.Ceiling(Math.Clamp(pixelSize, MinPixelSize, MaxPixelSize));
        var index = Array.BinarySearch(Ladder, wanted);
        return Ladder[index >= 0 ? index : ~index];
    }

    /// <summary>Pixel sizes rasterised so far.</summary>
    public int Count => _fonts.Count;

    /// <summary>Bytes of the atlases on the graphics side and of the glyph images raylib keeps in memory beside them.</summary>
    public unsafe (long Atlases, long Glyphs) Bytes()
    {
        long atlases = 0, glyphs = 0;
        foreach (var font in _fonts.Values)
        {
            atlases += RL.GetPixelDataSize(font.Texture.Width, font.Texture.Height, font.Texture.Format);
            for (var i = 0; i < font.GlyphCount; i++)
            {
                var image = font.Glyphs[i].Image;
                glyphs += RL.GetPixelDataSize(image.Width, image.Height, image.Format);
            }
        }
        return (atlases, glyphs);
    }

    public void Dispose()
    {
        foreach (var font in _fonts.Values) RL.UnloadFont(font);
        _fonts.Clear();
    }

    /// <summary>Text is drawn from the atlas alone; the per-glyph copies raylib keeps are only for drawing into images.</summary>
    private static unsafe void DropGlyphImages(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            RL.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    private static int[] BuildLadder()
    {
        var sizes = new List<int>();
        for (float size = MinPixelSize; size < MaxPixelSize; size = MathF.Max(size * LadderStep, size + 1))
        {
            sizes.Add((int)MathF.Round(size));
        }
        sizes.Add(MaxPixelSize);
        return [.. sizes.Distinct()];
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 160; c <= 255; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2192, 0x2605, 0x00D7]);
        return [.. list];
    }
}
