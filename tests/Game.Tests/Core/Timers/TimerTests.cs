/*
 * Checks timers from the stored text of a start moment up to whole sessions that relaunch, stop
 * and restart. Most timer tests build a TimerTestGame at a fixed UTC moment and a named zone,
 * start its holder, move the manual clock and compare state, events and preferences. Time moves
 * only when a test moves it, so the expected values are exact. Relaunches are modelled by a later
 * session that gets the same clock and the same store, either in memory or a database file on
 * disk.
 */
using Dayfarer.Engine.Preferences;
using Dayfarer.Game.Core.Timers;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Core.Timers;

public class StoredMomentTests
{
    private static readonly DateTime NewYear2024 = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData("Central", 1)]
    [InlineData("East", 3)]
    public void A_start_is_stored_as_the_local_binary_form_of_its_utc_ticks(string zone, int localHour)
    {
        using var game = new TimerTestGame(TimerTestGame.ClockAt(NewYear2024, zone));

        game.Holder.InitializeTimer();

        // The platform marks a local moment by setting the top bit over its UTC ticks:
        // 638396640000000000 - 9223372036854775808 = -8584975396854775808. The UTC ticks do not
        // depend on the zone, so both cases expect the same text.
        Assert.Equal("-8584975396854775808", game.Preferences.GetString(game.Id));
        // The saved time comes back as local wall time, so midnight UTC reads 01:00 in one zone
        // and 03:00 in the other.
        Assert.Equal(new DateTime(2024, 1, 1, localHour, 0, 0), game.Manager.GetSavedTime(game.Id));
    }

    [Fact]
    public void The_format_matches_the_platform_binary_date_and_reads_back()
    {
        // The extra 1234567 ticks are 0.1234567 s, so a format that rounds to seconds or
        // milliseconds would fail the round trip.
        var moment = new DateTime(2031, 7, 9, 13, 14, 15, DateTimeKind.Utc).AddTicks(1234567);

        var text = StoredMoment.Encode(moment);

        Assert.Equal(moment.ToLocalTime().ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture), text);
        Assert.True(StoredMoment.TryDecode(text, out var back));
        Assert.Equal(moment, back);
        // DateTime equality compares ticks and ignores the kind, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Utc, back.Kind);
    }

    /// <summary>
    /// "-1" is a whole number, so parsing as an integer is not enough for a text to be accepted as
    /// a moment.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("12.5")]
    [InlineData("-1")]
    public void Text_that_is_not_a_moment_is_unreadable(string text)
    {
        Assert.False(StoredMoment.TryDecode(text, out _));
    }
}

public class CustomTimeSpanTests
{
    [Fact]
    public void Days_fold_into_hours_and_fractions_are_dropped()
    {
        // 90061.5 s is 86400 + 3600 + 60 + 1.5: the day becomes 24 of the 25 hours, and the half
        // second is lost.
        var span = new CustomTimeSpan(90061.5f);

        Assert.Equal((25, 1, 1), (span.Hours, span.Minutes, span.Seconds));
        Assert.Equal(90061d, span.TotalSeconds());
        Assert.False(span.IsZero());
        Assert.True(new CustomTimeSpan().IsZero());
    }
}

public class TimerExpiryTests
{
    // The start lies 30 s before summer time begins (and ends) in the central zone.
    private static readonly DateTime SpringChange = new(2024, 3, 31, 0, 59, 30, DateTimeKind.Utc);
    /// <summary>
    /// In central local time the spring start reads 01:59:30 and the clock soon jumps from 02:00 to
    /// 03:00; the autumn start reads 02:59:30 and the clock falls back from 03:00 to 02:00.
    /// </summary>
    private static readonly DateTime AutumnChange = new(2024, 10, 27, 0, 59, 30, DateTimeKind.Utc);

