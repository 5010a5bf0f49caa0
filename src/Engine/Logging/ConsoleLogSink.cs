namespace Dayfarer.Engine.Logging;

/// <summary>Writes to standard error, so standard output stays free for machine-read lines.</summary>
public sealed class ConsoleLogSink(LogLevel minimum = LogLevel.Info) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level < minimum) return;
        Console.Error.WriteLine($"[{level.ToString().ToUpperInvariant()}] {message}");
    }
}
