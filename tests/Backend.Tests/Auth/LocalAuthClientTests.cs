/*
 * Tests sign-in on the local backend: an anonymous user survives closing and reopening the same
 * folder, and state changes reach subscribers only when the loop is pumped. The tests drive
 * asynchronous calls through a LoopScope.
 */
using Dayfarer.Backend.Tests.Support;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Timing;

namespace Dayfarer.Backend.Tests.Auth;

public sealed class LocalAuthClientTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so no test sees another's folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("dayfarer-auth-").FullName;
    private readonly ManualClock _clock = new(new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc));

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void An_anonymous_player_is_the_same_user_after_a_restart()
    {
        using var loop = new LoopScope();
        string id;
        // The block disposes the first backend before the folder is opened again, which stands in
        // for the restart.
        using (var first = LocalBackend.Open(_folder, new MemoryLogSink(), _clock))
        {
            Assert.Null(first.Auth.CurrentUser);
            id = loop.Run(first.Auth.SignInAnonymouslyAsync()).User!.UserId;
        }

        using var again = LocalBackend.Open(_folder, new MemoryLogSink(), _clock);

        // No sign-in happens on the second backend, so the user can only come from the folder.
        Assert.Equal(id, again.Auth.CurrentUser?.UserId);
        Assert.Equal(28, id.Length);
        Assert.All(id, c => Assert.True(char.IsAsciiLetterOrDigit(c)));
    }

    [Fact]
    public void The_state_change_comes_once_on_a_later_turn_after_subscribing_and_again_after_a_sign_in()
    {
        using var loop = new LoopScope();
        using var backend = LocalBackend.InMemory(new MemoryLogSink(), _clock);
        var seen = new List<string?>();

        backend.Auth.StateChanged += (_, _) => seen.Add(backend.Auth.CurrentUser?.UserId);
        // Subscribing must not call the handler at once; the first call waits for the pump.
        Assert.Empty(seen);
        loop.Loop.Pump();
        Assert.Equal([null], seen);

        var user = loop.Run(backend.Auth.SignInAnonymouslyAsync()).User!;
        loop.Loop.Pump();

        Assert.Equal([null, user.UserId], seen);
    }
}
