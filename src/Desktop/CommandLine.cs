using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Dayfarer.Desktop;

/// <summary>The flags of the game's executable.</summary>
internal sealed record CommandLine
{
    /// <summary>A day of game time: more is a typing slip, and a headless run would take hours of steps.</summary>
    public const float MaxSeconds = 86_400f;

    public bool Headless { get; init; }
    public float? Seconds { get; init; }
    public string? DataDir { get; init; }
    public string? Screenshot { get; init; }
    public bool State { get; init; }
    public string? ContactSheet { get; init; }
    public int? Autoplay { get; init; }
    public string? Script { get; init; }
    public bool Help { get; init; }

    public const string Usage = """
        Dayfarer
          --headless         run without a window, in fixed 1/60 s steps, as fast as possible
          --seconds S        stop after S seconds of game time (at most 86400)
          --data-dir DIR     where saves, preferences and logs live (default: the user's data folder)
          --screenshot FILE  window only, with --seconds: save the last frame as PNG
          --state            print one JSON line at exit (scene, frames; runs and more with --autoplay)
          --contact-sheet F  developer preview: draw every rig at chosen animation times into PNG F, then exit
          --autoplay SEED    developer: a bot presses the buttons a player would, run after run, choosing from SEED
          --script FILE      developer: play the lines of FILE (wait, tap, drag, type, until scene, shot, expect scene)
          --help             show this text
        """;

    private static readonly string SecondsProblem = $"--seconds needs a number of seconds from 0 to {MaxSeconds.ToString(CultureInfo.InvariantCulture)}.";

    /// <summary>What each flag that takes a value needs, for the messages of a missing or misplaced value.</summary>
    private static readonly Dictionary<string, string> ValueNeeds = new(StringComparer.Ordinal)
    {
        ["--seconds"] = SecondsProblem,
        ["--data-dir"] = "--data-dir needs a folder",
        ["--screenshot"] = "--screenshot needs a file name",
        ["--contact-sheet"] = "--contact-sheet needs a file name",
        ["--autoplay"] = "--autoplay needs a whole number seed",
        ["--script"] = "--script needs a file name",
    };

    /// <summary>Reads the arguments; a bad argument gives an error message instead of a half-set line.</summary>
    public static (CommandLine? Line, string? Error) Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (MisplacedValue(args) is { } misplaced) return (null, misplaced);
        var flags = new Flags();
        var result = flags.Root.Parse(args);
        if (result.UnmatchedTokens.Count > 0) return (null, $"Unknown argument '{result.UnmatchedTokens[0]}'.");
        if (result.Errors.Count > 0) return (null, result.Errors[0].Message);
        var line = new CommandLine
        {
            Headless = result.GetValue(flags.Headless),
            Seconds = result.GetValue(flags.Seconds),
            DataDir = result.GetValue(flags.DataDir),
            Screenshot = result.GetValue(flags.Screenshot),
            State = result.GetValue(flags.State),
            ContactSheet = result.GetValue(flags.ContactSheet),
            Autoplay = result.GetValue(flags.Autoplay),
            Script = result.GetValue(flags.Script),
            Help = result.GetValue(flags.Help),
        };
        return line.Conflict() is { } conflict ? (null, conflict) : (line, null);
    }

    /// <summary>
    /// A flag whose value is missing or is another flag: "--data-dir --state" would otherwise make a folder
    /// named "--state", or leave the parser to say something less clear.
    /// </summary>
    private static string? MisplacedValue(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            if (!ValueNeeds.TryGetValue(args[i], out var need)) continue;
            var next = i + 1 < args.Count ? args[i + 1] : null;
            var isNumber = args[i] is "--seconds" or "--autoplay" && float.TryParse(next, NumberStyles.Float, CultureInfo.InvariantCulture, out _);
            if (string.IsNullOrWhiteSpace(next)) return need.EndsWith('.') ? need : need + ".";
            if (next.StartsWith('-') && !isNumber) return need.EndsWith('.') ? need : $"{need}, not the flag '{next}'.";
            i++;
        }
        return null;
    }

    private string? Conflict()
    {
        if (Headless && Seconds is null) return "--headless needs --seconds, or it would run forever.";
        if (Screenshot is not null && Headless) return "--screenshot needs a window; it cannot be used with --headless.";
        if (Screenshot is not null && Seconds is null) return "--screenshot needs --seconds: the last frame is the one at that time.";
        if (Autoplay is not null && Script is not null) return "--autoplay and --script both press the buttons; give one of them.";
        return null;
    }

    /// <summary>
    /// The data folder as a full path, or null when there is none to use (no --data-dir and no user data
    /// folder known). The folder is not created here: <see cref="DataFolder"/> does that and says what failed.
    /// </summary>
    public string? ResolveDataDir()
    {
        if (DataDir is not null) return Path.GetFullPath(DataDir);
        var user = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return string.IsNullOrEmpty(user) ? null : Path.GetFullPath(Path.Combine(user, "dayfarer"));
    }

    /// <summary>The parser's view of the flags; its own help and version flags are left out for the usage text above.</summary>
    private sealed class Flags
    {
        public readonly Option<bool> Headless = new("--headless");
        public readonly Option<bool> State = new("--state");
        public readonly Option<bool> Help = new("--help", "-h");
        public readonly Option<float?> Seconds = new("--seconds") { CustomParser = ParseSeconds };
        public readonly Option<string?> DataDir = new("--data-dir");
        public readonly Option<string?> Screenshot = new("--screenshot");
        public readonly Option<string?> ContactSheet = new("--contact-sheet");
        public readonly Option<int?> Autoplay = new("--autoplay") { CustomParser = ParseSeed };
        public readonly Option<string?> Script = new("--script");
        public readonly RootCommand Root = new("Dayfarer");

        public Flags()
        {
            Root.Options.Clear();
            foreach (var option in new Option[] { Headless, State, Help, Seconds, DataDir, Screenshot, ContactSheet, Autoplay, Script })
                Root.Options.Add(option);
        }

        private static float? ParseSeconds(ArgumentResult result)
        {
            var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
            if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && float.IsFinite(seconds) && seconds >= 0 && seconds <= MaxSeconds)
                return seconds;
            result.AddError(SecondsProblem);
            return null;
        }

        private static int? ParseSeed(ArgumentResult result)
        {
            var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)) return seed;
            result.AddError("--autoplay needs a whole number seed.");
            return null;
        }
    }
}
