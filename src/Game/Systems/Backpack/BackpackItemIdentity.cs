namespace Dayfarer.Game.Systems.Backpack;

/// <summary>How one currency looks and whether another currency caps it.</summary>
public sealed class BackpackItemIdentity
{
    public BackpackItemIdEnum BackpackItemType { get; set; }

    /// <summary>The currency whose amount caps this one; BLANK for none.</summary>
    public BackpackItemIdEnum MaxValueItemType { get; set; }

    /// <summary>Sprite id of the currency's icon.</summary>
    public string? Icon { get; set; }

    /// <summary>Sprite id of the frame behind the icon.</summary>
    public string? Frame { get; set; }

    public string? DisplayName { get; set; }

    /// <summary>Whether the backpack list and the exchange offer this currency.</summary>
    public bool ShowBackpack { get; set; }
}
