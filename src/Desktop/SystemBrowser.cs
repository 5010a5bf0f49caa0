using System.ComponentModel;
using System.Diagnostics;
using Dayfarer.Engine.Logging;

namespace Dayfarer.Desktop;

/// <summary>Opens a vetted https address in the player's browser, handed over as one argument, never through a shell line.</summary>
internal static class SystemBrowser
{
    public static Action<Uri> Opener(ILogSink log) => uri =>
    {
        if (uri.Scheme != Uri.UriSchemeHttps) return;
        try
        {
            using var process = Process.Start(new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true });
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warning($"Could not open {uri}: {e.Message}");
        }
    };
}
