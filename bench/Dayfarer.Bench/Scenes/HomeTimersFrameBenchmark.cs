using BenchmarkDotNet.Attributes;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Journey.Energy;
using Dayfarer.Game.Presentation.Home;
using Dayfarer.Game.Presentation.Home.Navigation;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Bench.Scenes;

/// <summary>
/// One HOME frame on the lab's FARM page with its factory producing (its countdown and bar) and the
/// top bar's energy refill counting, updated and drawn to a surface that takes the draw calls
/// without a window. The texts change once a second; the target: no allocation in between.
/// </summary>
[MemoryDiagnoser]
public class HomeTimersFrameBenchmark
{
    private HeadlessHost _host = null!;
    private GameFrameRenderer _renderer = null!;
    private CountingDrawSurface _surface = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchHosts.Booted(DayfarerGame.CreateBuildList(), DayfarerGame.Install);
        if (!_host.RunUntil(() => GameSceneManager.Singleton?.CurrentScene == SceneTypeEnum.HOME, maxSeconds: 10f))
            throw new InvalidOperationException("The game did not reach HOME.");
        var screen = _host.Context.Objects.FindFirstActive<HomeScreen>() ?? throw new InvalidOperationException("No home screen.");
        screen.Bar!.ChangePage(HomeNavigationEnum.LAB, false, true);
        _host.RunFor(1f);
        var farm = screen.LabViews!.Factories[0];
        farm.Factory!.StartFactory();
        EnergyManager.Singleton!.RemoveEnergy(5);
        _host.RunFor(1f);
        if (string.IsNullOrEmpty(farm.TimerText!.Text)) throw new InvalidOperationException("The farm's countdown is not running.");
        _renderer = new GameFrameRenderer(RgbaColor.Black) { MeasureWithSurface = false };
        _surface = new CountingDrawSurface();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int HomeFrameWithTimers()
    {
        _host.Step();
        _surface.Calls = 0;
        _renderer.Render(_host.Context, _surface);
        return _surface.Calls;
    }
}
