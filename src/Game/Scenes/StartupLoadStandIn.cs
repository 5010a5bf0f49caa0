using Dayfarer.Engine.Objects;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;

namespace Dayfarer.Game.Scenes;

/// <summary>
/// Stands in for the player-data loader until it exists: once start-up has run for
/// <see cref="LoadSeconds"/> of real time it announces the data ready, once.
/// </summary>
public sealed class StartupLoadStandIn : Component
{
    private float _elapsed;
    private bool _raised;

    public float LoadSeconds { get; set; } = 1f;

    protected override void Update()
    {
        if (_raised) return;
        _elapsed += Context.Time.UnscaledDeltaTime;
        if (_elapsed < LoadSeconds) return;
        _raised = true;
        SignalHub.Get<GameDatabaseReadySignal>(Context).Raise(default);
    }
}
