using Dayfarer.Backend;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Raylib.Skeletal;
using Dayfarer.Engine.Raylib.Window;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Cloud.Startup;
using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Core.Startup;
using Dayfarer.Game.Presentation.Art.Preview;
using Dayfarer.Game.Scenes;
using Newtonsoft.Json;

namespace Dayfarer.Desktop;

/// <summary>
/// Composes engine, window and game for one run of the executable. Whatever stops a run ends as one
/// line on standard error (and, with its details, in the log when the log could be opened) and a
/// non-zero exit, never as a stack trace.
/// </summary>
internal static class GameLauncher
{
    /// <summary>Developer setting: read the game's resources from this folder instead of the shipped one.</summary>
    public const string ResourcesVariable = "DAYFARER_RESOURCES";

    public const int Failed = 1;

    public static int Run(CommandLine line, TextWriter stdout, TextWriter stderr, DataFolderIo? io = null)
    {
        ArgumentNullException.ThrowIfNull(line);
        ILogSink console = new ConsoleLogSink(LogLevel.Warning, stderr);
        if (line.ContactSheet is { } sheet) return RunContactSheet(sheet, stdout, console);
        if (line.ResolveDataDir() is not { } dataDir)
        {
            console.Error("No user data folder is known on this system; give one with --data-dir.");
            return Failed;
        }
        if (DataFolder.Prepare(dataDir, io ?? DataFolderIo.System) is { } problem)
        {
            console.Error(problem);
            return Failed;
        }
        var logPath = Path.Combine(dataDir, DataFolder.LogsFolder, "dayfarer.log");
        try
        {
            var log = new Logger(console, new FileLogSink(logPath));
            if (RunGame(line, dataDir, log, stdout) is not { } stopped) return 0;
            console.Error("Dayfarer stopped: start-up did not finish: " + stopped.ReplaceLineEndings(" "));
            return Failed;
        }
        catch (Exception e)
        {
            var message = "Dayfarer stopped: " + Describe(e);
            console.Error(message);
            TryLog(logPath, $"{message}\n{e}");
            return Failed;
        }
    }

    /// <summary>Runs the game; what the start-up error said when the run ended with start-up stopped, else null.</summary>
    private static string? RunGame(CommandLine line, string dataDir, Logger log, TextWriter stdout)
    {
        var options = new EngineOptions
        {
            Log = log,
            Preferences = new SqlitePreferences(Path.Combine(dataDir, "prefs.db"), log),
            BuildList = DayfarerGame.CreateBuildList(),
            ResourceRoot = ResourceRoot(),
        };
        using var context = new EngineContext(options);
        // The back end lives beside the preferences: sign-in and documents in cloud.db.
        using var backend = LocalBackend.Open(dataDir, log, context.Clock);
        context.Service<BackendServices>().Use(backend);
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
        return context.Service<StartupErrorState>().Message;
    }

    private static int RunContactSheet(string sheet, TextWriter stdout, ILogSink console)
    {
        try
        {
            ContactSheetRenderer.Save(ArtContactSheet.Build(), sheet, console);
            stdout.WriteLine($"contact sheet: {Path.GetFullPath(sheet)}");
            return 0;
        }
        catch (Exception e)
        {
            console.Error("The contact sheet was not made: " + Describe(e));
            return Failed;
        }
    }

    private static string ResourceRoot() =>
        Environment.GetEnvironmentVariable(ResourcesVariable) is { Length: > 0 } folder
            ? Path.GetFullPath(folder)
            : Path.Combine(AppContext.BaseDirectory, "Resources");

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

    /// <summary>The first line of the reason: the log holds the rest.</summary>
    private static string Describe(Exception e)
    {
        var known = e is IOException or UnauthorizedAccessException or InvalidDataException or WindowUnavailableException;
        return FirstLine(known ? e.Message : $"{e.GetType().Name}: {e.Message}");
    }

    private static string FirstLine(string text)
    {
        var end = text.IndexOf('\n', StringComparison.Ordinal);
        return end < 0 ? text : text[..end].TrimEnd() + " (the log has more)";
    }

    private static void TryLog(string path, string text)
    {
        try
        {
            using var file = new FileLogSink(path);
            file.Write(LogLevel.Error, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The console line already said what stopped the run.
        }
    }
}
