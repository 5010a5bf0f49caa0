/*
 * Boots the shipped game on a headless host and works it through the pointer, then reads the state
 * of the canvas helpers and the current scene to see where a press led. Most presses go through
 * Tap, which looks up what is reachable at that moment, presses its centre and runs the host until
 * the screen has settled. HomePaths and Opened share screen names as keys: one gives the presses,
 * the other the check. The last two tests hand the tour script to ScriptRunner instead and run the
 * host until the script has finished. Every test builds its own host, though
 * GameSceneManager.Singleton is read as static state.
 */
using Dayfarer.Engine.Automation;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Presentation.Home.Exchange;
using Dayfarer.Game.Presentation.Home.Inventory;
using Dayfarer.Game.Presentation.Home.Menu;
using Dayfarer.Game.Presentation.Home.Messages;
using Dayfarer.Game.Presentation.Home.Navigation;
using Dayfarer.Game.Presentation.Home.SideGig;
using Dayfarer.Game.Presentation.Home.Stats;
using Dayfarer.Game.Presentation.Home.ChapterRewards;
using Dayfarer.Game.Presentation.Hud;
using Dayfarer.Game.Presentation.Journey.Dialogs;
using Dayfarer.Game.Presentation.Journey.SkillIcons;
using Dayfarer.Game.Systems.Lab;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Scenes;

/// <summary>
/// Every screen of the shipped scenes, reached from a fresh start the way a player reaches it: by
/// pressing, by name or shown text, only what a tap would land on at that moment.
/// </summary>
public class SceneReachTests
{
    /// <summary>
    /// Keyed by the first value of each HomePaths row, so a row without an entry here fails with a
    /// KeyNotFoundException. The two locked entries check a refusal: after TALENT and MASTER the
    /// page must still be CHARACTER while the mid info shows a message, so a page that really
    /// switched would fail the test.
    /// </summary>
    private static readonly Dictionary<string, Func<EngineContext, bool>> Opened = new()
    {
        ["exchange"] = c => Find<CanvasExchangeHelper>(c).IsShown,
        ["side gig"] = c => Find<CanvasSideGigHelper>(c).IsShown,
        ["chapter rewards"] = c => Find<CanvasChapterRewardHelper>(c).IsShown,
        ["stat details"] = c => Find<CanvasStatDetailsHelper>(c).IsShown,
        ["item"] = c => Find<CanvasItemHelper>(c).IsShown,
        ["backpack"] = c => Find<CanvasBackpackHelper>(c).Panel!.IsShown,
        ["home settings"] = c => Find<CanvasHomeSettingsHelper>(c).Panel!.IsShown,
        ["lab chamber"] = c => Find<CanvasLabHelper>(c).Page == LabNavigationEnum.CHAMBER,
        ["lab library"] = c => Find<CanvasLabHelper>(c).Page == LabNavigationEnum.LIBRARY,
        ["locked master talents"] = c => Find<CanvasTalentHelper>(c).Page == TalentNavigationEnum.CHARACTER && Find<CanvasMidInfoHelper>(c).Showing is not null,
        ["locked collectibles"] = c => Find<CanvasInventoryNavigationHelper>(c).Page == InventoryNavigationEnum.EQUIP && Find<CanvasMidInfoHelper>(c).Showing is not null,
        ["run"] = c => GameSceneManager.Singleton!.CurrentScene == SceneTypeEnum.GAME,
    };

    /// <summary>
    /// Presses run left to right from a fresh HOME. Each must make the next one reachable: "Stats"
    /// is looked up only once the press on "INVENTORY" has settled.
    /// </summary>
    public static TheoryData<string, string[]> HomePaths => new()
    {
        { "exchange", ["SHOP", "Open Exchange"] },
        { "side gig", ["Side Gig"] },
        { "chapter rewards", ["Chest"] },
        { "stat details", ["INVENTORY", "Stats"] },
        { "item", ["INVENTORY", "WEAPON Slot"] },
        { "backpack", ["Menu Button", "Backpack"] },
        { "home settings", ["Menu Button", "Settings"] },
        { "lab chamber", ["LAB", "CHAMBER"] },
        { "lab library", ["LAB", "LIBRARY"] },
        { "locked master talents", ["TALENT", "MASTER"] },
        { "locked collectibles", ["INVENTORY", "COLLECTIBLES"] },
        { "run", ["Play"] },
    };

