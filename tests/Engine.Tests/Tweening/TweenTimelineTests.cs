/*
 * Checks the clock of a single tween: delays, loops, time scales, start values, callbacks and
 * manual control. Each test starts tweens on plain boxes through a TweenBench, advances by known
 * amounts and compares the values reached. `Linear` fixes the ease, so a value is simply start
 * plus change times elapsed share. Advance splits longer spans into frames of at most 0.25 s,
 * which decides how many updates a test sees. Finished tweens are removed unless auto-kill is
 * turned off.
 */
using Dayfarer.Engine.Tweening;

namespace Dayfarer.Engine.Tests.Tweening;

public class TweenTimelineTests
{
    /// <summary>
    /// The last case runs a second past the end and has to stay at 10 rather than overshoot.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2.5f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(2f, 10f)]
    public void A_linear_tween_holds_exact_values_at_given_times(float at, float expected)
    {
        using var bench = new TweenBench();
        var box = new Box();
        bench.Linear(box, 10f, 1f);
        bench.Advance(at);
        Assert.Equal(expected, box.Value);
    }

    [Fact]
    public void A_delayed_tween_leaves_the_value_alone_until_its_delay_is_over()
    {
        using var bench = new TweenBench();
        var box = new Box { Value = 3f };
        var started = 0;
        bench.Linear(box, 10f, 1f).SetDelay(0.5f).OnStart(() => started++);
        bench.Advance(0.25f);
        box.Value = 4f; // the start is read when the delay ends, not when the tween is made
        // The delay ends exactly on this frame, so the tween starts and reads 4 but has not moved
        // yet. Half a second later it is half way from 4 to 10, at 7.
        bench.Advance(0.25f);
        Assert.Equal(4f, box.Value);
        Assert.Equal(1, started);
        bench.Advance(0.5f);
        Assert.Equal(7f, box.Value);
        bench.Advance(0.5f);
        Assert.Equal(10f, box.Value);
    }

    [Fact]
    public void A_tween_made_during_a_frame_starts_counting_on_the_next_one()
    {
        using var bench = new TweenBench();
        var box = new Box();
        Tween made = default;
        // The call fires within the first frame and makes the tween there. That frame's 0.25 s
        // must not count for it, so only the second frame moves it, to 2.5.
        bench.Tweens.DelayedCall(0f, () => made = bench.Linear(box, 10f, 1f));
        bench.Advance(0.25f);
        Assert.True(made.IsActive());
        Assert.Equal(0f, box.Value);
        bench.Advance(0.25f);
        Assert.Equal(2.5f, box.Value);
    }

    [Fact]
    public void Yoyo_loops_go_out_and_come_back_to_the_start()
    {
        using var bench = new TweenBench();
        var box = new Box();
        var steps = 0;
        var completed = 0;
        // A step is one loop, out or back, and completion comes after the last one. That gives one
        // step at 1 s, then two steps and one completion at 2 s.
        bench.Linear(box, 10f, 1f).SetLoops(2, LoopType.Yoyo).OnStepComplete(() => steps++).OnComplete(() => completed++);
        bench.Advance(0.5f);
        Assert.Equal(5f, box.Value);
        bench.Advance(0.5f);
        Assert.Equal(10f, box.Value);
        Assert.Equal(1, steps);
        bench.Advance(0.75f);
        Assert.Equal(2.5f, box.Value);
        bench.Advance(0.25f);
        Assert.Equal(0f, box.Value);
        Assert.Equal((2, 1), (steps, completed));
    }

    [Fact]
    public void Restart_and_incremental_loops_begin_each_loop_from_their_own_start()
    {
        using var bench = new TweenBench();
        var restart = new Box();
        var incremental = new Box();
        bench.Linear(restart, 10f, 1f).SetLoops(3);
        bench.Linear(incremental, 10f, 1f).SetLoops(3, LoopType.Incremental);
        // A quarter into the second loop, the restarting tween is at 2.5 again, while the
        // incremental one adds the first loop's 10 and reads 12.5.
        bench.Advance(1.25f);
        Assert.Equal((2.5f, 12.5f), (restart.Value, incremental.Value));
        // 3.25 s is past all three loops; the incremental tween ends at 3 * 10 = 30.
        bench.Advance(2f);
        Assert.Equal((10f, 30f), (restart.Value, incremental.Value));
    }

