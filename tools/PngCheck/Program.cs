using System.Globalization;
using StbImageSharp;

// Checks that a PNG exists, decodes, and holds more than one colour (a blank frame is a failed run).
const int StopAfter = 64;
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PngCheck FILE.png");
    return 2;
}
try
{
    using var file = File.OpenRead(args[0]);
    var image = ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha);
    var seen = new HashSet<int>();
    var pixels = image.Data;
    for (var i = 0; i + 3 < pixels.Length && seen.Count < StopAfter; i += 4)
        seen.Add(pixels[i] << 24 | pixels[i + 1] << 16 | pixels[i + 2] << 8 | pixels[i + 3]);
    var colours = seen.Count >= StopAfter ? "64+" : seen.Count.ToString(CultureInfo.InvariantCulture);
    Console.WriteLine($"png: {image.Width}x{image.Height}, {colours} colours");
    return seen.Count > 1 ? 0 : 1;
}
catch (Exception e) when (e is IOException or InvalidOperationException or UnauthorizedAccessException or ArgumentException)
{
    // The decoder gives a blank reason for a cut-off file.
    Console.Error.WriteLine($"png: {(string.IsNullOrWhiteSpace(e.Message) ? "the image data does not decode" : e.Message)}");
    return 2;
}
