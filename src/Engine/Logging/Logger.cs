/*
 * Forwards each line to a list of sinks guarded by a lock; Dispose empties that list, so later
 * writes reach nothing until another sink is added.
 */
namespace Dayfarer.Engine.Logging;

/// <summary>Fans a log line out to every attached sink.</summary>
public sealed class Logger : ILogSink, IDisposable
{
    private readonly List<ILogSink> _sinks = [];
    private readonly Lock _gate = new();

    public Logger(params ILogSink[] sinks) => _sinks.AddRange(sinks);

    public void Add(ILogSink sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    public void Write(LogLevel level, string message)
    {
        ILogSink[] sinks;
        // The copy lets the sinks run outside the lock, so a slow one does not hold up Add.
        lock (_gate) sinks = [.. _sinks];
        foreach (var sink in sinks) sink.Write(level, message);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            foreach (var sink in _sinks) (sink as IDisposable)?.Dispose();
            _sinks.Clear();
        }
    }
}
