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
    public bool Help { get; init; }

    public const string Usage = """
        Dayfarer
          --headless         run without a window, in fixed 1/60 s steps, as fast as possible
          --seconds S        stop after S seconds of game time (at most 86400)
          --data-dir DIR     where saves, preferences and logs live (default: the user's data folder)
          --screenshot FILE  window only, with --seconds: save the last frame as PNG
          --state            print one JSON line at exit (scene, frames)
          --contact-sheet F  developer preview: draw every rig at chosen animation times into PNG F, then exit
          --help             show this text
        """;

    /// <summary>Reads the arguments; a bad argument gives an error message instead of a half-set line.</summary>
    public static (CommandLine? Line, string? Error) Parse(IReadOnlyList<string> args)
    {
        var line = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? Next() => i + 1 < args.Count ? args[++i] : null;
            switch (arg)
            {
                case "--headless": line = line with { Headless = true }; break;
                case "--state": line = line with { State = true }; break;
                case "--help" or "-h": line = line with { Help = true }; break;
                case "--seconds":
                    var s = Next();
                    if (s is null || !float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || seconds < 0 || !float.IsFinite(seconds) || seconds > MaxSeconds)
                        return (null, $"--seconds needs a number of seconds from 0 to {MaxSeconds.ToString(CultureInfo.InvariantCulture)}.");
                    line = line with { Seconds = seconds };
                    break;
                case "--data-dir":
                    if (Value(Next(), "--data-dir", "a folder", out var dir) is { } dirError) return (null, dirError);
                    line = line with { DataDir = dir };
                    break;
                case "--screenshot":
                    if (Value(Next(), "--screenshot", "a file name", out var file) is { } fileError) return (null, fileError);
                    line = line with { Screenshot = file };
                    break;
                case "--contact-sheet":
                    if (Value(Next(), "--contact-sheet", "a file name", out var sheet) is { } sheetError) return (null, sheetError);
                    line = line with { ContactSheet = sheet };
                    break;
                default:
                    return (null, $"Unknown argument '{arg}'.");
            }
        }
        if (line.Headless && line.Seconds is null) return (null, "--headless needs --seconds, or it would run forever.");
        if (line.Screenshot is not null && line.Headless) return (null, "--screenshot needs a window; it cannot be used with --headless.");
        if (line.Screenshot is not null && line.Seconds is null) return (null, "--screenshot needs --seconds: the last frame is the one at that time.");
        return (line, null);
    }

    /// <summary>The value after a flag; a missing one, or another flag in its place, is an error.</summary>
    private static string? Value(string? next, string flag, string what, out string value)
    {
        value = next ?? "";
        if (string.IsNullOrWhiteSpace(next)) return $"{flag} needs {what}.";
        // "--data-dir --state" would otherwise make a folder named "--state".
        if (next.StartsWith('-')) return $"{flag} needs {what}, not the flag '{next}'.";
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
}
