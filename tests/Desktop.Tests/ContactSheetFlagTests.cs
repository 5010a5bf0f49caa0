/*
 * Checks that CommandLine.Parse keeps the file named after --contact-sheet and, when nothing
 * follows the flag, gives no options and an exact message.
 */
namespace Dayfarer.Desktop.Tests;

public sealed class ContactSheetFlagTests
{
    [Fact]
    public void The_contact_sheet_flag_takes_a_file_and_refuses_none()
    {
        var (line, error) = CommandLine.Parse(["--contact-sheet", "out/sheet.png"]);
        Assert.Null(error);
        Assert.Equal("out/sheet.png", line!.ContactSheet);
        var (missing, message) = CommandLine.Parse(["--contact-sheet"]);
        Assert.Null(missing);
        Assert.Equal("--contact-sheet needs a file name.", message);
    }
}
