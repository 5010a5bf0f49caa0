/*
 * Opens and closes the settings panel and flips the sound icon in answer to button presses and
 * scene changes. Opening and closing both run through SetShown, which records the wanted state at
 * once and lets the tweens catch up. The handlers are created once in the constructor, since
 * OnDisable must pass the same delegate instances that OnEnable registered.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;

namespace Dayfarer.Game.Presentation.Journey.Dialogs;

/// <summary>
/// The run's settings panel under the settings button: a sound button that only switches its own icon,
/// and a home button that opens the exit dialog. Any scene change closes the panel.
/// </summary>
public sealed class SettingsHelper : Component
{
    private readonly Action _onSettings;
    private readonly Action _onSound;
    private readonly Action _onHome;
    private readonly Action<SceneTypeSignalArgs> _onScene;
    /// <summary>
    /// The wanted state, not the visible one: it is already false while the panel is still fading
    /// out, so a press during that fade reopens it.
    /// </summary>
    private bool _settingsGraph;
    private bool _isSoundOn;

    public SettingsHelper()
    {
        _onSettings = () => SetShown(!_settingsGraph);
        _onSound = () =>
        {
            _isSoundOn = !_isSoundOn;
            ShowSound();
        };
        _onHome = () =>
        {
            CanvasExitHelper.Singleton?.Show();
            SetShown(false);
        };
        _onScene = _ => SetShown(false);
    }

    public Button? SettingsButton { get; set; }
    public Button? SoundButton { get; set; }
    public Button? HomeButton { get; set; }

    /// <summary>The panel opened and closed; it carries the canvas group.</summary>
    public CanvasGroup? Panel { get; set; }

    public GameObject? SoundOnIcon { get; set; }
    public GameObject? SoundOffIcon { get; set; }

    public bool IsOpen => _settingsGraph;
    public bool IsSoundOn => _isSoundOn;

    /// <summary>
    /// Shows the icon for the starting state, which is off, and hides the panel without a tween.
    /// Alpha is set to 0 as well, because the first opening fades from the current alpha.
    /// </summary>
    protected override void Awake()
    {
        ShowSound();
        if (Panel is null) return;
        Panel.Alpha = 0f;
        Panel.GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        SettingsButton?.OnClick.AddListener(_onSettings);
        SoundButton?.OnClick.AddListener(_onSound);
        HomeButton?.OnClick.AddListener(_onHome);
        SignalHub.Get<SceneChangeSignal>(Context).RegisterListener(_onScene, SignalOrders.Default);
    }

    protected override void OnDisable()
    {
        SettingsButton?.OnClick.RemoveListener(_onSettings);
        SoundButton?.OnClick.RemoveListener(_onSound);
        HomeButton?.OnClick.RemoveListener(_onHome);
        SignalHub.Get<SceneChangeSignal>(Context).UnregisterListener(_onScene);
    }

    private void SetShown(bool show)
    {
        _settingsGraph = show;
        if (Panel is not { } panel) return;
        var duration = GameGenerics.GameConfig.AnimationDuration.Fast;
        // Running tweens are dropped first; otherwise a closing fade could finish after a quick
        // reopening and deactivate the panel. Scale tweens live on the transform and need their
        // own call.
        panel.KillTweens();
        panel.Transform.KillTweens();
        if (show)
        {
            panel.GameObject.SetActive(true);
            panel.Transform.LocalScale = new System.Numerics.Vector3(0.85f, 0.85f, 1f);
            panel.FadeTo(1f, duration).SetIgnoreTimeScale();
            panel.Transform.ScaleTo(1f, duration).SetEase(Ease.OutBack).SetIgnoreTimeScale();
        }
        else if (panel.GameObject.ActiveSelf)
        {
            // The object is deactivated only after the fade, which ignores time scale and so also
            // finishes while the game is paused. If the panel is already inactive, as on most
            // scene changes, no tween starts.
            panel.FadeTo(0f, duration).SetIgnoreTimeScale().OnComplete(() => panel.GameObject.SetActive(false));
        }
    }

    private void ShowSound()
    {
        SoundOnIcon?.SetActive(_isSoundOn);
        SoundOffIcon?.SetActive(!_isSoundOn);
    }
}
