using Dayfarer.Game.Core.LogicalScenes;

namespace Dayfarer.Game.Cloud.Analytics.Pipeline;

/// <summary>Counts the journey events (when switched on) and reports every change of the app's focus.</summary>
public sealed class QuorvaneEventManager : QuorvaneAnalyticsManagerBase<QuorvaneEventManager>
{
    private LevelEventHandler? _levelEventHandler;

    public bool FirebaseCollectionEventPushable() => Config.FirebaseCollectionEventPushable;

    public bool GameAnalyticsManagerEventPushable() => Config.GameAnalyticsEventPushable;

    /// <summary>Makes the counter handler once, when both switches are on.</summary>
    public void Initialize()
    {
        if (_levelEventHandler is not null) return;
        if (Config.EventSystemActivate && Config.LevelEventActivate) _levelEventHandler = new LevelEventHandler(Context, Signals);
    }

    protected override void Setup()
    {
        base.Setup();
        Initialize();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        var scenes = GameSceneManager.Singleton;
        var current = scenes?.CurrentScene ?? SceneTypeEnum.BLANK;
        QuorvaneAnalytics.LevelEvents.ApplicationFocus(new ApplicationFocusEventArgs
        {
            HasFocus = focused,
            CurrentScene = current,
            SceneReady = current != SceneTypeEnum.BLANK && scenes!.SceneReady,
        });
    }
}
