/*
 * Checks when queued animations take over from one another and which callbacks fire, in what
 * order, as time is advanced by hand. Tests set or queue entries on a track, call Update with
 * chosen steps, and then read the current entry, its track time and a shared log. The expected
 * numbers rest on the fixture's lengths: hit 0.4 s, attack 0.6 s with an event at 0.3 s, and walk
 * 0.8 s.
 */
using Dayfarer.Engine.Skeletal;
using Dayfarer.Engine.Skeletal.Data;

namespace Dayfarer.Engine.Tests.Skeletal;

public sealed class AnimationStateQueueTests
{
    private readonly AnimationState _state = new(SkeletonFixture.Create());
    /// <summary>
    /// Lines appear in the order the state raises its callbacks, so tests can compare sequences as
    /// well as counts.
    /// </summary>
    private readonly List<string> _log = [];

    public AnimationStateQueueTests()
    {
        // These handlers sit on the state and hear the entries of all tracks, whereas handlers
        // added in a test to an entry hear only that entry.
        _state.Start += e => _log.Add($"start {e.Animation.Name}");
        _state.Event += (e, ev) => _log.Add($"event {e.Animation.Name} {ev.Name}");
        _state.Complete += e => _log.Add($"complete {e.Animation.Name}");
    }

    private string Current => _state.GetCurrent(0)?.Animation.Name ?? "none";

    /// <summary>Steps a clock by hand, returning the time (s) at which the current animation first became <paramref name="name"/>.</summary>
    private float StepUntilCurrent(string name, float step, float limit = 3f)
    {
        var t = 0f;
        // The limit ends the loop if the switch never comes; the returned time of about 3 s then
        // fails the caller's range check.
        while (Current != name && t < limit)
        {
            _state.Update(step);
            t += step;
        }
        return t;
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(1f / 60f)]
    [InlineData(0.025f)]
    public void A_looping_walk_with_idle_queued_at_a_tenth_switches_at_a_tenth(float step)
    {
        _state.SetAnimation(0, "walk", true);
        _state.AddAnimation(0, "idle", true, 0.1f);
        var at = StepUntilCurrent("idle", step);
        // The switch must come on the first update that reaches 0.1 s. With a step of 0.05 the
        // range is about 0.1 to 0.15 with the top left out, so being one step late fails; the 1e-4
        // absorbs rounding in the summed steps.
        Assert.InRange(at, 0.1f - 1e-4f, 0.1f + step - 1e-4f);
        Assert.DoesNotContain("complete walk", _log);
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(1f / 60f)]
    public void A_hit_then_idle_at_delay_zero_switches_at_its_end_and_completes_once(float step)
    {
        var hit = _state.SetAnimation(0, "hit", false);
        var completes = 0;
        hit.Complete += _ => completes++;
        _state.AddAnimation(0, "idle", true, 0f);
        var at = StepUntilCurrent("idle", step);
        Assert.InRange(at, 0.4f - 1e-4f, 0.4f + step - 1e-4f);
        // Runs on for at least 2 s, well past the hit's length, to show that the finished entry
        // does not complete again.
        for (var i = 0; i < 120; i++) _state.Update(step);
        Assert.Equal(1, completes);
        // Only the first four lines are compared, because the looping idle adds its own
        // completions during the extra updates.
        Assert.Equal(["start hit", "event hit DAMAGED_DOWN_DEATH", "complete hit", "start idle"], _log.Take(4));
    }

    [Fact]
    public void A_looping_entry_with_a_zero_delay_follower_switches_at_its_loop_end()
    {
        _state.SetAnimation(0, "walk", true);
        for (var i = 0; i < 6; i++) _state.Update(0.05f); // 0.3 s into the 0.8 s loop
        _state.AddAnimation(0, "idle", true, 0f);
        // Brings the walk to 0.75 s, just short of its loop end, so the follower must still be
        // waiting.
        _state.Update(0.45f);
        Assert.Equal("walk", Current);
        _state.Update(0.1f); // crosses 0.8
        Assert.Equal("idle", Current);
        // The walk reached 0.85 s, and the 0.05 s beyond its loop end is passed on to the idle, so
        // no time is lost at the switch.
        Assert.InRange(_state.GetCurrent(0)!.TrackTime, 0.05f - 1e-4f, 0.05f + 1e-4f);
        Assert.Single(_log, "complete walk");
    }

