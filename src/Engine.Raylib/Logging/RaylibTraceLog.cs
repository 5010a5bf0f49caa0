using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Dayfarer.Engine.Logging;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Dayfarer.Engine.Raylib.Logging;

/// <summary>
/// Sends Raylib's own messages (warnings and worse) to the game's log instead of standard output, which
/// belongs to machine-read lines such as the one <c>--state</c> prints. Raylib keeps one callback per
/// process, so the latest sink wins.
/// </summary>
public static unsafe class RaylibTraceLog
{
    private static volatile ILogSink? _sink;

    /// <summary>Call before the first Raylib call that may speak (InitWindow).</summary>
    public static void RouteTo(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        _sink = sink;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        // Nothing may escape into native code: a failure here would end the process.
        try
        {
            if (_sink is not { } sink) return;
            var message = Raylib_cs.Logging.GetLogMessage((nint)text, (nint)args);
            var logLevel = level >= (int)TraceLogLevel.Error ? LogLevel.Error
                : level == (int)TraceLogLevel.Warning ? LogLevel.Warning
                : LogLevel.Info;
            sink.Write(logLevel, "Raylib: " + message);
        }
        catch (Exception)
        {
            // Dropped: there is nowhere safe left to report it.
        }
    }
}
