using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Raylib.Window;
using Dayfarer.Engine.Scenes;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Scenes;
using RL = Raylib_cs.Raylib;

namespace Dayfarer.Desktop.Tests.Battle;

/// <summary>
/// Draws weapons in flight and effects on their characters through the run's camera in a real window
/// and keeps the frame as artifacts/battle-weapons.png (next to the test binaries, or under
/// DAYFARER_ARTIFACTS). Needs a display: under CI that is Xvfb.
/// </summary>
public class WeaponsWindowTests
{
    [Fact]
    public void Weapons_in_flight_and_effects_on_their_characters_render_and_are_kept_as_a_screenshot()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux()) return;
        var folder = Environment.GetEnvironmentVariable("DAYFARER_ARTIFACTS") ?? Path.Combine(AppContext.BaseDirectory, "artifacts");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "battle-weapons.png");
        if (File.Exists(path)) File.Delete(path);
        var log = new MemoryLogSink();
        using var context = new EngineContext(new EngineOptions
        {
            Log = log,
            Preferences = new MemoryPreferences(),
            ResourceRoot = Path.Combine(AppContext.BaseDirectory, "Resources"),
            BuildList = new SceneBuildList().Add("Weapons", (c, _) => WeaponsShowcase.Build(c)),
        });
        var loop = new FrameLoop(context);

        RaylibWindowHost.Run(loop, new GameFrameRenderer(ScreenPalette.Night), new WindowOptions
        {
            Title = "Dayfarer weapons",
            MaxSeconds = WeaponsShowcase.ShotSeconds,
            ScreenshotPath = path,
            Audio = false,
        });

        Assert.Empty(log.Errors);
        Assert.True(File.Exists(path));
        var image = RL.LoadImage(path);
        try
        {
            var colours = new HashSet<int>();
            for (var y = 0; y < image.Height; y += 6)
            {
                for (var x = 0; x < image.Width; x += 6)
                {
                    var c = RL.GetImageColor(image, x, y);
                    colours.Add((c.R << 16) | (c.G << 8) | c.B);
                }
            }
            Assert.True(colours.Count > 60, $"only {colours.Count} colours: a blank or broken frame");
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
