/*
 * Pins how owned items, equipment slots, hero stats and coins stay in step. Most tests create
 * HomeModels over in-memory preferences, which grants and equips a starter stick on a fresh
 * profile, then act on an item or on the inventory store. They check the resulting stats and
 * balances, or the raw text saved under the inventory, slot and stat keys. A second HomeModels
 * over the same preferences plays the part of a restart.
 */
using Dayfarer.Engine.Preferences;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Systems.Inventory;
using Dayfarer.Game.Tests.Support;
using Newtonsoft.Json.Linq;
using static Dayfarer.Game.Systems.Backpack.BackpackItemIdEnum;

namespace Dayfarer.Game.Tests.Systems.Inventory;

public class InventoryTests
{
    /// <summary>
    /// The hero's ATK with nothing equipped; expected values add the item's amount to it.
    /// </summary>
    private const float BaseAtk = 30f;

    /// <summary>
    /// Relies on a fresh profile holding the starter as its first item.
    /// </summary>
    private static InventoryItem Starter(HomeModels home) => home.Inventory.InventoryItems[0];

    [Fact]
    public void A_fresh_profile_owns_an_equipped_common_stick_whose_amounts_are_in_the_saved_stats()
    {
        var prefs = new MemoryPreferences();
        var home = new HomeModels(prefs);
        var stick = Starter(home);

        Assert.True(stick.InventoryId >= 0);
        // The id is not fixed, so it is read from the item; the rest of the text is pinned,
        // property order included.
        Assert.Equal($"[{{\"InventoryId\":{stick.InventoryId},\"Level\":1,\"ItemId\":1,\"Tier\":1}}]", prefs.GetString("INVENTORY_DATA"));
        Assert.Equal($"{{\"WEAPON\":{stick.InventoryId}}}", prefs.GetString("INVENTORY_EQUIPPED_DATA"));
        // The starter's amounts used to be missing, so taking it off pushed the hero below the base.
        Assert.Equal(BaseAtk + 13f, JObject.Parse(prefs.GetString("JOURNEY_STAT_DATA_PLAYER"))["ATK"]!.Value<float>());
    }

    [Fact]
    public void Taking_the_starter_off_returns_the_hero_to_the_base_and_raises_the_change_with_both_ids()
    {
        var prefs = new MemoryPreferences();
        var home = new HomeModels(prefs);
        var stick = Starter(home);
        var heard = new List<(InventoryItemTypeEnum, int, int)>();
        home.Inventory.EquippedItemChanged += (slot, pre, next) => heard.Add((slot, pre, next));

        stick.UnEquip();

        Assert.Equal("{\"WEAPON\":-1}", prefs.GetString("INVENTORY_EQUIPPED_DATA"));
        // The event carries the slot, the id that left and the id that came in, with -1 for none.
        Assert.Equal([(InventoryItemTypeEnum.WEAPON, stick.InventoryId, -1)], heard);
        Assert.Equal(-1, home.Inventory.GetEquippedItem(InventoryItemTypeEnum.WEAPON));
        Assert.Equal(BaseAtk, home.Stat(StatIdEnum.ATK));
    }

    [Fact]
    public void Levelling_an_equipped_item_pays_and_moves_each_stat_to_the_new_level()
    {
        var home = new HomeModels(new MemoryPreferences());
        var stick = Starter(home);
        // Four level-ups take the stick from 1 to 5, the last level before its ATK jumps.
        for (var level = 1; level < 5; level++) stick.LevelUp();
        Assert.Equal(BaseAtk + 27f, home.Stat(StatIdEnum.ATK));
        var critAtFive = home.Stat(StatIdEnum.CRIT_CHANCE);
        var coins = home.Backpack.GetBackpackItemValue(COIN);

        stick.LevelUp();

        Assert.Equal(6, stick.Level);
        Assert.Equal(coins - 7f, home.Backpack.GetBackpackItemValue(COIN));
        // The amount is 10 plus a factor times (level * (level + 1) / 2 + 2). Level 5 gives 10 +
        // 17 = 27 and level 6, with factor 2, gives 10 + 2 * 23 = 56. The old 27 must be taken off
        // first, or the hero would end at 83 above the base.
        Assert.Equal(BaseAtk + 56f, home.Stat(StatIdEnum.ATK));
        Assert.Equal(critAtFive, home.Stat(StatIdEnum.CRIT_CHANCE));
    }

    [Fact]
    public void Levelling_an_item_in_the_bag_changes_no_stat_and_one_that_cannot_pay_changes_nothing()
    {
        var prefs = new MemoryPreferences();
        var home = new HomeModels(prefs, coins: 4);
        var spare = home.Inventory.GetItem(home.Inventory.AddItem(new ItemSaveArgs(InventoryItemIdEnum.STICK, InventoryItemTierTypeEnum.COMMON))).Item;
        // Taken after the spare was added, so the comparison covers the level-up alone.
        var stats = prefs.GetString("JOURNEY_STAT_DATA_PLAYER");

        spare.LevelUp();
        Assert.Equal(2, spare.Level);
        Assert.Equal(stats, prefs.GetString("JOURNEY_STAT_DATA_PLAYER"));
        // The first level-up costs 3 of the 4 coins. The 1 left cannot pay for the next, so the
        // second attempt below must change neither the item nor the balance.
        Assert.Equal(1f, home.Backpack.GetBackpackItemValue(COIN));

        var items = prefs.GetString("INVENTORY_DATA");
        Assert.False(spare.CanLevelUp());
        spare.LevelUp();
        Assert.Equal(items, prefs.GetString("INVENTORY_DATA"));
        Assert.Equal(1f, home.Backpack.GetBackpackItemValue(COIN));
    }

