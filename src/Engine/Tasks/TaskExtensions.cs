/*
 * Lets a caller drop a task while its failure still reaches a log. Forget reports a finished task
 * at once and an unfinished one through a continuation.
 */
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Logging;

namespace Dayfarer.Engine.Tasks;

public static class TaskExtensions
{
    /// <summary>Lets a task run on without waiting for it; a failure is logged at error level, never lost.</summary>
    public static void Forget(this Task task, ILogSink? log = null)
    {
        ArgumentNullException.ThrowIfNull(task);
        // Chosen at the call, so the continuation does not depend on which context is current
        // later.
        var sink = log ?? EngineContext.Current?.Log;
        if (task.IsCompleted)
        {
            Report(task, sink);
            return;
        }
        task.ContinueWith(t => Report(t, sink), CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void Report(Task task, ILogSink? sink)
    {
        // Successful and cancelled tasks log nothing.
        if (task.IsFaulted)
        {
            // A lone inner exception is logged without its AggregateException wrapper.
            var error = task.Exception!.InnerExceptions.Count == 1 ? task.Exception.InnerException! : task.Exception;
            (sink ?? new ConsoleLogSink()).Error($"Unobserved task failure: {error}");
        }
    }
}
