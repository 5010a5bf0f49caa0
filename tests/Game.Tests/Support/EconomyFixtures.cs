/*
 * Supplies small, predictable economy content and the home models built on it. EconomyFixtures
 * makes fresh libraries at each call, so a test may change one without touching another.
 * HomeModels joins them with the shipped battle content over one preference store, building and
 * loading the characters and backpack first because the inventory is given both.
 */
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Randomness;
using Dayfarer.Game.Battle.Player;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Systems.Inventory;
using Dayfarer.Game.Tests.Battle;

namespace Dayfarer.Game.Tests.Support;

/// <summary>Small hand-made economy content: every currency, ENERGY capped by MAX_ENERGY, FOOD hidden from the backpack.</summary>
internal static class EconomyFixtures
{
    /// <summary>
    /// Walks the whole enum, so a newly added currency gets a config without a change here.
    /// MAX_ENERGY is hidden from the backpack as well as FOOD, and each display name is the enum
    /// name.
    /// </summary>
    public static BackpackItemLibrary Library()
    {
        var library = new BackpackItemLibrary();
        foreach (var id in Enum.GetValues<BackpackItemIdEnum>())
        {
            // BLANK stands for no item: it is also the MaxValueItemType of every currency without
            // a cap, so it gets no config of its own.
            if (id == BackpackItemIdEnum.BLANK) continue;
            library.BackpackItemConfigs[id] = new BackpackItemConfig
            {
                BackpackItem = new BackpackItemIdentity
                {
                    BackpackItemType = id,
                    MaxValueItemType = id == BackpackItemIdEnum.ENERGY ? BackpackItemIdEnum.MAX_ENERGY : BackpackItemIdEnum.BLANK,
                    DisplayName = id.ToString(),
                    Icon = "icon",
                    Frame = "frame",
                    ShowBackpack = id is not (BackpackItemIdEnum.FOOD or BackpackItemIdEnum.MAX_ENERGY),
                },
            };
        }
        return library;
    }

    /// <summary>
    /// Shortens the tuples a test writes to the pairs that BackpackStore.LoadData takes.
    /// </summary>
    public static KeyValuePair<BackpackItemIdEnum, int>[] Defaults(params (BackpackItemIdEnum Id, int Value)[] values) =>
        [.. values.Select(v => KeyValuePair.Create(v.Id, v.Value))];

    /// <summary>One kind, STICK in the WEAPON slot: ATK 10 as its basic line, thresholds 5, 10 and 20, tier scales 1 to 4, paid in COIN.</summary>
    public static InventoryLibrary Items(int commonScale = 1)
    {
        // Only the COMMON scale can be chosen by the caller. The default STICK is GREAT, so its
        // scale stays 2 whatever is passed.
        var scale = new TierScaleArgs
        {
            TierScaleMap =
            {
                [InventoryItemTierTypeEnum.COMMON] = commonScale,
                [InventoryItemTierTypeEnum.GREAT] = 2,
                [InventoryItemTierTypeEnum.RARE] = 3,
                [InventoryItemTierTypeEnum.EPIC] = 4,
            },
        };
        // The keys 5, 10 and 20 are the thresholds of the advanced skills, each with a different
        // stat, so a test can tell from the stats which of them are in force.
        var stick = new ItemConfig
        {
            Identity = new InventoryItemIdentity { ItemId = InventoryItemIdEnum.STICK, ItemType = InventoryItemTypeEnum.WEAPON, DisplayName = "Stick" },
            BasicSkills = [new InventorySkill { StatId = StatIdEnum.ATK, FirstValue = 10 }],
            AdvancedSkillsMap =
            {
                [5] = new InventorySkill { StatId = StatIdEnum.CRIT_CHANCE, FirstValue = 3 },
                [10] = new InventorySkill { StatId = StatIdEnum.HP, FirstValue = 40 },
                [20] = new InventorySkill { StatId = StatIdEnum.DEF, FirstValue = 7 },
            },
            LevelUpCostType = BackpackItemIdEnum.COIN,
        };
        return new InventoryLibrary { ItemConfigs = [stick], DefaultTierScaleArgs = scale, DefaultItems = [new(InventoryItemIdEnum.STICK, InventoryItemTierTypeEnum.GREAT)] };
    }
}

/// <summary>The home models over one preference store, loaded the way the scenes load them.</summary>
internal sealed class HomeModels
{
    /// <summary>
    /// Two instances over the same preferences share what is stored there, while their models are
    /// separate objects.
    /// </summary>
    public HomeModels(IPreferences prefs, InventoryLibrary? items = null, int coins = 1000, int seed = 3)
    {
        Prefs = prefs;
        Characters = new PlayerCharacterData(prefs, BattleKit.LoadShipped());
        Characters.LoadData();
        Backpack = new BackpackStore(prefs, EconomyFixtures.Library());
        // COIN is the only default given, 1000 unless the caller asks for another amount.
        Backpack.LoadData(EconomyFixtures.Defaults((BackpackItemIdEnum.COIN, coins)));
        // Takes the same Backpack and Composition objects exposed here, so costs and stat changes
        // can be read back from this instance. The fixed seed makes random results repeat from run
        // to run.
        Inventory = new InventoryStore(prefs, items ?? EconomyFixtures.Items(), Backpack, Characters.Composition, new SeededRandom(seed));
        Inventory.LoadData();
    }

    public IPreferences Prefs { get; }
    public PlayerCharacterData Characters { get; }
    public BackpackStore Backpack { get; }
    public InventoryStore Inventory { get; }

    /// <summary>
    /// Asked for at each read and not kept, so Stat works on what Characters returns at that
    /// moment.
    /// </summary>
    public StatData Hero => Characters.GetStatData(Game.Battle.Character.CharacterIdEnum.PLAYER);

    public float Stat(StatIdEnum id) => Hero.StatValues[id];
}
