namespace Dayfarer.Game.Core.Timers;

/// <summary>One wall-clock timer: its id (also its preference key), its start and its duration.</summary>
public sealed class TimeData
{
    public string TimerId { get; set; } = "";

    /// <summary>The start in the player's local time, for display; filled when the timer is initialised.</summary>
    public DateTime SavedTime { get; set; }

    /// <summary>The start as stored, in UTC: what every elapsed and remaining time is measured from.</summary>
    public DateTime SavedTimeUtc { get; set; }

    public CustomTimeSpan TimeToPass { get; set; } = new();
}
