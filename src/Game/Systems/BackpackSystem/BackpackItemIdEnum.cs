namespace Dayfarer.Game.Systems.BackpackSystem;

/// <summary>The currencies; the integer is what is saved.</summary>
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
