/*
 * Calls the local back end's functions in memory and checks their answers and the documents they
 * leave behind. Each test makes a LoopScope, then a back end over a ManualClock so that times are
 * exact, and pumps each call to its end with loop.Run. Answers come back untyped, so the tests
 * cast them and read by key or position.
 */
using System.Globalization;
using Dayfarer.Backend.Documents;
using Dayfarer.Backend.Functions;
using Dayfarer.Backend.Tests.Support;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Timing;

namespace Dayfarer.Backend.Tests.Functions;

public sealed class LocalFunctionsTests
{
    private static readonly DateTime Start = new(2025, 6, 1, 9, 30, 15, DateTimeKind.Utc);

    [Fact]
    public void Create_user_makes_the_callers_user_document_once_and_answers_its_user_id()
    {
        using var loop = new LoopScope();
        var clock = new ManualClock(Start);
        using var backend = LocalBackend.InMemory(new MemoryLogSink(), clock);
        // Signing in has to come before createUser, which refuses a caller without a user; the uid
        // also names the document read back below.
        var uid = loop.Run(backend.Auth.SignInAnonymouslyAsync()).User!.UserId;

        var first = (IReadOnlyDictionary<string, object?>)loop.Run(backend.Functions.CallAsync("createUser"))!;
        // With three days between the calls, a second call that wrote the document anew would show
        // a CREATED_AT later than Start.
        clock.Advance(TimeSpan.FromDays(3));
        var second = (IReadOnlyDictionary<string, object?>)loop.Run(backend.Functions.CallAsync("createUser"))!;

        Assert.Equal(first["USER_ID"], second["USER_ID"]);
        var user = loop.Run(backend.Documents.Document("USERS/" + uid).GetSnapshotAsync());
        Assert.Equal(uid, user.GetValue<string>("AUTH_ID"));
        Assert.Equal(first["USER_ID"], user.GetValue<string>("USER_ID"));
        Assert.Equal(Start, user.GetValue<DateTime>("CREATED_AT"));
        // Istanbul is three hours ahead of UTC, so 09:30:15 becomes 12:30:15.
        Assert.Equal("2025-06-01 12:30:15", user.GetValue<string>("CREATED_AT_EUROPE_ISTANBUL"));
        Assert.Equal(1, user.GetValue<int>("ECONOMY_VERSION"));
        Assert.Equal(1, user.GetValue<int>("LEVEL_VERSION"));
    }

    [Fact]
    public void Create_user_refuses_a_caller_who_is_not_signed_in()
    {
        using var loop = new LoopScope();
        using var backend = LocalBackend.InMemory(new MemoryLogSink(), new ManualClock(Start));

        Assert.Throws<UnknownFunctionException>(() => loop.Run(backend.Functions.CallAsync("createUser")));
        Assert.Throws<UnknownFunctionException>(() => loop.Run(backend.Functions.CallAsync("dropEverything")));
    }

    [Fact]
    public void Get_time_answers_the_server_clock_as_text_seconds_nanoseconds_and_date()
    {
        using var loop = new LoopScope();
        // 1234567 ticks of 100 ns are 0.1234567 s, expected back as 123456700 ns; an answer cut to
        // milliseconds would give 123000000.
        var now = Start.AddTicks(1234567);
        using var backend = LocalBackend.InMemory(new MemoryLogSink(), new ManualClock(now));

        var answer = (IReadOnlyList<object?>)loop.Run(backend.Functions.CallAsync("getTime"))!;

        // Without RoundtripKind, Parse would turn a text marked as UTC into the machine's local
        // time.
        Assert.Equal(now, DateTime.Parse((string)answer[0]!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind));
        Assert.Equal(Timestamp.FromDateTime(now).Seconds, answer[1]);
        Assert.Equal(123456700L, answer[2]);
        Assert.Equal("2025-06-01", answer[3]);
    }

    [Fact]
    public void The_country_lookup_asks_nobody_unless_configured()
    {
        using var loop = new LoopScope();
        using var backend = LocalBackend.InMemory(new MemoryLogSink(), new ManualClock(Start));
        Assert.Equal("NOT_SET", loop.Run(backend.Geo.CountryAsync()));
    }
}
