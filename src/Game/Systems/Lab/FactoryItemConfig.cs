namespace Dayfarer.Game.Systems.Lab;

/// <summary>One factory of the lab: its stable name and what it produces.</summary>
public sealed class FactoryItemConfig
{
    /// <summary>
    /// The first part of the factory's saved keys. It stays the same whatever the object is called, so
    /// renaming an object never orphans a player's production; saved names: never rename them.
    /// </summary>
    public string Name { get; set; } = "";

    public FactoryItem Item { get; set; } = new();

    public FactoryItem GetItem() => Item;
}
