/*
 * Plays whole runs in a simulated session and checks the two kinds of document they leave in the
 * back end: a chapter document with running totals and one document for each attempt with its
 * state. The tests drive an AnalyticsSession through Play, Win, LoseBattle, Abandon and BackHome,
 * then read the stored fields back. Clock moves and injected faults are set before the step they
 * are meant to affect, because the documents record the moment and the outcome of that step.
 * Integer fields are expected as long, so an int literal in an expectation would not match.
 */
using Dayfarer.Backend.Documents;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Cloud.Analytics.Documents;

public sealed class AnalyticsDocumentTests
{
    [Fact]
    public void A_won_run_leaves_the_chapter_document_and_one_completed_attempt()
    {
        using var session = new AnalyticsSession(chapterIndex: 2);
        var user = Cloud.Startup.AuthanticationManagerProbe.UserData();

        session.Play();
        // Taken after Play but before the clock moves on three minutes: the attempt's path and
        // creation fields must hold this moment, while the chapter end date must equal the later
        // one at the win.
        var started = session.Clock.UtcNow;
        session.Clock.Advance(TimeSpan.FromMinutes(3));
        session.Win();

        var chapter = session.Read(session.ChapterPath(2));
        Assert.Equal(user.CREATED_AT, chapter.GetValue<Timestamp>("00_AUTH_CREATED_AT"));
        Assert.Equal(user.CREATED_AT_EUROPE_ISTANBUL, chapter.GetValue<string>("01_AUTH_CREATED_AT_EUROPE_ISTANBUL"));
        Assert.Equal((user.AUTH_ID, user.USER_ID), (chapter.GetValue<string>("02_AUTH_ID"), chapter.GetValue<string>("03_USER_ID")));
        // One won run of chapter 2 gives longest day 4, one play, and no loss or abandonment.
        Assert.Equal([2L, 4L, 1L, 0L, 0L], new[] { "04_CHAPTER_ID", "05_LONGEST_DAY", "06_PLAY", "07_DEAD_FAIL", "08_ABANDONED" }.Select(f => chapter.Fields[f]));
        Assert.False(string.IsNullOrEmpty(chapter.GetValue<string>("09_APP_VERSION")));
        Assert.Equal(Timestamp.FromDateTime(session.Clock.UtcNow), chapter.GetValue<Timestamp>("10_CHAPTER_END_DATE"));

        var attempt = Assert.Single(session.Attempts());
        // The path repeats the player's id and ends in the ticks of the start, so the start moment
        // is what tells one player's attempts apart.
        Assert.Equal($"GAME_EVENT/{session.Uid}/LEVEL_TIME/{session.Uid}_{started.Ticks}", attempt.Path);
        Assert.Equal("COMPLETE", attempt.Fields["10_STATE"]);
        Assert.Equal([2L, 1L, 4L, 4L], new[] { "06_CHAPTER_ID", "07_CHAPTER_ATTEMPT", "08_DAY", "09_LONGEST_DAY" }.Select(f => attempt.Fields[f]));
        Assert.Equal(Timestamp.FromDateTime(started), attempt.GetValue<Timestamp>("02_CREATED_AT"));
        // Only the date is stored as text. Formatting the expected value with the invariant
        // culture keeps the machine's own calendar out of the comparison.
        Assert.Equal(started.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture), attempt.GetValue<string>("03_CREATED_AT_EUROPE_ISTANBUL"));
    }

    [Fact]
    public void A_lost_and_an_abandoned_run_end_their_attempts_as_the_number_3_and_the_name_abandoned()
    {
        using var session = new AnalyticsSession(chapterIndex: 2);

        session.Play();
        session.LoseBattle();
        session.BackHome();
        session.Play();
        session.Abandon();

        var attempts = session.Attempts();
        Assert.Equal(2, attempts.Count);
        // The loss keeps the state's number, as the documents always had it.
        Assert.Equal(3L, attempts[0].Fields["10_STATE"]);
        // The battle is lost on day 2, so day and longest day are both 2, where a won run has 4.
        // The casts unbox the values and fail on any type but long.
        Assert.Equal((2L, 2L), ((long)attempts[0].Fields["08_DAY"]!, (long)attempts[0].Fields["09_LONGEST_DAY"]!));
        Assert.Equal("ABANDONED", attempts[1].Fields["10_STATE"]);
        Assert.Equal([1L, 2L], attempts.Select(a => a.Fields["07_CHAPTER_ATTEMPT"]));
        var chapter = session.Read(session.ChapterPath(2));
        // Two plays split into one loss and one abandonment.
        Assert.Equal([2L, 1L, 1L], new[] { "06_PLAY", "07_DEAD_FAIL", "08_ABANDONED" }.Select(f => chapter.Fields[f]));
        // Without a win this field holds the text NOT_SET; a win puts a Timestamp there, so a
        // reader has to expect both types.
        Assert.Equal("NOT_SET", chapter.Fields["10_CHAPTER_END_DATE"]);
    }

    [Fact]
    public void An_attempt_starts_on_day_one_whatever_day_the_last_run_ended_on()
    {
        // The creation used to write the journey's day when it landed: still the last run's day at the start.
        using var session = new AnalyticsSession(chapterIndex: 2);
        // The first run is won and so ends on day 4. A day carried over from it would show as 4
        // instead of 1 in the second attempt.
        session.Play();
        session.Win();
        session.BackHome();

        session.Play();

        Assert.Equal(1L, session.Attempts()[1].Fields["08_DAY"]);
    }

    [Fact]
    public void Only_the_first_win_sets_the_chapter_end_date()
    {
        using var session = new AnalyticsSession(chapterIndex: 2);
        session.Play();
        session.Win();
        var firstWin = session.Read(session.ChapterPath(2)).GetValue<Timestamp>("10_CHAPTER_END_DATE");
        session.BackHome();

        // A day passes so that the second win has a different time; at the same moment, an
        // overwritten end date would look just like a kept one.
        session.Clock.Advance(TimeSpan.FromDays(1));
        session.Play();
        session.Win();

        Assert.Equal(firstWin, session.Read(session.ChapterPath(2)).GetValue<Timestamp>("10_CHAPTER_END_DATE"));
    }

    [Fact]
    public void Focus_changes_are_written_only_during_an_attempt_in_a_ready_game_scene()
    {
        using var session = new AnalyticsSession(chapterIndex: 2);
        var app = session.Context.Application;
        // These two changes come before Play, when there is no attempt for them to land in.
        app.SetFocus(false);
        app.SetFocus(true);
        session.Play();

        app.SetFocus(false);
        session.Settle();
        Assert.Equal("HAS_APPLICATION_NO_FOCUS", session.Attempts()[0].Fields["10_STATE"]);
        app.SetFocus(true);
        session.Settle();
        Assert.Equal("HAS_APPLICATION_FOCUS", session.Attempts()[0].Fields["10_STATE"]);

        session.Abandon();
        // The attempt has already ended here, so losing focus must leave its final state in place.
        app.SetFocus(false);
        session.Settle();
        Assert.Equal("ABANDONED", session.Attempts()[0].Fields["10_STATE"]);
    }

    [Fact]
    public void The_end_of_an_attempt_lands_after_its_creation_even_on_a_slow_back_end()
    {
        // The end used to be sent at once and refused when the creation had not landed yet, leaving the attempt at 0.
        using var session = new AnalyticsSession(chapterIndex: 2);
        // With this delay the attempt's creation is still under way when the run is abandoned, so
        // the end has to wait for it.
        session.Faults.LatencyTurns = 30;

        PlayAndAbandonAtOnce(session);

        Assert.Equal("ABANDONED", Assert.Single(session.Attempts()).Fields["10_STATE"]);
        Assert.Equal(1L, session.Read(session.ChapterPath(2)).Fields["08_ABANDONED"]);
        Assert.DoesNotContain(session.Log.Lines, l => l.Message.Contains("No document to update", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_login_of_the_launch_makes_no_second_pair_of_writers()
    {
        using var session = new AnalyticsSession(chapterIndex: 2);
        // The session is already signed in, so this is a second login result. The half second lets
        // whatever it sets off finish before the run starts.
        SignalHub.Get<LoginResultSignal>(session.Context).Raise(default);
        session.Host.RunFor(0.5f);

        session.Play();
        session.Win();

        Assert.Single(session.Attempts());
    }

    [Fact]
    public void Without_the_server_time_no_document_is_created_the_attempt_keeps_its_ids_and_each_failure_is_logged()
    {
        using var session = new AnalyticsSession(chapterIndex: 2);
        // The services are then replaced so that only the callable functions go through the fault
        // plan. Documents and sign-in come straight from the back end, which is why the attempt
        // can still be stored.
        session.Faults.AlwaysFail(new TimeoutException("getTime unreachable"));
        session.Context.Service<Game.Cloud.Startup.BackendServices>().Use(
            session.Backend.App, session.Backend.Auth, session.Backend.Documents, new Backend.Faults.FaultyFunctions(session.Backend.Functions, session.Faults));

        session.Play();

        Assert.False(session.Read(session.ChapterPath(2)).Exists);
        var attempt = Assert.Single(session.Attempts());
        // These two values need no server time. The keys are sorted because their stored order is
        // not part of the check.
        Assert.Equal(["06_CHAPTER_ID", "07_CHAPTER_ATTEMPT"], attempt.Fields.Keys.Order());
        var errors = session.Log.Lines.Where(l => l.Message.StartsWith("Quorvane- ", StringComparison.Ordinal)).Select(l => l.Message).ToList();
        Assert.Contains("Quorvane- getTime unreachable", errors);
        Assert.Contains(errors, e => e.StartsWith("Quorvane- No document to update: GAME_EVENT/", StringComparison.Ordinal));
    }

    [Fact]
    public void A_back_end_that_always_fails_after_sign_in_never_changes_a_run()
    {
        using var session = new AnalyticsSession(chapterIndex: 2);
        var results = new List<ChapterResultSignalArgs>();
        SignalHub.Get<ChapterResultSignal>(session.Context).RegisterListener(results.Add, 0);
        // Set once the session exists, so sign-in has succeeded and only the later calls fail.
        session.Faults.AlwaysFail(new IOException("disk gone"));

        session.Play();
        Assert.Equal(SceneTypeEnum.GAME, session.Scene);
        session.LoseBattle();
        session.BackHome();
        session.Play();
        session.Win();

        Assert.Equal([new(false, 2), new(true, 4)], results);
        // Both starts are still counted, because this record is kept in the local preferences and
        // not in the back end.
        Assert.Contains("\"PlayCount\":2,", session.Counter(2), StringComparison.Ordinal);
        Assert.Contains(session.Log.Lines, l => l.Message == "Quorvane- disk gone");
        // Faults are lifted before the read, so an empty list means that nothing was stored and
        // not that reading failed.
        session.Faults.Heal();
        Assert.Empty(session.Attempts());
    }

    /// <summary>
    /// Starts and abandons a run with no frame in between, so the end is requested before the
    /// creation can land. The three seconds afterwards give the delayed writes time to finish.
    /// </summary>
    private static void PlayAndAbandonAtOnce(AnalyticsSession session)
    {
        session.Clock.Advance(TimeSpan.FromSeconds(1));
        Game.Core.Play.PlayManager.Singleton!.Play();
        session.Journey.Lose(isAbandoned: true);
        session.Host.RunFor(3f);
    }
}
