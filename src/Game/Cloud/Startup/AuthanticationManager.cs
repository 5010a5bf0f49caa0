using Dayfarer.Backend.Auth;
using Dayfarer.Backend.Documents;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Tasks;
using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Logging;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Core.Startup;

namespace Dayfarer.Game.Cloud.Startup;

/// <summary>
/// Signs the player in (a returning player is reloaded, a new one signs in anonymously), has the
/// server make the user record, reads the user document and announces the login once per launch.
/// Each step has its own small retry budget; when one is used up, start-up stops on
/// "Data Load Problem Exception!" with a retry. The document is read under the signed-in id only.
/// </summary>
public sealed class AuthanticationManager : MonoSingleton<AuthanticationManager>
{
    public const string LoginSucceedText = "Login Succeed!";

    private IAuthClient? _auth;
    private IAuthUser? _user;
    private bool _subscribed;
    private bool _newUser;
    private bool _signInStarted;
    private bool _loginAnnounced;

    public UserDataScheme? UserData { get; private set; }

    /// <summary>The signed-in id, once sign-in has passed.</summary>
    public string? UserId => _user?.UserId;

    public async Task CheckUser()
    {
        if (_user is null)
        {
            await Login().ConfigureAwait(true);
            return;
        }
        if (GameInitializeManager.Singleton?.DevMode != true)
        {
            try
            {
                await _user.ReloadAsync().ConfigureAwait(true);
            }
            catch (AuthException e)
            {
                QuorvaneLogHandler.Error($"Auth Exception: {e.Message} ({e.ErrorCode})");
            }
        }
        await UserIdLoader().ConfigureAwait(true);
    }

    public async Task Login()
    {
        _newUser = true;
        try
        {
            await StartupRetry.RunAsync(Context, async () =>
            {
                var result = await _auth!.SignInAnonymouslyAsync().ConfigureAwait(true);
                _user = result.User ?? throw new InvalidOperationException("User Not Found!");
            }, "Trying: {0}\n Auth Exception: {1}", LogLevel.Info).ConfigureAwait(true);
        }
        catch (StartupExhaustedException)
        {
            Stop();
            return;
        }
        finally
        {
            // Later sign-in changes (a sign-out, a revoked session) are followed again.
            _newUser = false;
        }
        await UserIdLoader().ConfigureAwait(true);
        Context.Log.Info(LoginSucceedText);
    }

    /// <summary>"createUser", then the user document; retried as one step, then the login is announced once.</summary>
    public async Task UserIdLoader()
    {
        try
        {
            await StartupRetry.RunAsync(Context, async () =>
            {
                await CheckUserData().ConfigureAwait(true);
                await GetUserData().ConfigureAwait(true);
            }, "Trying: {0}\n Player Auth Load Exception: {1}", LogLevel.Error).ConfigureAwait(true);
        }
        catch (StartupExhaustedException)
        {
            Stop();
            return;
        }
        if (_loginAnnounced) return;
        _loginAnnounced = true;
        try
        {
            SignalHub.Get<LoginResultSignal>(Context).Raise(default);
        }
        catch (Exception e)
        {
            Context.Log.Error($"A listener of the login failed: {e}");
        }
    }

    /// <summary>Asks the server to make the user record; the player id it answers.</summary>
    public async Task<string> CheckUserData()
    {
        var answer = await FirebaseGenerics.FunctionInstance.CallAsync(FirebaseDataStruct.CREATE_USER_FUNC).ConfigureAwait(true);
        return answer is IReadOnlyDictionary<string, object?> map && map.TryGetValue(FirebaseDataStruct.USER_ID_FIELD, out var id) && id is string text
            ? text
            : throw new InvalidOperationException("createUser answered without a USER_ID.");
    }

    public async Task GetUserData()
    {
        var uid = _user?.UserId ?? throw new InvalidOperationException("No signed-in user.");
        if (!DocumentPath.IsValidSegment(uid)) throw new InvalidOperationException("The signed-in user id cannot name a document.");
        try
        {
            var snapshot = await FirebaseGenerics.FirestoreInstance.Document(FirebaseDataStruct.USERS_COLLECTION + "/" + uid).GetSnapshotAsync().ConfigureAwait(true);
            try
            {
                UserData = UserDataScheme.From(snapshot);
            }
            catch (DocumentFieldException e)
            {
                throw new InvalidOperationException($"Convertion Problem! :{e.Message}", e);
            }
        }
        catch (Exception e)
        {
            throw new InvalidOperationException($"User Data Pull Problem! :{e.Message}", e);
        }
    }

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    protected override void OnDestroy()
    {
        if (_auth is not null && _subscribed) _auth.StateChanged -= AuthStateChangeCallback;
        _subscribed = false;
    }

    private void SetActions(bool enable)
    {
        var signal = SignalHub.Get<FirebaseInitializeSignal>(Context);
        if (enable) signal.RegisterListener(FirebaseInitializedCallback, 0);
        else signal.UnregisterListener(FirebaseInitializedCallback);
    }

    private void FirebaseInitializedCallback(FirebaseInitializeSignalArgs args)
    {
        _auth = BackendServices.Of(Context).Auth!;
        if (_subscribed) return;
        _subscribed = true;
        _auth.StateChanged += AuthStateChangeCallback;
    }

    private void AuthStateChangeCallback(object? sender, EventArgs e)
    {
        if (_newUser || IsDestroyed) return;
        _user = _auth?.CurrentUser;
        var scene = GameSceneManager.Singleton?.CurrentScene ?? SceneTypeEnum.BLANK;
        // One sign-in per launch: later changes only refresh the user.
        if (_signInStarted || scene is not (SceneTypeEnum.BLANK or SceneTypeEnum.AUTH)) return;
        _signInStarted = true;
        CheckUser().Forget(Context.Log);
    }

    private void Stop()
    {
        Context.Log.Error(GameStructs.DATA_EXCEPTION);
        Context.Service<StartupErrorState>().Show(GameStructs.DATA_EXCEPTION, () => CheckUser().Forget(Context.Log));
    }
}
