using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Tests.Support;
using Dayfarer.Engine.Tweening;

namespace Dayfarer.Engine.Tests.Tweening;

/// <summary>A booted headless host on a hand-driven clock, and a value holder to tween.</summary>
internal sealed class TweenBench : IDisposable
{
    public TweenBench()
    {
        (Host, Log) = TestHosts.Create();
        Host.Boot();
    }

    public HeadlessHost Host { get; }
    public MemoryLogSink Log { get; }
    public TweenManager Tweens => Host.Context.Tweens;

    /// <summary>Steps the host frame by frame, each at most a quarter second, until <paramref name="seconds"/> have passed.</summary>
    public void Advance(float seconds)
    {
        while (seconds > 1e-6f)
        {
            var step = MathF.Min(seconds, 0.25f);
            Host.Step(step);
            seconds -= step;
        }
    }

    public Tween Linear(Box box, float end, float duration) =>
        Tweens.To(box, static b => b.Value, static (b, v) => b.Value = v, end, duration).SetEase(Ease.Linear);

    public void Dispose() => Host.Dispose();
}

internal sealed class Box
{
    public float Value { get; set; }
}
