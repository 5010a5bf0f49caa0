namespace Dayfarer.Game.Systems.Lab;

/// <summary>One shelf and the factories it unlocks.</summary>
public sealed class LabShelfConfig
{
    public Shelf Shelf { get; set; } = new();

    public List<FactoryItemConfig> Factories { get; set; } = [];
}
