namespace Dayfarer.Game.Systems.Lab;

/// <summary>A factory's saved state, under "factory_" + its data key.</summary>
public sealed class FactoryItemData
{
    public FactoryStateTypeEnum State { get; set; }
}
