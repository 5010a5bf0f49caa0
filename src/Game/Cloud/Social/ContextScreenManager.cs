using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Cloud.Analytics;

namespace Dayfarer.Game.Cloud.Social;

/// <summary>
/// The tracking-consent step. The desktop has no consent screen, so it announces completion as soon
/// as it starts; a real screen would announce it once the player has answered.
/// </summary>
public sealed class ContextScreenManager : Component
{
    /// <summary>Tracking authorisation is over; the listeners belong to the current game.</summary>
    public static event Action? AppTrackingInitializeComplete
    {
        add => EngineContext.Require().Service<ConsentHub>().Complete.Add(value);
        remove => EngineContext.Require().Service<ConsentHub>().Complete.Remove(value);
    }

    protected override void Start() => Context.Service<ConsentHub>().Complete.Handlers?.Invoke();

    private sealed class ConsentHub
    {
        public HandlerList<Action> Complete { get; } = new();
    }
}
