/*
 * Starts the inventory, character data and backpack managers together in a headless game and
 * checks which signals they raise, and in what order. Start attaches listeners that write into one
 * shared list, adds the managers and steps a frame; the tests compare that list with the expected
 * sequence. Two starts over the same preferences stand for a first launch and a reload.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Preferences;
using Dayfarer.Game.Battle.Player;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Systems.Inventory;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Systems;

/// <summary>The home managers as a scene holds them, on the shipped content.</summary>
public class HomeManagersTests
{
    /// <summary>
    /// One list for all signals, so the order between different kinds is kept; separate lists would
    /// lose it.
    /// </summary>
    private sealed class Heard
    {
        public List<string> Signals { get; } = [];
    }

    private static (TestGame Game, Heard Heard) Start(IPreferences prefs)
    {
        var game = new TestGame(prefs);
        var heard = new Heard();
        var hub = game.Context;
        // Listeners come before the managers, so the signals raised while loading are heard.
        SignalHub.Get<BackpackItemsLoadedSignal>(hub).RegisterListener(_ => heard.Signals.Add("backpack loaded"), 0);
        SignalHub.Get<InventoryLoadedSignal>(hub).RegisterListener(_ => heard.Signals.Add("inventory loaded"), 0);
        SignalHub.Get<InventoryItemAddedSignal>(hub).RegisterListener(a => heard.Signals.Add("added"), 0);
        SignalHub.Get<InventoryEquippedItemChangedSignal>(hub).RegisterListener(a => heard.Signals.Add($"slot {a.InventoryItemType} {a.PreItemId}>{a.NextItemId}"), 0);
        SignalHub.Get<InventorySavedSignal>(hub).RegisterListener(_ => heard.Signals.Add("items saved"), 0);
        SignalHub.Get<InventoryEquippedSavedSignal>(hub).RegisterListener(_ => heard.Signals.Add("slots saved"), 0);
        var managers = new GameObject(game.Context, "Managers");
        // The inventory manager is added first, yet the expected sequence begins with the backpack
        // load, so the order of these lines does not set the load order.
        managers.AddComponent<InventoryManager>();
        managers.AddComponent<PlayerCharacterDataManager>();
        managers.AddComponent<BackpackManager>();
        game.Host.Step();
        return (game, heard);
    }

    [Fact]
    public void A_first_start_announces_the_loads_and_the_starter_item_and_a_reload_only_the_loads()
    {
        var prefs = new MemoryPreferences();
        var (first, heard) = Start(prefs);
        // The first game is disposed before the second starts, so the static Singleton read below
        // belongs to the second.
        using (first)
        {
            Assert.Equal(["backpack loaded", "added", "items saved", "items saved", "slots saved", "inventory loaded"], heard.Signals);
        }
        // Copies every key with its text, so a reload that rewrites, adds or drops any saved entry
        // makes the comparison fail.
        var saved = prefs.Keys.Order().ToDictionary(k => k, k => prefs.GetString(k));

        var (second, again) = Start(prefs);
        using (second)
        {
            var values = new List<float>();
            foreach (var item in BackpackManager.Singleton!.Backpack.Items) item.OnValueChanged.RegisterListener(values.Add, 0);

            Assert.Equal(["backpack loaded", "inventory loaded"], again.Signals);
            Assert.Equal(saved, prefs.Keys.Order().ToDictionary(k => k, k => prefs.GetString(k)));
            Assert.Empty(values);
        }
    }

    [Fact]
    public void Equipping_through_the_manager_announces_the_slot_change_with_both_ids()
    {
        var (game, heard) = Start(new MemoryPreferences());
        using (game)
        {
            var manager = InventoryManager.Singleton!;
            var stick = manager.GetEquippedItem(InventoryItemTypeEnum.WEAPON);
            // Drops the signals from startup, leaving those of the two calls below.
            heard.Signals.Clear();

            manager.UnEquipItem(InventoryItemTypeEnum.WEAPON);
            manager.EquipItem(InventoryItemTypeEnum.WEAPON, stick);

            // -1 is the id of an empty slot. Each change is announced before its save, and taking
            // off and putting on are two separate changes.
            Assert.Equal([$"slot WEAPON {stick}>-1", "slots saved", $"slot WEAPON -1>{stick}", "slots saved"], heard.Signals);
        }
    }
}
