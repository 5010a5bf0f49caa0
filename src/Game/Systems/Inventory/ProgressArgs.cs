namespace Dayfarer.Game.Systems.Inventory;

/// <summary>An item's advanced-skill level and how far it is (0–1) from the previous threshold to the next.</summary>
public readonly record struct ProgressArgs(int CurrentSkillLevel, float Progress);
