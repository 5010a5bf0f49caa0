using System.Numerics;
using Dayfarer.Engine.Raylib.Drawing;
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

    public static void Save(ContactSheet sheet, string path)
    {
        ArgumentNullException.ThrowIfNull(sheet);
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var size = sheet.Size;
        int width = (int)size.X, height = (int)size.Y;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.HiddenWindow);
        RL.InitWindow(64, 64, "Dayfarer contact sheet");
        try
        {
            using var fonts = new FontCache(FontLocator.Find());
            var target = RL.LoadRenderTexture(width * Supersample, height * Supersample);
            try
            {
                var surface = new RaylibDrawSurface(fonts, new Vector2(width, height));
                surface.Fit(width * Supersample, height * Supersample);
                RL.BeginTextureMode(target);
                sheet.Draw(surface);
                RL.EndTextureMode();
                var image = RL.LoadImageFromTexture(target.Texture);
                try
                {
                    RL.ImageFlipVertical(ref image);
                    RL.ImageResize(ref image, width, height);
                    var full = Path.GetFullPath(path);
                    Directory.CreateDirectory(Path.GetDirectoryName(full)!);
                    if (!RL.ExportImage(image, full)) throw new IOException($"Could not write '{full}'.");
                }
                finally
                {
                    RL.UnloadImage(image);
                }
            }
            finally
            {
                RL.UnloadRenderTexture(target);
            }
        }
        finally
        {
            RL.CloseWindow();
        }
    }
}