    [Fact]
    public void A_replaced_entry_never_completes_and_its_queue_never_starts()
    {
        var hit = _state.SetAnimation(0, "hit", false);
        var ended = false;
        hit.Complete += _ => Assert.Fail("a replaced entry completed");
        hit.End += _ => ended = true;
        var queued = _state.AddAnimation(0, "idle", true, 0f);
        queued.Start += _ => Assert.Fail("a dropped queued entry started");
        _state.Update(0.2f);
        _state.SetAnimation(0, "attack", false);
        // Long enough to pass the ends of both the replaced hit and the attack, so a completion
        // still pending for the hit would show up here.
        _state.Update(2f);
        Assert.True(ended);
        Assert.True(hit.IsEnded);
        Assert.DoesNotContain("complete hit", _log);
        Assert.Contains("complete attack", _log);
    }

    [Fact]
    public void One_long_step_crossing_an_event_and_the_end_fires_the_event_first()
    {
        _state.SetAnimation(0, "attack", false);
        _state.AddAnimation(0, "idle", true, 0f);
        _state.Update(1.0f);
        Assert.Equal(["start attack", "event attack ATTACK_TIMING", "complete attack", "start idle"], _log);
        // The attack uses 0.6 s of the step and the idle receives the other 0.4 s.
        Assert.InRange(_state.GetCurrent(0)!.TrackTime, 0.4f - 1e-4f, 0.4f + 1e-4f);
    }

    [Fact]
    public void A_looping_entry_completes_at_every_loop_end_and_fires_its_events_each_loop()
    {
        _state.SetAnimation(0, "walk", true);
        _state.Update(2.0f);
        // 2.0 s is two and a half walk loops, so a single update has to report both loop ends it
        // crosses.
        Assert.Equal(2, _log.Count(l => l == "complete walk"));
        var attack = _state.SetAnimation(0, "attack", true);
        _log.Clear();
        for (var i = 0; i < 60; i++) _state.Update(1f / 30f); // 2 s = 3.33 loops of 0.6 s
        Assert.Equal(3, _log.Count(l => l == "complete attack"));
        Assert.Equal(3, _log.Count(l => l == "event attack ATTACK_TIMING")); // at 0.3, 0.9 and 1.5 s
        // Looping keeps the same entry object, so a reference held by a caller stays current.
        Assert.Same(attack, _state.GetCurrent(0));
    }

