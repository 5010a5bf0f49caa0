/*
 * Keeps the application running in the background and makes sure an active event system exists,
 * creating one that survives scene loads when the search finds none.
 */
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.Objects;

namespace Dayfarer.Game.Core.Startup;

/// <summary>Prepares the application itself once the first scene has loaded.</summary>
public static class GameCore
{
    public const string EventSystemName = "Event System";

    /// <summary>App-start hook.</summary>
    public static void OnAppInitialize(EngineContext context) => InitializeManager(context);

    public static void InitializeManager(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        context.Application.RunInBackground = true;
        // An active event system is left as it is, so calling this again adds no second one.
        if (context.Objects.FindFirstActive<EventSystem>() is not null) return;
        var eventSystem = new GameObject(context, EventSystemName);
        eventSystem.AddComponent<EventSystem>();
        eventSystem.KeepAcrossSceneLoads();
    }
}
