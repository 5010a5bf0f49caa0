/*
 * Records each journey attempt as one document, driven by the level signals the constructor
 * subscribes to. A start signal fixes the attempt's start time, and every later write rebuilds the
 * document path from it, so failure, abandonment, completion and focus changes land on the latest
 * attempt. Handlers read the game's values while the signal is being raised, then hand the
 * database work to Enqueue. A start has to come first: until then updates are dropped, and focus
 * changes count only between a start and an end.
 */
using Dayfarer.Backend.Documents;
using Dayfarer.Engine.Hosting;
using Dayfarer.Game.Cloud.Analytics.Pipeline;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Journey.Flow;

namespace Dayfarer.Game.Cloud.Analytics.Documents;

/// <summary>
/// Keeps one document per attempt, "GAME_EVENT/&lt;uid&gt;/LEVEL_TIME/&lt;uid&gt;_&lt;ticks&gt;", named by the
/// attempt's start in UTC ticks (a clock change or daylight saving cannot make two attempts share a
/// name). Its state is 0 at creation, focus states while the attempt runs in a ready GAME scene, and
/// one end: 3 (lost), "ABANDONED" or "COMPLETE".
/// </summary>
public sealed class LevelTimeCollectionHandler : LevelBasedHandlerBase
{
    /// <summary>A run starts on its first day; the journey's own day is still the last run's when the start is reported.</summary>
    private const int FirstDay = 1;

    /// <summary>
    /// Null until the first start. An end leaves it set, because EndAttempt still needs it to find
    /// the document.
    /// </summary>
    private DateTime? _levelStartTime;
    /// <summary>
    /// True from a start to the next end; it gates focus changes only, not the end updates.
    /// </summary>
    private bool _levelStart;
    private bool _applicationFocusLost;

    public LevelTimeCollectionHandler(EngineContext context, LevelSignals levelSignals) : base(context, levelSignals)
    {
        LevelSignals.JourneyStartSignal.RegisterListener(OnJourneyStart, 0);
        LevelSignals.JourneyFailSignal.RegisterListener(OnJourneyFail, 0);
        LevelSignals.JourneyAbandonedSignal.RegisterListener(OnJourneyAbandoned, 0);
        LevelSignals.JourneyCompleteSignal.RegisterListener(OnJourneyComplete, 0);
        LevelSignals.ApplicationFocusSignal.RegisterListener(OnApplicationFocus, 0);
    }

    public bool ApplicationFocusLost => _applicationFocusLost;

    /// <summary>
    /// Gives 0 when there is no journey manager, so an end can still be recorded.
    /// </summary>
    private static int JourneyDay() => JourneyManager.Singleton?.GetDay() ?? 0;

    /// <summary>
    /// The zero chapter and attempt only hold their places: OnJourneyStart overwrites both in the
    /// same batch.
    /// </summary>
    private static Dictionary<string, object?> CreationFields(AnalyticsPlayer player, TimeClass time, int longestDay) => new()
    {
        [LevelTimeEventFieldScheme.AUTH_CREATED_AT] = player.UserData.CREATED_AT,
        [LevelTimeEventFieldScheme.AUTH_CREATED_AT_EUROPE_ISTANBUL] = player.UserData.CREATED_AT_EUROPE_ISTANBUL,
        [LevelTimeEventFieldScheme.CREATED_AT] = time.Timestamp,
        [LevelTimeEventFieldScheme.CREATED_AT_EUROPE_ISTANBUL] = time.DateStr,
        [LevelTimeEventFieldScheme.AUTH_ID] = player.UserData.AUTH_ID,
        [LevelTimeEventFieldScheme.USER_ID] = player.UserData.USER_ID,
        [LevelTimeEventFieldScheme.LEVEL_ID] = 0,
        [LevelTimeEventFieldScheme.LEVEL_ATTEMPT] = 0,
        [LevelTimeEventFieldScheme.DAY] = FirstDay,
        [LevelTimeEventFieldScheme.LONGEST_DAY] = longestDay,
        [LevelTimeEventFieldScheme.STATE] = (int)LevelTimeStateTypeEnum.BLANK,
        [LevelTimeEventFieldScheme.APP_VERSION] = AppVersion.Text,
    };

