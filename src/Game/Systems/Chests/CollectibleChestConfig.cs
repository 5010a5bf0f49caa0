namespace Dayfarer.Game.Systems.Chests;

/// <summary>A chest whose gifts are collectibles.</summary>
public sealed class CollectibleChestConfig : ChestBaseConfig<RewardGift<CollectableIdEnum>>;
