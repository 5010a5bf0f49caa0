/*
 * Measures managed allocations over steady frames of the home screen, once for each named view.
 * Open brings the view up by pointer and clock and reports whether it really appeared, since
 * measuring a closed view would prove nothing. Frame then steps the game and renders it to a
 * counting surface, first to warm up and then inside the measured window. The log must be free of
 * errors at the end.
 */
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Presentation.Home.Navigation;
using Dayfarer.Game.Systems.Lab;
using Dayfarer.Game.Tests.Support;
using static Dayfarer.Game.Tests.Presentation.Home.Inventory.InventoryFixture;

namespace Dayfarer.Game.Tests.Presentation.Home;

/// <summary>
/// Steady frames of the home screen with each page or dialog open, updated and drawn: the texts are
/// written when their values change, so a frame in which nothing changes allocates nothing.
/// </summary>
public class HomeDialogFrameAllocationTests
{
    /// <summary>
    /// The names are the keys of the switch in Open; a name without a case there throws
    /// ArgumentOutOfRangeException.
    /// </summary>
    public static TheoryData<string> Views => ["side gig", "chapter rewards", "exchange", "item", "stat details", "talents", "lab producing"];

    [Theory]
    [MemberData(nameof(Views))]
    public void A_steady_frame_with_the_view_open_allocates_nothing(string view)
    {
        // The bag needs at least one item, because the item view is opened by tapping the first
        // cell.
        using var game = new HomeGame(Owning(bag: 3));
        Assert.True(Open(game, view), view + " did not open");
        var renderer = new GameFrameRenderer(RgbaColor.Black) { MeasureWithSurface = false };
        var surface = new CountingDrawSurface();
        // Thirty unmeasured frames let one-time work, such as first-use buffers and caches, happen
        // before the counter is read.
        for (var i = 0; i < 30; i++) Frame(game, renderer, surface);
        // The counter covers the current thread only, so work moved to another thread would escape
        // this check.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++) Frame(game, renderer, surface);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Empty(game.Log.Errors);
    }

    private static bool Open(HomeGame game, string view)
    {
        game.Run(0.1f);
        // Kept as a delegate because the answer is wanted after the final one-second run, when the
        // view has had time to open.
        Func<bool> shown;
        switch (view)
        {
            case "side gig":
                // Time has to pass first so that the side gig has rewards to list; the condition
                // below demands at least one holder.
                game.Clock.Advance(TimeSpan.FromMinutes(25));
                game.Tap(Rect(game.Screen.Adventure!.Chapter.SideGigButton!));
                shown = () => game.Screen.SideGig!.IsShown && game.Screen.SideGig.RewardHolders.Count > 0;
                break;
            case "chapter rewards":
                game.Tap(Rect(game.Screen.Adventure!.Chapter.ChestButton!));
                shown = () => game.Screen.ChapterRewards!.IsShown;
                break;
            case "exchange":
                game.OpenPage(HomeNavigationEnum.SHOP);
                game.Tap(Rect(game.Screen.Exchange!.OpenButton));
                shown = () => game.Screen.Exchange.Exchange.IsShown;
                break;
            case "item":
                OpenInventory(game);
                game.Tap(Rect(game.Screen.InventoryPage!.Grid.Cells[0]));
                shown = () => game.Screen.Item!.IsShown;
                break;
            case "stat details":
                OpenInventory(game);
                game.Tap(Rect(game.Screen.InventoryPage!.Grid.StatInfoButton!));
                shown = () => game.Screen.StatDetails!.IsShown;
                break;
            case "talents":
                game.OpenPage(HomeNavigationEnum.TALENT);
                shown = () => game.Screen.TalentPages[TalentNavigationEnum.CHARACTER].IsShown;
                break;
            case "lab producing":
                game.OpenPage(HomeNavigationEnum.LAB);
                // Locked factories also wait for a start, but their button is covered, so the lock
                // has to be tested along with the state.
                var farm = game.Screen.LabViews!.Factories.First(f => f.Factory!.State == FactoryStateTypeEnum.WAIT_FOR_START && !f.IsLocked);
                game.Tap(Rect(farm.StartButton!));
                shown = () => farm.Factory!.State == FactoryStateTypeEnum.PROGRESS;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(view), view, null);
        }
        game.Run(1f);
        return shown();
    }

    private static void Frame(HomeGame game, GameFrameRenderer renderer, CountingDrawSurface surface)
    {
        // The game is stepped before it is drawn, so both the update and the drawing of that state
        // count in the window.
        game.Host.Step();
        renderer.Render(game.Context, surface);
    }
}
