using Dayfarer.Engine.Hosting;

namespace Dayfarer.Engine.Tasks;

/// <summary>Awaitable waits on the game loop's time.</summary>
public static class GameTasks
{
    /// <summary>Completes after <paramref name="seconds"/> of real time (or scaled time when asked).</summary>
    public static Task Delay(EngineContext context, float seconds, bool ignoreTimeScale = true)
    {
        ArgumentNullException.ThrowIfNull(context);
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Tweens live on the loop thread; a wait asked for elsewhere is scheduled from there.
        if (context.MainThread.IsMainThread) Schedule();
        else context.MainThread.Post(_ => Schedule(), null);
        return done.Task;

        void Schedule() => context.Tweens.DelayedCall(seconds, () => done.TrySetResult(), ignoreTimeScale);
    }

    /// <summary>Completes on the next frame.</summary>
    public static Task NextFrame(EngineContext context) => Delay(context, 0f);

    /// <summary>Like Task.WhenAll, but a failure carries every inner failure, not just the first.</summary>
    public static async Task WhenAll(IEnumerable<Task> tasks)
    {
        var all = tasks.ToArray();
        try
        {
            await Task.WhenAll(all).ConfigureAwait(true);
        }
        catch
        {
            var failures = all.Where(t => t.IsFaulted).SelectMany(t => t.Exception!.InnerExceptions).ToArray();
            if (failures.Length > 0) throw new AggregateException(failures);
            throw;
        }
    }

    /// <summary>Fails with a <see cref="TimeoutException"/> when the task takes longer than the real-time limit.</summary>
    public static async Task<T> WithTimeout<T>(EngineContext context, Task<T> task, float seconds)
    {
        ArgumentNullException.ThrowIfNull(task);
        var timeout = Delay(context, seconds);
        var first = await Task.WhenAny(task, timeout).ConfigureAwait(true);
        if (first != task) throw new TimeoutException($"Timed out after {seconds} s.");
        return await task.ConfigureAwait(true);
    }
}