    /// <summary>
    /// Pairs each duration with an elapsed time just short of expiry and one exactly on it, for
    /// both zones and both clock changes, which makes 24 cases.
    /// </summary>
    public static TheoryData<string, DateTime, int, double, bool> Boundaries()
    {
        var data = new TheoryData<string, DateTime, int, double, bool>();
        foreach (var zone in new[] { "Central", "East" })
        {
            foreach (var start in new[] { SpringChange, AutumnChange })
            {
                // 59.9 s counts as 59 whole seconds, so a 60 s timer is still running.
                data.Add(zone, start, 60, 59.9, false);
                data.Add(zone, start, 60, 60.0, true);
                // A zero duration does not expire at once: it takes one whole second, so 0.9 s is
                // too early and 1.0 s is enough.
                data.Add(zone, start, 0, 0.9, false);
                data.Add(zone, start, 0, 1.0, true);
                // Two hours reach well past the clock change. Subtracting central local times
                // would give 10799 s here in spring, an hour too much, and only 3600 s in autumn
                // for the next row, an hour too little.
                data.Add(zone, start, 7200, 7199.0, false);
                data.Add(zone, start, 7200, 7200.0, true);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Boundaries))]
    public void Expiry_counts_whole_seconds_of_utc_time_across_daylight_saving_changes(
        string zone, DateTime start, int durationSeconds, double elapsedSeconds, bool expired)
    {
        using var game = new TimerTestGame(TimerTestGame.ClockAt(start, zone), duration: TimeSpan.FromSeconds(durationSeconds));
        game.Holder.InitializeTimer();

        game.Pass(TimeSpan.FromSeconds(elapsedSeconds));

        Assert.Equal(expired, game.Manager.TimeExpired(game.Id));
        Assert.Equal(expired ? TimeStateTypeEnum.EXPIRED : TimeStateTypeEnum.STARTED, game.Holder.State);
        // Elapsed time keeps its fraction, 59.9 s for example, even though expiry counts whole
        // seconds.
        Assert.Equal(TimeSpan.FromSeconds(elapsedSeconds), game.Manager.GetElapsedTime(game.Id));
        var remaining = game.Manager.GetRemainingTimeSpan(game.Id);
        Assert.True(remaining >= TimeSpan.Zero);
        // For a zero duration with 0.9 s gone the subtraction would give -0.9 s, so that case is
        // held only to the lower bound above.
        if (expired) Assert.Equal(TimeSpan.Zero, remaining);
        else if (durationSeconds > 0) Assert.Equal(TimeSpan.FromSeconds(durationSeconds - elapsedSeconds), remaining);
    }

    [Fact]
    public void Moving_to_another_time_zone_shifts_nothing()
    {
        using var game = new TimerTestGame(TimerTestGame.ClockAt(SpringChange, "East"), duration: TimeSpan.FromHours(1));
        game.Holder.InitializeTimer();
        game.Pass(TimeSpan.FromMinutes(30));

        // Only the zone changes here, while UTC time runs on. 30 + 29 minutes leave one minute of
        // the hour, which the indicator shows as minutes and seconds.
        game.Clock.LocalZone = TestZones.Central;
        game.Pass(TimeSpan.FromMinutes(29));

        Assert.Equal(TimeSpan.FromMinutes(59), game.Manager.GetElapsedTime(game.Id));
        Assert.Equal(TimeStateTypeEnum.STARTED, game.Holder.State);
        Assert.Equal("01:00", game.Holder.RemainingTimeIndicator);
        game.Pass(TimeSpan.FromMinutes(1));
        Assert.Equal(TimeStateTypeEnum.EXPIRED, game.Holder.State);
    }

    [Theory]
    [InlineData("Central")]
    [InlineData("East")]
    public void A_clock_set_back_before_the_start_never_gives_negative_time_or_expiry(string zone)
    {
        using var game = new TimerTestGame(TimerTestGame.ClockAt(SpringChange, zone), duration: TimeSpan.FromMinutes(10));
        game.Holder.InitializeTimer();

        // Now lies three hours before the stored start. Elapsed time stops at zero instead of
        // going negative, and the remaining time therefore does not grow beyond the full ten
        // minutes.
        game.Pass(TimeSpan.FromHours(-3));

        Assert.Equal(TimeSpan.Zero, game.Manager.GetElapsedTime(game.Id));
        Assert.Equal(TimeSpan.FromMinutes(10), game.Manager.GetRemainingTimeSpan(game.Id));
        Assert.False(game.Manager.TimeExpired(game.Id));
        Assert.Equal("00:00", game.Holder.ElapsedTimeIndicator);
    }
}

