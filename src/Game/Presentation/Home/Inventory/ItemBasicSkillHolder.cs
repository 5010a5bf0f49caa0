namespace Dayfarer.Game.Presentation.Home.Inventory;

/// <summary>A stat line the item always gives, with its amount at the item's level.</summary>
public sealed class ItemBasicSkillHolder : ItemSkillHolderBase;
