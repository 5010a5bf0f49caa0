/*
 * Follows lab factories through their states on the farm page, by pointer and by moving the game's
 * clock. A factory waits for a start, progresses, becomes claimable and returns to waiting once
 * its claim is paid; a factory on a locked shelf stays under a cover throughout. Segment finds a
 * factory's view by its configured name and Look returns the group drawn for one state. The tests
 * compare the model's state with the group shown, because the two can differ behind a lock.
 */
using Dayfarer.Engine.UI;
using Dayfarer.Game.Presentation.Home.Lab;
using Dayfarer.Game.Presentation.Home.Navigation;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Systems.Lab;
using Dayfarer.Game.Tests.Support;
using static Dayfarer.Game.Systems.Backpack.BackpackItemIdEnum;

namespace Dayfarer.Game.Tests.Presentation.Home;

/// <summary>The lab's FARM page played with the pointer: a factory started, counting down and claimed; a shelf bought.</summary>
public class LabScreenTests
{
    [Fact]
    public void A_factory_starts_counts_down_on_its_bar_and_pays_its_claim_once()
    {
        using var game = new HomeGame();
        game.OpenPage(HomeNavigationEnum.LAB);
        var farm = Segment(game, "Farm");
        // Read before the start, so that the claim can be checked as a difference whatever balance
        // a new game begins with.
        var food = BackpackManager.Singleton!.GetBackpackItemValue(FOOD);
        Assert.Equal(FactoryStateTypeEnum.WAIT_FOR_START, farm.Factory!.State);
        Assert.True(Look(farm, FactoryStateTypeEnum.WAIT_FOR_START).Shown);

        Tap(game, farm.StartButton!);
        Assert.Equal(FactoryStateTypeEnum.PROGRESS, farm.Factory.State);
        Assert.True(Look(farm, FactoryStateTypeEnum.PROGRESS).Shown);
        Assert.False(farm.ButtonGroup[FactoryStateTypeEnum.WAIT_FOR_START].Shown);

        game.Clock.Advance(TimeSpan.FromMinutes(30));
        game.Run(0.2f);
        Assert.Equal("30:00", farm.TimerText!.Text);
        // Production takes an hour: after 30 minutes the timer has 30 left and the bar is half its
        // full width.
        Assert.Equal(FactoryHolderHelper.ProgressWidth / 2, farm.Progress!.FillWidth, 1);

        // Away from the page the view rests; shown again it catches up at once.
        game.OpenPage(HomeNavigationEnum.ADVENTURE);
        game.Clock.Advance(TimeSpan.FromMinutes(20));
        game.OpenPage(HomeNavigationEnum.LAB);
        // 60 - 30 - 20 leaves 10 minutes. No run comes between opening the page and this check, so
        // showing the page must refresh the text by itself.
        Assert.Equal("10:00", farm.TimerText.Text);

        // Eleven minutes go past the ten that remain, which makes the factory claimable.
        game.Clock.Advance(TimeSpan.FromMinutes(11));
        game.Run(0.2f);
        Assert.Equal(FactoryStateTypeEnum.CLAIMABLE, farm.Factory.State);
        Assert.Equal("x50", farm.GiftText!.Text);
        Assert.True(Look(farm, FactoryStateTypeEnum.CLAIMABLE).Shown);

        // A double click pays once: the second press lands on the start button that took the claim's place.
        var claim = farm.ClaimButton!.GetComponent<RectTransform>()!;
        game.Tap(claim);
        Assert.Equal(FactoryStateTypeEnum.WAIT_FOR_START, farm.Factory.State);
        Assert.True(Look(farm, FactoryStateTypeEnum.WAIT_FOR_START).Shown);
        game.Tap(claim);
        Assert.Equal(food + 50, BackpackManager.Singleton!.GetBackpackItemValue(FOOD));
        Assert.Equal(FactoryStateTypeEnum.PROGRESS, farm.Factory.State);
    }

