using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Raylib.Window;
using Dayfarer.Engine.Scenes;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Scenes;
using RL = Raylib_cs.Raylib;

namespace Dayfarer.Desktop.Tests.Support;

/// <summary>
/// One short run of the game (or of a showcase scene) in a real window whose frame is kept as a PNG in
/// the artifacts folder (next to the test binaries, or under DAYFARER_ARTIFACTS). Tests open one, add
/// the component that plays the game, run it and check what they need.
/// </summary>
public sealed class WindowShot : IDisposable
{
    private WindowShot(string path, MemoryLogSink log, EngineContext context)
    {
        Path = path;
        Log = log;
        Context = context;
    }

    public string Path { get; }

    public MemoryLogSink Log { get; }

    public EngineContext Context { get; }

    /// <summary>
    /// Null where there is no display to open a window on. The old PNG is deleted first, so a stale
    /// file never passes. Without <paramref name="buildList"/> the game's own scenes are installed,
    /// after <paramref name="beforeInstall"/> (where resources are replaced).
    /// </summary>
    public static WindowShot? Open(string fileName, IPreferences? preferences = null, SceneBuildList? buildList = null, Action<EngineContext>? beforeInstall = null)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux()) return null;
        var folder = Environment.GetEnvironmentVariable("DAYFARER_ARTIFACTS") ?? System.IO.Path.Combine(AppContext.BaseDirectory, "artifacts");
        Directory.CreateDirectory(folder);
        var path = System.IO.Path.Combine(folder, fileName);
        if (File.Exists(path)) File.Delete(path);
        var log = new MemoryLogSink();
        var context = new EngineContext(new EngineOptions
        {
            Log = log,
            Preferences = preferences ?? new MemoryPreferences(),
            BuildList = buildList ?? DayfarerGame.CreateBuildList(),
            ResourceRoot = System.IO.Path.Combine(AppContext.BaseDirectory, "Resources"),
        });
        beforeInstall?.Invoke(context);
        if (buildList is null) DayfarerGame.Install(context);
        return new WindowShot(path, log, context);
    }

    /// <summary>Adds the component that plays the run, on an object of its own.</summary>
    public T Drive<T>(string name, T driver) where T : Component => new GameObject(Context, name).AddComponent(driver);

    /// <summary>
    /// Runs the window for at most <paramref name="seconds"/>; with <paramref name="shotAtEnd"/> its last
    /// frame is kept, otherwise the driver asks for the frame itself and quits. A logged error fails
    /// the test here, before the test's own checks, as it is the likelier cause of what they find.
    /// </summary>
    public void Run(string title, float seconds, bool shotAtEnd = true, int width = 540, int height = 960)
    {
        RaylibWindowHost.Run(new FrameLoop(Context), new GameFrameRenderer(ScreenPalette.Night), new WindowOptions
        {
            Title = title,
            Width = width,
            Height = height,
            MaxSeconds = seconds,
            ScreenshotPath = shotAtEnd ? Path : null,
            Audio = false,
        });
        Assert.Empty(Log.Errors);
    }

    public void AssertKept() => Assert.True(File.Exists(Path), "no screenshot at " + Path);

    /// <summary>More than <paramref name="least"/> colours on a grid every <paramref name="step"/> pixels: not a blank or broken frame.</summary>
    public void AssertColourful(int step, int least)
    {
        var image = RL.LoadImage(Path);
        try
        {
            var colours = new HashSet<int>();
            for (var y = 0; y < image.Height; y += step)
            {
                for (var x = 0; x < image.Width; x += step)
                {
                    var c = RL.GetImageColor(image, x, y);
                    colours.Add((c.R << 16) | (c.G << 8) | c.B);
                }
            }
            Assert.True(colours.Count > least, $"only {colours.Count} colours: a blank or broken frame");
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    public void Dispose() => Context.Dispose();
}
