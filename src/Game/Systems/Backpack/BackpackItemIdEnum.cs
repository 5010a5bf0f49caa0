namespace Dayfarer.Game.Systems.Backpack;

/// <summary>The currencies. The numbers are saved: never renumber them.</summary>
public enum BackpackItemIdEnum
{
    BLANK = 0,
    COIN = 1,
    ELIXIR = 2,
    FOOD = 3,
    KNOWLEDGE = 4,
    GEM = 5,
    ENERGY = 6,
    MAX_ENERGY = 7,
    EXPERIENCE = 8,
}
