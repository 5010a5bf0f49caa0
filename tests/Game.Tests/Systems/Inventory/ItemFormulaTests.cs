/*
 * Checks ItemFormulas against worked numbers for advanced level, progress, skill amounts, level
 * cost and tiers. Tests share one fixture item in a static field, so none may change it. The kill
 * test adds up the same level-up cost to account for spent coins.
 */
using Dayfarer.Game.Systems.Inventory;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Systems.Inventory;

/// <summary>Thresholds 5, 10 and 20, as the item screens show them.</summary>
public class ItemFormulaTests
{
    private static readonly ItemConfig Stick = EconomyFixtures.Items().ItemConfigs[0];

    /// <summary>
    /// Progress runs from one threshold to the next: level 6 gives (6 - 5) / (10 - 5) = 0.2 and
    /// level 11 gives (11 - 10) / (20 - 10) = 0.1. A level equal to a threshold keeps the lower
    /// advanced level, with progress back at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true, 0.2f)]
    [InlineData(4, 1, true, 0.8f)]
    [InlineData(5, 1, true, 0f)]
    [InlineData(6, 2, true, 0.2f)]
    [InlineData(7, 2, true, 0.4f)]
    [InlineData(10, 2, true, 0f)]
    [InlineData(11, 3, true, 0.1f)]
    [InlineData(20, 3, true, 0f)]
    [InlineData(21, 4, false, 1f)]
    public void Advanced_level_progress_and_whether_the_item_still_levels(int level, int advanced, bool levels, float progress)
    {
        Assert.Equal(advanced, ItemFormulas.AdvancedSkillLevel(Stick, level));
        Assert.Equal(levels, ItemFormulas.CanLevel(Stick, level));
        var args = ItemFormulas.Progress(Stick, level);
        Assert.Equal(advanced, args.CurrentSkillLevel);
        Assert.Equal(progress, args.Progress, 5);
    }

    [Theory]
    [InlineData(10f, 3, 1, 2, 36f)]
    [InlineData(10f, 1, 1, 1, 13f)]
    [InlineData(10f, 5, 1, 1, 27f)]
    [InlineData(10f, 6, 2, 1, 56f)]
    public void The_basic_amount_is_first_value_plus_the_integer_level_steps_times_the_scale(float first, int level, int advanced, int scale, float amount) =>
        Assert.Equal(amount, ItemFormulas.BasicAmount(new InventorySkill { FirstValue = first }, advanced, level, scale));

    [Fact]
    public void A_level_up_at_level_three_advanced_level_one_and_scale_two_costs_ten() =>
        Assert.Equal(10f, ItemFormulas.LevelUpCost(1, 2, 3));

    [Fact]
    public void Reached_advanced_lines_add_their_scaled_first_value_and_an_item_without_thresholds_never_levels()
    {
        Assert.Equal([("ATK", 248f), ("CRIT_CHANCE", 6f), ("HP", 80f)],
            ItemFormulas.Amounts(Stick, 10, 2).Select(a => (a.Skill.StatId.ToString(), a.Amount)));
        // GetTier returns a threshold value, not its position: 9 has passed 5 but not 10, and 4
        // has passed none.
        Assert.Equal(5, Stick.GetTier(9));
        Assert.Equal(0, Stick.GetTier(4));
        Assert.False(ItemFormulas.CanLevel(new ItemConfig(), 1));
    }
}