    [Theory]
    [InlineData(-0.2f, 0.4f)] // zero and negative delays count from the end: earlier by the delay
    [InlineData(0f, 0.6f)]
    [InlineData(0.25f, 0.25f)] // positive delays count from the start
    public void Delays_count_from_the_previous_entry(float delay, float expectedSwitch)
    {
        _state.SetAnimation(0, "attack", false);
        _state.AddAnimation(0, "idle", true, delay);
        var at = StepUntilCurrent("idle", 0.01f);
        // Allows one 0.01 s step after the expected time and a little rounding before it.
        Assert.InRange(at, expectedSwitch - 1e-3f, expectedSwitch + 0.01f);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.05f)]
    [InlineData(1f / 60f)]
    [InlineData(0.03f)]
    public void An_event_fires_once_whatever_the_step_size(float step)
    {
        _state.SetAnimation(0, "attack", true);
        // Plays one 0.6 s loop; the small margin stops rounding in t from adding an extra step.
        // With all four step sizes an update ends at about 0.3 s, right on the event, where it
        // could easily fire twice or be missed.
        for (var t = 0f; t < 0.6f - 1e-4f; t += step) _state.Update(step);
        Assert.Single(_log, "event attack ATTACK_TIMING");
    }

    [Fact]
    public void A_positive_delay_already_played_switches_at_the_next_update()
    {
        _state.SetAnimation(0, "walk", true);
        _state.Update(0.5f);
        _state.AddAnimation(0, "idle", true, 0.1f);
        _state.Update(0.01f);
        Assert.Equal("idle", Current);
        // The delay passed 0.4 s before the idle was queued, but that overdue time is not credited
        // to it: it starts with this update's 0.01 s only.
        Assert.InRange(_state.GetCurrent(0)!.TrackTime, 0.01f - 1e-4f, 0.01f + 1e-4f);
    }

    [Fact]
    public void Callbacks_fire_during_the_update_not_from_the_call_that_set_the_entry()
    {
        var entry = _state.SetAnimation(0, "attack", false);
        var started = 0;
        // Subscribing after SetAnimation is early enough, because the start is raised by the next
        // Update, even one of zero length.
        entry.Start += _ => started++;
        Assert.Empty(_log);
        _state.Update(0f);
        Assert.Equal(1, started);
    }

    [Fact]
    public void Clearing_ends_without_completing_and_an_empty_animation_completes_at_once()
    {
        var attack = _state.SetAnimation(0, "attack", false);
        _state.Update(0.1f);
        _state.ClearTracks();
        // Runs past the attack's 0.6 s end to show that a cleared entry does not complete later.
        _state.Update(1f);
        Assert.True(attack.IsEnded);
        Assert.DoesNotContain("complete attack", _log);
        Assert.Null(_state.GetCurrent(0));

        _state.SetAnimation(0, "walk", true);
        var empty = _state.AddEmptyAnimation(0, 0f, 0.1f);
        // The walk is still inside its first 0.8 s loop, so it is the 0.1 s delay that brings in
        // the empty entry, which completes within this same update.
        _state.Update(0.2f);
        Assert.Same(empty, _state.GetCurrent(0));
        Assert.Contains("complete <empty>", _log);
    }

    [Fact]
    public void A_handler_that_replaces_its_entry_on_an_event_stops_that_entry_completing()
    {
        var hit = _state.SetAnimation(0, "hit", false);
        _state.AddAnimation(0, "idle", true, 0f);
        // The replacement happens inside Update, between the event and the end of the hit. The
        // rest of that step must then drop both the hit's completion and the idle queued behind
        // it.
        hit.Event += (_, _) => _state.SetAnimation(0, "pose", false);
        _state.Update(1f); // crosses the event and the end in one step
        Assert.DoesNotContain("complete hit", _log);
        Assert.DoesNotContain("start idle", _log);
        Assert.Equal("pose", Current);
    }

    [Fact]
    public void A_handler_may_clear_every_track_in_the_middle_of_a_step()
    {
        var attack = _state.SetAnimation(0, "attack", false);
        _state.AddAnimation(0, "idle", true, 0f);
        _state.SetAnimation(1, "walk", true);
        // Clears track 1 as well while Update is still working on track 0, so the stepping must
        // cope with entries vanishing under it.
        attack.Complete += _ => _state.ClearTracks();
        _state.Update(1f);
        Assert.Null(_state.GetCurrent(0));
        Assert.Null(_state.GetCurrent(1));
        Assert.DoesNotContain("start idle", _log);
        // An update with no entries must do nothing, and the state must accept new animations
        // afterwards.
        _state.Update(1f);
        _state.SetAnimation(0, "idle", true);
        _state.Update(0.1f);
        Assert.Equal("idle", Current);
    }

    [Fact]
    public void Time_scale_of_the_state_speeds_up_and_zero_freezes()
    {
        var entry = _state.SetAnimation(0, "long", false);
        _state.TimeScale = 3f;
        // The entry has played 0.29 × 3 = 0.87 s here and 0.31 × 3 = 0.93 s after the next update,
        // so its end lies between the two.
        _state.Update(0.29f);
        Assert.False(entry.IsComplete);
        _state.Update(0.02f);
        Assert.True(entry.IsComplete);

        var frozen = _state.SetAnimation(0, "long", false);
        _state.TimeScale = 0f;
        _state.Update(5f);
        Assert.Equal(0f, frozen.TrackTime);
    }

    [Fact]
    public void A_missing_animation_fails_the_call()
    {
        Assert.Throws<ArgumentException>(() => _state.SetAnimation(0, "nope", false));
        // A queued name is looked up when it is added, so the error reaches the caller and not a
        // later Update.
        Assert.Throws<ArgumentException>(() => _state.AddAnimation(0, "nope", false, 0));
    }
}
