using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;

namespace Dayfarer.Game.Cloud.Analytics.Pipeline;

/// <summary>Makes the analytics managers from their templates once the first scene has loaded, each as the configuration allows.</summary>
public static class EventCore
{
    public const string EventManagerTemplate = "Prefabs/QuorvaneEventManager";
    public const string CollectionsDataManagerTemplate = "Prefabs/QuorvaneCollectionsDataManager";
    public const string GameAnalyticsManagerTemplate = "Prefabs/QuorvaneGameAnalyticsManager";

    /// <summary>Registers the three templates and the app-start hook.</summary>
    public static void Install(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        context.Templates.Register(EventManagerTemplate, (c, parent) => Template<QuorvaneEventManager>(c, EventManagerTemplate, parent));
        context.Templates.Register(CollectionsDataManagerTemplate, (c, parent) => Template<QuorvaneEventCollectionsDataManager>(c, CollectionsDataManagerTemplate, parent));
        // The third-party analytics has no behaviour in this game: its template is an empty object.
        context.Templates.Register(GameAnalyticsManagerTemplate, (c, parent) => new GameObject(c, Name(GameAnalyticsManagerTemplate), parent));
        context.Scenes.AddAppStartHook(OnAppInitialize);
    }

    /// <summary>App-start hook (the engine runs it once); managers already there are not made again.</summary>
    public static void OnAppInitialize(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var events = QuorvaneEventManager.Singleton ?? Make<QuorvaneEventManager>(context, EventManagerTemplate);
        if (events.FirebaseCollectionEventPushable() && QuorvaneEventCollectionsDataManager.Singleton is null)
            Make<QuorvaneEventCollectionsDataManager>(context, CollectionsDataManagerTemplate);
        if (events.GameAnalyticsManagerEventPushable())
            context.Templates.Instantiate(GameAnalyticsManagerTemplate).KeepAcrossSceneLoads();
    }

    private static string Name(string template) => template[(template.LastIndexOf('/') + 1)..];

    private static T Make<T>(EngineContext context, string template) where T : Component =>
        context.Templates.Instantiate(template).GetComponent<T>()!;

    private static GameObject Template<T>(EngineContext context, string template, Transform? parent) where T : Component, new()
    {
        var manager = new GameObject(context, Name(template), parent);
        manager.AddComponent<T>();
        return manager;
    }
}