    [Fact]
    public void Endless_loops_never_complete()
    {
        using var bench = new TweenBench();
        var box = new Box();
        var completed = 0;
        var steps = 0;
        var tween = bench.Linear(box, 1f, 0.5f).SetLoops(-1, LoopType.Yoyo).OnStepComplete(() => steps++).OnComplete(() => completed++);
        bench.Host.RunFor(30f, 0.1f);
        Assert.True(tween.IsPlaying());
        Assert.Equal(0, completed);
        // 30 s hold 60 loops of 0.5 s. An even number of yoyo loops ends back at 0, with a
        // tolerance for the sum of many 0.1 s steps.
        Assert.Equal(60, steps);
        Assert.Equal(0f, box.Value, 4);
    }

    [Fact]
    public void From_plays_from_the_given_value_to_the_current_one_and_shows_the_start_at_once()
    {
        using var bench = new TweenBench();
        var box = new Box { Value = 8f };
        var other = new Box { Value = 1f };
        // Without an argument, From swaps the ends: the box runs from 2 to its current 8. With 5
        // it runs from 5 to the given 9 and the current 1 is dropped. Both starts are written
        // before any step.
        bench.Linear(box, 2f, 1f).From();
        bench.Linear(other, 9f, 1f).From(5f);
        Assert.Equal((2f, 5f), (box.Value, other.Value));
        bench.Advance(0.5f);
        Assert.Equal((5f, 7f), (box.Value, other.Value));
        bench.Advance(0.5f);
        Assert.Equal((8f, 9f), (box.Value, other.Value));
    }

    [Fact]
    public void A_relative_end_is_an_offset_from_the_start()
    {
        using var bench = new TweenBench();
        var box = new Box { Value = 5f };
        bench.Linear(box, 10f, 1f).SetRelative();
        bench.Advance(1f);
        Assert.Equal(15f, box.Value);
    }

    [Fact]
    public void Scaled_tweens_follow_the_engine_time_scale_and_real_time_tweens_do_not()
    {
        using var bench = new TweenBench();
        var scaled = new Box();
        var real = new Box();
        bench.Host.Context.Time.TimeScale = 0.5f;
        bench.Linear(scaled, 10f, 1f);
        bench.Linear(real, 10f, 1f).SetIgnoreTimeScale();
        // At half speed 0.5 s counts as 0.25 s for the scaled tween. With a scale of 0 it stands
        // still while the real-time one goes on.
        bench.Advance(0.5f);
        Assert.Equal((2.5f, 5f), (scaled.Value, real.Value));
        bench.Host.Context.Time.TimeScale = 0f;
        bench.Advance(0.25f);
        Assert.Equal((2.5f, 7.5f), (scaled.Value, real.Value));
    }

    [Fact]
    public void A_time_group_scales_its_tweens_by_the_value_it_reads_each_frame()
    {
        using var bench = new TweenBench();
        var stageScale = 2f;
        // The lambda reads the variable anew, so setting it to 0 later stops the group. A scale of
        // 2 turns 0.25 s into 0.5 s, and the menu tween outside the group is untouched.
        var group = bench.Tweens.AddTimeGroup(() => stageScale);
        var stage = new Box();
        var menu = new Box();
        bench.Linear(stage, 10f, 1f).SetTimeGroup(group);
        bench.Linear(menu, 10f, 1f);
        bench.Advance(0.25f);
        Assert.Equal((5f, 2.5f), (stage.Value, menu.Value));
        stageScale = 0f;
        bench.Advance(0.25f);
        Assert.Equal((5f, 5f), (stage.Value, menu.Value));
    }

