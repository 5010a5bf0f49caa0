/*
 * Walks the event text rows and adds each fault to the caller's list instead of stopping at the
 * first bad cell. Check settles a row's event id, then passes each text column to CheckCell, which
 * asks Shows whether BLANK is allowed there. The ids gathered on the way are compared at the end
 * with EventRowRules.Playable. A JourneyDataException from ReadRows itself is not caught here and
 * ends the check.
 */
using Dayfarer.Game.Core.Text;
using Dayfarer.Game.Journey.Table;

namespace Dayfarer.Game.Journey.Content;

/// <summary>
/// The event text table has one row for every event with a prop, and that row has the texts its
/// event shows: ENTER_INFO before the choice (all but SACRIFICE), ENTER after it, LEAVE after a
/// refusal (SACRIFICE and UPGRADE_SKILL).
/// </summary>
internal static class EventTextRules
{
    private const string Table = EventTextTableParser.TableName;

    private static readonly EventInfoTypeEnum[] Kinds = [.. Enum.GetValues<EventInfoTypeEnum>().Where(k => k != EventInfoTypeEnum.BLANK)];

    public static void Check(string text, List<string> problems)
    {
        var seen = new Dictionary<EventIdEnum, int>();
        foreach (var row in JourneyTableParser.ReadRows(text, Table))
        {
            EventIdEnum id;
            try
            {
                id = row.Enum<EventIdEnum>("ID");
            }
            catch (JourneyDataException e)
            {
                problems.Add(e.Message);
                continue;
            }
            // TryAdd keeps the first row's number: with REST in rows 3 and 7, the message for row
            // 7 names row 3, and the cells of row 7 go unchecked.
            if (!seen.TryAdd(id, row.Number))
            {
                problems.Add(row.Error("ID", $"{id} already has row {seen[id]}; only the first row of an event is read").Message);
                continue;
            }
            foreach (var kind in Kinds) CheckCell(row, id, kind, problems);
        }
        // A row counts as seen once its id reads, even if its cells were faulty, so such an event
        // is not also reported as having no row.
        foreach (var id in EventRowRules.Playable.Where(id => !seen.ContainsKey(id)).Order())
            problems.Add($"{Table}: {id} has no row, so its event shows no text.");
    }

    private static void CheckCell(TableRow row, EventIdEnum id, EventInfoTypeEnum kind, List<string> problems)
    {
        string cell;
        try
        {
            cell = row.Text(kind.ToString());
        }
        catch (JourneyDataException e)
        {
            problems.Add(e.Message);
            return;
        }
        if (cell == "BLANK")
        {
            if (EventRowRules.Playable.Contains(id) && Shows(id, kind))
                problems.Add(row.Error(kind.ToString(), $"{id} shows a {kind} text, so it cannot be BLANK").Message);
            return;
        }
        // Split keeps empty pieces, so 'a//b' gives three and alternative 2 is reported.
        var alternatives = cell.Split('/');
        for (var i = 0; i < alternatives.Length; i++)
        {
            if (string.IsNullOrWhiteSpace(alternatives[i])) problems.Add(row.Error(kind.ToString(), $"alternative {i + 1} of '{cell}' is empty").Message);
        }
    }

    private static bool Shows(EventIdEnum id, EventInfoTypeEnum kind) => kind switch
    {
        EventInfoTypeEnum.ENTER_INFO => id != EventIdEnum.SACRIFICE,
        EventInfoTypeEnum.ENTER => true,
        EventInfoTypeEnum.LEAVE => id is EventIdEnum.SACRIFICE or EventIdEnum.UPGRADE_SKILL,
        _ => false,
    };
}
