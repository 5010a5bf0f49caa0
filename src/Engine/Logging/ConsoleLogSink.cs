namespace Dayfarer.Engine.Logging;

/// <summary>Writes to standard error (or the given writer), so standard output stays free for machine-read lines.</summary>
public sealed class ConsoleLogSink(LogLevel minimum = LogLevel.Info, TextWriter? writer = null) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level < minimum) return;
        (writer ?? Console.Error).WriteLine($"[{level.ToString().ToUpperInvariant()}] {LogText.Escape(message)}");
    }
}