    [Fact]
    public void Updates_are_reported_after_the_value_was_written()
    {
        using var bench = new TweenBench();
        var box = new Box();
        var seen = new List<float>();
        bench.Linear(box, 1f, 1f).OnUpdate(() => seen.Add(box.Value));
        // One second is four frames of 0.25 s, hence four reports. Each already sees its own
        // frame's value; a report made before the write would begin with 0.
        bench.Advance(1f);
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f], seen);
    }

    [Fact]
    public void Pause_play_restart_and_goto_steer_a_tween()
    {
        using var bench = new TweenBench();
        var box = new Box();
        var tween = bench.Linear(box, 10f, 1f).SetDelay(0.25f);
        // The first 0.25 s go to the delay and the other 0.25 s move the box to 2.5.
        bench.Advance(0.5f);
        Assert.Equal(2.5f, box.Value);
        tween.Pause();
        bench.Advance(0.5f);
        Assert.Equal((2.5f, false), (box.Value, tween.IsPlaying()));
        tween.Play();
        bench.Advance(0.25f);
        Assert.Equal(5f, box.Value);
        // Restart writes the start value at once and runs the delay again, so the next 0.25 s
        // leave the box at 0.
        tween.Restart();
        Assert.Equal(0f, box.Value);
        bench.Advance(0.25f);
        Assert.Equal(0f, box.Value);
        bench.Advance(0.25f);
        Assert.Equal(2.5f, box.Value);
        // Goto counts from the start of the delay: 1 s less 0.25 s is 0.75 of the tween, which
        // gives 7.5 without a step.
        tween.Goto(1f);
        Assert.Equal(7.5f, box.Value);
    }

    [Fact]
    public void Without_auto_kill_a_finished_tween_stays_and_can_play_again()
    {
        using var bench = new TweenBench();
        var box = new Box();
        var completed = 0;
        var tween = bench.Linear(box, 10f, 0.5f).SetAutoKill(false).OnComplete(() => completed++);
        // The tween ends at 0.5 s but stays active, complete and no longer playing. That keeps the
        // handle usable for Restart, and the second run calls OnComplete again.
        bench.Advance(1f);
        Assert.True(tween.IsActive());
        Assert.True(tween.IsComplete());
        Assert.False(tween.IsPlaying());
        tween.Restart();
        bench.Advance(0.25f);
        Assert.Equal(5f, box.Value);
        bench.Advance(0.25f);
        Assert.Equal(2, completed);
    }

    [Fact]
    public void A_zero_length_tween_lands_on_its_end_in_its_first_frame_even_when_looping_endlessly()
    {
        using var bench = new TweenBench();
        var once = new Box();
        var endless = new Box();
        var completed = 0;
        bench.Linear(once, 4f, 0f).OnComplete(() => completed++);
        // Endless loops of zero length would never use up any time, so such a tween counts as
        // finished after its first frame, like the single one.
        bench.Linear(endless, 6f, 0f).SetLoops(-1).OnComplete(() => completed++);
        bench.Host.Step();
        Assert.Equal((4f, 6f, 2), (once.Value, endless.Value, completed));
        Assert.Equal(0, bench.Tweens.ActiveCount);
    }

    [Fact]
    public void Completing_an_endless_tween_ends_its_current_loop_and_calls_back()
    {
        using var bench = new TweenBench();
        var box = new Box();
        var completed = 0;
        var tween = bench.Linear(box, 10f, 1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed++);
        bench.Advance(1.25f);
        // At 1.25 s the yoyo is in its second loop, on the way back, so completing it lands on
        // that loop's end, 0, and not on 10.
        tween.Complete();
        Assert.Equal((0f, 1), (box.Value, completed));
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void A_time_scale_change_killed_half_way_is_replaced_from_the_part_way_value()
    {
        using var bench = new TweenBench();
        var scale = new Box();
        var done = new List<float>();
        // SetEase here shapes the sequence only; the tween inside keeps the default ease. Half way
        // that gives 0.75 of the change, so a box going from 0 to 1 reads 0.75 after 0.25 s.
        Sequence Change(float to) => bench.Tweens.Sequence()
            .Append(bench.Tweens.To(scale, static b => b.Value, static (b, v) => b.Value = v, to, 0.5f))
            .SetEase(Ease.Linear)
            .OnComplete(() => done.Add(to));
        var first = Change(1f);
        bench.Advance(0.25f);
        Assert.Equal(0.75f, scale.Value);
        first.Kill();
        Change(3f);
        bench.Advance(0.25f);
        // The new tween starts from the 0.75 left by the killed one and has 2.25 to go. Half way
        // it has covered 0.75 of that, which gives 2.4375.
        Assert.Equal(0.75f + (2.25f * 0.75f), scale.Value, 5);
        bench.Advance(0.25f);
        Assert.Equal(3f, scale.Value);
        // A killed sequence does not report completion, so only the second change is listed.
        Assert.Equal([3f], done);
    }
}
