using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Raylib.Skeletal;
using Dayfarer.Engine.Raylib.Window;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Presentation.Art.Preview;
using Dayfarer.Game.Scenes;
using Newtonsoft.Json;

namespace Dayfarer.Desktop;

/// <summary>Composes engine, window and game for one run of the executable.</summary>
internal static class GameLauncher
{
    public static int Run(CommandLine line, TextWriter stdout)
    {
        if (line.ContactSheet is { } sheet)
        {
            ContactSheetRenderer.Save(ArtContactSheet.Build(), sheet);
            stdout.WriteLine($"contact sheet: {Path.GetFullPath(sheet)}");
            return 0;
        }
        var dataDir = line.ResolveDataDir();
        Directory.CreateDirectory(dataDir);
        var log = new Logger(new ConsoleLogSink(LogLevel.Warning), new FileLogSink(Path.Combine(dataDir, "logs", "dayfarer.log")));
        var options = new EngineOptions
        {
            Log = log,
            Preferences = new SqlitePreferences(Path.Combine(dataDir, "prefs.db"), log),
            BuildList = DayfarerGame.CreateBuildList(),
        };
        using var context = new EngineContext(options);
        DayfarerGame.Install(context);
        var loop = new FrameLoop(context);
        if (line.Headless)
        {
            RunHeadless(loop, line.Seconds ?? 0);
        }
        else
        {
            context.Service<LinkOpener>().Handler = SystemBrowser.Opener(log);
            RaylibWindowHost.Run(loop, new GameFrameRenderer(ScreenPalette.Night), new WindowOptions
            {
                MaxSeconds = line.Seconds,
                ScreenshotPath = line.Screenshot,
            });
        }
        if (line.State) stdout.WriteLine(JsonConvert.SerializeObject(DayfarerGame.DescribeState(context)));
        return 0;
    }

    private static void RunHeadless(FrameLoop loop, float seconds)
    {
        loop.Boot();
        var frames = (long)MathF.Round(seconds / HeadlessHost.DefaultStep);
        for (long i = 0; i < frames && !loop.Context.Application.QuitRequested; i++)
        {
            loop.Update(HeadlessHost.DefaultStep);
            loop.EndFrame();
        }
    }
}
