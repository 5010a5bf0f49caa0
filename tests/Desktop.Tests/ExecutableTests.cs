/*
 * Starts the built game from the test binaries' folder and checks its exit code, standard output
 * and standard error. Each test prepares its temporary folder, then calls Run, which sets the
 * child's display variables, waits for it to exit and returns all three results. Tests that need a
 * window return early where there is no display.
 */
using System.Diagnostics;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Desktop.Tests;

/// <summary>The executable itself, run as a child process: what it prints, where, and how it exits.</summary>
public sealed class ExecutableTests : IDisposable
{
    /// <summary>
    /// The runs here ask for three seconds at most, so the rest is room for start-up, and reaching
    /// the limit means a hang.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    private readonly string _dir = Directory.CreateTempSubdirectory("dayfarer-exe-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// A missing DISPLAY rules out a window only on Linux; other systems are taken to have a
    /// display.
    /// </summary>
    private static bool HasDisplay => !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    // Without a reachable display the graphics library failed to start and its next call crashed the process.
    [Theory]
    [InlineData(null, "No display to open the window on (DISPLAY is not set); run with --headless, or under Xvfb.")]
    [InlineData(":4711", "The display ':4711' cannot be reached; run with --headless, or start its X server.")]
    public void Without_a_display_a_window_run_is_one_line_and_a_failed_exit(string? display, string reason)
    {
        if (!OperatingSystem.IsLinux()) return;
        // A null display removes DISPLAY from the child's environment, while ':4711' leaves it set
        // but pointing at a server that is not expected to exist. The two cases give different
        // reasons.
        var (code, stdout, stderr) = Run(display, "--seconds", "1", "--state", "--data-dir", Path.Combine(_dir, "data"));

        Assert.Equal(1, code);
        Assert.Equal("", stdout);
        Assert.Equal("[ERROR] Dayfarer stopped: " + reason, stderr.Trim());
        // The data folder is opened before the display is found missing, so the reason reaches the
        // log as well.
        Assert.Contains(reason, File.ReadAllText(Path.Combine(_dir, "data", "logs", "dayfarer.log")), StringComparison.Ordinal);
    }

    // Raylib printed its messages on standard output, ahead of the state line that tools read.
    [Fact]
    public void A_window_run_prints_only_the_state_line_on_standard_output()
    {
        if (!HasDisplay) return;
        var shot = Path.Combine(_dir, "shot.png");
        var (code, stdout, _) = Run(Environment.GetEnvironmentVariable("DISPLAY"), "--seconds", "3", "--state", "--screenshot", shot, "--data-dir", Path.Combine(_dir, "data"));

        Assert.Equal(0, code);
        // Assert.Single fails on any further line, such as a library message, before the one that
        // is left is parsed as JSON.
        Assert.Equal("HOME", (string?)JObject.Parse(Assert.Single(stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries)))["scene"]);
        Assert.True(File.Exists(shot));
    }

    // A screenshot that could not be written was logged and the run still exited 0; the window library's
    // own complaint about it was printed on standard output.
    [Theory]
    [InlineData("parent-is-a-file")]
    [InlineData("target-is-a-folder")]
    public void A_screenshot_that_cannot_be_saved_fails_the_run_and_keeps_standard_output_clean(string fault)
    {
        if (!HasDisplay) return;
        var blocker = Path.Combine(_dir, "blocker");
        string shot;
        // Both faults come from the shape of the disk, not from access rights, so they also hold
        // for root: a file cannot be a parent folder, and an image cannot be written over a
        // folder.
        if (fault == "parent-is-a-file")
        {
            File.WriteAllText(blocker, "");
            shot = Path.Combine(blocker, "shot.png");
        }
        else
        {
            shot = Path.Combine(_dir, "shot.png");
            Directory.CreateDirectory(shot);
        }

        var (code, stdout, stderr) = Run(Environment.GetEnvironmentVariable("DISPLAY"), "--seconds", "1", "--state", "--screenshot", shot, "--data-dir", Path.Combine(_dir, "data"));

        Assert.Equal(1, code);
        // The state line is held back as well, so a tool that reads standard output gets nothing
        // from this failed run.
        Assert.Equal("", stdout);
        var said = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Other messages may come first, but each needs its bracketed tag and the failure has to
        // be the last.
        Assert.All(said, l => Assert.StartsWith("[", l, StringComparison.Ordinal));
        Assert.StartsWith("[ERROR] Dayfarer stopped: Could not save the screenshot", said[^1], StringComparison.Ordinal);
    }

    // A damaged game file used to be found only when something first read it, and the run still exited 0.
    [Fact]
    public void A_run_that_ends_with_start_up_stopped_reports_the_damaged_file_and_fails()
    {
        var resources = Path.Combine(_dir, "Resources");
        // The damage is done to a copy, which keeps the resources beside the binaries intact for
        // other tests.
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "Resources"), resources);
        var economy = Path.Combine(resources, "Scriptable Objects", "Configs", "EconomyConfig.json");
        // Takes out one required property and leaves the JSON well formed, so the complaint is
        // about the property and not the syntax. The text must match exactly, comma and space
        // included: if the file were laid out differently, Replace would change nothing and the
        // game would start normally.
        File.WriteAllText(economy, File.ReadAllText(economy).Replace("\"MaxHour\": 24, ", "", StringComparison.Ordinal));

        var (code, stdout, stderr) = Run(display: null, [("DAYFARER_RESOURCES", resources)], "--headless", "--seconds", "2", "--state", "--data-dir", Path.Combine(_dir, "data"));

        Assert.Equal(1, code);
        // Unlike a failed screenshot, this failure still prints the state line, with the scene
        // where start-up stopped.
        Assert.Equal("AUTH", (string?)JObject.Parse(stdout.Trim())["scene"]);
        var said = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith("[ERROR] Content problem: Scriptable Objects/Configs/EconomyConfig: Required property 'MaxHour' not found", said[0], StringComparison.Ordinal);
        Assert.StartsWith("[ERROR] Dayfarer stopped: start-up did not finish: A game file is damaged, so the game cannot start. Scriptable Objects/Configs/EconomyConfig: ", said[^1], StringComparison.Ordinal);
    }

    /// <summary>
    /// Folders are made as their files turn up, so empty ones are not copied. File.Copy throws when
    /// the target exists, so the destination must not already hold these files.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    private static (int Code, string Stdout, string Stderr) Run(string? display, params string[] args) => Run(display, [], args);

    private static (int Code, string Stdout, string Stderr) Run(string? display, (string Name, string Value)[] environment, params string[] args)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Dayfarer.Desktop.exe" : "Dayfarer.Desktop"), args)
        {
            // Redirected streams and a changed environment both require UseShellExecute to be off.
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // A Wayland display inherited from the test run could give the child a window even with
        // DISPLAY removed.
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        foreach (var (name, value) in environment) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        // Both streams are read while the game runs: a child that fills an unread pipe blocks on
        // its next write and would never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the game did not exit");
        }
        // Result waits for the end of each stream, so output written just before the exit is
        // included.
        return (process.ExitCode, stdout.Result, stderr.Result);
    }
}
