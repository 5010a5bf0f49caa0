using Dayfarer.Engine.Randomness;
using Dayfarer.Game.Systems.Inventory;

namespace Dayfarer.Game.Systems.Chests;

/// <summary>A chest whose gifts are item tiers: each gift becomes one new item of a random kind at that tier.</summary>
public sealed class ItemChestConfig : ChestBaseConfig<RewardGift<InventoryItemTierTypeEnum>>
{
    /// <summary>Adds one item per drawn gift (the gift's amount is not used) and returns their ids in draw order.</summary>
    public List<int> GetRandomItemGift(InventoryStore inventory, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        ArgumentNullException.ThrowIfNull(random);
        var gifts = GetRandomGift(random);
        var ids = new List<int>(gifts.Count);
        foreach (var gift in gifts)
        {
            var kind = inventory.Library.GetRandomItem(random);
            ids.Add(inventory.AddItem(new ItemSaveArgs(kind, gift.GiftType)));
        }
        return ids;
    }
}
