/*
 * Registers a template that builds the telemetry object and an app-start hook that instantiates
 * it, so Install only prepares and the writer appears when the hook runs.
 */
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;

namespace Dayfarer.Game.Cloud.Telemetry;

/// <summary>Makes the telemetry writer from its template once the first scene has loaded.</summary>
public static class TelemetryCore
{
    public const string Template = "Prefabs/UserTelemetrySystem";

    public static void Install(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        context.Templates.Register(Template, (c, parent) =>
        {
            var writer = new GameObject(c, "UserTelemetrySystem", parent);
            writer.AddComponent<UserTelemetrySystem>();
            return writer;
        });
        context.Scenes.AddAppStartHook(OnAppInitialize);
    }

    /// <summary>App-start hook.</summary>
    public static void OnAppInitialize(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        // The writer is kept across scene loads, so this check stops a repeated hook from adding a
        // second one.
        if (UserTelemetrySystem.Singleton is null) context.Templates.Instantiate(Template);
    }
}
