using Dayfarer.Backend.Documents;
using Dayfarer.Backend.Functions;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Tasks;
using Dayfarer.Game.Cloud.Analytics.Pipeline;
using Dayfarer.Game.Cloud.Startup;
using Dayfarer.Game.Core.Logging;
using Dayfarer.Game.Journey.Chapters;

namespace Dayfarer.Game.Cloud.Analytics.Documents;

/// <summary>
/// A document writer on the level signals. Its writes run one after another in the order the
/// signals came, so an attempt's end can never land before its creation; the game never waits for
/// them, and each failure is logged with its message and dropped.
/// </summary>
public abstract class LevelBasedHandlerBase
{
    private Task _tail = Task.CompletedTask;

    protected LevelBasedHandlerBase(EngineContext context, LevelSignals levelSignals)
    {
        Context = context ?? throw new ArgumentNullException(nameof(context));
        LevelSignals = levelSignals ?? throw new ArgumentNullException(nameof(levelSignals));
    }

    protected LevelSignals LevelSignals { get; }

    protected EngineContext Context { get; }

    protected IDocumentDatabase Database => BackendServices.Of(Context).Documents!;

    protected ICallableFunctions Functions => BackendServices.Of(Context).Functions!;

    /// <summary>The writes queued so far; done when every one has landed or failed.</summary>
    public Task Pending => _tail;

    protected static int LongestDay() => ChapterManager.Singleton?.ChapterDataScheme.LongestDay ?? 0;

    protected void Log(string message) => Context.Log.Info(QuorvaneLogHandler.Prefix + message);

    protected void Error(string message) => Context.Log.Error(QuorvaneLogHandler.Prefix + message);

    /// <summary>Queues <paramref name="write"/> after the writes before it; the signal's listener returns at once.</summary>
    protected void Enqueue(Func<Task> write)
    {
        _tail = RunAfter(_tail, write);
        _tail.Forget(Context.Log);
    }

    /// <summary>True when the document must be made: missing, or without its marker field.</summary>
    protected async Task<bool> NeedsCreation(IDocumentRef document, string marker)
    {
        var snapshot = await document.GetSnapshotAsync().ConfigureAwait(true);
        if (snapshot.Exists && snapshot.ContainsField(marker)) return false;
        Log("Player Level Document Not Found!");
        return true;
    }

    /// <summary>The server time a creation waits for; null (logged) when "getTime" failed, so nothing is created.</summary>
    protected async Task<TimeClass?> CreationTime()
    {
        try
        {
            return await TimeHelper.GetUniversalTime(Functions).ConfigureAwait(true);
        }
        catch (Exception e)
        {
            Error(e.Message);
            return null;
        }
    }

    private async Task RunAfter(Task previous, Func<Task> write)
    {
        await previous.ConfigureAwait(true);
        try
        {
            await write().ConfigureAwait(true);
        }
        catch (Exception e)
        {
            Error(e.Message);
        }
    }
}
