/*
 * Covers how a lab shelf is unlocked: by paying its price, or by a config that opens it for free.
 * AddShelf puts one shelf with a price of 500 coins on a session and steps once, which loads or
 * first saves its state. The tests then compare coins, the shelf's saved key and its lock, and one
 * of them opens a second session on the same store to play a relaunch.
 */
using Dayfarer.Engine.Timing;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Systems.Lab;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Systems.Lab;

public class LabShelfTests
{
    private static LabShelf AddShelf(HomeSession session, bool selfUnlock = false)
    {
        var shelf = session.NewObject("Shelf").AddComponent(new LabShelf
        {
            Config = new Shelf { ShelfKey = "FARM_SHELF_2", SelfUnlock = selfUnlock, PriceType = BackpackItemIdEnum.COIN, Price = 500 },
        });
        session.Step();
        return shelf;
    }

    [Fact]
    public void A_bought_shelf_is_paid_once_saved_together_with_its_price_and_stays_unlocked_after_a_relaunch()
    {
        var prefs = new RecordingPreferences();
        var clock = new ManualClock(GameHosts.Start);
        using (var first = new HomeSession(clock, prefs))
        {
            var shelf = AddShelf(first);
            Assert.Equal("{\"Unlock\":false}", prefs.GetString("FARM_SHELF_2"));
            first.Own(BackpackItemIdEnum.COIN, 700);
            var purchased = 0;
            shelf.PurchasedEvent += () => purchased++;
            // Forgets the writes made by loading and by setting the coins, so the scope check
            // below sees the purchase alone.
            prefs.Clear();

            shelf.Purchase();
            // The second call must neither pay nor raise the event again: 700 - 500 = 200 stays.
            shelf.Purchase();

            Assert.Equal(1, purchased);
            Assert.Equal(200f, first.Amount(BackpackItemIdEnum.COIN));
            Assert.Equal("{\"Unlock\":true}", prefs.GetString("FARM_SHELF_2"));
            // Price and unlock belong in one scope, so that an interrupted save cannot take the
            // coins without opening the shelf.
            Assert.Empty(prefs.WrittenOutsideScope);
        }
        using var second = new HomeSession(clock, prefs);
        Assert.True(AddShelf(second).IsUnlocked);
    }

    [Fact]
    public void An_unaffordable_purchase_leaves_the_shelf_locked_and_its_key_unchanged()
    {
        var prefs = new RecordingPreferences();
        using var session = new HomeSession(new ManualClock(GameHosts.Start), prefs);
        var shelf = AddShelf(session);
        // One coin short of the price, the closest amount that must still be refused.
        session.Own(BackpackItemIdEnum.COIN, 499);

        shelf.Purchase();

        Assert.False(shelf.IsUnlocked);
        Assert.Equal(499f, session.Amount(BackpackItemIdEnum.COIN));
        Assert.Equal("{\"Unlock\":false}", prefs.GetString("FARM_SHELF_2"));
        Assert.Contains(session.Log.Lines, l => l.Message == "NO MORE: COIN");
    }

    [Fact]
    public void A_self_unlocked_shelf_is_open_and_never_writes_its_key()
    {
        var prefs = new RecordingPreferences();
        using var session = new HomeSession(new ManualClock(GameHosts.Start), prefs);
        var shelf = AddShelf(session, selfUnlock: true);
        session.Own(BackpackItemIdEnum.COIN, 700);

        // The shelf is already open, so this call must cost nothing even though 700 coins would
        // cover the price.
        shelf.Purchase();

        Assert.True(shelf.IsUnlocked);
        Assert.False(prefs.HasKey("FARM_SHELF_2"));
        Assert.Equal(700f, session.Amount(BackpackItemIdEnum.COIN));
    }
}
