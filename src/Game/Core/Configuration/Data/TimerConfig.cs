using Dayfarer.Game.Core.Timers;

namespace Dayfarer.Game.Core.Configuration.Data;

/// <summary>Durations of the life timers; authored, nothing reads them yet.</summary>
public sealed class TimerConfig
{
    public CustomTimeSpan LifeTimer { get; set; } = new();
    public CustomTimeSpan UnlimitedLifeTimer { get; set; } = new();
}
