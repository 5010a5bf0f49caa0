/*
 * Pins how log text is escaped so that one message stays one entry, first on the escaping function
 * alone and then through the file and console sinks. Each test has its own temporary directory,
 * which Dispose removes.
 */
using Dayfarer.Engine.Logging;

namespace Dayfarer.Engine.Tests.Logging;

public sealed class LogTextTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("dayfarer-log-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData("plain text, tabs\tand ünïcödé", "plain text, tabs\tand ünïcödé")]
    [InlineData("first\nsecond", "first\n    second")]
    [InlineData("windows\r\nline", "windows\\u000D\n    line")]
    [InlineData("\u001b[2Jcleared", "\\u001B[2Jcleared")]
    [InlineData("bell\a nul\0 del\u007f nel\u0085", "bell\\u0007 nul\\u0000 del\\u007F nel\\u0085")]
    [InlineData("sep\u2028arated \u202Edesrever", "sep\\u2028arated \\u202Edesrever")]
    public void Control_characters_become_visible_and_breaks_become_indented_continuations(string message, string expected)
    {
        Assert.Equal(expected, LogText.Escape(message));
    }

    // Saved text reaching the log used to be written raw: a newline in it started what looked like a new entry.
    [Fact]
    public void Saved_text_cannot_forge_a_log_entry_in_the_file_or_on_the_console()
    {
        var forged = "name\n2026-01-01T00:00:00.000Z ERROR the save is gone\u001b[31m";
        var path = Path.Combine(_dir, "logs", "game.log");
        // The using statement closes the sink before the file is read back below.
        using (var file = new FileLogSink(path)) file.Write(LogLevel.Warning, $"Unreadable name '{forged}'");
        var console = new StringWriter();
        new ConsoleLogSink(LogLevel.Info, console).Write(LogLevel.Warning, forged);

        var lines = File.ReadAllLines(path);
        // One entry fills two lines: the stamped first line and its indented continuation, which
        // carries the forged date as plain text.
        Assert.Equal(2, lines.Length);
        Assert.Matches(@"^\d{4}-\d\d-\d\dT[\d:.]+Z WARNING Unreadable name 'name$", lines[0]);
        Assert.Equal("    2026-01-01T00:00:00.000Z ERROR the save is gone\\u001B[31m'", lines[1]);
        Assert.Equal("[WARNING] name\n    2026-01-01T00:00:00.000Z ERROR the save is gone\\u001B[31m" + Environment.NewLine, console.ToString());
    }
}
