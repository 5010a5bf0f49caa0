using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Settings;

namespace Dayfarer.Game.Core.Signals;

public readonly record struct PlayerSettingsChangeSignalArgs(SettingsScheme SettingsScheme);

/// <summary>The player's settings, once when the settings manager starts and after every change.</summary>
public sealed class PlayerSettingsChangeSignal : Signal<PlayerSettingsChangeSignalArgs>;
