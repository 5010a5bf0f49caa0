namespace Dayfarer.Engine.Timing;

/// <summary>The wall clock: what time it is in the world, for timers that run while the game is closed.</summary>
public interface IClock
{
    DateTime UtcNow { get; }

    TimeZoneInfo LocalZone { get; }

    DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, LocalZone);
}
