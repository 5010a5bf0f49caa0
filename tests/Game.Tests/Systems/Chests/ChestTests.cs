/*
 * Checks how a chest turns random rolls into gifts and how an item chest puts those gifts into the
 * inventory. Chest builds a config from tiers and chances, and Rolls replaces the random source so
 * that each draw is known beforehand.
 */
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Randomness;
using Dayfarer.Game.Systems.Chests;
using Dayfarer.Game.Systems.Inventory;
using Dayfarer.Game.Tests.Support;
using static Dayfarer.Game.Systems.Inventory.InventoryItemTierTypeEnum;

namespace Dayfarer.Game.Tests.Systems.Chests;

public class ChestTests
{
    /// <summary>Hands out the given float rolls, then repeats the last.</summary>
    private sealed class Rolls(params float[] rolls) : IRandomSource
    {
        private int _next;

        public int Range(int min, int maxExclusive) => min;

        /// <summary>
        /// Ignores the requested range. The index stops at the last roll, so further draws repeat
        /// it; at least one roll is needed, as an empty list would give index -1.
        /// </summary>
        public float Range(float min, float max) => rolls[Math.Min(_next++, rolls.Length - 1)];

        public float NextFloat() => 0f;
    }

    private static ItemChestConfig Chest(int draws, params (InventoryItemTierTypeEnum Tier, float Chance)[] entries) => new()
    {
        ChestId = ChestIdEnum.ITEM,
        RandomOfReward = draws,
        GiftChances = [.. entries.Select(e => new GiftChance<RewardGift<InventoryItemTierTypeEnum>> { Gift = new() { GiftType = e.Tier, Amount = 1 }, Possibility = e.Chance })],
    };

    /// <summary>
    /// The running sums are 50, 80 and 100. A roll of 60 passes 50 and lands on GREAT, while
    /// exactly 50 still belongs to COMMON.
    /// </summary>
    [Theory]
    [InlineData(60f, GREAT)]
    [InlineData(50f, COMMON)]
    [InlineData(100f, RARE)]
    [InlineData(0f, COMMON)]
    public void A_roll_gives_the_first_entry_whose_running_sum_reaches_it(float roll, InventoryItemTierTypeEnum tier) =>
        Assert.Equal(tier, Chest(1, (COMMON, 50), (GREAT, 30), (RARE, 20)).Pick(roll)!.GiftType);

    [Fact]
    public void Chances_below_a_hundred_can_give_nothing_and_no_draws_give_no_gifts()
    {
        // The sums end at 30, so a roll of 50 reaches no entry and the draw yields nothing.
        Assert.Empty(Chest(1, (COMMON, 10), (GREAT, 20)).GetRandomGift(new Rolls(50f)));
        Assert.Empty(Chest(0, (COMMON, 100)).GetRandomGift(new Rolls(1f)));
        // A huge draw count is cut to MaxDraws, which bounds the loop and the list.
        Assert.Equal(ChestBaseConfig<RewardGift<InventoryItemTierTypeEnum>>.MaxDraws, Chest(int.MaxValue, (COMMON, 100)).GetRandomGift(new Rolls(1f)).Count);
    }

    [Fact]
    public void An_item_chest_adds_one_saved_item_per_gift_and_returns_their_ids_in_draw_order()
    {
        var prefs = new MemoryPreferences();
        var home = new HomeModels(prefs);

        var ids = Chest(2, (COMMON, 50), (EPIC, 50)).GetRandomItemGift(home.Inventory, new Rolls(80f, 10f));

        Assert.Equal(2, ids.Count);
        Assert.Equal([EPIC, COMMON], ids.Select(id => home.Inventory.GetItem(id).Item.Tier));
        // Two gifts plus the starter item of a fresh profile, read back from the saved data.
        Assert.Equal(3, new HomeModels(prefs).Inventory.InventoryItems.Count);
    }
}
