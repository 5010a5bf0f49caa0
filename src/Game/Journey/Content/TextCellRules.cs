using Dayfarer.Game.Journey.Table;

namespace Dayfarer.Game.Journey.Content;

/// <summary>
/// Story text cells: "/" separates alternatives and, only when there are alternatives, ";" separates
/// their lines; every piece must show something, and option and list cells carry no stray spaces.
/// </summary>
internal static class TextCellRules
{
    public static void Check(TableRow row, string column, List<string> problems)
    {
        var cell = row.Text(column);
        if (string.IsNullOrWhiteSpace(cell))
        {
            problems.Add(row.Error(column, "the text is empty").Message);
            return;
        }
        var alternatives = cell.Split('/');
        if (alternatives.Length == 1)
        {
            if (cell.Contains(';', StringComparison.Ordinal))
                problems.Add(row.Error(column, "';' starts a new line only in a text with alternatives ('/'); here it would be shown as written").Message);
            return;
        }
        for (var i = 0; i < alternatives.Length; i++)
        {
            if (alternatives[i].Split(';').Any(string.IsNullOrWhiteSpace))
                problems.Add(row.Error(column, $"alternative {i + 1} of '{cell}' has an empty line").Message);
        }
    }

    /// <summary>A comma list whose pieces are read as names or numbers: a space around a comma makes a piece unreadable or a different name.</summary>
    public static void CheckList(TableRow row, string column, List<string> problems)
    {
        if (!row.Has(column)) return;
        string cell;
        try
        {
            cell = row.Text(column);
        }
        catch (JourneyDataException)
        {
            return;
        }
        if (cell.Split(',').Any(p => p.Length != p.Trim().Length))
            problems.Add(row.Error(column, $"'{cell}' has spaces around its commas; write the pieces without them").Message);
    }
}
