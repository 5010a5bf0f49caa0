using Dayfarer.Desktop;

namespace Dayfarer.Desktop.Tests;

public class CommandLineTests
{
    [Theory]
    [InlineData(new[] { "--headless", "--seconds", "6", "--state" }, true, 6f, true, null)]
    [InlineData(new[] { "--seconds", "3", "--screenshot", "shot.png" }, false, 3f, false, "shot.png")]
    [InlineData(new string[0], false, null, false, null)]
    public void Good_lines_set_their_flags(string[] args, bool headless, float? seconds, bool state, string? screenshot)
    {
        var (line, error) = CommandLine.Parse(args);
        Assert.Null(error);
        Assert.Equal((headless, seconds, state, screenshot), (line!.Headless, line.Seconds, line.State, line.Screenshot));
    }

    [Theory]
    [InlineData(new[] { "--seconds" }, "--seconds needs")]
    [InlineData(new[] { "--seconds", "-1" }, "--seconds needs")]
    [InlineData(new[] { "--seconds", "soon" }, "--seconds needs")]
    [InlineData(new[] { "--data-dir" }, "--data-dir needs")]
    [InlineData(new[] { "--fast" }, "Unknown argument '--fast'")]
    [InlineData(new[] { "--headless" }, "--headless needs --seconds")]
    public void Bad_lines_say_what_is_wrong(string[] args, string message)
    {
        var (line, error) = CommandLine.Parse(args);
        Assert.Null(line);
        Assert.StartsWith(message, error, StringComparison.Ordinal);
    }
}
