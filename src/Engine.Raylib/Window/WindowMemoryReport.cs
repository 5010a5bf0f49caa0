using Dayfarer.Engine.Raylib.Drawing;
using RL = Raylib_cs.Raylib;

namespace Dayfarer.Engine.Raylib.Window;

/// <summary>
/// What the window holds in memory at the end of a run, for the log: font atlases and the glyph
/// images kept beside them, uploaded textures, the window's own buffers and the managed heap. The
/// rest of the process is the runtime and, under software GL, the driver.
/// </summary>
internal static class WindowMemoryReport
{
    private const double MiB = 1024 * 1024;

    // Colour and depth at four samples a pixel (the window asks for 4× multisampling), plus the
    // resolved front and back colour buffers.
    private const int BytesPerWindowPixel = (4 * (4 + 4)) + (2 * 4);

    public static string Describe(FontCache fonts, RaylibDrawSurface surface)
    {
        var (atlases, glyphs) = fonts.Bytes();
        var (textures, textureBytes) = surface.UploadedTextures();
        var width = RL.GetRenderWidth();
        var height = RL.GetRenderHeight();
        var window = (long)width * height * BytesPerWindowPixel;
        return $"Window memory: {fonts.Count} font sizes, atlases {atlases / MiB:F1} MiB and glyph images {glyphs / MiB:F1} MiB; " +
            $"{textures} textures {textureBytes / MiB:F1} MiB; window buffers {width}×{height} about {window / MiB:F1} MiB; " +
            $"managed heap {GC.GetTotalMemory(forceFullCollection: false) / MiB:F1} MiB.";
    }
}
