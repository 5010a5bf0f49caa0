/*
 * Groups the item, collectible and reward chest configs, each of which draws nothing until it is
 * filled in.
 */
using Dayfarer.Game.Core.Configuration.Data;

namespace Dayfarer.Game.Systems.Chests;

/// <summary>The three chests.</summary>
public sealed class ChestLibrary : IConfigAsset
{
    public ItemChestConfig ItemChestConfig { get; set; } = new();

    public CollectibleChestConfig CollectibleChestConfig { get; set; } = new();

    public RewardChestConfig RewardChestConfig { get; set; } = new();

    /// <summary>
    /// Passes each property name as the message prefix, as in "ItemChestConfig: 120 draws, expected
    /// 0 to 100."
    /// </summary>
    public IEnumerable<string> Validate() =>
        ItemChestConfig.Validate(nameof(ItemChestConfig))
            .Concat(CollectibleChestConfig.Validate(nameof(CollectibleChestConfig)))
            .Concat(RewardChestConfig.Validate(nameof(RewardChestConfig)));
}