    private void OnJourneyStart(JourneyStartSignalArgs args)
    {
        _levelStart = true;
        var start = Context.Clock.UtcNow;
        _levelStartTime = start;
        var level = args.LevelStartArgs.LevelArgs;
        // Copied out before queuing, since the work may run after these values have changed. The
        // counter is raised before the signal, so a chapter with a stored play count of 2 reports
        // attempt 3 here.
        var (levelId, attempt, longestDay) = (level.LevelIdentitiy.LevelID, level.PlayCount, LongestDay());
        Enqueue(async () =>
        {
            var player = AnalyticsPlayer.Current();
            var path = player.AttemptPath(start.Ticks);
            var ids = new Dictionary<string, object?>
            {
                [LevelTimeEventFieldScheme.LEVEL_ID] = levelId,
                [LevelTimeEventFieldScheme.LEVEL_ATTEMPT] = attempt,
            };
            // The server's time is asked for only when the document needs creating. If no time
            // comes back, control falls through to the plain merge below, which writes just the
            // two ids.
            if (await NeedsCreation(Database.Document(path), LevelTimeEventFieldScheme.LEVEL_ID).ConfigureAwait(true)
                && await CreationTime().ConfigureAwait(true) is { } time)
            {
                Log("Player Level Document Creating...");
                // Order matters: the ids are merged after the creation fields, so they replace the
                // zeros. The other way round, the document would keep chapter 0 and attempt 0.
                await Database.Batch()
                    .Set(path, CreationFields(player, time, longestDay))
                    .Set(path, ids, SetOptions.MergeAll)
                    .CommitAsync().ConfigureAwait(true);
                Log("Player Level Document Created!");
                return;
            }
            await Database.Document(path).SetAsync(ids, SetOptions.MergeAll).ConfigureAwait(true);
        });
    }

    private void OnJourneyFail(JourneyFailSignalArgs args) => EndAttempt(new Dictionary<string, object?>
    {
        [LevelTimeEventFieldScheme.STATE] = (int)LevelTimeStateTypeEnum.LOSE,
        [LevelTimeEventFieldScheme.LONGEST_DAY] = LongestDay(),
        [LevelTimeEventFieldScheme.DAY] = JourneyDay(),
    });

    /// <summary>
    /// Carries no day fields, so the document keeps the values it already had for them.
    /// </summary>
    private void OnJourneyAbandoned(JourneyAbandonedSignalArgs args) => EndAttempt(new Dictionary<string, object?>
    {
        [LevelTimeEventFieldScheme.STATE] = Converter.ConvertToString(LevelTimeStateTypeEnum.ABANDONED),
    });

    private void OnJourneyComplete(JourneyCompleteSignalArgs args) => EndAttempt(new Dictionary<string, object?>
    {
        [LevelTimeEventFieldScheme.STATE] = Converter.ConvertToString(LevelTimeStateTypeEnum.COMPLETE),
        [LevelTimeEventFieldScheme.LONGEST_DAY] = LongestDay(),
        [LevelTimeEventFieldScheme.DAY] = JourneyDay(),
    });

    private void OnApplicationFocus(ApplicationFocusSignalArgs args)
    {
        var focus = args.Args;
        // Without the last check, a focus change after an end would overwrite the final state.
        if (focus.CurrentScene != SceneTypeEnum.GAME || !focus.SceneReady || !_levelStart) return;
        _applicationFocusLost = !focus.HasFocus;
        var state = _applicationFocusLost ? LevelTimeStateTypeEnum.HAS_APPLICATION_NO_FOCUS : LevelTimeStateTypeEnum.HAS_APPLICATION_FOCUS;
        UpdateAttempt(new Dictionary<string, object?> { [LevelTimeEventFieldScheme.STATE] = Converter.ConvertToString(state) });
    }

    private void EndAttempt(Dictionary<string, object?> fields)
    {
        _levelStart = false;
        UpdateAttempt(fields);
    }

    /// <summary>Updates the document of this launch's last attempt; without one there is nothing to update.</summary>
    private void UpdateAttempt(Dictionary<string, object?> fields)
    {
        // The pattern copies the time into a local, so a new start before the queued update runs
        // cannot redirect it to another document. The player, by contrast, is looked up when the
        // update runs.
        if (_levelStartTime is not { } start) return;
        Enqueue(() => Database.Document(AnalyticsPlayer.Current().AttemptPath(start.Ticks)).UpdateAsync(fields));
    }
}
