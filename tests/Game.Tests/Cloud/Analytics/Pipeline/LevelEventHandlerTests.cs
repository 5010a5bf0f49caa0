/*
 * Checks the per-chapter counters, which are kept as JSON in the preferences under a key ending in
 * the chapter number, and the signals and log lines that go with them. A start, a loss or an
 * abandonment raises one count and stores the record again, while a win only reads it. Several
 * tests damage or delete the record at a chosen moment to show that the run still goes on. The
 * last tests cover the focus signal and the isolation of handlers that throw.
 */
using Dayfarer.Game.Cloud.Analytics;
using Dayfarer.Game.Cloud.Analytics.Pipeline;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Cloud.Analytics.Pipeline;

public sealed class LevelEventHandlerTests
{
    /// <summary>
    /// The record after the first start of chapter 3: only the chapter number and PlayCount differ
    /// from their defaults. It is compared as text, so renaming, respelling or reordering a
    /// serialised field breaks the test.
    /// </summary>
    private const string FirstRecord =
        """{"LevelArgs":{"LevelIdentitiy":{"LevelID":3},"PlayCount":1,"TimeOutFail":0,"TimeOutPlayOn":0,"TimeOutGiveUp":0,"TimeOutTryAgain":0,"TimeOutReturnHome":0,"DeadFail":0,"DeadPlayOn":0,"DeadGiveUp":0,"DeadTryAgain":0,"DeadReturnHome":0,"Abandoned":0,"Restart":0,"PassLevel":false}}""";

    [Fact]
    public void The_first_start_stores_the_chapter_record_exactly_and_the_next_one_counts_on()
    {
        using var session = new AnalyticsSession(chapterIndex: 3);
        var starts = new List<int>();
        // Registered before the first Play, so it sees both starts. The signal carries the count
        // after it was raised, hence 1 and then 2.
        SignalHub.Get<JourneyStartSignal>(session.Context).RegisterListener(a => starts.Add(a.LevelStartArgs.LevelArgs.PlayCount), 0);

        session.Play();

        Assert.Equal(FirstRecord, session.Counter(3));
        Assert.Contains("Quorvane- Level Start Event Level: 3", session.Log.Lines.Select(l => l.Message));
        session.Abandon();
        session.BackHome();
        session.Play();
        Assert.Equal([1, 2], starts);
    }

    [Fact]
    public void Start_fail_start_abandon_and_a_win_leave_the_counts_and_the_win_changes_no_byte()
    {
        using var session = new AnalyticsSession(chapterIndex: 2);

        session.Play();
        session.LoseBattle();
        session.BackHome();
        session.Play();
        session.Abandon();

        var messages = session.Log.Lines.Select(l => l.Message).ToList();
        Assert.Contains("Quorvane- Player Fail Event \n Fail Count:1", messages);
        Assert.Contains("Quorvane- Level Abandoned Event\nLevel Abandoned Count: 1", messages);
        var record = session.Counter(2);
        // The comma in the searched text ends the number, so a count of 20 would not pass for 2.
        Assert.Contains("\"PlayCount\":2,", record, StringComparison.Ordinal);
        Assert.Contains("\"DeadFail\":1,", record, StringComparison.Ordinal);
        Assert.Contains("\"Abandoned\":1,", record, StringComparison.Ordinal);

        session.BackHome();
        session.Play();
        // Read after the third start, which itself raises PlayCount, so that the win is the only
        // step between the two readings.
        var beforeWin = session.Counter(2);
        session.Win();
        Assert.Equal(beforeWin, session.Counter(2));
        Assert.Contains("Quorvane- Level Complete Event", session.Log.Lines.Select(l => l.Message));
    }

    [Fact]
    public void An_unreadable_record_at_the_start_is_kept_aside_and_the_paid_run_still_starts()
    {
        // An unreadable record used to throw out of the play button after the energy was paid, so no run began.
        using var session = new AnalyticsSession(chapterIndex: 2);
        // Planted before Play, so the start of the run is the first to meet it.
        session.Preferences.SetString("LEVEL_EVENT_STORAGE_KEY_2", "{not json");
        var energy = session.Store.GetBackpackItemValue(BackpackItemIdEnum.ENERGY);

        session.Play();

        Assert.Equal(SceneTypeEnum.GAME, session.Scene);
        Assert.True(session.Journey.JourneyLive);
        Assert.True(session.Store.GetBackpackItemValue(BackpackItemIdEnum.ENERGY) < energy);
        // The old count cannot be read, so counting begins again at 1, while the damaged text
        // survives unchanged under the backup key.
        Assert.Contains("\"PlayCount\":1,", session.Counter(2), StringComparison.Ordinal);
        Assert.Equal("{not json", session.Preferences.GetString(Dayfarer.Game.Core.Persistence.SavedData.BackupKey("LEVEL_EVENT_STORAGE_KEY_2")));
    }

