using Dayfarer.Game.Core.Text;

namespace Dayfarer.Game.Journey.Table;

/// <summary>
/// Reads the event text table: a row per event with its texts by moment; "BLANK" means the event has
/// no text of that kind, anything else is split at "/" into alternatives.
/// </summary>
public static class EventTextTableParser
{
    public const string TableName = "Event text table";

    /// <summary>Resource path of the shipped event text table.</summary>
    public const string DefaultTablePath = "Tables/EventTexts";

    private static readonly EventInfoTypeEnum[] Kinds = [.. Enum.GetValues<EventInfoTypeEnum>().Where(k => k != EventInfoTypeEnum.BLANK)];

    /// <summary>The schemes in row order; throws <see cref="JourneyDataException"/> naming the row and column of the first bad cell.</summary>
    public static List<EventInfoScheme> Parse(string text)
    {
        var schemes = new List<EventInfoScheme>();
        foreach (var row in JourneyTableParser.ReadRows(text, TableName))
        {
            var scheme = new EventInfoScheme { Id = row.Enum<EventIdEnum>("ID") };
            foreach (var kind in Kinds)
            {
                var cell = row.Text(kind.ToString());
                if (cell != "BLANK") scheme.InfoList.Add(new EventInfoTypeScheme { Id = kind, InfoList = [.. cell.Split('/')] });
            }
            schemes.Add(scheme);
        }
        return schemes;
    }

    /// <summary>The first row for <paramref name="id"/>, or null when the table has none.</summary>
    public static EventInfoScheme? Find(IEnumerable<EventInfoScheme> schemes, EventIdEnum id) => schemes.FirstOrDefault(s => s.Id == id);
}
