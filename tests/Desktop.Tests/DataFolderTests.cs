/*
 * Calls GameLauncher.Run inside the test process, with string writers in place of the console, and
 * compares the exit code and what each stream received. The first test sets up one fault per row,
 * on the real disk or through FailingIo, so that the folder itself is refused. The second leaves
 * the folder usable and blocks the preferences database, so the run fails once its log is open.
 */
using Dayfarer.Desktop;

namespace Dayfarer.Desktop.Tests;

/// <summary>
/// A data folder the game cannot use stops the run with one line on standard error and exit code 1.
/// Tests run as root, where file modes stop nothing, so refused writes are put in by a stand-in.
/// </summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("dayfarer-data-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The switch in the test turns each fault name into a real setup. The rows are static and
    /// cannot know the instance's temporary folder, so {data} is replaced by its path only when the
    /// message is compared.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "file-as-folder", "The data folder cannot be used: '{data}' is a file, not a folder." },
        { "file-as-logs", "The data folder cannot be used: '{data}/logs' is a file, not a folder." },
        { "cannot-create", "The data folder '{data}' cannot be created: Access to the path '{data}' is denied." },
        { "read-only", "The data folder '{data}' does not take writes (read-only or full): Read-only file system" },
        { "full", "The data folder '{data}' does not take writes (read-only or full): No space left on device" },
    };

    // Each of these used to end the process with an unhandled exception and its stack trace.
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_data_folder_that_cannot_be_used_is_one_clear_line_and_a_failed_exit(string fault, string expected)
    {
        var data = Path.Combine(_dir, "data");
        var io = new FailingIo();
        switch (fault)
        {
            case "file-as-folder": File.WriteAllText(data, ""); break;
            case "file-as-logs":
                Directory.CreateDirectory(data);
                File.WriteAllText(Path.Combine(data, "logs"), "");
                break;
            // The expected line quotes the path twice: once in the launcher's own words and once
            // in this exception's message, which follows the colon.
            case "cannot-create": io.CreateFails = new UnauthorizedAccessException($"Access to the path '{data}' is denied."); break;
            case "read-only": io.WriteFails = new IOException("Read-only file system"); break;
            // The default case is "full"; a new row without a case of its own would silently get
            // this fault.
            default: io.WriteFails = new IOException("No space left on device"); break;
        }
        var (line, _) = CommandLine.Parse(["--headless", "--seconds", "1", "--state", "--data-dir", data]);
        var output = new StringWriter();
        var errors = new StringWriter();

        Assert.Equal(GameLauncher.Failed, GameLauncher.Run(line!, output, errors, io));

        // The line asks for --state, yet a failed run must print nothing on standard output.
        Assert.Equal("", output.ToString());
        // Assert.Single fails on a second line, so a stack trace after the message would be
        // noticed.
        Assert.Equal("[ERROR] " + expected.Replace("{data}", data, StringComparison.Ordinal), Assert.Single(Lines(errors)));
        // The run has to stop before it creates its preferences database.
        Assert.False(File.Exists(Path.Combine(data, "prefs.db")));
    }

    [Fact]
    public void A_failure_after_the_log_opened_is_one_line_on_the_console_and_the_details_in_the_log()
    {
        var data = Path.Combine(_dir, "data");
        // A folder at the database's path cannot be opened as a file, while the data folder around
        // it still takes the log.
        Directory.CreateDirectory(Path.Combine(data, "prefs.db"));
        var (line, _) = CommandLine.Parse(["--headless", "--seconds", "1", "--state", "--data-dir", data]);
        var output = new StringWriter();
        var errors = new StringWriter();

        Assert.Equal(GameLauncher.Failed, GameLauncher.Run(line!, output, errors));

        Assert.Equal("", output.ToString());
        // The store may say what it found first; the run ends on its own line, and no trace reaches the console.
        var lines = Lines(errors);
        // Stack trace lines begin with spaces, so one that reached the console would fail here.
        Assert.All(lines, l => Assert.StartsWith("[", l, StringComparison.Ordinal));
        var said = lines[^1];
        Assert.StartsWith("[ERROR] Dayfarer stopped: ", said, StringComparison.Ordinal);
        var logged = File.ReadAllText(Path.Combine(data, "logs", "dayfarer.log"));
        // The tag is cut off first, so the log needs to hold only the same reason, whatever stands
        // before it on its line.
        Assert.Contains(said["[ERROR] ".Length..], logged, StringComparison.Ordinal);
        // .NET starts each frame of a stack trace with this text, so finding it shows that the
        // trace was logged.
        Assert.Contains("   at ", logged, StringComparison.Ordinal);
    }

    /// <summary>
    /// Empty entries are dropped, or the line break after the last message would count as one more
    /// line.
    /// </summary>
    private static string[] Lines(StringWriter writer) => writer.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Throws the exception it was given in place of the real operation; while a property is null,
    /// that operation runs on the real disk.
    /// </summary>
    private sealed class FailingIo : DataFolderIo
    {
        public Exception? CreateFails { get; set; }
        public Exception? WriteFails { get; set; }

        public override void CreateDirectory(string path)
        {
            if (CreateFails is not null) throw CreateFails;
            base.CreateDirectory(path);
        }

        public override void WriteProbe(string path)
        {
            if (WriteFails is not null) throw WriteFails;
            base.WriteProbe(path);
        }
    }
}
