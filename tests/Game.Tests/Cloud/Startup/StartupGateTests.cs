/*
 * Boots a whole headless game against a local back end and follows start-up from sign-in through
 * data loading to the home scene. The tests cover a new player, a restart with the same stored
 * data, a back end that fails until a retry, and incomplete user documents. Host connects the back
 * end's services before the caller boots the game, and each test then runs frames until a
 * condition holds or a time limit passes.
 */
using Dayfarer.Backend;
using Dayfarer.Backend.Faults;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Engine.Logging;
using Dayfarer.Game.Cloud.Startup;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Startup;
using Dayfarer.Game.Scenes;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Cloud.Startup;

public sealed class StartupGateTests : IDisposable
{
    /// <summary>
    /// Each test gets its own folder for the back end's files, so no player carries over from
    /// another test. Opening it twice within a test imitates a restart.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("dayfarer-gate-").FullName;

    /// <summary>
    /// Runs after the test's own using declarations have closed the back end, so the folder is no
    /// longer in use.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_new_player_reaches_home_through_sign_in_and_the_loader_with_the_log_in_order()
    {
        using var backend = LocalBackend.Open(_folder, new MemoryLogSink(), new Engine.Timing.SystemClock());
        var (host, log) = Host(backend);
        var logins = 0;
        // Registered before Boot, because the login happens while the game is starting.
        SignalHub.Get<LoginResultSignal>(host.Context).RegisterListener(_ => logins++, 0);
        using var _h = host.Boot();

        Assert.True(host.RunUntil(() => GameSceneManager.Singleton?.CurrentScene == SceneTypeEnum.HOME, 10f));

        string[] expected = ["Firebase Initialized!", "Data Load Start!", "Data Loading Group: 0", "Data Loading Group: 1", "Data Load Complete!", "Login Succeed!"];
        // Other log lines are filtered out, but a repeated or misplaced expected line still breaks
        // the comparison.
        Assert.Equal(expected, log.Lines.Select(l => l.Message).Where(expected.Contains));
        Assert.Equal(1, logins);
        var user = AuthanticationManager.Singleton!.UserData!;
        Assert.Equal(backend.Auth.CurrentUser!.UserId, user.AUTH_ID);
        Assert.Equal(20, user.USER_ID.Length);
    }

    [Fact]
    public void A_returning_player_keeps_their_user_after_a_restart()
    {
        string first;
        // The block closes the first game and its back end before the folder is opened again, so
        // only the stored files can carry the user over.
        using (var backend = LocalBackend.Open(_folder, new MemoryLogSink(), new Engine.Timing.SystemClock()))
        {
            var (host, _) = Host(backend);
            using var _h = host.Boot();
            Assert.True(host.RunUntil(() => AuthanticationManager.Singleton?.UserData is not null, 10f));
            first = AuthanticationManager.Singleton!.UserData!.USER_ID;
        }

        using var again = LocalBackend.Open(_folder, new MemoryLogSink(), new Engine.Timing.SystemClock());
        var (second, log) = Host(again);
        using var _s = second.Boot();
        Assert.True(second.RunUntil(() => GameSceneManager.Singleton?.CurrentScene == SceneTypeEnum.HOME, 10f));

        Assert.Equal(first, AuthanticationManager.Singleton!.UserData!.USER_ID);
        // A new player's start logs this line, so its absence shows that the stored sign-in was
        // used.
        Assert.DoesNotContain("Login Succeed!", log.Lines.Select(l => l.Message));
    }

