using BenchmarkDotNet.Attributes;
using Dayfarer.Engine.Hosting;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Presentation.Home;
using Dayfarer.Game.Presentation.Home.Navigation;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Bench.Scenes;

/// <summary>
/// A tap on another bottom-bar tab in the shipped game at HOME: the page change, its listeners and
/// the frame that follows. The target: well inside one 60 Hz frame (16 ms).
/// </summary>
[MemoryDiagnoser]
public class HomeTabSwitchBenchmark
{
    private static readonly HomeNavigationEnum[] Pages =
        [HomeNavigationEnum.TALENT, HomeNavigationEnum.INVENTORY, HomeNavigationEnum.LAB, HomeNavigationEnum.SHOP, HomeNavigationEnum.ADVENTURE];

    private HeadlessHost _host = null!;
    private CanvasHomeNavigationHelper _bar = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchHosts.Booted(DayfarerGame.CreateBuildList(), DayfarerGame.Install);
        if (!_host.RunUntil(() => GameSceneManager.Singleton?.CurrentScene == SceneTypeEnum.HOME, maxSeconds: 10f))
            throw new InvalidOperationException("The game did not reach HOME.");
        _host.RunFor(1f);
        _bar = _host.Context.Objects.FindFirstActive<HomeScreen>()!.Bar!;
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
}
