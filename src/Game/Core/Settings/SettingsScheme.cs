namespace Dayfarer.Game.Core.Settings;

/// <summary>The player's three switches, saved as JSON in this member order. Missing members read as off.</summary>
public sealed class SettingsScheme
{
    public bool Sound { get; set; }
    public bool Music { get; set; }
    public bool Vibration { get; set; }

    /// <summary>What a first run starts with: everything on.</summary>
    public static SettingsScheme FirstRun() => new() { Sound = true, Music = true, Vibration = true };
}
