namespace Dayfarer.Game.Core.Text;

/// <summary>The format texts of one kind of reward, by modifier kind and direction, and its icon's pool id.</summary>
public sealed class StatInfoArgs
{
    public Dictionary<InfoKeyStruct, StringValueDrawer> Info { get; set; } = [];

    /// <summary>Level-prop pool id of the small icon shown beside the text.</summary>
    public string CurrencyPoolItemId { get; set; } = "";

    /// <summary>The format text for <paramref name="key"/>, or the no-info sentence.</summary>
    public string FormatFor(InfoKeyStruct key) => Info.TryGetValue(key, out var drawer) && drawer?.Value is { } text ? text : StringValueDrawer.NoInfo;
}
