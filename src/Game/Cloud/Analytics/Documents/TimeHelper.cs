using System.Globalization;
using Dayfarer.Backend.Documents;
using Dayfarer.Backend.Functions;
using Dayfarer.Game.Cloud.Startup;

namespace Dayfarer.Game.Cloud.Analytics.Documents;

/// <summary>
/// Asks the server for its time through "getTime": [date-time text, seconds since 1970 UTC,
/// nanoseconds, date text]. The date-time is read as ISO 8601 whatever the player's culture, so a
/// machine set to another locale reads the same moment.
/// </summary>
public static class TimeHelper
{
    public static Task<TimeClass> GetTime() => GetTime(FirebaseGenerics.FunctionInstance);

    public static async Task<TimeClass> GetTime(ICallableFunctions functions)
    {
        ArgumentNullException.ThrowIfNull(functions);
        var answer = await functions.CallAsync(FirebaseDataStruct.GET_TIME_FUNC).ConfigureAwait(true);
        return Parse(answer);
    }

    public static Task<TimeClass> GetUniversalTime() => GetTime();

    public static Task<TimeClass> GetUniversalTime(ICallableFunctions functions) => GetTime(functions);

    /// <summary>The answer of "getTime"; a <see cref="FormatException"/> when it has another shape.</summary>
    public static TimeClass Parse(object? answer)
    {
        if (answer is not IReadOnlyList<object?> { Count: >= 4 } list)
            throw new FormatException("getTime did not answer a list of four elements.");
        if (list[0] is not string text || list[1] is not long seconds || list[2] is not long nanoseconds || list[3] is not string date)
            throw new FormatException("getTime answered elements of the wrong types.");
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var moment))
            throw new FormatException($"getTime answered a date-time that cannot be read: '{text}'.");
        return new TimeClass
        {
            DateTime = moment,
            Timestamp = Timestamp.FromUnix(seconds, checked((int)nanoseconds)),
            DateStr = date,
        };
    }
}
