/*
 * Tests the ways a tween can end early: through its handle, its target, its id, all at once, the
 * destruction of its owner, or an exception in user code. The tests advance a TweenBench part of
 * the way, end the tween, and often advance again to show that nothing more happens. Values follow
 * from linear tweens, mostly 0 to 10 in one second. Handles are values that may outlive their
 * tween, so several tests use one after its end.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tweening;

namespace Dayfarer.Engine.Tests.Tweening;

public class KillTests
{
    [Fact]
    public void Kill_without_completing_keeps_the_current_value_and_skips_the_callback()
    {
        using var bench = new TweenBench();
        var box = new Box();
        var completed = 0;
        var killed = 0;
        var tween = bench.Linear(box, 10f, 1f).OnComplete(() => completed++).OnKill(() => killed++);
        bench.Advance(0.25f);
        tween.Kill();
        bench.Advance(1f);
        // A quarter of the way to 10 is 2.5, and the extra second after the kill must not move it.
        Assert.Equal(2.5f, box.Value);
        Assert.Equal((0, 1), (completed, killed));
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void Kill_with_completing_jumps_to_the_end_and_calls_back_once()
    {
        using var bench = new TweenBench();
        var box = new Box();
        var completed = 0;
        var tween = bench.Linear(box, 10f, 1f).SetDelay(0.5f).OnComplete(() => completed++);
        bench.Advance(0.25f);
        // Only 0.25 s of the 0.5 s delay has passed, so completing must also work on a tween that
        // has not begun to move. The second call finds it ended and must not call back again.
        tween.Kill(complete: true);
        tween.Kill(complete: true);
        bench.Advance(1f);
        Assert.Equal(10f, box.Value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Completing_inside_the_completion_callback_does_not_call_back_again()
    {
        using var bench = new TweenBench();
        var box = new Box();
        var completed = 0;
        // Declared before the assignment because the callback captures the variable and reads the
        // handle when it runs.
        Tween tween = default;
        tween = bench.Linear(box, 10f, 0.25f).OnComplete(() =>
        {
            completed++;
            // Asks for completion while completion is already under way, which must not re-enter
            // the callback.
            tween.Kill(complete: true);
        });
        bench.Advance(0.5f);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Kill_with_completing_a_sequence_runs_its_remaining_callbacks_in_order()
    {
        using var bench = new TweenBench();
        var log = new List<string>();
        var box = new Box();
        var sequence = bench.Tweens.Sequence()
            .Append(bench.Linear(box, 10f, 1f))
            .AppendCallback(() => log.Add("a"))
            .AppendInterval(1f)
            .AppendCallback(() => log.Add("b"));
        sequence.OnComplete(() => log.Add("done"));
        bench.Advance(0.25f);
        // At 0.25 s both callbacks and the interval still lie ahead, so the kill has to run
        // through them, with the sequence's own OnComplete last.
        sequence.Kill(complete: true);
        Assert.Equal(10f, box.Value);
        Assert.Equal(["a", "b", "done"], log);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens()
    {
        using var bench = new TweenBench();
        var mine = new Box();
        var alsoMine = new Box();
        var other = new Box();
        var completed = new List<string>();
        bench.Linear(mine, 10f, 1f).OnComplete(() => completed.Add("mine 1"));
        // SetTarget changes only what the tween is found by; its setter still writes to alsoMine.
        bench.Linear(alsoMine, 10f, 1f).SetTarget(mine).OnComplete(() => completed.Add("mine 2"));
        bench.Linear(other, 10f, 1f).OnComplete(() => completed.Add("other"));
        bench.Advance(0.5f);
        Assert.True(bench.Tweens.IsTweening(mine));
        // The result is the number of tweens stopped, here the one on mine and the one retargeted
        // to it.
        Assert.Equal(2, bench.Tweens.Kill(mine));
        Assert.False(bench.Tweens.IsTweening(mine));
        bench.Advance(0.5f);
        // The two killed tweens stay at their half-way value of 5, while the other runs on to 10.
        Assert.Equal((5f, 5f, 10f), (mine.Value, alsoMine.Value, other.Value));
        Assert.Equal(["other"], completed);
    }

    [Fact]
    public void Kill_by_target_with_completing_ends_each_of_them_and_leaves_new_ones_alone()
    {
        using var bench = new TweenBench();
        var box = new Box();
        Tween follow = default;
        // The callback starts a new tween on the same target while the kill is still running.
        bench.Linear(box, 10f, 1f).OnComplete(() => follow = bench.Linear(box, 0f, 1f));
        bench.Advance(0.25f);
        // The count of 1 and the live follow-up show that a kill covers only the tweens present
        // when it began.
        Assert.Equal(1, bench.Tweens.Kill(box, complete: true));
        Assert.Equal(10f, box.Value);
        Assert.True(follow.IsActive());
    }

    [Fact]
    public void Kill_by_id_and_kill_all()
    {
        using var bench = new TweenBench();
        var a = new Box();
        var b = new Box();
        bench.Linear(a, 10f, 1f).SetId("fade");
        bench.Linear(b, 10f, 1f);
        Assert.Equal(1, bench.Tweens.KillById("fade"));
        // The tween already killed by id is not counted again, which leaves one.
        Assert.Equal(1, bench.Tweens.KillAll());
        bench.Advance(0.5f);
        Assert.Equal((0f, 0f), (a.Value, b.Value));
    }

    [Fact]
    public void A_kept_handle_does_not_steer_the_tween_that_later_reuses_its_object()
    {
        using var bench = new TweenBench();
        var first = new Box();
        var second = new Box();
        var old = bench.Linear(first, 10f, 0.25f);
        // Runs past the 0.25 s duration, so the finished tween's object is free for reuse.
        bench.Advance(0.5f);
        var created = bench.Tweens.CreatedObjects;
        var reused = bench.Linear(second, 10f, 1f);
        // An unchanged count proves that the second tween took over the first one's object,
        // without which the stale handle would test nothing.
        Assert.Equal(created, bench.Tweens.CreatedObjects);
        old.Kill();
        old.Pause();
        bench.Advance(0.5f);
        Assert.True(reused.IsActive());
        // Reaching 5 after half a second shows that neither Kill nor Pause on the old handle got
        // through to the new tween.
        Assert.Equal(5f, second.Value);
        Assert.False(old.IsActive());
        Assert.False(default(Tween).IsActive());
        // A default handle refers to no tween, and killing it must do nothing rather than throw.
        default(Tween).Kill();
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_stops_quietly()
    {
        using var bench = new TweenBench();
        var owner = new GameObject(bench.Host.Context, "Mover");
        var completed = 0;
        var tween = owner.Transform.LocalMoveTo(new System.Numerics.Vector3(10, 0, 0), 1f).OnComplete(() => completed++);
        bench.Advance(0.25f);
        GameObject.Destroy(owner);
        bench.Advance(1f);
        Assert.False(tween.IsActive());
        Assert.Equal(0, completed);
        // The tween must notice that its owner is gone, not run into an exception that gets
        // logged.
        Assert.Empty(bench.Log.Errors);
    }

    [Fact]
    public void A_failing_setter_stops_its_tween_and_is_logged_while_a_failing_callback_is_only_logged()
    {
        using var bench = new TweenBench();
        var box = new Box();
        // A tween whose setter throws cannot make progress, so it is ended.
        var failing = bench.Tweens.To(() => 0f, _ => throw new InvalidOperationException("bad setter"), 1f, 1f);
        var later = 0;
        // The update callback throws each time it runs, yet the tween still reaches 1 and
        // completes.
        bench.Linear(box, 1f, 1f).OnUpdate(() => throw new InvalidOperationException("bad callback")).OnComplete(() => later++);
        bench.Advance(1f);
        Assert.False(failing.IsActive());
        Assert.Equal((1f, 1), (box.Value, later));
        Assert.Contains(bench.Log.Errors, e => e.Contains("bad setter", StringComparison.Ordinal));
        Assert.Contains(bench.Log.Errors, e => e.Contains("bad callback", StringComparison.Ordinal));
    }
}
