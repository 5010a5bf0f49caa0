namespace Dayfarer.Game.Core.Timers;

/// <summary>
/// A duration as whole hours, minutes and seconds, the way configuration writes it. Whole days fold
/// into the hours; fractions of a second are dropped.
/// </summary>
public sealed class CustomTimeSpan
{
    public CustomTimeSpan() { }

    public CustomTimeSpan(float seconds) : this(TimeSpan.FromSeconds(seconds)) { }

    public CustomTimeSpan(TimeSpan span)
    {
        Hours = (int)Math.Truncate(span.TotalHours);
        Minutes = span.Minutes;
        Seconds = span.Seconds;
    }

    public int Hours { get; set; }
    public int Minutes { get; set; }
    public int Seconds { get; set; }

    public TimeSpan GetTimeSpan() => new(Hours, Minutes, Seconds);

    public double TotalSeconds() => GetTimeSpan().TotalSeconds;

    public bool IsZero() => Hours == 0 && Minutes == 0 && Seconds == 0;
}
