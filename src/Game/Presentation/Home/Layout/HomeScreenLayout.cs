/*
 * Assembles the whole home screen under one holder object and returns its HomeScreen, which
 * collects the parts made here. Build creates the hidden canvas, the five main pages, the sub tabs
 * of three of them, then the bars, the dialogs and a blocker. The order of creation is also the
 * drawing order, so what must lie on top comes later. Page and SubPages share one scheme: a
 * listener object that stays enabled, with a content child that is shown or hidden.
 */
using System.Numerics;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Presentation.Home.Inventory;
using Dayfarer.Game.Presentation.Home.Messages;
using Dayfarer.Game.Presentation.Home.Stats;
using Dayfarer.Game.Presentation.Home.Talents;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Presentation.Home.Navigation;
using Dayfarer.Game.Presentation.Overlays;
using Dayfarer.Game.Scenes;
using Dayfarer.Game.Systems.Lab;

namespace Dayfarer.Game.Presentation.Home.Layout;

/// <summary>The home screen as the player sees it: top bar, the five main pages and the bottom bar, on one canvas.</summary>
public static class HomeScreenLayout
{
    public const int CanvasOrder = 10;
    public const float TopBarHeight = 200f;

    public static HomeScreen Build(EngineContext context, BuiltLab? builtLab = null)
    {
        var holder = new GameObject(context, "Overlay Home");
        var canvas = Canvas.CreateScreen("Home Canvas", CanvasOrder, context);
        canvas.Transform.SetParent(holder.Transform);
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        // The canvas starts invisible and deaf to input. The same group is given to OverlayHome
        // below, so showing the screen is left to the overlay.
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        UiKit.Fill(RectTransform.Create("Background", canvas.Rect).Stretch(), ScreenPalette.Night);

        // Insets run left, bottom, right, top, so the pages fill what is left between the bottom
        // bar and the top bar.
        var pages = RectTransform.Create("Pages", canvas.Rect).Stretch(0, HomeBarLayout.BarHeight, 0, TopBarHeight);
        var screen = holder.AddComponent<HomeScreen>();
        screen.Pages[HomeNavigationEnum.SHOP] = Page(pages, HomeNavigationEnum.SHOP);
        var adventure = Page(pages, HomeNavigationEnum.ADVENTURE);
        screen.Pages[HomeNavigationEnum.ADVENTURE] = adventure;
        screen.Adventure = AdventurePageLayout.Build(adventure);
        var inventory = Page(pages, HomeNavigationEnum.INVENTORY);
        screen.Pages[HomeNavigationEnum.INVENTORY] = inventory;
        var talent = Page(pages, HomeNavigationEnum.TALENT);
        screen.Pages[HomeNavigationEnum.TALENT] = talent;
        var lab = Page(pages, HomeNavigationEnum.LAB);
        screen.Pages[HomeNavigationEnum.LAB] = lab;

        // Filled by the SubPages call and read just after it. Looking up a tab before that call,
        // or one not in its list, would throw.
        var inventoryTabs = new Dictionary<InventoryNavigationEnum, RectTransform>();
        screen.Inventory = SubPages<InventoryNavigationEnum, InventoryToggle, InventoryPageGroup, CanvasInventoryNavigationHelper>(
            inventory, InventoryNavigationEnum.EQUIP,
            [(InventoryNavigationEnum.EQUIP, "EQUIP", true), (InventoryNavigationEnum.COLLECTIBLES, "COLLECTIBLES", false)], inventoryTabs);
        screen.InventoryPage = InventoryPageLayout.Build(inventoryTabs[InventoryNavigationEnum.EQUIP]);
        var talentTabs = new Dictionary<TalentNavigationEnum, RectTransform>();
        screen.Talent = SubPages<TalentNavigationEnum, TalentToggle, TalentPageGroup, CanvasTalentHelper>(
            talent, TalentNavigationEnum.CHARACTER,
            [(TalentNavigationEnum.CHARACTER, "CHARACTER", true), (TalentNavigationEnum.MASTER, "MASTER", false), (TalentNavigationEnum.BUDDY, "BUDDY", false)], talentTabs);
        screen.TalentPages[TalentNavigationEnum.CHARACTER] = TalentPageLayout.Build<PlayerTalentHelper>(talentTabs[TalentNavigationEnum.CHARACTER], CharacterIdEnum.PLAYER);
        screen.TalentPages[TalentNavigationEnum.MASTER] = TalentPageLayout.Build<MasterTalentHelper>(talentTabs[TalentNavigationEnum.MASTER], CharacterIdEnum.MASTER);
        screen.TalentPages[TalentNavigationEnum.BUDDY] = TalentPageLayout.Build<BuddyTalentHelper>(talentTabs[TalentNavigationEnum.BUDDY], CharacterIdEnum.BLANK);
        // The lab's contents go straight into the screen's own LabPages, not a local dictionary,
        // because LabLayout needs the full map and the screen keeps it.
        screen.Lab = SubPages<LabNavigationEnum, LabToggle, LabPageGroup, CanvasLabHelper>(
            lab, LabNavigationEnum.FARM,
            [(LabNavigationEnum.FARM, "FARM", true), (LabNavigationEnum.CHAMBER, "CHAMBER", true), (LabNavigationEnum.LIBRARY, "LIBRARY", true)],
            screen.LabPages);
        // Without a built lab the sector pages still exist but stay empty, LabViews is not set,
        // and the top bar receives a null daily factory.
        if (builtLab is not null) screen.LabViews = LabLayout.Build(screen.LabPages, builtLab, GameGenerics.LabLibrary);

        screen.TopBar = TopBarLayout.Build(canvas.Rect, builtLab?.DailyFactory);
        // The navigator gets an object of its own under the holder, outside the canvas.
        screen.Bar = HomeBarLayout.Build(canvas.Rect, new GameObject(context, "Home Navigation", holder.Transform));

        screen.Menu = MenuLayout.Build(canvas.Rect);
        // Reads the shop page out of Pages, so the pages must be registered before the dialogs are
        // built.
        screen.Exchange = ExchangeLayout.Build(canvas.Rect, screen.Pages[HomeNavigationEnum.SHOP]);
        screen.Item = ItemScreenLayout.Build(canvas.Rect);
        screen.StatDetails = StatDetailsLayout.Build(canvas.Rect);
        screen.SideGig = SideGigLayout.Build(canvas.Rect);
        screen.ChapterRewards = ChapterRewardLayout.Build(canvas.Rect);

        // Comes last on the canvas, so it lies over the pages, bars and dialogs. Its clear image
        // draws nothing but still catches presses; the overlay is given the object so it can
        // switch the blocking on and off.
        var blocker = RectTransform.Create("UI Blocker", canvas.Rect).Stretch();
        blocker.Add<Image>().Color = Engine.Rendering.RgbaColor.Clear;
        var overlay = holder.AddComponent<OverlayHome>();
        overlay.OverlayGroup = group;
        overlay.UiBlocker = blocker.GameObject;
        overlay.SceneType = SceneTypeEnum.HOME;
        screen.Canvas = canvas;

        new GameObject(context, "Mid Info", holder.Transform).AddComponent<CanvasMidInfoHelper>();
        return screen;
    }

