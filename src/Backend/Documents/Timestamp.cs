/*
 * Converts between DateTime ticks of 100 nanoseconds and a pair of seconds and nanoseconds, where
 * the nanoseconds are never negative, even before 1970.
 */
namespace Dayfarer.Backend.Documents;

/// <summary>A moment as the document store keeps it: whole seconds since 1970 UTC and the nanoseconds past them.</summary>
public readonly record struct Timestamp
{
    private const long TicksPerSecond = TimeSpan.TicksPerSecond;

    public Timestamp(long seconds, int nanoseconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(nanoseconds);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(nanoseconds, 999_999_999);
        Seconds = seconds;
        Nanoseconds = nanoseconds;
    }

    public long Seconds { get; }
    public int Nanoseconds { get; }

    public static Timestamp FromUnix(long seconds, int nanoseconds) => new(seconds, nanoseconds);

    public static Timestamp FromDateTime(DateTime moment)
    {
        // Only local times are shifted; an unspecified kind is taken as UTC already.
        var ticks = (moment.Kind == DateTimeKind.Local ? moment.ToUniversalTime() : moment).Ticks - DateTime.UnixEpoch.Ticks;
        var seconds = Math.DivRem(ticks, TicksPerSecond, out var rest);
        // Division rounds toward zero, so half a second before 1970 gives 0 and -5,000,000 ticks;
        // this turns it into -1 and 5,000,000, stored as 500,000,000 nanoseconds.
        if (rest < 0) { seconds--; rest += TicksPerSecond; }
        return new Timestamp(seconds, (int)(rest * 100));
    }

    /// <summary>
    /// Nanoseconds below one tick are dropped: 250 becomes 2 ticks.
    /// </summary>
    public DateTime ToDateTimeUtc() => DateTime.UnixEpoch.AddTicks((Seconds * TicksPerSecond) + (Nanoseconds / 100));

    public override string ToString() => ToDateTimeUtc().ToString("o", System.Globalization.CultureInfo.InvariantCulture);
}
