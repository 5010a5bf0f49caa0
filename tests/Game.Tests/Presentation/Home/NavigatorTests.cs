/*
 * Covers page changes at two levels: the bottom bar's main pages, and the inventory, talent and
 * lab pages nested in them, each with a navigator of its own. Most tests boot a HomeGame, tap tabs
 * found by Item or Tab, and compare the pages announced through a navigator's own signal or the
 * static one shared by its page type. The last test leaves the screen out and drives a
 * RecordingNavigator directly to fix the order of the notifications. Listeners are added after the
 * boot, so pages announced during it are not in the recorded lists.
 */
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Presentation.Home.Layout;
using Dayfarer.Game.Presentation.Home.Messages;
using Dayfarer.Game.Presentation.Home.Navigation;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Presentation.Home;

/// <summary>The bottom bar and the page tabs, pressed with the pointer in the booted game.</summary>
public class NavigatorTests
{
    [Fact]
    public void Home_opens_on_the_adventure_page_and_re_tapping_a_tab_announces_nothing()
    {
        using var game = new HomeGame();
        var bar = game.Screen.Bar!;
        Assert.Equal(HomeNavigationEnum.ADVENTURE, bar.Page);
        Assert.True(PageGroup(game, HomeNavigationEnum.ADVENTURE).Shown);
        var raised = new List<HomeNavigationEnum>();
        bar.PageChangedSignal.RegisterListener(raised.Add, 0);

        // The first tap changes the page and the second finds it already open, so one LAB entry is
        // expected. PreviousPage must still be ADVENTURE: a re-tap that counted as a change would
        // overwrite it with LAB.
        game.Tap(Item(game, HomeNavigationEnum.LAB).ParentRect!);
        game.Tap(Item(game, HomeNavigationEnum.LAB).ParentRect!);
        game.Run(1f);

        Assert.Equal([HomeNavigationEnum.LAB], raised);
        Assert.Equal(HomeNavigationEnum.ADVENTURE, bar.PreviousPage);
        Assert.True(PageGroup(game, HomeNavigationEnum.LAB).Shown);
        Assert.False(PageGroup(game, HomeNavigationEnum.ADVENTURE).Shown);
        Assert.Equal(Dayfarer.Game.Systems.Lab.LabNavigationEnum.FARM, game.Screen.Lab!.Page);
    }

    [Fact]
    public void The_open_tab_grows_to_its_open_size_and_the_row_stays_side_by_side()
    {
        using var game = new HomeGame();
        game.Tap(Item(game, HomeNavigationEnum.SHOP).ParentRect!);
        game.Run(1f);

        // Items follow the order of HomeBarLayout.Pages, in which the shop comes first, so index 0
        // is the tab just opened and the rest must have the closed size.
        var items = HomeBarLayout.Pages.Select(p => Item(game, p)).ToList();
        Assert.Equal(HomeNavigationItemHelper.PARENT_OPEN, items[0].ParentRect!.SizeDelta);
        Assert.All(items.Skip(1), i => Assert.Equal(HomeNavigationItemHelper.PARENT_CLOSE, i.ParentRect!.SizeDelta));
        Assert.Equal(HomeNavigationItemHelper.ICON_SCALE, items[0].IconRect!.Transform.LocalScale.X, 3);
        Assert.Equal(HomeNavigationItemHelper.TEXT_OPEN, items[0].TextRect!.AnchoredPosition.Y, 3);
        Assert.Equal(1f, items[2].IconRect!.Transform.LocalScale.X, 3);
        // A tab's left edge must equal the previous tab's left edge plus its width. The widths
        // differ once one tab is open, so a position worked out from equal widths would fail here.
        for (var i = 1; i < items.Count; i++)
        {
            var before = items[i - 1].ParentRect!;
            Assert.Equal(before.AnchoredPosition.X + before.SizeDelta.X, items[i].ParentRect!.AnchoredPosition.X, 2);
        }
        // The last tab's right edge must meet the row width, so the open tab's extra width has to
        // come out of the same total.
        var last = items[^1].ParentRect!;
        Assert.Equal(HomeBarLayout.RowWidth, last.AnchoredPosition.X + last.SizeDelta.X, 2);
        Assert.False(game.Screen.Bar!.UpdatingLayout);
    }

