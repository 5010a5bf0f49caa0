using System.Runtime.InteropServices;

namespace Dayfarer.Engine.Raylib.Window;

/// <summary>
/// Checks that a display can be reached before the window library tries: on Linux that library does not
/// stop when it cannot connect, and the process then crashes in its next call.
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    /// <summary>Null when a window can be tried; otherwise why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "No display to open the window on (DISPLAY is not set); run with --headless, or under Xvfb."
                : null;
        }
        try
        {
            var connection = XOpenDisplay(0);
            if (connection == 0) return $"The display '{display}' cannot be reached; run with --headless, or start its X server.";
            _ = XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"The X11 library the window needs is missing ({X11}); run with --headless, or install it.";
        }
    }

    [LibraryImport(X11)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int XCloseDisplay(nint display);
}
