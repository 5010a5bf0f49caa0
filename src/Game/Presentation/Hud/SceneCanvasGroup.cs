using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;

namespace Dayfarer.Game.Presentation.Hud;

/// <summary>
/// Shows a run's canvas only in the GAME scene: it fades in when GAME becomes current and out when the
/// run is left, in real time, and takes no presses while hidden.
/// </summary>
public sealed class SceneCanvasGroup : Component
{
    private SceneChangeSignal? _sceneChangeSignal;
    private CanvasGroup? _group;

    public bool IsShown => _group is { Alpha: > 0f, BlocksRaycasts: true };

    protected override void Awake()
    {
        _group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        Apply(GameSceneManager.Singleton?.CurrentScene == SceneTypeEnum.GAME ? 1f : 0f);
    }

    protected override void OnEnable()
    {
        _sceneChangeSignal ??= SignalHub.Get<SceneChangeSignal>(Context);
        _sceneChangeSignal.RegisterListener(SceneChangeCallback, SignalOrders.Default);
    }

    protected override void OnDisable() => _sceneChangeSignal?.UnregisterListener(SceneChangeCallback);

    private void SceneChangeCallback(SceneTypeSignalArgs args)
    {
        var group = _group!;
        group.KillTweens();
        var show = args.CurrentScene == SceneTypeEnum.GAME;
        group.Interactable = show;
        group.BlocksRaycasts = show;
        group.FadeTo(show ? 1f : 0f, GameGenerics.GameConfig.SceneChangeDuration).SetIgnoreTimeScale();
    }

    private void Apply(float alpha)
    {
        var group = _group!;
        group.Alpha = alpha;
        group.Interactable = alpha > 0f;
        group.BlocksRaycasts = alpha > 0f;
    }
}
