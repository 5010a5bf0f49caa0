using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Persistence;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;

namespace Dayfarer.Game.Core.Settings;

/// <summary>
/// Keeps the player's settings under "SETTINGS_DATA", announces them when it starts and after every
/// change. A stored value that cannot be read is backed up and replaced by the first-run settings.
/// </summary>
public sealed class SettingsManager : MonoSingleton<SettingsManager>
{
    private SettingsScheme _settingsScheme = SettingsScheme.FirstRun();
    private PlayerSettingsChangeSignal? _playerSettingsChangeSignal;

    public SettingsScheme SettingsScheme => _settingsScheme;

    /// <summary>Makes <paramref name="scheme"/> current, saves it and announces it.</summary>
    public void ChangeSettings(SettingsScheme scheme)
    {
        ArgumentNullException.ThrowIfNull(scheme);
        Save(scheme);
        Signal.Raise(new PlayerSettingsChangeSignalArgs(scheme));
    }

    /// <summary>Saves and announces the current record after one of its fields was edited in place.</summary>
    public void OnSettingsValueChanged() => ChangeSettings(_settingsScheme);

    protected override void Awake() =>
        _settingsScheme = SavedData.LoadOrCreate(Context.Preferences, GameDataStructs.SETTINGS_DATA_KEY, Context.Log, SettingsScheme.FirstRun);

    protected override void Start() => Signal.Raise(new PlayerSettingsChangeSignalArgs(_settingsScheme));

    private void Save(SettingsScheme scheme)
    {
        _settingsScheme = scheme;
        SavedData.Save(Context.Preferences, GameDataStructs.SETTINGS_DATA_KEY, scheme);
    }

    private PlayerSettingsChangeSignal Signal => _playerSettingsChangeSignal ??= SignalHub.Get<PlayerSettingsChangeSignal>(Context);
}
