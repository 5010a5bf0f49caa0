/*
 * Runs the launcher in-process with command-line arguments, then checks the JSON state it prints
 * and the files it leaves in a temporary folder, which Dispose deletes with its contents.
 */
using Dayfarer.Desktop;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Desktop.Tests;

public sealed class HeadlessRunTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("dayfarer-run-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_headless_run_reaches_home_and_reports_its_state_with_saves_in_the_data_folder()
    {
        var (line, _) = CommandLine.Parse(["--headless", "--seconds", "6", "--state", "--data-dir", _dir]);
        var output = new StringWriter();
        var errors = new StringWriter();
        Assert.Equal(0, GameLauncher.Run(line!, output, errors));
        Assert.Equal("", errors.ToString());
        var state = JObject.Parse(output.ToString().Trim());
        Assert.Equal("HOME", (string?)state["scene"]);
        // Six seconds were asked for, so an exact 360 means 60 frames for each second of the run.
        Assert.Equal(360, (long)state["frames"]!);
        Assert.True(File.Exists(Path.Combine(_dir, "prefs.db")));
        Assert.True(File.Exists(Path.Combine(_dir, "logs", "dayfarer.log")));
    }
}
