using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Dayfarer.Backend.Documents;
using Dayfarer.Engine.Tasks;
using Dayfarer.Game.Cloud.Analytics.Documents;
using Dayfarer.Game.Cloud.Startup;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Logging;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;

namespace Dayfarer.Game.Cloud.Telemetry;

/// <summary>
/// At each sign-in, looks up the country and makes sure the player has one telemetry document,
/// "USERS_TELEMETRY/&lt;uid&gt;", written only when missing, so it keeps the first sign-in's device. The
/// lookup is off unless the host installs one; a country that is not two capital letters is "NOT_SET".
/// </summary>
public sealed partial class UserTelemetrySystem : MonoSingleton<UserTelemetrySystem>
{
    public const string COLLECTION = "USERS_TELEMETRY";
    public const string NOT_SET = "NOT_SET";

    private LoginResultSignal? _loginResultSignal;
    private IDocumentDatabase? _db;
    private string _country = NOT_SET;

    public string Country => _country;

    /// <summary>The check of the last sign-in; done when its document is there or its failure was logged.</summary>
    public Task Pending { get; private set; } = Task.CompletedTask;

    /// <summary>Where the game runs: desktops have no model name, so the processor architecture stands in.</summary>
    public static string DeviceModel => "Desktop " + RuntimeInformation.OSArchitecture;

    protected override void Awake() => GameObject.KeepAcrossSceneLoads();

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    private void SetActions(bool enable)
    {
        _loginResultSignal ??= SignalHub.Get<LoginResultSignal>(Context);
        if (enable) _loginResultSignal.RegisterListener(LoginResultCallback, 0);
        else _loginResultSignal.UnregisterListener(LoginResultCallback);
    }

    private void LoginResultCallback(LoginResultSignalArgs args)
    {
        _db = FirebaseGenerics.FirestoreInstance;
        Pending = CheckDocument();
        Pending.Forget(Context.Log);
    }

    private async Task CheckDocument()
    {
        _country = await CountryLookup().ConfigureAwait(true);
        var player = AnalyticsPlayer.Current();
        var document = _db!.Document(COLLECTION + "/" + player.Uid);
        var snapshot = await document.GetSnapshotAsync().ConfigureAwait(true);
        if (snapshot.Exists) return;
        Log("User Telemetry Setting...");
        var user = player.UserData;
        await document.SetAsync(new Dictionary<string, object?>
        {
            ["AUTH_ID"] = user.AUTH_ID,
            ["USER_ID"] = user.USER_ID,
            ["AUTH_CREATED_AT"] = user.CREATED_AT,
            ["AUTH_CREATED_AT_EUROPE_ISTANBUL"] = user.CREATED_AT_EUROPE_ISTANBUL,
            ["OS_SYSTEM"] = RuntimeInformation.OSDescription,
            ["DEVICE_MODEL"] = DeviceModel,
            ["COUNTRY"] = _country,
        }, SetOptions.MergeAll).ConfigureAwait(true);
        Log("User Telemetry Is Set.");
    }

    private async Task<string> CountryLookup()
    {
        try
        {
            var country = await BackendServices.Of(Context).Geo.CountryAsync().ConfigureAwait(true);
            return country is not null && CountryCode().IsMatch(country) ? country : NOT_SET;
        }
        catch (Exception e)
        {
            Context.Log.Error(QuorvaneLogHandler.Prefix + $"Country  Code Not Set! :{e}");
            return NOT_SET;
        }
    }

    private void Log(string message) => Context.Log.Info(QuorvaneLogHandler.Prefix + message);

    [GeneratedRegex("^[A-Z]{2}$")]
    private static partial Regex CountryCode();
}
