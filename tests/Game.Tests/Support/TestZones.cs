namespace Dayfarer.Game.Tests.Support;

/// <summary>Time zones built in code, so tests do not depend on the machine's zone database.</summary>
internal static class TestZones
{
    /// <summary>UTC+1, UTC+2 in summer: summer time starts on the last Sunday of March at 01:00 UTC and ends on the last Sunday of October at 01:00 UTC.</summary>
    public static readonly TimeZoneInfo Central = TimeZoneInfo.CreateCustomTimeZone(
        "Test/Central", TimeSpan.FromHours(1), "Central", "Central", "Central Summer",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                new DateTime(2000, 1, 1), new DateTime(2099, 12, 31), TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
        ]);

    /// <summary>UTC+3 all year.</summary>
    public static readonly TimeZoneInfo East = TimeZoneInfo.CreateCustomTimeZone("Test/East", TimeSpan.FromHours(3), "East", "East");

    public static TimeZoneInfo ByName(string name) => name == nameof(Central) ? Central : East;
}
