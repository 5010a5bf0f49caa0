using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Game.Journey.Table;

/// <summary>
/// One row of a table with strict cell readers: a missing column, a cell of the wrong JSON type, an
/// enumeration name that is not exact or a number that does not parse is an error naming the table,
/// the row (counted from 1) and the column. Numbers are read in the invariant culture.
/// </summary>
public sealed class TableRow(string table, int number, JObject cells)
{
    public int Number { get; } = number;

    public bool Has(string column) => cells.ContainsKey(column);

    public bool IsNumber(string column) => cells.TryGetValue(column, out var cell) && cell.Type == JTokenType.Integer;

    public int Int(string column)
    {
        var cell = Cell(column);
        return cell.Type == JTokenType.Integer && cell.Value<long>() is >= int.MinValue and <= int.MaxValue
            ? cell.Value<int>()
            : throw Error(column, $"'{cell}' is not a whole number");
    }

    public bool Bool(string column)
    {
        var cell = Cell(column);
        return cell.Type == JTokenType.Boolean ? cell.Value<bool>() : throw Error(column, $"'{cell}' is not true or false");
    }

    public string Text(string column)
    {
        var cell = Cell(column);
        return cell.Type == JTokenType.String ? cell.Value<string>()! : throw Error(column, $"'{cell}' is not a text");
    }

    /// <summary>An enumeration cell: the value's exact name; numbers and other spellings are refused.</summary>
    public T Enum<T>(string column) where T : struct, Enum => Name<T>(Text(column), column);

    public T Name<T>(string text, string column) where T : struct, Enum =>
        IsName<T>(text, out var value) ? value : throw Error(column, $"'{text}' is not one of {typeof(T).Name}");

    public static bool IsName<T>(string text, out T value) where T : struct, Enum
    {
        value = default;
        return System.Enum.IsDefined(typeof(T), text) && System.Enum.TryParse(text, ignoreCase: false, out value);
    }

    public float Decimal(string text, string column) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw Error(column, $"'{text}' is not a decimal number");

    public int Whole(string text, string column) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Error(column, $"'{text}' is not a whole number");

    public JourneyDataException Error(string column, string problem) =>
        new($"{table}, row {Number}, {column}: {problem}.");

    private JToken Cell(string column) =>
        cells.TryGetValue(column, out var cell) ? cell : throw Error(column, "the column is missing");
}
