/*
 * Checks how TimeHelper.Parse turns a four-item server answer into a timestamp, a moment and a
 * date text, and which ids AnalyticsPlayer.IsSafeId lets through. Parse has to reject an answer of
 * the wrong shape by throwing, and has to read dates the same way under every culture.
 */
using System.Globalization;
using Dayfarer.Backend.Documents;
using Dayfarer.Game.Cloud.Analytics.Documents;

namespace Dayfarer.Game.Tests.Cloud.Analytics.Documents;

public sealed class TimeHelperTests
{
    /// <summary>
    /// Each row breaks one thing: no answer at all, three items instead of four, a number as the
    /// date-time, unreadable text, seconds given as text, and a third number too large for an int.
    /// </summary>
    public static TheoryData<object?> Malformed => new()
    {
        null,
        new List<object?> { "2023-11-14T22:13:20Z", 1700000000L, 5L },
        new List<object?> { 17L, 1700000000L, 5L, "2023-11-14" },
        new List<object?> { "not a date", 1700000000L, 5L, "2023-11-14" },
        new List<object?> { "2023-11-14T22:13:20Z", "1700000000", 5L, "2023-11-14" },
        new List<object?> { "2023-11-14T22:13:20Z", 1700000000L, 5_000_000_000L, "2023-11-14" },
    };

    [Fact]
    public void The_answer_gives_the_timestamp_the_moment_and_the_date_text()
    {
        // The date text says the 15th while the moment is on the 14th, which shows that it is
        // taken from the fourth item and not worked out from the moment.
        var time = TimeHelper.Parse(new List<object?> { "2023-11-14T22:13:20.0000000Z", 1700000000L, 5L, "2023-11-15" });

        Assert.Equal(Timestamp.FromUnix(1700000000, 5), time.Timestamp);
        Assert.Equal(new DateTime(2023, 11, 14, 22, 13, 20, DateTimeKind.Utc), time.DateTime);
        Assert.Equal("2023-11-15", time.DateStr);
    }

    [Fact]
    public void The_date_text_reads_the_same_under_any_culture()
    {
        // The date-time used to be read in the player's culture, where 05/06 is the fifth of June.
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("fr-FR");
            var time = TimeHelper.Parse(new List<object?> { "05/06/2025 10:00:00", 0L, 0L, "" });
            Assert.Equal((5, 6), (time.DateTime.Month, time.DateTime.Day));
        }
        finally
        {
            // Restored even when the assertion fails, so the French culture does not leak into
            // other tests.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [MemberData(nameof(Malformed))]
    public void An_answer_of_another_shape_fails(object? answer)
    {
        Assert.ThrowsAny<Exception>(() => TimeHelper.Parse(answer));
    }

    /// <summary>
    /// Ids become segments of document paths, where a slash would add a level.
    /// </summary>
    [Theory]
    [InlineData("AbC09_-", true)]
    [InlineData("a/b", false)]
    [InlineData("..", false)]
    [InlineData("", false)]
    [InlineData("a b", false)]
    [InlineData(null, false)]
    public void Only_plain_ids_may_name_an_analytics_document(string? id, bool safe)
    {
        Assert.Equal(safe, AnalyticsPlayer.IsSafeId(id));
    }
}
