using BenchmarkDotNet.Attributes;
using Dayfarer.Engine.Hosting;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Presentation.Camera;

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
    private readonly CountedFrame _frame = new();
    private GameCameraManager _camera = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchHosts.AtHome();
        _host.RunFor(1f);
        GameSceneManager.Singleton!.ChangeScene(SceneTypeEnum.GAME);
        _host.RunFor(2f);
        _camera = GameCameraManager.Singleton ?? throw new InvalidOperationException("The run has no camera rig.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int WalkingFrame()
    {
        // The party stops at a step's prop; the walk between steps is the frame measured.
        if (_camera.Speed == 0f) _camera.Speed = Game.Core.Configuration.Registry.GameGenerics.GameConfig.Parallax.CameraSpeed;
        return _frame.StepAndDraw(_host);
    }
}
