/*
 * Mirrors the player's local chapter totals into one remote document per chapter. The constructor
 * subscribes to four journey signals; each listener copies the numbers it needs at once and queues
 * a write through Enqueue, which runs the writes one at a time in signal order and logs and drops
 * a failure. Counters are written as absolute totals, not increments, so a later write of the same
 * counter makes up for a lost one. The player and path are resolved only when a write runs, inside
 * the queue's error handling.
 */
using Dayfarer.Backend.Documents;
using Dayfarer.Engine.Hosting;
using Dayfarer.Game.Cloud.Analytics.Pipeline;
using Dayfarer.Game.Core.Signals;

namespace Dayfarer.Game.Cloud.Analytics.Documents;

/// <summary>
/// Keeps the per-chapter document "GAME_EVENT/&lt;uid&gt;/LEVEL_EVENT/&lt;uid&gt;_LEVEL_&lt;index&gt;": made by the
/// first start that finds it missing, then its counters follow the local totals. The end date is
/// the moment of the chapter's first win and stays that.
/// </summary>
public sealed class LevelCollectionHandler : LevelBasedHandlerBase
{
    public LevelCollectionHandler(EngineContext context, LevelSignals levelSignals) : base(context, levelSignals)
    {
        LevelSignals.JourneyStartSignal.RegisterListener(OnJourneyStart, 0);
        LevelSignals.JourneyFailSignal.RegisterListener(OnJourneyFail, 0);
        LevelSignals.JourneyAbandonedSignal.RegisterListener(OnJourneyAbandoned, 0);
        LevelSignals.JourneyCompleteSignal.RegisterListener(OnJourneyComplete, 0);
    }

    /// <summary>
    /// LEVEL_ID doubles as the marker NeedsCreation looks for, so a document without it is built
    /// anew. The end date starts as text rather than a Timestamp, which is how OnJourneyComplete
    /// recognises a chapter not yet won.
    /// </summary>
    private static Dictionary<string, object?> CreationFields(AnalyticsPlayer player, int levelId, int longestDay) => new()
    {
        [LevelEventFieldScheme.AUTH_CREATED_AT] = player.UserData.CREATED_AT,
        [LevelEventFieldScheme.AUTH_CREATED_AT_EUROPE_ISTANBUL] = player.UserData.CREATED_AT_EUROPE_ISTANBUL,
        [LevelEventFieldScheme.AUTH_ID] = player.UserData.AUTH_ID,
        [LevelEventFieldScheme.USER_ID] = player.UserData.USER_ID,
        [LevelEventFieldScheme.LEVEL_ID] = levelId,
        [LevelEventFieldScheme.LONGEST_DAY] = longestDay,
        [LevelEventFieldScheme.PLAY] = 0,
        [LevelEventFieldScheme.DEAD_FAIL] = 0,
        [LevelEventFieldScheme.ABANDONED] = 0,
        [LevelEventFieldScheme.APP_VERSION] = AppVersion.Text,
        [LevelEventFieldScheme.LEVEL_END_TIME] = LevelEventFieldScheme.NotSet,
    };

    private void OnJourneyStart(JourneyStartSignalArgs args)
    {
        var level = args.LevelStartArgs.LevelArgs;
        // Copied before queuing, since the write may run after the level's totals have moved on.
        var (levelId, playCount, longestDay) = (level.LevelIdentitiy.LevelID, level.PlayCount, LongestDay());
        Enqueue(async () =>
        {
            var path = AnalyticsPlayer.Current().ChapterPath(levelId);
            var document = Database.Document(path);
            var play = new Dictionary<string, object?> { [LevelEventFieldScheme.PLAY] = playCount };
            // The server time only gates the creation and is not stored; if it cannot be read,
            // control falls through to the plain update below.
            if (await NeedsCreation(document, LevelEventFieldScheme.LEVEL_ID).ConfigureAwait(true)
                && await CreationTime().ConfigureAwait(true) is not null)
            {
                Log("Player Level Document Creating...");
                // The creation and the start's count land together: a document never shows 0 plays.
                await Database.Batch()
                    .Set(path, CreationFields(AnalyticsPlayer.Current(), levelId, longestDay))
                    .Update(path, play)
                    .CommitAsync().ConfigureAwait(true);
                Log("Player Level Document Created!");
                return;
            }
            // For an existing document only the count changes: the third start writes 3.
            await document.UpdateAsync(play).ConfigureAwait(true);
        });
    }

    private void OnJourneyFail(JourneyFailSignalArgs args)
    {
        var level = args.PlayerFailArgs.LevelArgs;
        var (levelId, deadFail, longestDay) = (level.LevelIdentitiy.LevelID, level.DeadFail, LongestDay());
        // Only updates; making the document is left to OnJourneyStart, whose write was queued
        // earlier.
        Enqueue(() => Database.Document(AnalyticsPlayer.Current().ChapterPath(levelId)).UpdateAsync(new Dictionary<string, object?>
        {
            [LevelEventFieldScheme.DEAD_FAIL] = deadFail,
            [LevelEventFieldScheme.LONGEST_DAY] = longestDay,
        }));
    }

    private void OnJourneyAbandoned(JourneyAbandonedSignalArgs args)
    {
        var level = args.LevelAbandonedArgs.LevelArgs;
        var (levelId, abandoned, longestDay) = (level.LevelIdentitiy.LevelID, level.Abandoned, LongestDay());
        // Sends the total as it stood at the signal, so a second abandonment writes 2.
        Enqueue(() => Database.Document(AnalyticsPlayer.Current().ChapterPath(levelId)).UpdateAsync(new Dictionary<string, object?>
        {
            [LevelEventFieldScheme.ABANDONED] = abandoned,
            [LevelEventFieldScheme.LONGEST_DAY] = longestDay,
        }));
    }

    private void OnJourneyComplete(JourneyCompleteSignalArgs args)
    {
        var (levelId, longestDay) = (args.LevelCompleteArgs.LevelArgs.LevelIdentitiy.LevelID, LongestDay());
        Enqueue(async () =>
        {
            // A failure here throws, so the queue logs it and neither field is written. The moment
            // is taken when the write runs, not when the signal came.
            var time = await TimeHelper.GetUniversalTime(Functions).ConfigureAwait(true);
            var document = Database.Document(AnalyticsPlayer.Current().ChapterPath(levelId));
            // The queue lets no other write of this handler come between this read and the set
            // below.
            var snapshot = await document.GetSnapshotAsync().ConfigureAwait(true);
            var fields = new Dictionary<string, object?>();
            // The first win's moment is kept: later wins only move the longest day.
            if (!snapshot.TryGetValue<Timestamp>(LevelEventFieldScheme.LEVEL_END_TIME, out _)) fields[LevelEventFieldScheme.LEVEL_END_TIME] = time.Timestamp;
            fields[LevelEventFieldScheme.LONGEST_DAY] = longestDay;
            // Merging leaves the counters and identity fields as they are, and an end date left
            // out of the fields keeps its stored value.
            await document.SetAsync(fields, SetOptions.MergeAll).ConfigureAwait(true);
        });
    }
}