    [Fact]
    public void A_locked_talent_tab_snaps_back_to_the_current_page_and_queues_its_message_once()
    {
        using var game = new HomeGame();
        game.Tap(Item(game, HomeNavigationEnum.TALENT).ParentRect!);
        game.Run(1f);
        var talent = game.Screen.Talent!;
        Assert.Equal(TalentNavigationEnum.CHARACTER, talent.Page);
        var raised = new List<TalentNavigationEnum>();
        talent.PageChangedSignal.RegisterListener(raised.Add, 0);

        // The lookup is done once and the same rect is tapped three times, since the tab stays in
        // place when its page is refused.
        var buddy = Tab<TalentToggle>(game, "BUDDY");
        game.Tap(buddy);
        game.Tap(buddy);
        game.Tap(buddy);

        // A refused tap still announces a page, the current one, and that is what lets the toggles
        // return to CHARACTER. Three taps therefore give three equal entries, where a re-tap on
        // the bottom bar gives none.
        Assert.Equal([TalentNavigationEnum.CHARACTER, TalentNavigationEnum.CHARACTER, TalentNavigationEnum.CHARACTER], raised);
        Assert.Equal(TalentNavigationEnum.CHARACTER, talent.Page);
        Assert.True(Tab<TalentToggle>(game, "CHARACTER").GetComponent<Toggle>()!.IsOn);
        Assert.False(buddy.GetComponent<Toggle>()!.IsOn);
        var messages = CanvasMidInfoHelper.Singleton!;
        Assert.Equal(GameStructs.BUDDY_LOCK_INFO, messages.Showing);
        // The playing text is no longer waiting, so one more of it waits; the later taps add nothing.
        Assert.Equal([GameStructs.BUDDY_LOCK_INFO], messages.Waiting);

        // The queue refuses only a text that already waits, so a different lock message still
        // joins behind the first.
        game.Tap(Tab<TalentToggle>(game, "MASTER"));
        Assert.Equal([GameStructs.BUDDY_LOCK_INFO, GameStructs.MASTER_LOCK_INFO], messages.Waiting);
    }

    [Fact]
    public void Leaving_the_inventory_announces_no_page_but_leaving_the_talents_keeps_theirs()
    {
        using var game = new HomeGame();
        var inventoryStatic = new List<InventoryNavigationEnum>();
        var talentStatic = new List<TalentNavigationEnum>();
        // The static signal belongs to the closed generic type, so the inventory and talent
        // navigators have separate ones and neither list can pick up the other's pages.
        Navigator<InventoryNavigationEnum>.PageChangedSignalStatic.RegisterListener(inventoryStatic.Add, 0);
        Navigator<TalentNavigationEnum>.PageChangedSignalStatic.RegisterListener(talentStatic.Add, 0);

        // For the inventory the three taps give EQUIP on entry, BLANK on moving to the talents and
        // BLANK again on moving to the shop. The talents give CHARACTER on entry and nothing on
        // leaving, so their page stays set although their group is inactive.
        game.Tap(Item(game, HomeNavigationEnum.INVENTORY).ParentRect!);
        game.Tap(Item(game, HomeNavigationEnum.TALENT).ParentRect!);
        game.Tap(Item(game, HomeNavigationEnum.SHOP).ParentRect!);
        game.Run(1f);

        // Every other main page announces no inventory page, even when none was shown already.
        Assert.Equal([InventoryNavigationEnum.EQUIP, InventoryNavigationEnum.BLANK, InventoryNavigationEnum.BLANK], inventoryStatic);
        Assert.Equal(InventoryNavigationEnum.BLANK, game.Screen.Inventory!.Page);
        Assert.Equal([TalentNavigationEnum.CHARACTER], talentStatic);
        Assert.Equal(TalentNavigationEnum.CHARACTER, game.Screen.Talent!.Page);
        Assert.False(game.Screen.Talent.Group!.GameObject.ActiveSelf);
    }

