/*
 * Compares a host frame carrying 3000 endless tweens with an empty one. Setup spreads the tweens
 * over five kinds by index, then runs 120 frames so that start-up work falls outside the timing,
 * and Frame only steps the host. With Tweens at 0 the animated objects are missing too, so the
 * difference between the two results covers both.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Randomness;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Scenes;
using Dayfarer.Engine.Tweening;

namespace Dayfarer.Bench.Tweening;

/// <summary>
/// One headless frame with 3000 tweens running (moves, scales, z-rotations, colours and float values
/// in endless loops, a tenth of them inside sequences), against the same frame with none.
/// The target: under 0.5 ms and no allocation per frame once running.
/// </summary>
[MemoryDiagnoser]
public class TweenFrameBenchmark
{
    public const int RunningTweens = 3000;

    private HeadlessHost _host = null!;

    [Params(0, RunningTweens)]
    public int Tweens { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchHosts.Booted();
        var tweens = _host.Context.Tweens;
        tweens.SetCapacity(3000, 3000);
        for (var i = 0; i < Tweens; i++) Start(tweens, i);
        _host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();

    private void Start(TweenManager tweens, int i)
    {
        var context = _host.Context;
        // Seven durations from 0.5 to 2 seconds, in steps of 0.25. As 7 and 5 share no factor,
        // every kind meets every duration within 35 indices, and the loops do not all turn round
        // on the same frame.
        var duration = 0.5f + (i % 7 * 0.25f);
        switch (i % 5)
        {
            case 0:
                new GameObject(context, "Mover").Transform.LocalMoveTo(new Vector3(i, 10, 0), duration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                break;
            case 1:
                new GameObject(context, "Pulse").Transform.ScaleTo(1.3f, duration).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo);
                break;
            case 2:
                new GameObject(context, "Spinner").Transform.LocalRotateTo(360f, duration).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
                break;
            case 3:
                var swatch = new GameObject(context, "Swatch").AddComponent<RectDrawable>();
                swatch.ColorTo(RgbaColor.Hex("#FF8800"), duration).SetLoops(-1, LoopType.Yoyo);
                break;
            default:
                var bar = new Bar();
                // The static lambdas receive the bar as an argument and capture nothing, so no
                // closure is created per tween.
                var fill = tweens.To(bar, static b => b.Fill, static (b, v) => b.Fill = v, 275f, duration).SetEase(Ease.OutQuad);
                // Indices 4, 14, 24 and so on go into sequences, 300 of the 3000. There the
                // sequence loops, not the fill, which has to end before the interval can follow.
                if (i % 10 == 4) tweens.Sequence().Append(fill).AppendInterval(0.1f).SetLoops(-1);
                else fill.SetLoops(-1, LoopType.Yoyo);
                break;
        }
    }

    private sealed class Bar
    {
        public float Fill { get; set; }
    }
}
