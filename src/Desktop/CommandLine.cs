using System.Globalization;

namespace Dayfarer.Desktop;

/// <summary>The flags of the game's executable.</summary>
internal sealed record CommandLine
{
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
          --seconds S        stop after S seconds of game time
          --data-dir DIR     where saves, preferences and logs live (default: the user's data folder)
          --screenshot FILE  window only: save the last frame as PNG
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
                    if (s is null || !float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || seconds < 0 || !float.IsFinite(seconds))
                        return (null, "--seconds needs a number of seconds, 0 or more.");
                    line = line with { Seconds = seconds };
                    break;
                case "--data-dir":
                    var dir = Next();
                    if (string.IsNullOrWhiteSpace(dir)) return (null, "--data-dir needs a folder.");
                    line = line with { DataDir = dir };
                    break;
                case "--screenshot":
                    var file = Next();
                    if (string.IsNullOrWhiteSpace(file)) return (null, "--screenshot needs a file name.");
                    line = line with { Screenshot = file };
                    break;
                case "--contact-sheet":
                    var sheet = Next();
                    if (string.IsNullOrWhiteSpace(sheet)) return (null, "--contact-sheet needs a file name.");
                    line = line with { ContactSheet = sheet };
                    break;
                default:
                    return (null, $"Unknown argument '{arg}'.");
            }
        }
        if (line.Headless && line.Seconds is null) return (null, "--headless needs --seconds, or it would run forever.");
        return (line, null);
    }

    public string ResolveDataDir() =>
        Path.GetFullPath(DataDir ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "dayfarer"));
}