    [Fact]
    public void A_locked_shelf_is_bought_only_with_enough_coins_and_then_opens_its_factory()
    {
        using var game = new HomeGame();
        var store = BackpackManager.Singleton!;
        // One coin below the price of 500, the closest balance that must still be refused.
        store.SetValue(COIN, 499);
        game.OpenPage(HomeNavigationEnum.LAB);
        var shelf = game.Screen.LabViews!.Shelves.Single(s => s.Shelf!.Config.ShelfKey == "FARM_SHELF_2");
        var orchard = Segment(game, "Orchard");
        Assert.True(orchard.IsLocked);
        Assert.True(Look(orchard, FactoryStateTypeEnum.BLANK).Shown);
        Assert.Equal("x500", shelf.CostText!.Text);

        // The cover keeps the start button out of reach.
        game.Tap(orchard.StartButton!.GetComponent<RectTransform>()!);
        Assert.Equal(FactoryStateTypeEnum.WAIT_FOR_START, orchard.Factory!.State);

        var purchase = shelf.PurchaseButton!.GetComponent<RectTransform>()!;
        game.Tap(purchase);
        Assert.False(shelf.Shelf!.IsUnlocked);
        Assert.Equal(499, store.GetBackpackItemValue(COIN));
        Assert.True(shelf.PurchaseButton.GameObject.ActiveSelf);

        store.SetValue(COIN, 650);
        game.Tap(purchase);
        game.Run(0.4f);
        Assert.True(shelf.Shelf.IsUnlocked);
        // 650 - 500 leaves 150. The run before these checks gives the cover time to go.
        Assert.Equal(150, store.GetBackpackItemValue(COIN));
        Assert.False(shelf.PurchaseButton.GameObject.ActiveSelf);
        Assert.False(orchard.IsLocked);
        Assert.True(Look(orchard, FactoryStateTypeEnum.WAIT_FOR_START).Shown);

        // The same start button that ignored the earlier tap now works, which shows that the cover
        // was what blocked it.
        Tap(game, orchard.StartButton);
        Assert.Equal(FactoryStateTypeEnum.PROGRESS, orchard.Factory.State);
    }

    // A factory behind a locked shelf used to show its buttons again as soon as its state changed.
    [Fact]
    public void A_factory_behind_a_locked_shelf_keeps_its_cover_when_its_state_changes()
    {
        using var game = new HomeGame();
        game.OpenPage(HomeNavigationEnum.LAB);
        var orchard = Segment(game, "Orchard");

        // The state is set on the factory directly, since its covered buttons give the pointer no
        // way to reach it.
        orchard.Factory!.ChangeState(FactoryStateTypeEnum.CLAIMABLE);
        game.Run(0.4f);

        Assert.True(Look(orchard, FactoryStateTypeEnum.BLANK).Shown);
        Assert.False(orchard.ButtonGroup[FactoryStateTypeEnum.CLAIMABLE].Shown);
        game.Tap(orchard.ClaimButton!.GetComponent<RectTransform>()!);
        // Still claimable after the tap: a claim that got through would have returned the factory
        // to waiting for a start.
        Assert.Equal(FactoryStateTypeEnum.CLAIMABLE, orchard.Factory.State);
    }

    /// <summary>
    /// Single makes a missing or duplicated name fail here instead of testing the wrong factory.
    /// </summary>
    private static FactoryHolderHelper Segment(HomeGame game, string name) =>
        game.Screen.LabViews!.Factories.Single(f => f.Factory!.Config.Name == name);

    private static CanvasGroupMaster Look(FactoryHolderHelper segment, FactoryStateTypeEnum state) => segment.LabStateMap[state];

    private static void Tap(HomeGame game, Dayfarer.Engine.UI.Controls.Button button)
    {
        // Waits for a running fade to end before pressing. Tests that need an immediate press,
        // such as the double click on the claim, call game.Tap themselves.
        game.Run(0.4f);
        game.Tap(button.GetComponent<RectTransform>()!);
    }
}
