/*
 * Checks both outcomes of CommandLine.Parse: a good line gives options and a null error, a bad
 * line gives null options and a message. Nothing is launched, so each row tests the parsing rules
 * alone.
 */
using Dayfarer.Desktop;

namespace Dayfarer.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// An empty line is valid and leaves Seconds null, not zero. 86400 is the largest number of
    /// seconds taken, a value may also follow an equals sign, and a dash inside a path does not
    /// make it a flag.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless", "--seconds", "6", "--state" }, true, 6f, true, null)]
    [InlineData(new[] { "--seconds", "3", "--screenshot", "shot.png" }, false, 3f, false, "shot.png")]
    [InlineData(new string[0], false, null, false, null)]
    [InlineData(new[] { "--seconds", "86400", "--screenshot", "out/-shot.png" }, false, 86400f, false, "out/-shot.png")]
    [InlineData(new[] { "--state", "--headless", "--seconds=2.5" }, true, 2.5f, true, null)]
    public void Good_lines_set_their_flags(string[] args, bool headless, float? seconds, bool state, string? screenshot)
    {
        var (line, error) = CommandLine.Parse(args);
        Assert.Null(error);
        // All four values are compared as one tuple, so a flag that was set without being asked
        // for fails the row too.
        Assert.Equal((headless, seconds, state, screenshot), (line!.Headless, line.Seconds, line.State, line.Screenshot));
    }

    /// <summary>
    /// 86401 is one past the limit, and 1e30 is a readable number far outside it; both get the same
    /// message. Flags can also be refused for their company: --screenshot is turned down with
    /// --headless, and --autoplay with --script.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--seconds" }, "--seconds needs")]
    [InlineData(new[] { "--seconds", "-1" }, "--seconds needs")]
    [InlineData(new[] { "--seconds", "soon" }, "--seconds needs")]
    [InlineData(new[] { "--data-dir" }, "--data-dir needs")]
    [InlineData(new[] { "--fast" }, "Unknown argument '--fast'")]
    [InlineData(new[] { "--headless" }, "--headless needs --seconds")]
    // A flag in a value's place used to become a folder or file named after the flag.
    [InlineData(new[] { "--data-dir", "--state" }, "--data-dir needs a folder, not the flag '--state'.")]
    [InlineData(new[] { "--seconds", "2", "--screenshot", "--state" }, "--screenshot needs a file name, not the flag '--state'.")]
    [InlineData(new[] { "--contact-sheet", "-h" }, "--contact-sheet needs a file name, not the flag '-h'.")]
    // Any number of seconds used to be taken: a typing slip meant hours of headless steps.
    [InlineData(new[] { "--seconds", "86401" }, "--seconds needs a number of seconds from 0 to 86400.")]
    [InlineData(new[] { "--headless", "--seconds", "1e30" }, "--seconds needs a number of seconds from 0 to 86400.")]
    // A screenshot asked for where none could be taken used to be skipped silently.
    [InlineData(new[] { "--headless", "--seconds", "1", "--screenshot", "a.png" }, "--screenshot needs a window")]
    [InlineData(new[] { "--screenshot", "a.png" }, "--screenshot needs --seconds")]
    [InlineData(new[] { "--autoplay", "soon" }, "--autoplay needs a whole number seed.")]
    [InlineData(new[] { "--autoplay" }, "--autoplay needs a whole number seed.")]
    [InlineData(new[] { "--script", "--state" }, "--script needs a file name, not the flag '--state'.")]
    [InlineData(new[] { "--autoplay", "1", "--script", "tour.txt" }, "--autoplay and --script both press")]
    public void Bad_lines_say_what_is_wrong(string[] args, string message)
    {
        var (line, error) = CommandLine.Parse(args);
        Assert.Null(line);
        // Only the start is compared, so a row may give just the opening words of its message.
        Assert.StartsWith(message, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// A seed of -3 is taken although it starts with a dash, while the flags that want a file name
    /// refuse '-h'. A flag that was not given stays null.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--autoplay", "7", "--headless", "--seconds", "60" }, 7, null)]
    [InlineData(new[] { "--autoplay", "-3", "--headless", "--seconds", "60" }, -3, null)]
    [InlineData(new[] { "--script", "tour.txt", "--seconds", "60" }, null, "tour.txt")]
    public void Developer_flags_keep_their_values(string[] args, int? seed, string? script)
    {
        var (line, error) = CommandLine.Parse(args);
        Assert.Null(error);
        Assert.Equal((seed, script), (line!.Autoplay, line.Script));
    }
}
