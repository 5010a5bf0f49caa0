using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Raylib.Window;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Presentation.Home;
using Dayfarer.Game.Presentation.Home.Exchange;
using Dayfarer.Game.Presentation.Home.Navigation;
using Dayfarer.Game.Scenes;
using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Core.Timers;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Systems.SideGig;

namespace Dayfarer.Desktop.Tests.Home;

/// <summary>
/// Renders one main page of the home screen in a real window and keeps it as artifacts/home-PAGE.png
/// (next to the test binaries, or under DAYFARER_ARTIFACTS). The page is DAYFARER_HOME_PAGE
/// (ADVENTURE when unset; BACKPACK or SETTINGS open that dialog of the menu, ITEM and STATS the item
/// screen and the stat details of the inventory page, SIDEGIG or CHAPTER-REWARDS the adventure page's
/// dialogs): the window library opens one window per process, so CI runs this once per page. The
/// player owns a few items. Needs a display: under CI that is Xvfb.
/// </summary>
public class HomePagesWindowTests
{
    [Fact]
    public void A_home_page_renders_and_is_kept_as_a_screenshot()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux()) return;
        var name = Environment.GetEnvironmentVariable("DAYFARER_HOME_PAGE") is { Length: > 0 } set ? set.ToUpperInvariant() : "ADVENTURE";
        var dialog = name is "BACKPACK" or "SETTINGS" or "ITEM" or "STATS" or "SIDEGIG" or "CHAPTER-REWARDS" ? name : null;
        var page = Enum.TryParse<HomeNavigationEnum>(name, out var chosen) ? chosen
            : name is "ITEM" or "STATS" ? HomeNavigationEnum.INVENTORY : HomeNavigationEnum.ADVENTURE;
        var folder = Environment.GetEnvironmentVariable("DAYFARER_ARTIFACTS") ?? Path.Combine(AppContext.BaseDirectory, "artifacts");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, $"home-{(dialog ?? page.ToString()).ToLowerInvariant()}.png");
        if (File.Exists(path)) File.Delete(path);
        var log = new MemoryLogSink();
        using var context = new EngineContext(new EngineOptions
        {
            Log = log,
            Preferences = Seeded(name),
            BuildList = DayfarerGame.CreateBuildList(),
            ResourceRoot = Path.Combine(AppContext.BaseDirectory, "Resources"),
        });
        DayfarerGame.Install(context);
        new GameObject(context, "Page Opener").AddComponent(new PageOpener(page, dialog));
        var loop = new FrameLoop(context);

        RaylibWindowHost.Run(loop, new GameFrameRenderer(ScreenPalette.Night), new WindowOptions
        {
            Title = "Dayfarer home pages",
            MaxSeconds = 4f,
            ScreenshotPath = path,
            Audio = false,
        });

        Assert.Empty(log.Errors);
        Assert.Equal(SceneTypeEnum.HOME, GameSceneManager.Singleton?.CurrentScene);
        Assert.True(File.Exists(path));
    }

    /// <summary>
    /// A save whose clocks started a while ago, so the shot shows timers part-way: the farm 22 minutes
    /// into its hour, the side gig 47 minutes after its last claim; a reward track part-way; the player
    /// owns a few items.
    /// </summary>
    private static MemoryPreferences Seeded(string page)
    {
        var prefs = OwnedItemsData.Create();
        var now = DateTime.UtcNow;
        if (page == "LAB")
        {
            prefs.SetString("factory_Farm_FOOD_3600", "{\"State\":1}");
            prefs.SetString("Farm_FOOD_3600", StoredMoment.Encode(now.AddMinutes(-22)));
        }
        if (page == "SIDEGIG") prefs.SetString(SideGigManager.GLEY_TIMER_KEY, StoredMoment.Encode(now.AddMinutes(-47)));
        // The first milestone claimed and the second reached: one card of each kind in the strip.
        if (page == "CHAPTER-REWARDS") prefs.SetString(GameDataStructs.CHAPTER_REWARD_PLAYER_DATA_KEY, "{\"LastChapterIndex\":0,\"LastClaimedRewardIndex\":1,\"AvailableRewardIndex\":2}");
        return prefs;
    }

    /// <summary>Opens one page (or a dialog of the menu) a moment after HOME shows, as a tap would.</summary>
    private sealed class PageOpener(HomeNavigationEnum page, string? dialog) : Component
    {
        private float _home;
        private bool _opened;

        protected override void Update()
        {
            if (GameSceneManager.Singleton?.CurrentScene != SceneTypeEnum.HOME) return;
            _home += Context.Time.UnscaledDeltaTime;
            if (_home < 0.6f || _opened || Context.Objects.FindFirstActive<HomeScreen>() is not { Bar: { } bar, Menu: { } menu } screen) return;
            _opened = true;
            if (dialog == "BACKPACK") menu.Backpack.Show();
            else if (dialog == "SETTINGS") menu.Settings.Show();
            else if (dialog == "SIDEGIG") screen.SideGig?.Show();
            else if (dialog == "CHAPTER-REWARDS") screen.ChapterRewards?.Show();
            else if (bar.Page != page) bar.ChangePage(page, false, true);
            if (dialog == "ITEM") screen.Item?.ShowItem(OwnedItemsData.EquippedId);
            else if (dialog == "STATS") screen.StatDetails?.Show();
            if (page == HomeNavigationEnum.SHOP && screen.Exchange is { } exchange) ShowTrade(exchange.Exchange);
        }

        /// <summary>The exchange open with coins in the sell slot and gems in the buy slot, 20 coins to sell.</summary>
        private static void ShowTrade(CanvasExchangeHelper exchange)
        {
            exchange.Show();
            exchange.Tile(BackpackItemIdEnum.COIN)?.Drop(exchange.SellHolder);
            exchange.Tile(BackpackItemIdEnum.GEM)?.Drop(exchange.BuyHolder);
            exchange.ScaleButton!.OnClick.Invoke();
            for (var i = 0; i < 2; i++) exchange.IncreaseButton!.OnClick.Invoke();
        }
    }
}
