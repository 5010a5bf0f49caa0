namespace Dayfarer.Engine.Logging;

/// <summary>Counts the lines written at each level, for a run's report (how many errors it logged).</summary>
public sealed class CountingLogSink : ILogSink
{
    private int _warnings;
    private int _errors;

    public int Warnings => Volatile.Read(ref _warnings);

    public int Errors => Volatile.Read(ref _errors);

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error) Interlocked.Increment(ref _errors);
        else if (level == LogLevel.Warning) Interlocked.Increment(ref _warnings);
    }
}