    // Tabs hidden with their page used to stop following page changes after the first visit.
    [Fact]
    public void Tabs_keep_following_their_navigator_after_their_page_was_hidden_and_shown_again()
    {
        using var game = new HomeGame();
        // Each visit leaves the lab on LIBRARY and hides it again. Two rounds are needed because
        // the second is the first one made by tabs that have already been hidden.
        for (var visit = 0; visit < 2; visit++)
        {
            game.Tap(Item(game, HomeNavigationEnum.LAB).ParentRect!);
            game.Run(0.5f);
            // Tab searches active objects only, so the lab page must be open before its tabs can
            // be found.
            game.Tap(Tab<LabToggle>(game, "LIBRARY"));
            Assert.Equal(Dayfarer.Game.Systems.Lab.LabNavigationEnum.LIBRARY, game.Screen.Lab!.Page);
            game.Tap(Item(game, HomeNavigationEnum.ADVENTURE).ParentRect!);
            game.Run(0.5f);
        }

        game.Tap(Item(game, HomeNavigationEnum.LAB).ParentRect!);
        game.Run(0.5f);

        // Entering the lab goes back to FARM although LIBRARY was open on leaving, so the toggles
        // and the shown group must have followed that change as well.
        Assert.Equal(Dayfarer.Game.Systems.Lab.LabNavigationEnum.FARM, game.Screen.Lab!.Page);
        Assert.True(Tab<LabToggle>(game, "FARM").GetComponent<Toggle>()!.IsOn);
        Assert.False(Tab<LabToggle>(game, "LIBRARY").GetComponent<Toggle>()!.IsOn);
        // Single fails when no active lab group is shown or when more than one is, so this also
        // proves that LIBRARY's group was hidden.
        Assert.True(game.Context.Objects.FindAllActive<LabPageGroup>().Single(g => g.Shown) is { Shown: true, Page: Dayfarer.Game.Systems.Lab.LabNavigationEnum.FARM });
    }

    [Fact]
    public void A_change_raises_the_navigators_event_then_the_shared_one_then_its_own_hook()
    {
        using var game = new TestGame();
        var order = new List<string>();
        // The navigator shares the test's list with both listeners, which puts the hook's entry in
        // one sequence with theirs.
        var navigator = new Dayfarer.Engine.Objects.GameObject(game.Context, "Nav").AddComponent(new RecordingNavigator(order));
        navigator.PageChangedSignal.RegisterListener(_ => order.Add("instance"), 0);
        Navigator<TalentNavigationEnum>.PageChangedSignalStatic.RegisterListener(_ => order.Add("static"), 0);

        // Three calls give six entries, so one of them is silent. The two repeats differ only in
        // the last argument, which decides whether asking for the open page again is announced.
        navigator.ChangePage(TalentNavigationEnum.MASTER, false, true);
        navigator.ChangePage(TalentNavigationEnum.MASTER, false, true);
        navigator.ChangePage(TalentNavigationEnum.MASTER, false, false);

        Assert.Equal(["instance", "static", "hook", "instance", "static", "hook"], order);
        Assert.Equal(TalentNavigationEnum.MASTER, Navigator<TalentNavigationEnum>.CurrentPage);
        // The announced repeat goes from MASTER to MASTER, so the previous page equals the current
        // one.
        Assert.Equal(TalentNavigationEnum.MASTER, Navigator<TalentNavigationEnum>.PrePage);
    }

    /// <summary>
    /// Finds a bar button by the page it opens; Single throws if there is none or more than one.
    /// </summary>
    private static HomeNavigationItemHelper Item(HomeGame game, HomeNavigationEnum page) =>
        game.Screen.Bar!.NavigatorButtons.OfType<HomeNavigationItemHelper>().Single(i => i.ButtonType == page);

    private static HomePageGroup PageGroup(HomeGame game, HomeNavigationEnum page) =>
        game.Screen.Pages[page].ParentRect!.GetComponent<HomePageGroup>()!;

    /// <summary>
    /// Matches on the GameObject's name among active components of type T, so a renamed tab or one
    /// on a hidden page makes Single throw.
    /// </summary>
    private static RectTransform Tab<T>(HomeGame game, string name) where T : Dayfarer.Engine.Objects.Component =>
        game.Context.Objects.FindAllActive<T>().Select(t => t.GetComponent<RectTransform>()!).Single(r => r.GameObject.Name == name);

    private sealed class RecordingNavigator(List<string> order) : Navigator<TalentNavigationEnum>
    {
        protected override void PageChanged() => order.Add("hook");
    }
}
