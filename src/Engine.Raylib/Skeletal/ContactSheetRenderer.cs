/*
 * Turns a contact sheet into a PNG by drawing it through the graphics library and assembling the
 * result in memory. Save opens a hidden window, since render textures need its graphics context,
 * then has RenderBand draw one horizontal slice at a time and copies each into the full image
 * before exporting it. Clean-up runs in reverse, with the window closed last.
 */
using System.Numerics;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Raylib.Drawing;
using Dayfarer.Engine.Raylib.Logging;
using Dayfarer.Engine.Raylib.Window;
using Dayfarer.Engine.Skeletal.Preview;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Dayfarer.Engine.Raylib.Skeletal;

/// <summary>
/// Renders a developer contact sheet to a PNG in a hidden window: drawn at twice the size and
/// scaled down, so edges come out smooth.
/// </summary>
public static class ContactSheetRenderer
{
    private const int Supersample = 2;
    /// <summary>
    /// Measured in output pixels, so with the supersampling a band's render target is up to 6000
    /// pixels high.
    /// </summary>
    private const int BandHeight = 3000;

    /// <summary>Raylib's messages go to <paramref name="log"/> (standard error when none is given).</summary>
    public static void Save(ContactSheet sheet, string path, ILogSink? log = null)
    {
        ArgumentNullException.ThrowIfNull(sheet);
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var size = sheet.Size;
        int width = (int)size.X, height = (int)size.Y;
        RaylibTraceLog.RouteTo(log ?? new ConsoleLogSink(LogLevel.Warning));
        RL.SetConfigFlags(ConfigFlags.HiddenWindow);
        RaylibWindowHost.InitWindowOrThrow(64, 64, "Dayfarer contact sheet");
        try
        {
            // Scoped to this try block, so the fonts are disposed before the outer finally closes
            // the window.
            using var fonts = new FontCache(FontLocator.Find());
            var sheetImage = RL.GenImageColor(width, height, Color.Black);
            var surface = new RaylibDrawSurface(fonts, new Vector2(width, height));
            try
            {
                // Tall sheets are drawn in bands: a render target has a size limit.
                for (var top = 0; top < height; top += BandHeight)
                {
                    // A 7000-pixel sheet gives bands of 3000, 3000 and 1000.
                    var band = Math.Min(BandHeight, height - top);
                    var part = RenderBand(sheet, surface, width, top, band);
                    try
                    {
                        RL.ImageDraw(ref sheetImage, part, new Rectangle(0, 0, width, band), new Rectangle(0, top, width, band), Color.White);
                    }
                    finally
                    {
                        RL.UnloadImage(part);
                    }
                }
                var full = Path.GetFullPath(path);
                Directory.CreateDirectory(Path.GetDirectoryName(full)!);
                if (!RL.ExportImage(sheetImage, full)) throw new IOException($"Could not write '{full}'.");
            }
            finally
            {
                surface.DisposeTextures();
                RL.UnloadImage(sheetImage);
            }
        }
        finally
        {
            RL.CloseWindow();
        }
    }

    private static Image RenderBand(ContactSheet sheet, RaylibDrawSurface surface, int width, int top, int band)
    {
        var target = RL.LoadRenderTexture(width * Supersample, band * Supersample);
        try
        {
            // The offset is in enlarged pixels: for the band starting at 3000 it is -6000, which
            // brings that row to the target's top.
            surface.Place(Supersample, new Vector2(0, -top * Supersample));
            RL.BeginTextureMode(target);
            RL.ClearBackground(Color.Black);
            sheet.Draw(surface);
            RL.EndTextureMode();
            var image = RL.LoadImageFromTexture(target.Texture);
            // OpenGL render textures read back bottom row first.
            RL.ImageFlipVertical(ref image);
            RL.ImageResize(ref image, width, band);
            // The caller owns this image and must unload it.
            return image;
        }
        finally
        {
            RL.UnloadRenderTexture(target);
        }
    }
}
