/*
 * Checks the telemetry document written for a player at sign-in, above all its country field. A
 * lookup supplies the country, which is stored only if it has the right form; otherwise the field
 * holds NOT_SET. The tests wait for the pending work to finish before they read the document, and
 * a later sign-in must not overwrite it.
 */
using Dayfarer.Backend.Lookup;
using Dayfarer.Game.Cloud.Telemetry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Cloud.Telemetry;

public sealed class UserTelemetrySystemTests
{
    [Fact]
    public void A_new_player_gets_one_telemetry_document_with_the_country_not_set_and_no_lookup_error()
    {
        using var session = new AnalyticsSession();
        Settle(session);

        var doc = session.Read("USERS_TELEMETRY/" + session.Uid);
        var user = Startup.AuthanticationManagerProbe.UserData();
        // The exact set of fields, so adding one to the document means changing this list.
        Assert.Equal(["AUTH_CREATED_AT", "AUTH_CREATED_AT_EUROPE_ISTANBUL", "AUTH_ID", "COUNTRY", "DEVICE_MODEL", "OS_SYSTEM", "USER_ID"], doc.Fields.Keys.Order());
        Assert.Equal((user.AUTH_ID, user.USER_ID, "NOT_SET"), (doc.GetValue<string>("AUTH_ID"), doc.GetValue<string>("USER_ID"), doc.GetValue<string>("COUNTRY")));
        Assert.Equal(user.CREATED_AT, doc.GetValue<Backend.Documents.Timestamp>("AUTH_CREATED_AT"));
        Assert.StartsWith("Desktop ", doc.GetValue<string>("DEVICE_MODEL"), StringComparison.Ordinal);
        // The session's default lookup yields no country, and that must not be reported as a
        // failure.
        Assert.DoesNotContain(session.Log.Lines, l => l.Message.Contains("Country", StringComparison.Ordinal));
        Assert.Contains("Quorvane- User Telemetry Is Set.", session.Log.Lines.Select(l => l.Message));
    }

    /// <summary>
    /// Lower-case letters are refused rather than converted, so tr ends as NOT_SET just like text
    /// of another shape.
    /// </summary>
    [Theory]
    [InlineData("TR", "TR")]
    [InlineData("tr", "NOT_SET")]
    [InlineData("<script>", "NOT_SET")]
    public void A_looked_up_country_is_kept_only_as_two_capital_letters(string answered, string stored)
    {
        using var session = new AnalyticsSession(geo: new FixedLookup(answered));
        Settle(session);

        Assert.Equal(stored, session.Read("USERS_TELEMETRY/" + session.Uid).GetValue<string>("COUNTRY"));
    }

    [Fact]
    public void A_failed_lookup_is_logged_and_a_later_sign_in_writes_nothing_over_the_first_document()
    {
        // A null answer makes the lookup throw.
        var lookup = new FixedLookup(null);
        using var session = new AnalyticsSession(geo: lookup);
        Settle(session);
        Assert.Contains(session.Log.Lines, l => l.Message.StartsWith("Quorvane- Country  Code Not Set! :", StringComparison.Ordinal));
        Assert.Equal("NOT_SET", session.Read("USERS_TELEMETRY/" + session.Uid).GetValue<string>("COUNTRY"));

        lookup.Answer = "DE";
        SignalHub.Get<LoginResultSignal>(session.Context).Raise(default);
        Settle(session);

        // The second lookup does reach the value in memory, while the stored document keeps what
        // the first sign-in wrote.
        Assert.Equal("DE", UserTelemetrySystem.Singleton!.Country);
        Assert.Equal("NOT_SET", session.Read("USERS_TELEMETRY/" + session.Uid).GetValue<string>("COUNTRY"));
    }

    /// <summary>
    /// Runs frames until the system's pending task ends, and fails the test if that takes more than
    /// five seconds.
    /// </summary>
    private static void Settle(AnalyticsSession session) =>
        Assert.True(session.Host.RunUntil(() => UserTelemetrySystem.Singleton!.Pending.IsCompleted, 5f));

    private sealed class FixedLookup(string? answer) : IGeoLookup
    {
        public string? Answer { get; set; } = answer;

        public async Task<string> CountryAsync()
        {
            // Makes the answer or the exception arrive after the call has returned, as with a real
            // network request.
            await Task.Yield();
            return Answer ?? throw new HttpRequestException("no network");
        }
    }
}
