using BenchmarkDotNet.Attributes;
using Dayfarer.Engine.Hosting;
using Dayfarer.Game.Journey.Energy;
using Dayfarer.Game.Presentation.Home;
using Dayfarer.Game.Presentation.Home.Navigation;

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
    private readonly CountedFrame _frame = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchHosts.AtHome();
        var screen = _host.Context.Objects.FindFirstActive<HomeScreen>() ?? throw new InvalidOperationException("No home screen.");
        screen.Bar!.ChangePage(HomeNavigationEnum.LAB, false, true);
        _host.RunFor(1f);
        var farm = screen.LabViews!.Factories[0];
        farm.Factory!.StartFactory();
        EnergyManager.Singleton!.RemoveEnergy(5);
        _host.RunFor(1f);
        if (string.IsNullOrEmpty(farm.TimerText!.Text)) throw new InvalidOperationException("The farm's countdown is not running.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int HomeFrameWithTimers() => _frame.StepAndDraw(_host);
}