    [Theory]
    [InlineData("fail")]
    [InlineData("abandon")]
    public void A_record_lost_during_a_run_is_rebuilt_at_its_end_and_every_result_listener_still_runs(string end)
    {
        // A missing record used to throw out of the end of the run, cutting off the later listeners of the battle's end.
        using var session = new AnalyticsSession(chapterIndex: 2);
        var results = 0;
        // Placed after the default order, so an exception from a listener at that order would keep
        // this one from running and leave results at 0.
        SignalHub.Get<ChapterResultSignal>(session.Context).RegisterListener(_ => results++, SignalOrders.Default + 5);
        session.Play();
        // Deleted after Play has stored it, so the end of the run finds no record to count on.
        session.Preferences.DeleteKey("LEVEL_EVENT_STORAGE_KEY_2");

        if (end == "fail") session.LoseBattle();
        else session.Abandon();

        Assert.Equal(1, results);
        Assert.False(session.Journey.JourneyLive);
        var record = session.Counter(2);
        // The rebuilt record has to name chapter 2, not a default of 0, and its count for this
        // ending starts from nothing and becomes 1.
        Assert.Contains("\"LevelID\":2", record, StringComparison.Ordinal);
        Assert.Contains(end == "fail" ? "\"DeadFail\":1," : "\"Abandoned\":1,", record, StringComparison.Ordinal);
    }

    [Fact]
    public void A_win_without_a_record_reports_the_data_problem_and_still_names_the_chapter_played()
    {
        // The stand-in record used to carry chapter 0, so the win landed on another chapter's document.
        using var session = new AnalyticsSession(chapterIndex: 2);
        var completed = new List<int>();
        SignalHub.Get<JourneyCompleteSignal>(session.Context).RegisterListener(a => completed.Add(a.LevelCompleteArgs.LevelArgs.LevelIdentitiy.LevelID), 0);
        session.Play();
        // With the record gone, the chapter number in the signal can only come from the run
        // itself.
        session.Preferences.DeleteKey("LEVEL_EVENT_STORAGE_KEY_2");

        session.Win();

        Assert.Equal([2], completed);
        Assert.Contains(session.Log.Lines, l => l.Message.StartsWith("Data Problem: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row turns off just one of the two switches, so either one alone is enough to silence
    /// the counters.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void With_the_counters_switched_off_nothing_is_stored_or_announced(bool eventSystem, bool levelEvents)
    {
        using var session = new AnalyticsSession(chapterIndex: 2, config: new PlayerEventConfig { EventSystemActivate = eventSystem, LevelEventActivate = levelEvents });
        var raised = 0;
        SignalHub.Get<JourneyStartSignal>(session.Context).RegisterListener(_ => raised++, 0);

        session.Play();
        session.LoseBattle();

        Assert.False(session.Preferences.HasKey("LEVEL_EVENT_STORAGE_KEY_2"));
        Assert.Equal(0, raised);
        // The run itself does not depend on the counters and starts all the same.
        Assert.Equal(SceneTypeEnum.GAME, session.Scene);
    }

    [Fact]
    public void A_focus_change_on_the_home_screen_is_announced_with_home_and_its_readiness()
    {
        using var session = new AnalyticsSession();
        var focus = new List<ApplicationFocusEventArgs>();
        // Registered once the session is up, so the single entry comes from the focus change
        // below.
        SignalHub.Get<ApplicationFocusSignal>(session.Context).RegisterListener(a => focus.Add(a.Args), 0);

        session.Context.Application.SetFocus(false);

        var args = Assert.Single(focus);
        Assert.Equal((false, SceneTypeEnum.HOME, true), (args.HasFocus, args.CurrentScene, args.SceneReady));
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_later_handlers_and_the_caller_go_on()
    {
        using var session = new AnalyticsSession();
        var calls = new List<string>();
        // Invoking the event as one delegate would stop at this exception. For the second handler
        // to run, JourneyFail has to call the handlers one by one and catch what each of them
        // throws.
        QuorvaneAnalytics.LevelEvents.JourneyFailEvent += () => throw new InvalidOperationException("broken handler");
        QuorvaneAnalytics.LevelEvents.JourneyFailEvent += () => calls.Add("later");

        QuorvaneAnalytics.LevelEvents.JourneyFail();

        Assert.Equal(["later"], calls);
        Assert.Contains(session.Log.Lines, l => l.Message.Contains("broken handler", StringComparison.Ordinal));
    }
}
