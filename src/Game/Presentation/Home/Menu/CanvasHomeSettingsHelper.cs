/*
 * Connects the three switches of the settings dialog with SettingsManager in both directions. A
 * switch raises its event, and Change writes the new value into the manager's scheme and submits
 * it; a settings signal or a fresh enable goes through Apply, which sets all the switches from the
 * scheme. Awake initializes the switches, and OnEnable and OnDisable add and remove the same set
 * of listeners. Missing widgets are skipped.
 */
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Settings;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Core.UI;
using Dayfarer.Game.Presentation.Widgets;

namespace Dayfarer.Game.Presentation.Home.Menu;

/// <summary>The settings panel: sound, music and vibration switches that save at once, and the privacy-policy link.</summary>
public sealed class CanvasHomeSettingsHelper : MonoSingleton<CanvasHomeSettingsHelper>
{
    private PlayerSettingsChangeSignal? _playerSettingsChangeSignal;

    public FadingPanel? Panel { get; set; }
    public ToggleUI? Sound { get; set; }
    public ToggleUI? Music { get; set; }
    public ToggleUI? Vibration { get; set; }
    public Button? PrivacyPolicyButton { get; set; }
    public Button? CloseButton { get; set; }

    public void Show() => Panel?.GroupState(true);

    protected override void Awake()
    {
        Sound?.Initialize();
        Music?.Initialize();
        Vibration?.Initialize();
    }

    protected override void OnEnable()
    {
        // The signal is fetched once and kept, so OnDisable unregisters from the same instance
        // that OnEnable registered with.
        _playerSettingsChangeSignal ??= SignalHub.Get<PlayerSettingsChangeSignal>(Context);
        _playerSettingsChangeSignal.RegisterListener(PlayerSettingsChangeCallback, 0);
        if (Sound is not null) Sound.OnValueChangeEvent += SoundChanged;
        if (Music is not null) Music.OnValueChangeEvent += MusicChanged;
        if (Vibration is not null) Vibration.OnValueChangeEvent += VibrationChanged;
        PrivacyPolicyButton?.OnClick.AddListener(OpenPrivacyPolicy);
        CloseButton?.OnClick.AddListener(Close);
        // The manager announced its settings before this scene existed; show what it holds now.
        if (SettingsManager.Singleton is { } settings) Apply(settings.SettingsScheme);
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable; a listener added there and not removed here would run twice after the
        // next enable.
        _playerSettingsChangeSignal?.UnregisterListener(PlayerSettingsChangeCallback);
        if (Sound is not null) Sound.OnValueChangeEvent -= SoundChanged;
        if (Music is not null) Music.OnValueChangeEvent -= MusicChanged;
        if (Vibration is not null) Vibration.OnValueChangeEvent -= VibrationChanged;
        PrivacyPolicyButton?.OnClick.RemoveListener(OpenPrivacyPolicy);
        CloseButton?.OnClick.RemoveListener(Close);
    }

    /// <summary>
    /// Starts from the manager's current scheme, so changing one switch leaves the other two values
    /// as they were. The edit returns nothing, so its change reaches ChangeSettings only through
    /// the scheme object itself. Without a manager the change is dropped and nothing is saved.
    /// </summary>
    private static void Change(Action<SettingsScheme> edit)
    {
        if (SettingsManager.Singleton is not { } settings) return;
        var scheme = settings.SettingsScheme;
        edit(scheme);
        settings.ChangeSettings(scheme);
    }

    private void SoundChanged(bool on) => Change(s => s.Sound = on);

    private void MusicChanged(bool on) => Change(s => s.Music = on);

    private void VibrationChanged(bool on) => Change(s => s.Vibration = on);

    private void PlayerSettingsChangeCallback(PlayerSettingsChangeSignalArgs args) => Apply(args.SettingsScheme);

    /// <summary>
    /// Sets all three switches even when only one value changed, so the panel matches the scheme it
    /// was given.
    /// </summary>
    private void Apply(SettingsScheme scheme)
    {
        Sound?.SetValue(scheme.Sound);
        Music?.SetValue(scheme.Music);
        Vibration?.SetValue(scheme.Vibration);
    }

    private void OpenPrivacyPolicy() => LinkOpener.OpenPrivacyPolicy(Context);

    private void Close() => Panel?.GroupState(false);
}