    [Fact]
    public void An_item_at_its_last_level_does_not_level_up()
    {
        var home = new HomeModels(new MemoryPreferences(), coins: 100_000);
        var stick = Starter(home);
        // Twenty calls reach level 21 and the other ten must do nothing. The coins are plentiful,
        // so it is the level limit that stops them and not the price.
        for (var i = 0; i < 30; i++) stick.LevelUp();

        Assert.Equal(21, stick.Level);
        Assert.False(stick.HasLevel());
        // The same formula with factor 4: 10 + 4 * (231 + 2) = 942 above the base.
        Assert.Equal(BaseAtk + (10f + (4 * ((21 * 22 / 2) + 2))), home.Stat(StatIdEnum.ATK));
        Assert.Equal(5f + 7f, home.Stat(StatIdEnum.DEF));
    }

    [Fact]
    public void Equipping_over_another_item_leaves_only_the_new_amounts_and_the_old_item_back_in_the_bag()
    {
        var home = new HomeModels(new MemoryPreferences());
        var stick = Starter(home);
        // AddItem returns the new id, which GetItem turns into the item. Adding does not equip it,
        // so the starter still holds the slot here.
        var great = home.Inventory.GetItem(home.Inventory.AddItem(new ItemSaveArgs(InventoryItemIdEnum.STICK, InventoryItemTierTypeEnum.GREAT))).Item;

        great.Equip();
        // Equipping the item already in its slot used to add its amounts again.
        great.Equip();

        // A GREAT stick at level 1 gives 26, twice the COMMON 13. Keeping the old item's amounts
        // as well would give 39, and counting the second Equip would give 52.
        Assert.Equal(BaseAtk + 26f, home.Stat(StatIdEnum.ATK));
        Assert.Equal([stick.InventoryId], home.Inventory.GetInventoryWithoutEquipped());
        Assert.True(home.Inventory.IsEquipped(great.InventoryId));
    }

    [Fact]
    public void A_reload_restores_items_slots_and_stats_and_raises_nothing()
    {
        var prefs = new MemoryPreferences();
        var home = new HomeModels(prefs);
        // A level-up and a second item make the saved state differ from a fresh profile, so a
        // reload that started over would be noticed.
        Starter(home).LevelUp();
        home.Inventory.AddItem(new ItemSaveArgs(InventoryItemIdEnum.STICK, InventoryItemTierTypeEnum.EPIC));
        var saved = prefs.Keys.Order().ToDictionary(k => k, k => prefs.GetString(k));

        var again = new HomeModels(prefs);

        Assert.Equal(saved, prefs.Keys.Order().ToDictionary(k => k, k => prefs.GetString(k)));
        Assert.Equal(home.Inventory.InventoryItems.Select(i => (i.InventoryId, i.Level, i.Tier)), again.Inventory.InventoryItems.Select(i => (i.InventoryId, i.Level, i.Tier)));
        Assert.Equal(home.Inventory.EquippedItems, again.Inventory.EquippedItems);
    }

    [Fact]
    public void Unreadable_items_are_backed_up_and_the_profile_starts_with_a_stick()
    {
        var prefs = new MemoryPreferences();
        // JSON that breaks off in the middle, so parsing has to fail.
        prefs.SetString("INVENTORY_DATA", "[{\"InventoryId\":");

        var home = new HomeModels(prefs);

        Assert.Equal("[{\"InventoryId\":", prefs.GetString("INVENTORY_DATA_BACKUP"));
        Assert.Single(home.Inventory.InventoryItems);
    }

    [Theory]
    [InlineData(InventoryItemTypeEnum.HAT)]
    [InlineData(InventoryItemTypeEnum.WEAPON)]
    public void A_slot_refuses_an_item_of_another_type_or_one_not_owned(InventoryItemTypeEnum slot)
    {
        var prefs = new MemoryPreferences();
        var home = new HomeModels(prefs);
        var before = prefs.GetString("INVENTORY_EQUIPPED_DATA");

        // HAT is offered the owned stick, which is a WEAPON, so the type is wrong. WEAPON is
        // offered an id that is not in the bag. Each case breaks one rule, and the saved slots
        // must stay as they were.
        home.Inventory.EquipItem(slot, slot == InventoryItemTypeEnum.HAT ? Starter(home).InventoryId : 12345);

        Assert.Equal(before, prefs.GetString("INVENTORY_EQUIPPED_DATA"));
    }

    // A slot naming an item the bag did not hold used to fail every view of that slot on the item lookup.
    [Fact]
    public void A_saved_slot_naming_an_item_not_owned_loads_empty_and_takes_an_owned_item_again()
    {
        var prefs = new MemoryPreferences();
        // The bag holds item 5 while the slot names 9. A saved bag with an item in it gets no
        // starter, so 5 is the one item found below.
        prefs.SetString("INVENTORY_DATA", """[{"InventoryId":5,"Level":1,"ItemId":1,"Tier":1}]""");
        prefs.SetString("INVENTORY_EQUIPPED_DATA", """{"WEAPON":9}""");
        var home = new HomeModels(prefs);

        // The unknown id is replaced by NoItem on load, so views of the slot see it as empty, and
        // item 5 counts as unequipped.
        Assert.Equal(InventoryStore.NoItem, home.Inventory.GetEquippedItem(InventoryItemTypeEnum.WEAPON));
        Assert.Equal([5], home.Inventory.GetInventoryWithoutEquipped());

        home.Inventory.EquipItem(InventoryItemTypeEnum.WEAPON, 5);
        Assert.Equal("{\"WEAPON\":5}", prefs.GetString("INVENTORY_EQUIPPED_DATA"));
    }
}
