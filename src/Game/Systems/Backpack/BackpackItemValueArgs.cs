namespace Dayfarer.Game.Systems.Backpack;

/// <summary>One row of the shown currencies.</summary>
public readonly record struct BackpackItemValueArgs(BackpackItemIdEnum Item, float Value);