    [Fact]
    public void A_back_end_that_always_fails_stops_start_up_with_the_message_in_bounded_time_and_a_retry_recovers()
    {
        // Start-up used to retry ten thousand times with no pause and then wait on the loading screen forever.
        using var backend = LocalBackend.InMemory(new MemoryLogSink(), new Engine.Timing.SystemClock());
        // Only the callable functions get this plan; sign-in and documents keep working.
        var plan = new FaultPlan();
        plan.AlwaysFail(new TimeoutException("no network"));
        var (host, log) = Host(backend, new FaultyFunctions(backend.Functions, plan));
        var logins = 0;
        SignalHub.Get<LoginResultSignal>(host.Context).RegisterListener(_ => logins++, 0);
        using var _h = host.Boot();
        var error = host.Context.Service<StartupErrorState>();

        Assert.True(host.RunUntil(() => error.IsShown, 30f));
        Assert.Equal("Data Load Problem Exception!", error.Message);
        // The number of calls equals the retry limit exactly, so each try made one call and none
        // followed once the message was shown.
        Assert.Equal(StartupRetry.Attempts, plan.Calls);
        Assert.Equal(0, logins);
        Assert.Equal(SceneTypeEnum.AUTH, GameSceneManager.Singleton!.CurrentScene);

        var panel = host.Context.Objects.FindFirstActive<StartupErrorPanel>()!;
        Assert.True(panel.IsOpen);
        Assert.Equal("Data Load Problem Exception!", panel.Message);
        // The order matters: the fault is lifted before the tap so that the retry can succeed, and
        // the canvas is updated before the button's rectangle is read so that the tap lands on it.
        plan.Heal();
        CanvasUpdater.UpdateAll(host.Context);
        host.Context.Service<PointerInput>().Tap(RectTransformUtility.GetScreenRect(panel.RetryButton!.GetComponent<RectTransform>()!).Center);
        host.Step();
        Assert.True(host.RunUntil(() => GameSceneManager.Singleton?.CurrentScene == SceneTypeEnum.HOME, 10f));
        // The failed tries raised no login, so the one counted here comes from the retry.
        Assert.Equal(1, logins);
    }

    [Fact]
    public void A_user_document_without_the_version_numbers_still_signs_in_but_one_without_its_ids_does_not()
    {
        using var backend = LocalBackend.InMemory(new MemoryLogSink(), new Engine.Timing.SystemClock());
        var (host, _) = Host(backend);
        using var _h = host.Boot();
        Assert.True(host.RunUntil(() => AuthanticationManager.Singleton?.UserData is not null, 10f));
        var doc = backend.Documents.Document("USERS/" + backend.Auth.CurrentUser!.UserId);

        var snapshot = Run(host, doc.GetSnapshotAsync());
        // Removes every field whose name ends in _VERSION and leaves the rest as the back end
        // stored it, so the parse below shows that those fields are optional. USER_ID is not, and
        // leaving it out throws.
        var withoutVersions = snapshot.Fields.Where(f => !f.Key.EndsWith("_VERSION", StringComparison.Ordinal)).ToDictionary();
        Assert.Equal(snapshot.GetValue<string>("USER_ID"), UserDataScheme.From(new Backend.Documents.DocumentSnapshot(doc.Path, withoutVersions)).USER_ID);
        var withoutId = snapshot.Fields.Where(f => f.Key != "USER_ID").ToDictionary();
        Assert.Throws<Backend.Documents.DocumentFieldException>(() => UserDataScheme.From(new Backend.Documents.DocumentSnapshot(doc.Path, withoutId)));
    }

    /// <summary>
    /// Runs frames until the task completes, since blocking on it would stop the frames it may
    /// need. GetResult then rethrows a failure as it is, without an AggregateException around it.
    /// </summary>
    private static T Run<T>(HeadlessHost host, Task<T> task)
    {
        Assert.True(host.RunUntil(() => task.IsCompleted, 5f));
        return task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Creates a game that is not booted yet, so a caller can still register listeners. Without a
    /// functions argument the back end's own functions are used.
    /// </summary>
    private static (HeadlessHost Host, MemoryLogSink Log) Host(LocalBackend backend, Backend.Functions.ICallableFunctions? functions = null)
    {
        var (host, log) = GameHosts.Create();
        host.Context.Service<BackendServices>().Use(backend.App, backend.Auth, backend.Documents, functions ?? backend.Functions);
        return (host, log);
    }
}
