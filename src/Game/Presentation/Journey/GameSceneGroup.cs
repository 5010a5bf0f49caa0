using Dayfarer.Engine.Objects;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Presentation.Widgets;

namespace Dayfarer.Game.Presentation.Journey;

/// <summary>Shows its panel while the game is in a run (the GAME scene) and hides it everywhere else.</summary>
public sealed class GameSceneGroup : Component
{
    private readonly Action<SceneTypeSignalArgs> _onScene;

    public GameSceneGroup() => _onScene = args => Panel?.GroupState(args.CurrentScene == SceneTypeEnum.GAME);

    public FadingPanel? Panel { get; set; }

    protected override void OnEnable()
    {
        SignalHub.Get<SceneChangeSignal>(Context).RegisterListener(_onScene, SignalOrders.Default);
        if (GameSceneManager.Singleton?.CurrentScene == SceneTypeEnum.GAME) Panel?.GroupState(true);
    }

    protected override void OnDisable() => SignalHub.Get<SceneChangeSignal>(Context).UnregisterListener(_onScene);
}
