using System.Drawing;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Randomness;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Scenes;
using Dayfarer.Engine.Skeletal;
using Dayfarer.Game.Presentation.Art;
using Dayfarer.Game.Presentation.Art.Characters;

namespace Dayfarer.Bench.Skeletal;

/// <summary>
/// One headless frame with 20 character skeletons animating (walks, runs, idles, and strikes and
/// hits that queue idle after them), then drawn through the frame renderer into a surface that
/// takes the triangles. The target: update and draw under 2 ms of CPU per frame.
/// </summary>
[MemoryDiagnoser]
public class SkeletonFrameBenchmark
{
    /// <summary>0 measures the bare frame and renderer, to tell the skeletons' share apart.</summary>
    [Params(0, 20)]
    public int Skeletons { get; set; }

    private HeadlessHost _host = null!;
    private DrawableRenderer _renderer = null!;
    private readonly TriangleSink _surface = new();
    private readonly List<SkeletonAnimation> _bodies = [];
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchHosts.Booted();
        _renderer = new DrawableRenderer(RgbaColor.Black);
        var rigs = ArtCatalog.Characters();
        string[] loops = [CharacterRig.Walk, CharacterRig.Run, CharacterRig.Idle];
        for (var i = 0; i < Skeletons; i++)
        {
            var rig = rigs[i % rigs.Count];
            var body = new GameObject($"body {i}").AddComponent<SkeletonAnimation>().Initialize(rig.Data);
            body.Position = new Vector2(60 + (i % 5 * 220), 400 + (i / 5 * 380));
            body.FlipX = !rig.LooksRight;
            body.AnimationState.DefaultMix = 0.1f;
            body.AnimationState.SetAnimation(0, loops[i % loops.Length], true);
            _bodies.Add(body);
        }
        _host.RunFrames(30);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "skeletons: update + draw, one frame")]
    public int Frame()
    {
        // Every half second of frames one body strikes or is hit and returns to idle, as in a battle.
        if (++_frame % 30 == 0 && Skeletons > 0)
        {
            var body = _bodies[_frame / 30 % Skeletons];
            body.AnimationState.SetAnimation(0, _frame % 60 == 0 ? CharacterRig.MeleeAttack : CharacterRig.Hit, false);
            body.AnimationState.AddAnimation(0, CharacterRig.Idle, true, 0f);
        }
        _host.Step(HeadlessHost.DefaultStep);
        _surface.Vertices = 0;
        _renderer.Render(_host.Context, _surface);
        return _surface.Vertices;
    }

    /// <summary>Takes triangles and counts them, as a window surface would queue them.</summary>
    private sealed class TriangleSink : IDrawSurface
    {
        public int Vertices { get; set; }
        public Vector2 CanvasSize => new(1080, 1920);
        public void Clear(RgbaColor color) { }
        public void FillRect(RectangleF rect, RgbaColor color) { }
        public void FillRoundedRect(RectangleF rect, float radius, RgbaColor color) { }
        public void FillCircle(Vector2 centre, float radius, RgbaColor color) { }
        public void DrawText(string text, Vector2 topLeft, float size, RgbaColor color) { }
        public Vector2 MeasureText(string text, float size) => new(text.Length * size / 2, size);
        public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<RgbaColor> colors) => Vertices += vertices.Length;
    }
}
