using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;

namespace Dayfarer.Game.Presentation.Widgets;

/// <summary>
/// Shows a canvas only in one logical scene: its group fades in on the switch to that scene and out
/// on the switch away, in real time, and takes no input while it is not fully shown.
/// </summary>
public sealed class SceneFade : Component
{
    public const float FadeSeconds = 0.4f;

    private SceneChangeSignal? _sceneChangeSignal;
    private CanvasGroup? _group;
    private float _target;

    public SceneTypeEnum Scene { get; set; } = SceneTypeEnum.GAME;

    public CanvasGroup Group => _group ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    protected override void Awake()
    {
        _sceneChangeSignal = SignalHub.Get<SceneChangeSignal>(Context);
        _target = (GameSceneManager.Singleton?.CurrentScene ?? SceneTypeEnum.BLANK) == Scene ? 1f : 0f;
        Apply(_target);
    }

    protected override void OnEnable() => _sceneChangeSignal!.RegisterListener(SceneChangeCallback, SignalOrders.Default);

    protected override void OnDisable() => _sceneChangeSignal!.UnregisterListener(SceneChangeCallback);

    protected override void Update()
    {
        var alpha = Group.Alpha;
        if (alpha == _target) return;
        var step = Context.Time.UnscaledDeltaTime / FadeSeconds;
        Apply(_target > alpha ? MathF.Min(_target, alpha + step) : MathF.Max(_target, alpha - step));
    }

    private void SceneChangeCallback(SceneTypeSignalArgs args) => _target = args.CurrentScene == Scene ? 1f : 0f;

    private void Apply(float alpha)
    {
        Group.Alpha = alpha;
        Group.Interactable = alpha >= 1f;
        Group.BlocksRaycasts = alpha > 0f;
    }
}
