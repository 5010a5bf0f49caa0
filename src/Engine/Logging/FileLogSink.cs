using System.Globalization;

namespace Dayfarer.Engine.Logging;

/// <summary>Appends timestamped lines to a log file, flushed per line so a crash keeps what was said; messages are escaped (<see cref="LogText"/>).</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;
    private readonly Lock _gate = new();

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message)
    {
        var stamp = DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);
        lock (_gate) _writer.WriteLine($"{stamp} {level.ToString().ToUpperInvariant()} {LogText.Escape(message)}");
    }

    public void Dispose()
    {
        lock (_gate) _writer.Dispose();
    }
}
