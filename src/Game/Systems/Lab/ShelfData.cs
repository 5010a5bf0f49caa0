namespace Dayfarer.Game.Systems.Lab;

/// <summary>A shelf's saved unlock, under its shelf key.</summary>
public sealed class ShelfData
{
    public bool Unlock { get; set; }
}
