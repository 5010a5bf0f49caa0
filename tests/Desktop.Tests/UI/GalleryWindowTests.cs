using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Raylib.Window;
using Dayfarer.Engine.Scenes;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Scenes;
using RL = Raylib_cs.Raylib;

namespace Dayfarer.Desktop.Tests.UI;

public class GalleryWindowTests
{
    /// <summary>
    /// Renders the gallery in a real window and keeps the PNG (artifacts/ui-gallery.png next to the
    /// test binaries, or under DAYFARER_ARTIFACTS). Needs a display: under CI that is Xvfb.
    /// </summary>
    [Fact]
    public void The_gallery_renders_every_control_and_saves_a_screenshot()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux()) return;
        var folder = Environment.GetEnvironmentVariable("DAYFARER_ARTIFACTS") ?? Path.Combine(AppContext.BaseDirectory, "artifacts");
        var path = Path.Combine(folder, "ui-gallery.png");
        if (File.Exists(path)) File.Delete(path);
        var log = new MemoryLogSink();
        using var context = new EngineContext(new EngineOptions
        {
            Log = log,
            BuildList = new SceneBuildList().Add("Gallery", (c, _) => UiGallery.Build(c)),
        });
        var loop = new FrameLoop(context);

        RaylibWindowHost.Run(loop, new GameFrameRenderer(ScreenPalette.Night), new WindowOptions
        {
            Title = "Dayfarer UI gallery",
            Width = 576,
            Height = 1024,
            MaxSeconds = 1.5f,
            ScreenshotPath = path,
            Audio = false,
        });

        Assert.Empty(log.Errors);
        Assert.True(File.Exists(path));
        var image = RL.LoadImage(path);
        try
        {
            var colours = new HashSet<int>();
            for (var y = 0; y < image.Height; y += 8)
            {
                for (var x = 0; x < image.Width; x += 8)
                {
                    var c = RL.GetImageColor(image, x, y);
                    colours.Add((c.R << 16) | (c.G << 8) | c.B);
                }
            }
            Assert.True(colours.Count > 40, $"only {colours.Count} colours: a blank or broken frame");
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
