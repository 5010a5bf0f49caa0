/*
 * Reads the shipped currency, item, exchange and stat content and checks that the pieces fit
 * together for a new player. Each broken rule adds a sentence to one list, and the single
 * assertion at the end prints them all. Rules that depend on amounts are checked against a
 * BackpackStore loaded with the shipped defaults.
 */
using Dayfarer.Engine.Preferences;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Systems.Inventory;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Systems;

/// <summary>The shipped home-economy content, checked across its files; every problem is reported at once.</summary>
public class HomeContentTests
{
    [Fact]
    public void The_shipped_home_economy_is_playable_from_a_fresh_profile()
    {
        using var game = new TestGame();
        var problems = new List<string>();
        var currencies = GameGenerics.BackpackItemLibrary;
        var defaults = GameGenerics.BackpackDefaults.DefaultValues;
        var items = GameGenerics.InventoryLibrary;
        var rates = GameGenerics.ExchangeConfig;
        var stats = GameGenerics.StatLibrary;

        if (currencies.GetBackpackItem(BackpackItemIdEnum.ENERGY).MaxValueItemType != BackpackItemIdEnum.MAX_ENERGY)
            problems.Add("ENERGY must be capped by MAX_ENERGY.");
        // IndexOf gives -1 for a missing currency, so absence is tested before the order.
        var energy = defaults.IndexOf(BackpackItemIdEnum.ENERGY);
        var maxEnergy = defaults.IndexOf(BackpackItemIdEnum.MAX_ENERGY);
        if (energy < 0 || maxEnergy < 0 || maxEnergy > energy) problems.Add("The defaults must list MAX_ENERGY, then ENERGY.");

        // Granting the defaults through a real store applies the caps, so the energy measured
        // below is what a new player would hold.
        var fresh = new BackpackStore(new MemoryPreferences(), currencies);
        fresh.LoadData(defaults);
        // The quotient keeps its fraction: 25 energy at a cost of 10 would be 2.5 runs and be
        // reported.
        var runs = fresh.GetBackpackItemValue(BackpackItemIdEnum.ENERGY) / GameGenerics.GameConfig.PlayEnergyCost;
        if (runs < 3) problems.Add($"A fresh profile has energy for {runs} runs; it needs at least 3.");

        // The starter item of a fresh profile. If it is missing, the checks that need it are
        // skipped, so the other problems are still collected.
        var stick = items.GetItem(InventoryItemIdEnum.STICK);
        if (stick is null) problems.Add("There is no STICK.");
        else
        {
            // BLANK is left out, so a missing scale or look for it is not reported.
            foreach (var tier in Enum.GetValues<InventoryItemTierTypeEnum>().Where(t => t != InventoryItemTierTypeEnum.BLANK))
            {
                if (!stick.TierScaleArgs.TierScaleMap.ContainsKey(tier)) problems.Add($"STICK has no own {tier} scale.");
                if (items.GetTierConfig(tier) is null) problems.Add($"The {tier} tier has no look.");
            }
            if (stick.AdvancedSkillsMap.Count == 0) problems.Add("STICK has no advanced-skill levels.");
            // Basic and advanced skills are checked alike, since both name a stat by id that has
            // to exist in the stat library.
            foreach (var skill in stick.BasicSkills.Concat(stick.AdvancedSkillsMap.Values))
            {
                if (stats.GetStat(skill.StatId) is null) problems.Add($"STICK raises {skill.StatId}, which the stat library lacks.");
            }
            if (!currencies.Has(stick.LevelUpCostType)) problems.Add($"STICK is paid in {stick.LevelUpCostType}, which is no currency.");
            // The cost of leaving level 1 at the COMMON tier. The 100 added below is the allowance
            // for what a run or two earns.
            var firstCost = ItemFormulas.LevelUpCost(1, items.GetTierScale(stick, InventoryItemTierTypeEnum.COMMON), 1);
            if (firstCost > fresh.GetBackpackItemValue(stick.LevelUpCostType) + 100)
                problems.Add($"The first STICK level-up costs {firstCost}, out of reach of a fresh profile and a run or two.");
        }
        foreach (var slot in new[] { InventoryItemTypeEnum.WEAPON, InventoryItemTypeEnum.HAT, InventoryItemTypeEnum.GLASSES, InventoryItemTypeEnum.WRISTBAND })
        {
            // "BLANK" is the text that counts here as having no display name.
            if (items.GetTypeDisplayName(slot) == "BLANK") problems.Add($"The {slot} slot has no display name.");
        }
        foreach (var (currency, config) in currencies.BackpackItemConfigs)
        {
            // The exchange counts a currency without a rate as 1 and does not fail, so a forgotten
            // rate would otherwise go unnoticed.
            if (config.BackpackItem.ShowBackpack && !rates.CurrenciesRate.ContainsKey(currency)) problems.Add($"{currency} is offered on the exchange without a rate.");
        }

        Assert.Empty(problems);
    }
}