    [Theory]
    [MemberData(nameof(HomePaths))]
    public void Each_home_screen_opens_from_its_button(string screen, string[] taps)
    {
        using var game = new HomeGame();
        foreach (var name in taps) Tap(game, name);
        Assert.True(Opened[screen](game.Context), $"{screen} did not open after pressing {string.Join(" > ", taps)}");
        // A screen can open and still log an error on the way, so the log is checked apart from
        // the panel state.
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_run_is_left_through_its_settings_panel_and_the_exit_dialog_and_the_result_leads_home()
    {
        using var game = new HomeGame();
        Tap(game, "Play");
        Tap(game, "SettingsButton");
        Assert.True(Find<SettingsHelper>(game.Context).IsOpen);
        Tap(game, "HomeButton");
        Assert.True(Find<CanvasExitHelper>(game.Context).IsShown);
        Tap(game, "ExitConfirmButton");
        // Confirming the exit does not lead straight home: the run first ends on the defeat
        // result, and its continue button makes the change to HOME.
        Assert.True(Find<CanvasDefeatHelper>(game.Context).IsShown);
        Tap(game, "ResultContinueButton");
        Assert.Equal(SceneTypeEnum.HOME, GameSceneManager.Singleton!.CurrentScene);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void Nothing_of_the_run_takes_a_press_until_the_switch_into_it_has_faded_in()
    {
        using var game = new HomeGame();
        // The press is made by hand because the Tap helper would run 0.6 seconds on and pass the
        // very moment this test looks at.
        var play = UiElementFinder.All(game.Context, reachableOnly: true).First(e => e.Matches("Play"));
        game.Context.Service<PointerInput>().Tap(play.Centre);
        game.Host.Step();
        game.Run(0.1f);
        Assert.Equal(SceneTypeEnum.GAME, GameSceneManager.Singleton!.CurrentScene);
        // The scene already counts as GAME here, so the missing button shows that presses are held
        // back by the fade and not by a late scene change.
        Assert.Null(UiElementFinder.All(game.Context, reachableOnly: true).FirstOrDefault(e => e.Matches("ExitButton")));

        // Together with the 0.1 seconds above this makes the same 0.6 seconds that Tap waits after
        // a press.
        game.Run(0.5f);
        Tap(game, "ExitButton");
        Assert.True(Find<CanvasExitHelper>(game.Context).IsShown);
    }

    // CI plays the tour only in a window; here it runs headless on every build, its screenshots left out.
    [Fact]
    public void The_whole_road_tour_plays_from_start_up_through_a_run_and_back_home_headless()
    {
        var (lines, error) = ScriptParser.Parse(File.ReadAllText(Path.Combine(RepositoryRoot(), "tools", "tour", "tour.txt")));
        Assert.Null(error);
        var (host, log) = GameHosts.Create();
        // A deconstructed tuple can't be declared with using, so this second variable is what
        // disposes the host when the test ends.
        using var _h = host;
        // Installed before Boot so the script covers start-up too. The scene name is a callback
        // because it changes as the script runs, and it gives BLANK while no scene manager exists.
        var runner = ScriptRunner.Install(host.Context, [.. lines!.Where(l => l.Command != ScriptCommand.Shot)],
            () => (GameSceneManager.Singleton?.CurrentScene ?? SceneTypeEnum.BLANK).ToString());
        host.Boot();

        Assert.True(host.RunUntil(() => runner.Finished, 300f), $"the tour stopped at line {runner.Done + 1}");
        // A finished script is not yet a passed one, so the failure is checked separately.
        Assert.Null(runner.Failure);
        Assert.Equal(SceneTypeEnum.HOME, GameSceneManager.Singleton!.CurrentScene);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void In_a_run_the_speed_button_takes_a_press_during_a_battle_and_the_skill_bar_opens_the_skill_book()
    {
        // The tour's road up to the first skill picked, the speed pressed once the first battle is under way.
        var road = new List<string>();
        // Builds a shorter script from the text of the tour: screenshots are dropped, one speed
        // press is put in, and copying ends at the first skill card.
        foreach (var line in File.ReadLines(Path.Combine(RepositoryRoot(), "tools", "tour", "tour.txt")))
        {
            if (line.StartsWith("shot ", StringComparison.Ordinal)) continue;
            road.Add(line);
            // The lookup in the copied lines makes this happen once: after the first "tap
            // BattleButton" the road holds "tap SpeedButton", so a later battle adds nothing.
            if (line == "tap BattleButton" && !road.Contains("tap SpeedButton")) road.AddRange(["wait 1", "tap SpeedButton"]);
            // The line was added before this check, so the skill is still picked before the lines
            // below open the skill bar.
            if (line == "tap SkillCard0") break;
        }
        road.AddRange(["wait 2", "tap SkillBar", "wait 1"]);
        var (lines, error) = ScriptParser.Parse(string.Join("\n", road));
        Assert.Null(error);
        var (host, log) = GameHosts.Create();
        using var _h = host;
        var runner = ScriptRunner.Install(host.Context, lines!, () => (GameSceneManager.Singleton?.CurrentScene ?? SceneTypeEnum.BLANK).ToString());
        host.Boot();

        Assert.True(host.RunUntil(() => runner.Finished, 300f), $"the run stopped at line {runner.Done + 1}");
        Assert.Null(runner.Failure);
        Assert.Equal(BattleSpeedEnum.X_2, Find<CanvasBattleHelper>(host.Context).SavedScale);
        Assert.True(Find<CanvasSkillBookHelper>(host.Context).GroupState);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// The compiler fills in the path of this source file at the call, so the search starts from
    /// the source tree and not from the test output folder. The machine running the tests therefore
    /// needs the sources at the path they were built from.
    /// </summary>
    private static string RepositoryRoot([System.Runtime.CompilerServices.CallerFilePath] string file = "")
    {
        // Climbs one folder at a time, from Scenes to Game.Tests to tests and on, until the
        // solution file is found. GetDirectoryName gives null above the drive root, which ends the
        // loop and leads to the exception.
        var dir = Path.GetDirectoryName(file);
        while (dir is not null && !File.Exists(Path.Combine(dir, "Dayfarer.slnx"))) dir = Path.GetDirectoryName(dir);
        return dir ?? throw new InvalidOperationException("The repository root (Dayfarer.slnx) is not above " + file);
    }

    /// <summary>
    /// Only active components are found. A helper on an inactive object therefore throws with its
    /// type name, where a closed panel on an active helper simply reads as not shown.
    /// </summary>
    private static T Find<T>(EngineContext context) where T : Component =>
        context.Objects.FindFirstActive<T>() ?? throw new InvalidOperationException($"The scenes hold no active {typeof(T).Name}.");

    /// <summary>Presses what a tap would reach under <paramref name="name"/>, then lets its screen settle.</summary>
    private static void Tap(HomeGame game, string name)
    {
        // Looked up anew for each press, since the one before may have covered or revealed
        // elements. If several match the name, the first is pressed.
        var reachable = UiElementFinder.All(game.Context, reachableOnly: true);
        var element = reachable.FirstOrDefault(e => e.Matches(name))
            ?? throw new InvalidOperationException($"Nothing named '{name}' can be pressed; pressable: {string.Join(", ", reachable.Select(e => e.Name))}.");
        game.Context.Service<PointerInput>().Tap(element.Centre);
        // The step lets a frame handle the press, and the run after it gives fades time to end so
        // the next lookup sees a settled screen.
        game.Host.Step();
        game.Run(0.6f);
    }
}
