/*
 * Guards the memory cost of tweening: running tweens, pool growth and a large capacity. The tests
 * compare the current thread's allocation counter before and after a stretch of work, or read the
 * manager's count of created objects. Setup that allocates has to stay outside the measured
 * stretch.
 */
using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tweening;

namespace Dayfarer.Engine.Tests.Tweening;

public class TweenAllocationTests
{
    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        using var bench = new TweenBench();
        var context = bench.Host.Context;
        for (var i = 0; i < 50; i++)
        {
            var t = new GameObject(context, $"Item {i}").Transform;
            t.LocalMoveTo(new Vector3(i, 1, 0), 2f).SetLoops(-1, LoopType.Yoyo);
            t.ScaleTo(2f, 1f).SetLoops(-1, LoopType.Yoyo);
            t.ShakePosition(5f, Vector3.One).SetLoops(-1);
        }
        context.Tweens.Sequence().Append(context.Tweens.DelayedCall(0.5f, static () => { })).AppendInterval(1f).SetLoops(-1);
        // These frames let the tweens start, so that one-time work is done before the counter is
        // read.
        bench.Host.RunFrames(10);
        var time = context.Time;
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Ticking the manager directly keeps the rest of the host's frame out of the measurement.
        // The 100 ticks cover about 1.67 s, so the 1 s scale tweens and the 1.5 s sequence also
        // cross a loop end.
        for (var i = 0; i < 100; i++)
        {
            time.Advance(1f / 60f);
            context.Tweens.Tick(time);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_pools_grow_to_the_peak_on_demand_and_play_past_it_creates_nothing()
    {
        using var bench = new TweenBench();
        var tweens = bench.Tweens;
        tweens.SetCapacity(300, 30);
        Assert.Equal(TweenPool.PrefilledTweens + TweenPool.PrefilledSequences, tweens.CreatedObjects);
        var box = new Box();
        for (var round = 0; round < 2; round++)
        {
            for (var i = 0; i < 300; i++) bench.Linear(box, i, 0.1f);
            for (var i = 0; i < 30; i++) tweens.Sequence().AppendInterval(0.1f);
            bench.Advance(0.25f);
            // 300 tweens and 30 sequences make 330, prefilled ones included. The second round gets
            // the same total only if finished objects are reused.
            Assert.Equal(330, tweens.CreatedObjects);
            Assert.Equal(0, tweens.ActiveCount);
        }
    }

    // Filling the pools to the game's capacity of 3000 + 3000 at start used to allocate 2.5 MB.
    [Fact]
    public void A_large_capacity_costs_only_the_prefilled_objects_at_start()
    {
        using var bench = new TweenBench();
        var before = GC.GetAllocatedBytesForCurrentThread();
        bench.Tweens.SetCapacity(3000, 3000);
        // 64 KB over 6000 objects is about 11 bytes each, too little for real objects, so filling
        // the pools up front would fail here.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 * 1024);
        Assert.Equal((3000, 3000), (bench.Tweens.TweenCapacity, bench.Tweens.SequenceCapacity));
    }
}
