using System.Globalization;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Timing;
using Dayfarer.Game.Core.Persistence;

namespace Dayfarer.Game.Core.Timers;

/// <summary>
/// Timer starts in the preference store, under the timer's id. Moments are kept and compared in UTC;
/// local time is only what the player is shown, so daylight-saving changes and travel shift nothing.
/// </summary>
public static class TimeMethods
{
    /// <summary>Stores the current moment.</summary>
    public static void SaveTime(string saveName) => Store(saveName, Clock.UtcNow);

    /// <summary>The stored moment in local time; a missing (or unreadable) start becomes now.</summary>
    public static DateTime LoadTime(string saveName) => ToLocal(LoadTimeUtc(saveName));

    /// <summary>The stored moment in UTC; a missing start is stored as now, an unreadable one is backed up and replaced by now.</summary>
    public static DateTime LoadTimeUtc(string saveName)
    {
        var context = EngineContext.Require();
        var prefs = context.Preferences;
        if (prefs.HasKey(saveName))
        {
            var text = prefs.GetString(saveName);
            if (StoredMoment.TryDecode(text, out var stored)) return stored;
            SavedData.KeepUnreadable(prefs, saveName, text, context.Log, "not a stored moment");
        }
        var now = context.Clock.UtcNow;
        Store(saveName, now);
        return now;
    }

    /// <summary>Stores the moment <paramref name="openTime"/> before now, so that much has already passed.</summary>
    public static void MakeButtonAvailable(string saveName, TimeSpan openTime) => Store(saveName, Clock.UtcNow - openTime);

    /// <summary>Now minus <paramref name="oldTime"/>, measured in UTC (a local or unspecified time is read in the player's zone).</summary>
    public static TimeSpan SubtractTime(DateTime oldTime) => Clock.UtcNow - ToUtc(oldTime);

    public static void ResetTime(string saveName)
    {
        var prefs = EngineContext.Require().Preferences;
        if (!prefs.HasKey(saveName)) return;
        prefs.DeleteKey(saveName);
        prefs.Save();
    }

    public static bool SaveExists(string saveName) => EngineContext.Require().Preferences.HasKey(saveName);

    /// <summary>The stored day counter; a missing one is stored as 0, an unreadable one is backed up, logged and replaced by 0.</summary>
    public static long LoadDay(string saveName)
    {
        var context = EngineContext.Require();
        var prefs = context.Preferences;
        if (prefs.HasKey(saveName))
        {
            var text = prefs.GetString(saveName);
            if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var day)) return day;
            SavedData.KeepUnreadable(prefs, saveName, text, context.Log, "not a day number");
        }
        SaveDay(saveName, 0);
        return 0;
    }

    public static void SaveDay(string saveName, long currentDay)
    {
        var prefs = EngineContext.Require().Preferences;
        prefs.SetString(saveName, currentDay.ToString(CultureInfo.InvariantCulture));
        prefs.Save();
    }

    public static void ResetDay(string saveName) => SaveDay(saveName, 0);

    /// <summary>A UTC moment in the player's zone.</summary>
    public static DateTime ToLocal(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Clock.LocalZone);

    private static IClock Clock => EngineContext.Require().Clock;

    private static DateTime ToUtc(DateTime moment) => moment.Kind == DateTimeKind.Utc
        ? moment
        : TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(moment, DateTimeKind.Unspecified), Clock.LocalZone);

    private static void Store(string saveName, DateTime utc)
    {
        ArgumentNullException.ThrowIfNull(saveName);
        var prefs = EngineContext.Require().Preferences;
        prefs.SetString(saveName, StoredMoment.Encode(utc));
        prefs.Save();
    }
}
