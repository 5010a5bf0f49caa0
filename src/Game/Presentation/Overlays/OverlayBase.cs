/*
 * Fades a scene's canvas group in or out as the current scene changes. SetActions ties the signal
 * listeners to the enabled state; SceneChangeCallback compares the new scene with SceneType and
 * hands the result to OverlayState, which runs the fade and calls the matching hook at its end.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;

namespace Dayfarer.Game.Presentation.Overlays;

/// <summary>
/// A scene's full-screen layer: fades in when its logical scene becomes current and out (in half the
/// time) when another does; a blocker swallows input while a fade runs.
/// </summary>
public abstract class OverlayBase<T> : MonoSingleton<T> where T : OverlayBase<T>
{
    private SceneChangeSignal? _sceneChangeSignal;
    private SceneReadySignal? _sceneReadySignal;

    public CanvasGroup? OverlayGroup { get; set; }

    public GameObject? UiBlocker { get; set; }

    public SceneTypeEnum SceneType { get; set; }

    protected override void Awake() => Setup();

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    protected virtual void Setup()
    {
    }

    /// <summary>
    /// An override must call this version for both values, or the overlay no longer follows scene
    /// changes or leaves its listeners registered.
    /// </summary>
    protected virtual void SetActions(bool onEnable)
    {
        // Kept after the first lookup, so listeners are removed from the same signal object they
        // were added to.
        _sceneChangeSignal ??= SignalHub.Get<SceneChangeSignal>(Context);
        _sceneReadySignal ??= SignalHub.Get<SceneReadySignal>(Context);
        if (onEnable)
        {
            _sceneChangeSignal.RegisterListener(SceneChangeCallback, 0);
            _sceneReadySignal.RegisterListener(SceneReadyCallback, 0);
        }
        else
        {
            _sceneChangeSignal.UnregisterListener(SceneChangeCallback);
            _sceneReadySignal.UnregisterListener(SceneReadyCallback);
        }
    }

    protected virtual void OverlayActivated()
    {
    }

    protected virtual void OverlayDeActivated()
    {
    }

    protected virtual void SceneChangeCallback(SceneTypeSignalArgs args) => OverlayState(SceneType == args.CurrentScene);

    protected virtual void SceneReadyCallback(SceneReadySignalArgs args)
    {
    }

    protected virtual void OverlayState(bool show)
    {
        var group = OverlayGroup;
        // Without a group nothing happens at all: the blocker stays as it is and neither hook
        // runs.
        if (group is null) return;
        // Stops a fade still running in the other direction, which would otherwise compete for the
        // same alpha.
        group.KillTweens();
        UiBlocker?.SetActive(true);
        if (show)
        {
            // Input is enabled before the fade in but disabled only after the fade out; the
            // blocker raised above covers the time between.
            group.Interactable = true;
            group.BlocksRaycasts = true;
        }
        var duration = GameGenerics.GameConfig.SceneChangeDuration;
        // Ignoring the time scale lets the fade finish, and the hook run, even while the game is
        // paused.
        group.FadeTo(show ? 1f : 0f, show ? duration : duration / 2).SetIgnoreTimeScale().OnComplete(() =>
        {
            if (show)
            {
                UiBlocker?.SetActive(false);
                OverlayActivated();
            }
            else
            {
                group.Interactable = false;
                group.BlocksRaycasts = false;
                OverlayDeActivated();
            }
        });
    }
}
