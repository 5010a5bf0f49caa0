using Dayfarer.Backend.Social;
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Cloud.Startup;
using Dayfarer.Game.Core.Logging;

namespace Dayfarer.Game.Cloud.Social;

/// <summary>
/// Starts the social platform once consent is over and reports the app's activation. Nothing in the
/// game depends on it: every failure is logged and the game goes on.
/// </summary>
public sealed class FacebookManager : Component
{
    private ISocialSdk Sdk => BackendServices.Of(Context).Social!;

    public void AppTrackingInitialized() => InitializeFacebook();

    public void InitializeFacebook()
    {
        if (Sdk.IsInitialized)
        {
            ActivateFacebook();
            return;
        }
        Log("Facebook Initializing...");
        try
        {
            Sdk.Init(InitCallback, OnHideUnity);
        }
        catch (Exception e)
        {
            Error($"Facebook Init Error: {e}");
        }
    }

    public void ActivateFacebook()
    {
        Log("Facebook Activating...");
        try
        {
            Sdk.ActivateApp();
        }
        catch (Exception e)
        {
            Error($"Facebook Activate Error: {e}");
        }
    }

    protected override void OnEnable() => ContextScreenManager.AppTrackingInitializeComplete += AppTrackingInitialized;

    protected override void OnDisable() => ContextScreenManager.AppTrackingInitializeComplete -= AppTrackingInitialized;

    // The platform calls back from the loop, where no game may be current: log through this game's own log.
    private void Log(string message) => Context.Log.Info(QuorvaneLogHandler.Prefix + message);

    private void Error(string message) => Context.Log.Error(QuorvaneLogHandler.Prefix + message);

    private void InitCallback()
    {
        Log("Facebook Sdk Initialized!");
        ActivateFacebook();
    }

    /// <summary>The platform's own screen covers the app (false) or has gone (true): the engine's clock stops while covered.</summary>
    private void OnHideUnity(bool isGameShown) => Context.Time.TimeScale = isGameShown ? 1f : 0f;
}