public class TimerLifecycleTests
{
    private static readonly DateTime Start = new(2024, 3, 30, 23, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData("Central")]
    [InlineData("East")]
    public void A_relaunch_keeps_the_first_start_and_comes_up_expired_after_a_whole_duration(string zone)
    {
        var prefs = new MemoryPreferences();
        var clock = TimerTestGame.ClockAt(Start, zone);
        string stored;
        using (var first = new TimerTestGame(clock, prefs))
        {
            first.Holder.InitializeTimer();
            stored = prefs.GetString("ENERGY");
            // The state changes are raised before the initialized event, so a listener to that
            // event already finds the timer started.
            Assert.Equal(["state INITIALIZED", "state STARTED", "initialized ENERGY"], first.Events);
        }

        // The clock is advanced directly, not through Pass, because no session is alive to poll:
        // this is time spent with the game closed.
        clock.Advance(TimeSpan.FromMinutes(4));
        using (var second = new TimerTestGame(clock, prefs))
        {
            second.Holder.InitializeTimer();
            Assert.Equal(TimeSpan.FromMinutes(6), second.Manager.GetRemainingTimeSpan(second.Id));
            Assert.Equal(TimeStateTypeEnum.STARTED, second.Holder.State);
            // Initializing again must not rewrite the start, or every relaunch would begin the ten
            // minutes anew.
            Assert.Equal(stored, prefs.GetString("ENERGY"));
        }

        clock.Advance(TimeSpan.FromMinutes(6));
        using var third = new TimerTestGame(clock, prefs);
        third.Holder.InitializeTimer();

        // A timer found expired goes from INITIALIZED straight to EXPIRED, and initializing raises
        // no expired event. An owner that listens only for that event would miss an expiry that
        // happened while the game was closed.
        Assert.Equal(["state INITIALIZED", "state EXPIRED", "initialized ENERGY"], third.Events);
        Assert.Equal(TimeSpan.FromMinutes(10), third.Manager.GetElapsedTime(third.Id));
    }

    [Fact]
    public void A_started_timer_expires_on_the_registry_duration_and_reports_the_holder_data()
    {
        using var game = new TimerTestGame(TimerTestGame.ClockAt(Start, "Central"));

        // This registers 30 s with the manager but leaves the holder's data at ten minutes. The
        // poll therefore expires it after 30 s, while the event carries the data and logs
        // 00:10:00.
        game.Holder.StartTimer(30);
        game.Pass(TimeSpan.FromSeconds(29));
        Assert.Equal(TimeStateTypeEnum.STARTED, game.Holder.State);
        game.Pass(TimeSpan.FromSeconds(1));

        Assert.Equal(["state STARTED", "state EXPIRED", "expired 00:10:00"], game.Events);
        Assert.Equal(TimeSpan.FromMinutes(10), game.Holder.Data.TimeToPass.GetTimeSpan());
        // Later polls of an expired timer must not raise the event again.
        game.Pass(TimeSpan.FromSeconds(5));
        Assert.Single(game.Events, e => e.StartsWith("expired", StringComparison.Ordinal));
    }

    [Fact]
    public void An_owner_restarting_from_the_expiry_listener_gets_a_full_new_period()
    {
        using var game = new TimerTestGame(TimerTestGame.ClockAt(Start, "Central"), duration: TimeSpan.FromMinutes(1));
        var credited = 0;
        // The restart runs inside the expiry notification, so the holder must not overwrite the
        // new STARTED state once its listeners return.
        game.Holder.TimerExpiredEvent.RegisterListener(_ =>
        {
            credited++;
            game.Holder.RestartTimer();
        }, 0);
        game.Holder.InitializeTimer();

        game.Pass(TimeSpan.FromMinutes(1));
        Assert.Equal(TimeStateTypeEnum.STARTED, game.Holder.State);
        game.Pass(TimeSpan.FromSeconds(59));
        Assert.Equal(1, credited);
        game.Pass(TimeSpan.FromSeconds(1));

        Assert.Equal(2, credited);
        // The second expiry has restarted the timer as well, at this same clock time, so the whole
        // minute is left.
        Assert.Equal(TimeSpan.FromMinutes(1), game.Holder.GetRemainingTime());
    }

