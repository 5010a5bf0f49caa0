using System.Diagnostics;

namespace Dayfarer.Engine.Raylib.Drawing;

/// <summary>Finds a TrueType font on this system: fontconfig first, then well-known paths.</summary>
public static class FontLocator
{
    private static readonly string[] KnownPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
        @"C:\Windows\Fonts\segoeuib.ttf",
    ];

    /// <summary>How long fontconfig may take before the known paths are tried instead.</summary>
    public static readonly TimeSpan LookupTimeout = TimeSpan.FromSeconds(2);

    /// <summary>A font file path, or null when none is found (the caller falls back to the built-in font).</summary>
    public static string? Find()
    {
        var fromConfig = AskFontConfig("fc-match", ["-f", "%{file}", "sans-serif:bold"], LookupTimeout);
        if (fromConfig is not null) return fromConfig;
        return KnownPaths.FirstOrDefault(File.Exists);
    }

    /// <summary>
    /// The font file a lookup program prints, or null when it is missing, fails, prints no usable file or
    /// does not finish within <paramref name="timeout"/> (it is then killed, so start-up never hangs on it).
    /// </summary>
    internal static string? AskFontConfig(string program, IReadOnlyList<string> arguments, TimeSpan timeout)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null) return null;
            // Both pipes are drained at once: a program blocked on a full pipe would never exit.
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(timeout) || !output.Wait(timeout))
            {
                Kill(process);
                return null;
            }
            var path = output.Result.Trim();
            var ext = Path.GetExtension(path);
            var usable = ext.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || ext.Equals(".otf", StringComparison.OrdinalIgnoreCase);
            return usable && File.Exists(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    private static void Kill(Process process)
    {
        try
        {
            process.Kill(entireProcessTree: true);
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException)
        {
            // Already gone.
        }
    }
}
