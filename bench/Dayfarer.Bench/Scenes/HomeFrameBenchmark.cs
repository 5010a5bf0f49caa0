using System.Drawing;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Bench.Scenes;

/// <summary>
/// One idle frame of the shipped game in HOME, updated and drawn to a surface that takes the draw
/// calls without a window. The target: no allocation once steady.
/// </summary>
[MemoryDiagnoser]
public class HomeFrameBenchmark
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
        _host.RunFor(1f);
        _renderer = new GameFrameRenderer(RgbaColor.Black) { MeasureWithSurface = false };
        _surface = new CountingDrawSurface();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int IdleHomeFrame()
    {
        _host.Step();
        _surface.Calls = 0;
        _renderer.Render(_host.Context, _surface);
        return _surface.Calls;
    }
}
