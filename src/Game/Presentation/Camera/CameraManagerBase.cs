using Dayfarer.Engine.Objects;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;

namespace Dayfarer.Game.Presentation.Camera;

/// <summary>
/// A scene's camera rig: <see cref="Graph"/> holds what the rig shows (its camera and anything riding
/// with it) and is switched on and off whole, so the manager itself keeps listening while it is hidden.
/// The rig follows logical scene changes from the moment it is enabled.
/// </summary>
public abstract class CameraManagerBase<T> : MonoSingleton<T> where T : CameraManagerBase<T>
{
    private SceneChangeSignal? _sceneChangeSignal;
    private GameObject? _graph;

    /// <summary>The rig's content, made on first use as a child of the manager.</summary>
    public Transform Graph => (_graph ??= new GameObject(Context, "Graph", Transform)).Transform;

    /// <summary>The logical scene now, BLANK before the scene manager exists.</summary>
    protected static SceneTypeEnum CurrentScene => GameSceneManager.Singleton?.CurrentScene ?? SceneTypeEnum.BLANK;

    /// <summary>Shows or hides the rig's content.</summary>
    public virtual void GraphState(bool state) => Graph.GameObject.SetActive(state);

    protected virtual void Setup() { }

    protected virtual void SceneChangeCallback(SceneTypeSignalArgs args) { }

    protected override void Awake()
    {
        _sceneChangeSignal = SignalHub.Get<SceneChangeSignal>(Context);
        Setup();
    }

    protected override void OnEnable() => _sceneChangeSignal!.RegisterListener(SceneChangeCallback, SignalOrders.Default);

    protected override void OnDisable() => _sceneChangeSignal!.UnregisterListener(SceneChangeCallback);
}
