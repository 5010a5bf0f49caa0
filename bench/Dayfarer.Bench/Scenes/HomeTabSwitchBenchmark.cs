using BenchmarkDotNet.Attributes;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Preferences;
using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Presentation.Home;
using Dayfarer.Game.Presentation.Home.Navigation;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Bench.Scenes;

/// <summary>
/// A tap on another bottom-bar tab in the shipped game at HOME: the page change, its listeners and
/// the frame that follows; and the inventory and talent pages with the screens they open, each there
/// and back (two changes, two frames) over a bag of owned items. The target: well inside one 60 Hz
/// frame (16 ms).
/// </summary>
[MemoryDiagnoser]
public class HomeTabSwitchBenchmark
{
    private static readonly HomeNavigationEnum[] Pages =
        [HomeNavigationEnum.TALENT, HomeNavigationEnum.INVENTORY, HomeNavigationEnum.LAB, HomeNavigationEnum.SHOP, HomeNavigationEnum.ADVENTURE];

    private const int EquippedId = 100;

    private HeadlessHost _host = null!;
    private CanvasHomeNavigationHelper _bar = null!;
    private HomeScreen _screen = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchHosts.Booted(DayfarerGame.CreateBuildList(), DayfarerGame.Install, OwnedItems());
        if (!_host.RunUntil(() => GameSceneManager.Singleton?.CurrentScene == SceneTypeEnum.HOME, maxSeconds: 10f))
            throw new InvalidOperationException("The game did not reach HOME.");
        _host.RunFor(1f);
        _screen = _host.Context.Objects.FindFirstActive<HomeScreen>()!;
        _bar = _screen.Bar!;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public HomeNavigationEnum SwitchTab()
    {
        var page = Pages[_next];
        _next = (_next + 1) % Pages.Length;
        _bar.ChangePage(page, false, true);
        _host.Step();
        return _bar.Page;
    }

    [Benchmark]
    public int InventoryPageAndBack() => ThereAndBack(HomeNavigationEnum.INVENTORY);

    [Benchmark]
    public int TalentPageAndBack() => ThereAndBack(HomeNavigationEnum.TALENT);

    [Benchmark]
    public int ItemScreenAndBack()
    {
        var item = _screen.Item!;
        item.ShowItem(EquippedId);
        _host.Step();
        item.Close();
        _host.Step();
        return item.BasicRows.Count;
    }

    [Benchmark]
    public int StatDetailsAndBack()
    {
        var stats = _screen.StatDetails!;
        stats.Show();
        _host.Step();
        stats.Close();
        _host.Step();
        return stats.BasicRows.Count;
    }

    private int ThereAndBack(HomeNavigationEnum page)
    {
        _bar.ChangePage(page, false, true);
        _host.Step();
        _bar.ChangePage(HomeNavigationEnum.ADVENTURE, false, true);
        _host.Step();
        return (int)_bar.Page;
    }

    /// <summary>A hero with a stick in hand and eleven more in the bag (three rows of the grid).</summary>
    private static MemoryPreferences OwnedItems()
    {
        var prefs = new MemoryPreferences();
        var items = string.Join(",", Enumerable.Range(0, 12).Select(i => $$"""{"InventoryId":{{EquippedId + i}},"Level":{{1 + i}},"ItemId":1,"Tier":{{1 + (i % 4)}}}"""));
        prefs.SetString(GameDataStructs.INVENTORY_DATA_KEY, "[" + items + "]");
        prefs.SetString(GameDataStructs.INVENTORY_EQUIPPED_DATA_KEY, $$"""{"WEAPON":{{EquippedId}}}""");
        return prefs;
    }
}
