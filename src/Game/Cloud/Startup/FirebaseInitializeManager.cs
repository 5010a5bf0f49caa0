using Dayfarer.Backend.App;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Tasks;
using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Core.Startup;

namespace Dayfarer.Game.Cloud.Startup;

/// <summary>
/// The first gate of start-up: checks that the back end can run, a few times with pauses, then
/// announces it once. When every attempt failed, start-up stops on "Data Load Problem Exception!"
/// with a retry instead of waiting forever.
/// </summary>
public sealed class FirebaseInitializeManager : MonoSingleton<FirebaseInitializeManager>
{
    public const string InitializedText = "Firebase Initialized!";

    public async Task InitializeFirebase()
    {
        var app = BackendServices.Of(Context).App!;
        try
        {
            await StartupRetry.RunAsync(Context, async () =>
            {
                var status = await app.CheckDependenciesAsync().ConfigureAwait(true);
                if (status != DependencyStatus.Available)
                    throw new InvalidOperationException($"Could not resolve all Firebase dependencies: {status}");
            }, "Trying: {0}\n Firebase Initialize Exception: {1}", LogLevel.Info).ConfigureAwait(true);
        }
        catch (StartupExhaustedException e)
        {
            Context.Log.Error(e.Message);
            Context.Service<StartupErrorState>().Show(GameStructs.DATA_EXCEPTION, () => InitializeFirebase().Forget(Context.Log));
            return;
        }
        // Raised once, after the check: a listener that throws is logged, it does not re-run the check.
        try
        {
            SignalHub.Get<FirebaseInitializeSignal>(Context).Raise(default);
        }
        catch (Exception e)
        {
            Context.Log.Error($"A listener of the back-end start failed: {e}");
        }
        Context.Log.Info(InitializedText);
    }

    protected override void Start() => InitializeFirebase().Forget(Context.Log);
}