    [Fact]
    public void Starting_with_data_replaces_the_holder_data()
    {
        using var game = new TimerTestGame(TimerTestGame.ClockAt(Start, "East"));

        game.Holder.StartTimer(new TimeData { TimerId = "factory_1", TimeToPass = new CustomTimeSpan(90f) });
        game.Pass(TimeSpan.FromSeconds(90));

        Assert.Equal("factory_1", game.Holder.Data.TimerId);
        Assert.Equal(TimeStateTypeEnum.EXPIRED, game.Holder.State);
        // The timer id is the preferences key, so the start is stored under the new id.
        Assert.True(game.Preferences.HasKey("factory_1"));
    }

    [Fact]
    public void Stop_forgets_the_timer_durably_and_restart_runs_a_full_duration_from_now()
    {
        using var game = new TimerTestGame(TimerTestGame.ClockAt(Start, "Central"));
        game.Holder.InitializeTimer();
        game.Pass(TimeSpan.FromMinutes(3));

        game.Holder.StopTimer();
        var ticks = game.Ticks.Count;
        // Twenty minutes is past the ten-minute duration, so a timer that was still registered
        // would tick and expire here.
        game.Pass(TimeSpan.FromMinutes(20));

        Assert.False(game.Preferences.HasKey(game.Id));
        Assert.False(game.Manager.IsRegistered(game.Id));
        Assert.Equal(TimeStateTypeEnum.BLANK, game.Holder.State);
        Assert.Equal(ticks, game.Ticks.Count);

        // Stopping removes the stored start and the registration but not the holder's data, which
        // is where the restart gets its ten minutes.
        game.Holder.RestartTimer();
        game.Pass(TimeSpan.FromMinutes(9));
        Assert.Equal(TimeStateTypeEnum.STARTED, game.Holder.State);
        Assert.Equal(TimeSpan.FromMinutes(1), game.Holder.GetRemainingTime());
    }

    [Fact]
    public void Ticks_come_at_the_first_poll_and_then_once_the_remaining_time_moved_a_second()
    {
        using var game = new TimerTestGame(TimerTestGame.ClockAt(Start, "East"));
        game.Holder.InitializeTimer();

        // The first poll ticks at 600. At 599.5 the value has moved only half a second, so nothing
        // is raised; at 599 it has moved a full one; at 598.1 it has moved 0.9 since that tick.
        game.Pass(TimeSpan.Zero);
        game.Pass(TimeSpan.FromSeconds(0.5));
        game.Pass(TimeSpan.FromSeconds(0.5));
        game.Pass(TimeSpan.FromSeconds(0.9));

        Assert.Equal([600d, 599d], game.Ticks);
        // Both texts drop the fraction: 598.1 s left shows as 09:58 and 1.9 s elapsed as 00:01.
        Assert.Equal("09:58", game.Holder.GetRemainingTimeStr());
        Assert.Equal("00:01", game.Holder.ElapsedTimeIndicator);
    }

    [Fact]
    public void An_unreadable_stored_start_is_backed_up_and_the_timer_starts_now()
    {
        var prefs = new MemoryPreferences();
        prefs.SetString("ENERGY", "next tuesday");
        using var game = new TimerTestGame(TimerTestGame.ClockAt(Start, "Central"), prefs);

        game.Holder.InitializeTimer();

        // The bad text is kept under the key with _BACKUP added before the new start takes its
        // place, so the old value can still be inspected.
        Assert.Equal("next tuesday", prefs.GetString("ENERGY_BACKUP"));
        Assert.Equal(StoredMoment.Encode(Start), prefs.GetString("ENERGY"));
        Assert.Equal(TimeStateTypeEnum.STARTED, game.Holder.State);
        Assert.Single(game.Log.Errors);
    }