    /// <summary>A main page: a listener that stays on, and the content it shows and hides.</summary>
    private static RectTransform Page(RectTransform pages, HomeNavigationEnum page)
    {
        // The group sits on the listener because a component on the content would be disabled
        // along with it. The content is what gets returned, so its parent is the listener, and
        // SubPages depends on that.
        var listener = RectTransform.Create(page + " Page", pages).Stretch();
        var content = RectTransform.Create("Content", listener).Stretch();
        var group = listener.Add<HomePageGroup>();
        group.Page = page;
        group.Content = content.GameObject;
        return content;
    }

    /// <summary>
    /// Gives a main page its own tab strip and one content rect per tab, for the enum T. The page
    /// must be a content rect from Page, since its parent is used without a null check. The result
    /// is the navigator; the tab contents come back through the dictionary passed in.
    /// </summary>
    private static TNavigator SubPages<T, TButton, TGroup, TNavigator>(RectTransform page, T defaultPage, IReadOnlyList<(T Page, string Name, bool Unlocked)> tabs, IDictionary<T, RectTransform> contents)
        where T : struct, Enum
        where TButton : ToggleBasedNavigatorButton<T>, new()
        where TGroup : PageGroup<T>, new()
        where TNavigator : SubNavigator<T>, new()
    {
        // The navigator sits on the page's listener, which stays enabled while the page is hidden.
        var navigator = page.ParentRect!.Add<TNavigator>();
        navigator.DefaultPage = defaultPage;
        var inner = RectTransform.Create("Tabbed", page).Stretch();
        // The strip and the tab pages all hang under this rect, so the navigator can fade them
        // together without touching the listener it sits on.
        navigator.Group = inner.Add<CanvasGroup>();
        page = inner;
        TabStripLayout.Build<T, TButton>(page, navigator, tabs);
        // Top inset for the tab pages, which puts them one gap below the strip.
        var below = TabStripLayout.Top + TabStripLayout.Height + UiKit.Gap;
        // Locked tabs get their page too: it is ready, only its tab will not open yet.
        foreach (var (tab, name, _) in tabs)
        {
            var listener = RectTransform.Create(name + " Tab", page).Stretch(0, 0, 0, below);
            var content = RectTransform.Create("Content", listener).Stretch();
            var group = listener.Add<TGroup>();
            group.Page = tab;
            group.Content = content.GameObject;
            // Written by key, so a tab listed twice would leave only its last content here.
            contents[tab] = content;
        }
        return navigator;
    }
}
