using Dayfarer.Engine.Hosting;
using Dayfarer.Game.Cloud.Analytics.Records;
using Dayfarer.Game.Core.Logging;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Journey;

namespace Dayfarer.Game.Cloud.Analytics.Pipeline;

/// <summary>
/// Turns each journey event into an update of the current chapter's counter record, stored before the
/// level signal is raised, synchronously inside the caller. A record that is missing or unreadable is
/// rebuilt rather than failing the count: the play button and the end of a run must never stop here.
/// </summary>
public sealed class LevelEventHandler
{
    private readonly EngineContext _context;
    private readonly LevelSignals _levelSignals;
    private readonly LevelCounterStore _store;

    public LevelEventHandler(EngineContext context, LevelSignals levelSignals)
    {
        _context = context ?? throw new ArgumentNullException(nameof(context));
        _levelSignals = levelSignals ?? throw new ArgumentNullException(nameof(levelSignals));
        _store = new LevelCounterStore(context);
        QuorvaneAnalytics.LevelEvents.JourneyStartEvent += OnJourneyStart;
        QuorvaneAnalytics.LevelEvents.JourneyFailEvent += OnJourneyFail;
        QuorvaneAnalytics.LevelEvents.JourneyCompleteEvent += OnJourneyComplete;
        QuorvaneAnalytics.LevelEvents.JourneyAbandonedEvent += OnJourneyAbandoned;
        QuorvaneAnalytics.LevelEvents.ApplicationFocusEvent += OnApplicationFocus;
    }

    private static int CurrentLevelId() =>
        (JourneyDataManager.Singleton ?? throw new InvalidOperationException("No journey data to count the chapter of.")).GetCurrentChapter().Index;

    /// <summary>The record a journey start makes for a chapter never counted (or whose record was lost).</summary>
    private static LevelEventPFDataScheme FirstPlay(int levelId)
    {
        var args = LevelArgs.Fresh(levelId);
        args.PlayCount = 1;
        return new LevelEventPFDataScheme { LevelArgs = args };
    }

    private void OnJourneyStart()
    {
        var levelId = CurrentLevelId();
        var record = _store.Read(levelId);
        if (record is null) record = FirstPlay(levelId);
        else record.LevelArgs.PlayCount++;
        _store.Write(levelId, record);
        _levelSignals.JourneyStartSignal.Raise(new JourneyStartSignalArgs(new LevelStartArgs { LevelArgs = record.LevelArgs }));
        QuorvaneLogHandler.Log($"Level Start Event Level: {record.LevelArgs.LevelIdentitiy.LevelID}");
    }

    private void OnJourneyFail()
    {
        var levelId = CurrentLevelId();
        var record = _store.Read(levelId) ?? FirstPlay(levelId);
        record.LevelArgs.DeadFail++;
        _store.Write(levelId, record);
        var args = record.LevelArgs;
        _levelSignals.JourneyFailSignal.Raise(new JourneyFailSignalArgs(new PlayerFailArgs { LevelArgs = args }));
        QuorvaneLogHandler.Log($"Player Fail Event \n Fail Count:{args.TimeOutFail + args.DeadFail}");
    }

    private void OnJourneyAbandoned()
    {
        var levelId = CurrentLevelId();
        var record = _store.Read(levelId) ?? FirstPlay(levelId);
        record.LevelArgs.Abandoned++;
        _store.Write(levelId, record);
        var args = record.LevelArgs;
        _levelSignals.JourneyAbandonedSignal.Raise(new JourneyAbandonedSignalArgs(new LevelAbandonedArgs { LevelArgs = args }));
        QuorvaneLogHandler.Log("Level Abandoned Event\nLevel Abandoned Count: " + (args.TimeOutReturnHome + args.DeadReturnHome + args.Abandoned));
    }

    private void OnJourneyComplete()
    {
        var levelId = CurrentLevelId();
        LevelEventPFDataScheme record;
        try
        {
            record = _store.Read(levelId) ?? throw new InvalidOperationException($"No readable counter record under '{LevelCounterStore.Key(levelId)}'.");
            _store.Write(levelId, record);
        }
        catch (Exception e)
        {
            _context.Log.Error($"Data Problem: {e}");
            // The zeros still name the chapter played, so the completion lands on its own document.
            record = new LevelEventPFDataScheme { LevelArgs = LevelArgs.Fresh(levelId) };
        }
        _levelSignals.JourneyCompleteSignal.Raise(new JourneyCompleteSignalArgs(new LevelCompleteArgs { LevelArgs = record.LevelArgs }));
        QuorvaneLogHandler.Log("Level Complete Event");
    }

    private void OnApplicationFocus(ApplicationFocusEventArgs args) =>
        _levelSignals.ApplicationFocusSignal.Raise(new ApplicationFocusSignalArgs(args));
}