    // The day counter used to turn unreadable text into 0 silently, losing the player's day.
    [Theory]
    [InlineData("day five")]
    [InlineData("99999999999999999999")]
    [InlineData("")]
    public void An_unreadable_day_counter_is_backed_up_logged_and_replaced_by_zero(string text)
    {
        var prefs = new MemoryPreferences();
        prefs.SetString("DAY", text);
        using var game = new TimerTestGame(TimerTestGame.ClockAt(Start, "Central"), prefs);

        // TimeMethods is static and works on the running session's preferences, so the game must
        // exist before this call. The twenty-digit case is numeric but overflows, and is treated
        // like any other unreadable text.
        Assert.Equal(0, TimeMethods.LoadDay("DAY"));

        Assert.Equal(text, prefs.GetString("DAY_BACKUP"));
        Assert.Equal("0", prefs.GetString("DAY"));
        Assert.Contains(game.Log.Errors, e => e.Contains("DAY_BACKUP", StringComparison.Ordinal));
    }

    [Fact]
    public void Time_methods_subtract_in_utc_whatever_kind_of_moment_they_get()
    {
        using var game = new TimerTestGame(TimerTestGame.ClockAt(new DateTime(2024, 3, 31, 2, 0, 0, DateTimeKind.Utc), "Central"));
        // 00:30 UTC is 01:30 local before summer time began; now (02:00 UTC) is 04:00 local.
        var localBefore = new DateTime(2024, 3, 31, 1, 30, 0, DateTimeKind.Unspecified);

        // A moment of unspecified kind is taken as local: 01:30 at UTC+1 is 00:30 UTC, 90 minutes
        // before now. Subtracting wall times, 04:00 - 01:30, would give 150.
        Assert.Equal(TimeSpan.FromMinutes(90), TimeMethods.SubtractTime(localBefore));
        Assert.Equal(TimeSpan.FromMinutes(90), TimeMethods.SubtractTime(new DateTime(2024, 3, 31, 0, 30, 0, DateTimeKind.Utc)));

        // Stores the moment one hour before now, 02:00 - 1 h = 01:00 UTC, as if the button had
        // last been used then.
        TimeMethods.MakeButtonAvailable("DAILY", TimeSpan.FromHours(1));
        Assert.Equal(new DateTime(2024, 3, 31, 1, 0, 0, DateTimeKind.Utc), TimeMethods.LoadTimeUtc("DAILY"));
        // A key with nothing stored loads as day 0.
        Assert.Equal(0, TimeMethods.LoadDay("DAY"));
        TimeMethods.SaveDay("DAY", 12);
        Assert.Equal(12, TimeMethods.LoadDay("DAY"));
    }
}

public sealed class TimerDurabilityTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("dayfarer-timers-").FullName;

    [Fact]
    public void Starts_and_deletions_survive_a_relaunch_on_the_real_store()
    {
        var clock = TimerTestGame.ClockAt(new DateTime(2024, 6, 1, 12, 0, 0, DateTimeKind.Utc), "Central");
        var path = Path.Combine(_folder, "prefs.db");
        using (var first = new TimerTestGame(clock, new SqlitePreferences(path, new Dayfarer.Engine.Logging.MemoryLogSink())))
        {
            first.Holder.InitializeTimer();
            // This timer goes through the manager alone, without a holder, so the test covers both
            // a start that must last and a deletion that must last.
            first.Manager.InitializeTimer(new TimeData { TimerId = "factory_2", TimeToPass = new CustomTimeSpan(60f) });
            first.Manager.DeleteTimer("factory_2");
        }

        using var second = new TimerTestGame(clock, new SqlitePreferences(path, new Dayfarer.Engine.Logging.MemoryLogSink()));

        // The clock has not moved since the first session, so its current time is still the stored
        // start.
        Assert.Equal(StoredMoment.Encode(clock.UtcNow), second.Preferences.GetString("ENERGY"));
        Assert.False(second.Preferences.HasKey("factory_2"));
    }

    /// <summary>
    /// xUnit calls this after the test method has returned, when the second session has already
    /// been disposed.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
