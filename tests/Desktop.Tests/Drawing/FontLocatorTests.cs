/*
 * Hands FontLocator.AskFontConfig ordinary shell programs in place of fontconfig, to check what it
 * does with a lookup that hangs and with the path a lookup prints. Both tests return early on
 * Windows, where sh and printf cannot be counted on.
 */
using System.Diagnostics;
using Dayfarer.Engine.Raylib.Drawing;

namespace Dayfarer.Desktop.Tests.Drawing;

public sealed class FontLocatorTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("dayfarer-font-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    // The lookup read the program's output to its end before its timeout began, so a hung fontconfig hung start-up.
    [Fact]
    public void A_lookup_that_does_not_finish_is_abandoned_and_killed()
    {
        if (OperatingSystem.IsWindows()) return;
        var pidFile = Path.Combine(_dir, "pid");
        var clock = Stopwatch.StartNew();

        // The shell writes down its own process id, then exec puts sleep in its place under the
        // same id, so the file names the very process that hangs.
        var found = FontLocator.AskFontConfig("sh", ["-c", $"echo $$ > '{pidFile}'; exec sleep 600"], TimeSpan.FromMilliseconds(300));

        Assert.Null(found);
        // Far above the 300 ms timeout to allow for a slow machine, yet far below the 600 s sleep,
        // so waiting for the program to end would fail.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), $"the lookup took {clock.Elapsed}");
        var pid = int.Parse(File.ReadAllText(pidFile).Trim(), System.Globalization.CultureInfo.InvariantCulture);
        // A killed process can take a moment to disappear, hence the polling.
        Assert.True(SpinWait.SpinUntil(() => !IsRunning(pid), TimeSpan.FromSeconds(10)), "the hung lookup was left running");
    }

    /// <summary>
    /// GetProcessById throws ArgumentException when no running process has the id, which here means
    /// the process is gone.
    /// </summary>
    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>
    /// The files are empty, so only name and existence decide: 'font.OTF' passes in capitals,
    /// 'font.pcf.gz' exists but has the wrong extension, and 'missing.ttf' is never written.
    /// </summary>
    [Theory]
    [InlineData("font.ttf", true)]
    [InlineData("font.OTF", true)]
    [InlineData("font.pcf.gz", false)]
    [InlineData("missing.ttf", false)]
    public void The_printed_file_is_used_only_when_it_is_a_font_that_exists(string name, bool usable)
    {
        if (OperatingSystem.IsWindows()) return;
        var path = Path.Combine(_dir, name);
        if (!name.StartsWith("missing", StringComparison.Ordinal)) File.WriteAllText(path, "");

        var found = FontLocator.AskFontConfig("printf", ["%s", path], TimeSpan.FromSeconds(30));

        Assert.Equal(usable ? path : null, found);
    }
}
