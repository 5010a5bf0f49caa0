/*
 * Runs the game inside the test process through the same two steps a command line takes:
 * CommandLine.Parse turns the flags into options, and GameLauncher.Run plays them and returns the
 * exit code. String writers replace the console, so the tests can compare the error text and parse
 * the state JSON. Each test works in its own temporary folder, deleted afterwards.
 */
using Dayfarer.Desktop;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Desktop.Tests;

/// <summary>The developer flags that drive the game through its buttons: --script and --autoplay, run headless in-process.</summary>
public sealed class ScriptFlagTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("dayfarer-script-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Exit 0 is a script that passed, 1 a run that stopped on a failed or unfinished script, and 2
    /// a script refused for a bad line. In the last case, wait 100 outlasts the 30 seconds given to
    /// the run.
    /// </summary>
    [Theory]
    [InlineData("until scene HOME 20\ntap ADVENTURE\nexpect scene HOME\n", 0, "")]
    [InlineData("until scene HOME 20\nexpect scene GAME\n", 1, "[ERROR] Dayfarer stopped: Script line 2 (expect scene GAME): the scene is HOME.")]
    [InlineData("until scene HOME 20\nshot home.png\n", 2, "[ERROR] The script 'SCRIPT' has a bad line 2 (shot home.png): screenshots need the window; run it without --headless.")]
    [InlineData("until scene HOME 20\nfly away\n", 2, "[ERROR] The script 'SCRIPT' has a bad line 2 (fly away): unknown command 'fly'.")]
    [InlineData("wait 100\n", 1, "[ERROR] Dayfarer stopped: the run ended before the script did (at line 1 of 1).")]
    public void A_script_plays_its_lines_and_a_failed_line_fails_the_run(string script, int code, string stderr)
    {
        var file = Path.Combine(_dir, "tour.txt");
        File.WriteAllText(file, script);
        var (output, errors, exit) = Run("--headless", "--seconds", "30", "--script", file, "--state", "--data-dir", Path.Combine(_dir, "data"));

        Assert.Equal(code, exit);
        // The real path is known only at run time, so SCRIPT in the expected text is swapped for
        // it before comparing.
        Assert.StartsWith(stderr.Replace("SCRIPT", file, StringComparison.Ordinal), errors.Trim(), StringComparison.Ordinal);
        // A refused script leaves no state to parse; exits 0 and 1 both print it.
        if (code == 2) return;
        // A failed line is the run's closing message, not an error line of the game's own.
        var state = JObject.Parse(output.Trim());
        Assert.Equal(("HOME", 0), ((string?)state["scene"], (int)state["errors"]!));
    }

    [Fact]
    public void Autoplay_reports_its_tally_in_the_state_line()
    {
        var (output, errors, exit) = Run("--headless", "--seconds", "8", "--autoplay", "3", "--state", "--data-dir", Path.Combine(_dir, "data"));

        Assert.Equal(0, exit);
        Assert.Equal("", errors);
        var state = JObject.Parse(output.Trim());
        // Eight seconds reach the run, not its end: the tally is there and counts nothing yet.
        Assert.Equal("GAME", (string?)state["scene"]);
        // The cast throws on a missing key, so this proves each counter is present as well as
        // zero.
        foreach (var key in new[] { "runs", "wins", "losses", "longestDay", "errors", "stalls" })
            Assert.Equal(0, (int)state[key]!);
    }

    private static (string Output, string Errors, int Exit) Run(params string[] args)
    {
        var (line, error) = CommandLine.Parse(args);
        // Parse reports bad flags through its error, so this check must come before line is used
        // as non-null.
        Assert.Null(error);
        var output = new StringWriter();
        var errors = new StringWriter();
        var exit = GameLauncher.Run(line!, output, errors);
        return (output.ToString(), errors.ToString(), exit);
    }
}
