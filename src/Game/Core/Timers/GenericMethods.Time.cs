using System.Globalization;

namespace Dayfarer.Game.Core;

/// <summary>Small helpers shared by many screens and systems.</summary>
public static partial class GenericMethods
{
    private const float SecondsPerMonth = 2592000f;
    private const float SecondsPerDay = 86400f;
    private const float SecondsPerHour = 3600f;
    private const float SecondsPerMinute = 60f;

    /// <summary>
    /// A countdown text: "MM/DD" (months of 30 days and days) from one month, "DD:HH" from one day,
    /// then "HH:MM:SS" in the long form, or "HH:MM" from one hour and "MM:SS" below it. Negative gives "00".
    /// </summary>
    public static string ToTimeFormat(float seconds, bool longFormat)
    {
        if (seconds < 0) return "00";
        var months = (int)(seconds / SecondsPerMonth);
        var r1 = seconds % SecondsPerMonth;
        var days = (int)(r1 / SecondsPerDay);
        var r2 = r1 % SecondsPerDay;
        var hours = (int)(r2 / SecondsPerHour);
        var r3 = r2 % SecondsPerHour;
        var minutes = (int)(r3 / SecondsPerMinute);
        var secs = (int)(r3 % SecondsPerMinute);
        if (months >= 1) return Pair("{0:D2}/{1:D2}", months, days);
        if (days >= 1) return Pair("{0:D2}:{1:D2}", days, hours);
        if (longFormat) return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", hours, minutes, secs);
        if (hours >= 1) return Pair("{0:D2}:{1:D2}", hours, minutes);
        return Pair("{0:D2}:{1:D2}", minutes, secs);
    }

    public static string ToTimeFormat(double value) => ToTimeFormat((float)value, false);

    public static string ToTimeFormatLong(double value) => ToTimeFormat((float)value, true);

    public static string ToTimeFormatLong(float value) => ToTimeFormat(value, true);

    /// <summary>The UTC moment <paramref name="seconds"/> and <paramref name="nanoseconds"/> after the Unix epoch.</summary>
    public static DateTime ConvertToDateTime(long seconds, int nanoseconds) =>
        DateTime.UnixEpoch.AddSeconds(seconds).AddMilliseconds(nanoseconds / 1000000.0);

    private static string Pair(string format, int a, int b) => string.Format(CultureInfo.InvariantCulture, format, a, b);
}
