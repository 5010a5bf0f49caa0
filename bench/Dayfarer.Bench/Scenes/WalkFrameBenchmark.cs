using BenchmarkDotNet.Attributes;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Presentation.Camera;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Bench.Scenes;

/// <summary>
/// One frame of a run walking down the road in the shipped game: the camera scrolling, the road's
/// layers following by depth and looping, the adventure bar and the run's screen, updated and drawn to
/// a surface that takes the draw calls without a window. The target: ≤ 1 ms, no allocation once steady.
/// </summary>
[MemoryDiagnoser]
public class WalkFrameBenchmark
{
    private HeadlessHost _host = null!;
    private GameFrameRenderer _renderer = null!;
    private CountingDrawSurface _surface = null!;
    private GameCameraManager _camera = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchHosts.Booted(DayfarerGame.CreateBuildList(), DayfarerGame.Install);
        if (!_host.RunUntil(() => GameSceneManager.Singleton?.CurrentScene == SceneTypeEnum.HOME, maxSeconds: 10f))
            throw new InvalidOperationException("The game did not reach HOME.");
        _host.RunFor(1f);
        GameSceneManager.Singleton!.ChangeScene(SceneTypeEnum.GAME);
        _host.RunFor(2f);
        _camera = GameCameraManager.Singleton ?? throw new InvalidOperationException("The run has no camera rig.");
        _renderer = new GameFrameRenderer(RgbaColor.Black) { MeasureWithSurface = false };
        _surface = new CountingDrawSurface();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int WalkingFrame()
    {
        // The party stops at a step's prop; the walk between steps is the frame measured.
        if (_camera.Speed == 0f) _camera.Speed = Game.Core.Configuration.Registry.GameGenerics.GameConfig.Parallax.CameraSpeed;
        _host.Step();
        _surface.Calls = 0;
        _renderer.Render(_host.Context, _surface);
        return _surface.Calls;
    }
}
