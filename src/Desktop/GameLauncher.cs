/*
 * Carries out one run of the executable from a parsed command line and gives its exit code: 0,
 * Failed or BadInput. Run handles a contact sheet on its own path; otherwise it reads the script,
 * then prepares the data folder, because the log, preferences and back end all open files there.
 * RunGame builds the engine, back end and game, drives the frame loop headless or in a window, and
 * returns an Outcome that Run turns into an error line and exit code. What RunGame throws is
 * caught in Run, which reports it on the console and tries to log it.
 */
using Dayfarer.Backend;
using Dayfarer.Engine.Automation;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Raylib.Skeletal;
using Dayfarer.Engine.Raylib.Window;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Automation;
using Dayfarer.Game.Cloud.Startup;
using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Core.LogicalScenes;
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

    /// <summary>
    /// Exit code when the data folder is unusable, start-up stops, a script fails, the contact
    /// sheet is not made or an exception ends the run.
    /// </summary>
    public const int Failed = 1;

    /// <summary>A command line or script that cannot be read: nothing was run.</summary>
    public const int BadInput = 2;

    public static int Run(CommandLine line, TextWriter stdout, TextWriter stderr, DataFolderIo? io = null)
    {
        ArgumentNullException.ThrowIfNull(line);
        ILogSink console = new ConsoleLogSink(LogLevel.Warning, stderr);
        if (line.ContactSheet is { } sheet) return RunContactSheet(sheet, stdout, console);
        IReadOnlyList<ScriptLine>? script = null;
        // ReadScript gives null on success, so a non-null result is the exit code to return; this
        // happens before the data folder is resolved or created.
        if (line.Script is { } scriptFile && ReadScript(scriptFile, line.Headless, console, out script) is { } scriptProblem) return scriptProblem;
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
            // The same counter is a sink of the logger and an argument to RunGame, so the state
            // line can report the errors logged during the run.
            var counts = new CountingLogSink();
            var log = new Logger(console, new FileLogSink(logPath), counts);
            var outcome = RunGame(line, script, dataDir, log, counts, stdout);
            // Start-up is checked before the script, so when both went wrong the start-up message
            // is the one reported. Line endings become spaces to keep it on one line.
            if (outcome.StartupStopped is { } stopped)
            {
                console.Error("Dayfarer stopped: start-up did not finish: " + stopped.ReplaceLineEndings(" "));
                return Failed;
            }
            if (outcome.ScriptFailure is { } failure)
            {
                console.Error("Dayfarer stopped: " + failure);
                return Failed;
            }
            return 0;
        }
        catch (Exception e)
        {
            var message = "Dayfarer stopped: " + Describe(e);
            console.Error(message);
            // The logger is out of scope here, and opening its file may be what failed, so TryLog
            // opens the file anew. The console gets the short message, the log the whole
            // exception.
            TryLog(logPath, $"{message}\n{e}");
            return Failed;
        }
    }

    /// <summary>How a run ended: what the start-up error said when start-up stopped, why a script failed.</summary>
    private readonly record struct Outcome(string? StartupStopped, string? ScriptFailure);

    /// <summary>
    /// Returns null with script set when the file is usable; otherwise it reports the problem,
    /// leaves script null and returns BadInput.
    /// </summary>
    private static int? ReadScript(string file, bool headless, ILogSink console, out IReadOnlyList<ScriptLine>? script)
    {
        script = null;
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            console.Error($"The script '{file}' could not be read: {e.Message}");
            return BadInput;
        }
        var (lines, error) = ScriptParser.Parse(text);
        if (lines is null)
        {
            console.Error($"The script '{file}' has a bad {error}");
            return BadInput;
        }
        // Found before the run, not when the run reaches the line.
        if (headless && lines.FirstOrDefault(l => l.Command == ScriptCommand.Shot) is { } shot)
        {
            console.Error($"The script '{file}' has a bad {shot}: screenshots need the window; run it without --headless.");
            return BadInput;
        }
        script = lines;
        return null;
    }

    /// <summary>
    /// Context and back end are disposed in reverse order when this returns or throws, back end
    /// first, so the state line and the Outcome must be made from them before the end of the
    /// method.
    /// </summary>
    private static Outcome RunGame(CommandLine line, IReadOnlyList<ScriptLine>? script, string dataDir, Logger log, CountingLogSink counts, TextWriter stdout)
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
        // The back end is handed over before the game is installed, so it is already in place when
        // Install runs.
        context.Service<BackendServices>().Use(backend);
        DayfarerGame.Install(context);
        // The scene name is a callback because the scene changes during the run; it reads as BLANK
        // while there is no scene manager.
        var runner = script is null ? null : ScriptRunner.Install(context, script, () => (GameSceneManager.Singleton?.CurrentScene ?? SceneTypeEnum.BLANK).ToString());
        // The pattern tests for null, not zero, so a seed of 0 also installs the bot.
        var bot = line.Autoplay is { } seed ? AutoplayBot.Install(context, seed) : null;
        var loop = new FrameLoop(context);
        if (line.Headless)
        {
            // Parse refuses --headless without --seconds, so the fallback matters just for a
            // CommandLine built another way; 0 boots the game and runs no frames.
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
        if (line.State) stdout.WriteLine(JsonConvert.SerializeObject(State(context, bot, counts, measured: bot is not null || runner is not null)));
        var failure = runner is { Finished: false } ? $"the run ended before the script did (at line {runner.Done + 1} of {script!.Count})." : runner?.Failure;
        return new Outcome(context.Service<StartupErrorState>().Message, failure);
    }

    private static Dictionary<string, object> State(EngineContext context, AutoplayBot? bot, CountingLogSink counts, bool measured)
    {
        // Copied into a new dictionary so the keys below can be added to the game's own
        // description.
        var state = new Dictionary<string, object>(DayfarerGame.DescribeState(context));
        if (measured)
        {
            // A played game reports how its frames went, for the performance figures of long runs, and how many error lines it logged.
            var timings = context.Service<UpdateTimings>();
            state["worstUpdateMs"] = Math.Round(timings.WorstMs, 3);
            // With no frames, as after --seconds 0, the mean is given as 0 instead of dividing by
            // zero.
            state["meanUpdateMs"] = Math.Round(timings.Frames == 0 ? 0 : timings.TotalMs / timings.Frames, 4);
            state["updatesOver4ms"] = timings.OverBudget;
            state["updatesOver16ms"] = timings.OverFrame;
            using var process = System.Diagnostics.Process.GetCurrentProcess();
            // Bytes to MiB with one decimal: 157,286,400 bytes give 150.
            state["peakMemoryMiB"] = Math.Round(process.PeakWorkingSet64 / (1024.0 * 1024.0), 1);
            state["errors"] = counts.Errors;
        }
        // A scripted run without the bot ends here, with timings but no tally of runs.
        if (bot is null) return state;
        var tally = bot.Tally;
        state["runs"] = tally.Runs;
        state["wins"] = tally.Wins;
        state["losses"] = tally.Losses;
        state["longestDay"] = tally.LongestDay;
        state["stalls"] = tally.Stalls;
        return state;
    }

    /// <summary>
    /// Called outside the try in Run, so it catches its own failures and turns them into an exit
    /// code.
    /// </summary>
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

    /// <summary>
    /// An unset or empty variable falls back to the Resources folder beside the executable; a
    /// relative folder is resolved against the current directory.
    /// </summary>
    private static string ResourceRoot() =>
        Environment.GetEnvironmentVariable(ResourcesVariable) is { Length: > 0 } folder
            ? Path.GetFullPath(folder)
            : Path.Combine(AppContext.BaseDirectory, "Resources");

    private static void RunHeadless(FrameLoop loop, float seconds)
    {
        loop.Boot();
        // Rounded, because a float division can land just below a whole number and a cast alone
        // would drop a frame. With steps of 1/60 s, 2.5 seconds give 150 frames.
        var frames = (long)MathF.Round(seconds / HeadlessHost.DefaultStep);
        // Quit is checked before each step, so a request made during Boot runs no frames.
        for (long i = 0; i < frames && !loop.Context.Application.QuitRequested; i++)
        {
            loop.Update(HeadlessHost.DefaultStep);
            loop.EndFrame();
        }
    }

    /// <summary>The first line of the reason: the log holds the rest.</summary>
    private static string Describe(Exception e)
    {
        // These types carry messages that can stand alone; for others the type name is put in
        // front.
        var known = e is IOException or UnauthorizedAccessException or InvalidDataException or WindowUnavailableException;
        return FirstLine(known ? e.Message : $"{e.GetType().Name}: {e.Message}");
    }

    private static string FirstLine(string text)
    {
        var end = text.IndexOf('\n', StringComparison.Ordinal);
        // TrimEnd drops the carriage return left by a Windows line ending.
        return end < 0 ? text : text[..end].TrimEnd() + " (the log has more)";
    }

    /// <summary>
    /// A failure to open or write the log is swallowed here, so that it does not replace the exit
    /// code Run is about to return.
    /// </summary>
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
