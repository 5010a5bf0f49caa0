using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Systems.Chests;

/// <summary>A chest whose gifts are currencies.</summary>
public sealed class RewardChestConfig : ChestBaseConfig<RewardGift<BackpackItemIdEnum>>;
