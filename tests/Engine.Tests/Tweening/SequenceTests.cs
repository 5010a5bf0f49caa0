/*
 * Checks how sequences lay tweens, gaps, callbacks and nested sequences on one timeline and play
 * them back. Each test builds its own TweenBench, chains calls on a fresh sequence, steps the
 * clock by hand and compares box values or a callback log. The chain has to be complete before the
 * first step, since a started sequence refuses changes. Times that are multiples of 0.25 are exact
 * in binary, which lets such results be compared without a tolerance.
 */
using Dayfarer.Engine.Tweening;

namespace Dayfarer.Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void Callbacks_fire_in_order_at_their_times()
    {
        using var bench = new TweenBench();
        var log = new List<string>();
        var box = new Box();
        // The move fills 0 to 0.5 and the gap 0.5 to 0.75. InsertCallback takes an absolute time,
        // so it adds nothing to the 0.75 length.
        var sequence = bench.Tweens.Sequence()
            .AppendCallback(() => log.Add($"start@{bench.Host.Context.Time.Time:0.00}"))
            .Append(bench.Linear(box, 1f, 0.5f).OnComplete(() => log.Add($"move@{bench.Host.Context.Time.Time:0.00}")))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add($"after-gap@{bench.Host.Context.Time.Time:0.00}"))
            .InsertCallback(0.25f, () => log.Add($"inserted@{bench.Host.Context.Time.Time:0.00}"));
        sequence.OnComplete(() => log.Add("sequence done"));
        Assert.Equal(0.75f, sequence.Duration());
        bench.Advance(0.25f);
        // The callback placed at time 0 logs 0.25 because it runs in the first frame, when the
        // clock already reads that frame's end.
        Assert.Equal(["start@0.25", "inserted@0.25"], log);
        bench.Advance(0.25f);
        bench.Advance(0.25f);
        Assert.Equal(["start@0.25", "inserted@0.25", "move@0.50", "after-gap@0.75", "sequence done"], log);
    }

    [Fact]
    public void One_big_step_still_raises_every_crossed_callback_in_time_order()
    {
        using var bench = new TweenBench();
        var log = new List<int>();
        // The calls are made out of time order, so the log shows that firing follows the timeline
        // and not the order of insertion.
        bench.Tweens.Sequence()
            .InsertCallback(0.2f, () => log.Add(2))
            .InsertCallback(0.1f, () => log.Add(1))
            .InsertCallback(0.3f, () => log.Add(3));
        // One frame crosses both 0.1 and 0.2; the callback at 0.3 waits for the next frame, which
        // ends at 0.5.
        bench.Host.Step(0.25f);
        Assert.Equal([1, 2], log);
        bench.Host.Step(0.25f);
        Assert.Equal([1, 2, 3], log);
    }

    [Fact]
    public void A_joined_tween_runs_alongside_the_one_before_it()
    {
        using var bench = new TweenBench();
        var first = new Box();
        var joined = new Box();
        var after = new Box();
        // Join starts its tween together with the one appended before it, here at 0. The shorter
        // joined tween does not pull the next Append forward: `after` begins at 1, so at 1.5 s it
        // holds 4 * 0.5 = 2.
        bench.Tweens.Sequence()
            .Append(bench.Linear(first, 10f, 1f))
            .Join(bench.Linear(joined, 20f, 0.5f))
            .Append(bench.Linear(after, 4f, 1f));
        bench.Advance(0.25f);
        Assert.Equal((2.5f, 10f, 0f), (first.Value, joined.Value, after.Value));
        bench.Advance(0.25f);
        Assert.Equal((5f, 20f, 0f), (first.Value, joined.Value, after.Value));
        bench.Advance(1f);
        Assert.Equal((10f, 20f, 2f), (first.Value, joined.Value, after.Value));
    }

    [Fact]
    public void Chained_tweens_of_one_value_each_read_their_start_when_they_begin()
    {
        using var bench = new TweenBench();
        var angle = new Box();
        // All three tweens are made while the angle is 0, yet the second has to start from 15. At
        // 0.75 s it is half way from 15 to -15, which gives 0; a start read at creation would give
        // -7.5.
        bench.Tweens.Sequence()
            .Append(bench.Linear(angle, 15f, 0.5f))
            .Append(bench.Linear(angle, -15f, 0.5f))
            .Append(bench.Linear(angle, 0f, 1f));
        bench.Advance(0.5f);
        Assert.Equal(15f, angle.Value);
        bench.Advance(0.25f);
        Assert.Equal(0f, angle.Value);
        bench.Advance(0.25f);
        Assert.Equal(-15f, angle.Value);
        bench.Advance(0.5f);
        Assert.Equal(-7.5f, angle.Value);
    }

    [Fact]
    public void Prepend_and_insert_place_items_on_the_timeline()
    {
        using var bench = new TweenBench();
        var late = new Box();
        var first = new Box();
        var inserted = new Box();
        // A prepend shifts what is already placed: `late` moves from 0 to 0.5 and then to 0.75,
        // while `first` ends up at 0.25. Insert comes last, so its time of 1 is not shifted.
        bench.Tweens.Sequence()
            .Append(bench.Linear(late, 10f, 0.5f))
            .Prepend(bench.Linear(first, 10f, 0.5f))
            .PrependInterval(0.25f)
            .Insert(1f, bench.Linear(inserted, 10f, 0.5f));
        bench.Advance(0.5f);
        Assert.Equal((5f, 0f, 0f), (first.Value, late.Value, inserted.Value));
        bench.Advance(0.5f);
        Assert.Equal((10f, 5f, 0f), (first.Value, late.Value, inserted.Value));
        bench.Advance(0.25f);
        Assert.Equal((10f, 10f, 5f), (first.Value, late.Value, inserted.Value));
    }

    [Fact]
    public void A_nested_sequence_plays_inside_its_parent()
    {
        using var bench = new TweenBench();
        var log = new List<string>();
        var box = new Box();
        var inner = bench.Tweens.Sequence()
            .AppendCallback(() => log.Add("inner start"))
            .Append(bench.Linear(box, 10f, 0.5f))
            .AppendCallback(() => log.Add("inner end"));
        // The inner sequence occupies 0.25 to 0.75 of its parent, so "inner end" and "outer end"
        // fall on the same moment and the child's callback has to come first.
        bench.Tweens.Sequence()
            .AppendInterval(0.25f)
            .Append(inner)
            .AppendCallback(() => log.Add("outer end"));
        bench.Advance(0.25f);
        Assert.Equal(["inner start"], log);
        bench.Advance(0.25f);
        Assert.Equal(5f, box.Value);
        bench.Advance(0.25f);
        Assert.Equal(["inner start", "inner end", "outer end"], log);
        Assert.Equal(10f, box.Value);
    }

    [Fact]
    public void An_ease_on_the_sequence_shapes_its_whole_timeline()
    {
        using var bench = new TweenBench();
        var box = new Box();
        // The tween itself is linear, so the curve comes from the sequence alone: at half time the
        // timeline stands at 0.5 * 0.5 = 0.25.
        bench.Tweens.Sequence().Append(bench.Linear(box, 1f, 1f)).SetEase(Ease.InQuad);
        bench.Advance(0.5f);
        Assert.Equal(0.25f, box.Value);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_to_its_start_and_restart_loops_rerun_their_callbacks()
    {
        using var bench = new TweenBench();
        var yoyo = new Box();
        var restarted = new Box();
        var calls = 0;
        bench.Tweens.Sequence().Append(bench.Linear(yoyo, 10f, 1f)).SetLoops(2, LoopType.Yoyo);
        bench.Tweens.Sequence().AppendCallback(() => calls++).Append(bench.Linear(restarted, 10f, 1f)).SetLoops(2);
        // At 1.5 s both are half way through their second loop. The yoyo has come back from 10 to
        // 5; the other went back to 0, ran its callback again and rose to 5.
        bench.Advance(1.5f);
        Assert.Equal((5f, 5f, 2), (yoyo.Value, restarted.Value, calls));
        bench.Advance(0.5f);
        Assert.Equal((0f, 10f), (yoyo.Value, restarted.Value));
    }

    [Fact]
    public void A_sequence_cannot_change_after_it_started_nor_take_a_tween_twice()
    {
        using var bench = new TweenBench();
        var box = new Box();
        var tween = bench.Linear(box, 1f, 1f);
        var sequence = bench.Tweens.Sequence().Append(tween);
        // A tween belongs to one sequence at most and a sequence cannot hold itself; both are
        // refused at the call, before any step.
        Assert.Throws<ArgumentException>(() => bench.Tweens.Sequence().Append(tween));
        Assert.Throws<ArgumentException>(() => sequence.Append(sequence));
        bench.Advance(0.25f);
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
    }

    [Fact]
    public void A_tween_inside_a_sequence_obeys_only_the_sequence()
    {
        using var bench = new TweenBench();
        var box = new Box();
        var inner = bench.Linear(box, 10f, 1f);
        var sequence = bench.Tweens.Sequence().Append(inner);
        // Kill and Pause have no effect on a tween owned by a sequence, so it still reaches 5 at
        // half time. Only killing the sequence ends it.
        inner.Kill();
        inner.Pause();
        bench.Advance(0.5f);
        Assert.Equal(5f, box.Value);
        Assert.True(inner.IsPlaying());
        sequence.Kill();
        Assert.False(inner.IsActive());
        Assert.Equal(0, bench.Tweens.ActiveCount);
    }

    [Fact]
    public void A_destroyed_target_inside_a_sequence_is_left_alone_while_the_sequence_goes_on()
    {
        using var bench = new TweenBench();
        var doomed = new Dayfarer.Engine.Objects.GameObject(bench.Host.Context, "Doomed");
        var log = new List<string>();
        bench.Tweens.Sequence()
            .Append(doomed.Transform.ScaleTo(2f, 0.5f))
            .AppendCallback(() => log.Add("after"));
        bench.Advance(0.25f);
        // The target goes half way through its 0.5 s scaling. The sequence still has to run on
        // past 0.5 to reach its callback, and without logging an error.
        Dayfarer.Engine.Objects.GameObject.Destroy(doomed);
        bench.Advance(0.5f);
        Assert.Equal(["after"], log);
        Assert.Empty(bench.Log.Errors);
    }

    [Fact]
    public void A_sequence_in_a_time_group_runs_at_the_groups_scale()
    {
        using var bench = new TweenBench();
        var box = new Box();
        var group = bench.Tweens.AddTimeGroup(() => 0.5f);
        // One second at the group's scale of 0.5 moves the sequence by 0.5 s, half the length of
        // its tween.
        bench.Tweens.Sequence().Append(bench.Linear(box, 10f, 1f)).SetTimeGroup(group);
        bench.Advance(1f);
        Assert.Equal(5f, box.Value);
    }

    /// <summary>
    /// The steps run from a tenth of the 0.1 s callback spacing to three times it, so a frame may
    /// cross no callback, several, or a loop's end. With 0.3, the frame ending at 0.6 crosses mark
    /// 4 of the first loop and mark 0 of the second, and neither may be lost or repeated.
    /// </summary>
    [Theory]
    [InlineData(0.01f)]
    [InlineData(1f / 60f)]
    [InlineData(0.07f)]
    [InlineData(0.3f)]
    public void Every_callback_of_a_looping_sequence_fires_once_per_loop_whatever_the_frame_step(float step)
    {
        using var bench = new TweenBench();
        var log = new List<int>();
        var sequence = bench.Tweens.Sequence();
        for (var i = 0; i < 5; i++)
        {
            // A `for` loop has a single `i` shared by its lambdas; without this copy they would
            // all log 5.
            var mark = i;
            sequence.InsertCallback(i * 0.1f, () => log.Add(mark));
        }
        // The gap makes a loop 0.5 s long, which keeps mark 4 off the loop's end. Three loops take
        // 1.5 s, so the 2 s run outlasts them.
        sequence.AppendInterval(0.1f).SetLoops(3).SetIgnoreTimeScale();
        bench.Host.RunFor(2f, step);
        Assert.Equal([0, 1, 2, 3, 4, 0, 1, 2, 3, 4, 0, 1, 2, 3, 4], log);
    }
}
