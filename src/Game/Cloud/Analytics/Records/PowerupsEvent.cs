namespace Dayfarer.Game.Cloud.Analytics.Records;

/// <summary>The power-up counts of an attempt; this game has no power-ups, so every count is 0.</summary>
public sealed class PowerupsEvent
{
    public PowerupsEventArgs Undo { get; set; } = new();
    public PowerupsEventArgs TakeOut { get; set; } = new();
    public PowerupsEventArgs Shuffle { get; set; } = new();
    public PowerupsEventArgs ExtraPlaceholder { get; set; } = new();
}
