/*
 * Checks the character animator module on a running skeleton: loops, one-shots that return to
 * idle, their callbacks, speed changes and missing references. A one-shot call returns callback
 * args, to which a test adds handlers before stepping the host, since start, events and completion
 * are reported as frames advance. Frames of 0.01 s keep the timing checks tight against the
 * fixture's clip lengths. Loops and one-shots differ on bad setup: a loop logs or does nothing,
 * while a one-shot throws.
 */
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Presentation.Animation;

namespace Dayfarer.Game.Tests.Presentation.Animation;

public sealed class CharacterAnimatorModuleTests
{
    [Fact]
    public void A_hit_during_the_idle_loop_plays_once_and_returns_to_idle_when_it_ends()
    {
        using var f = new AnimatorFixture();
        f.Module.LiveCycleAnimations.Idle();
        f.Host.RunFor(0.35f, 0.01f);
        var reports = new List<CharacterAnimationEventTypeEnum>();
        var hit = f.Module.LifeAnimations.Hit();
        // The handler is added after Hit has returned and still receives ON_START, so the start is
        // reported later than the call itself.
        hit.OnStart.Add(a => reports.Add(a.EventType));
        hit.OnEvent.Add(a => reports.Add(a.EventType));
        hit.OnComplete.Add(a => reports.Add(a.EventType));
        Assert.Equal("hit", f.Current);
        var back = f.RunUntilCurrent("idle");
        // The hit clip lasts 0.4 s; the range allows for whole frames and float rounding.
        Assert.InRange(back, 0.39f, 0.42f);
        // Two more seconds would reveal a repeated hit or a second completion in the reports.
        f.Host.RunFor(2f, 0.01f);
        Assert.Equal([CharacterAnimationEventTypeEnum.ON_START, CharacterAnimationEventTypeEnum.DAMAGED_DOWN_DEATH, CharacterAnimationEventTypeEnum.ON_COMPLETE], reports);
        Assert.True(f.Body.AnimationState.GetCurrent(0)!.Loop);
    }

    [Fact]
    public void Death_is_logged_and_followed_by_nothing()
    {
        using var f = new AnimatorFixture();
        f.Module.LiveCycleAnimations.Idle();
        var death = f.Module.LifeAnimations.Death();
        var completed = 0;
        death.OnComplete.Add(_ => completed++);
        // Three seconds is well past the 0.9 s clip, so death remaining current shows that no idle
        // was queued behind it.
        f.Host.RunFor(3f, 0.01f);
        Assert.Equal("death", f.Current);
        Assert.Equal(1, completed);
        Assert.Null(death.TrackEntry.Next);
        Assert.Contains("<color=yellow>DEATH</color>", f.Log.Lines.Select(l => l.Message));
    }

    [Fact]
    public void Each_one_shot_plays_its_own_clip_and_queues_idle_after_it()
    {
        using var f = new AnimatorFixture();
        // The methods are kept as delegates and called in the loop, so each play is inspected
        // right after it starts, before the next one replaces it.
        var plays = new (Func<AnimatorCallbackArgs> Play, string Clip)[]
        {
            (f.Module.LifeAnimations.Hit, "hit"),
            (f.Module.LifeAnimations.Revive, "revive"),
            (f.Module.AttackAnimations.MeleeAttack, "melee"),
            (f.Module.AttackAnimations.MolotovAttack, "molotov"),
        };
        foreach (var (play, clip) in plays)
        {
            var args = play();
            Assert.Equal(clip, args.TrackEntry.Animation.Name);
            Assert.False(args.TrackEntry.Loop);
            Assert.Equal("idle", args.TrackEntry.Next?.Animation.Name);
            // A delay of 0 does not cut the clip short: idle still waits for its end, as the hit
            // test's 0.4 s shows.
            Assert.Equal(0f, args.TrackEntry.Next!.Delay);
        }
    }

    [Fact]
    public void Molotov_reports_spawn_then_throw_and_a_replaced_one_shot_never_completes()
    {
        using var f = new AnimatorFixture();
        var reports = new List<CharacterAnimationEventTypeEnum>();
        var molotov = f.Module.AttackAnimations.MolotovAttack();
        molotov.OnEvent.Add(a => reports.Add(a.EventType));
        molotov.OnComplete.Add(a => reports.Add(a.EventType));
        // At 0.3 s the spawn event at 0.2 has fired and the throw at 0.5 has not. The melee attack
        // then replaces the clip, so neither the throw nor the completion is reported.
        f.Host.RunFor(0.3f, 0.01f);
        f.Module.AttackAnimations.MeleeAttack(); // another one-shot on the same character
        f.Host.RunFor(2f, 0.01f);
        Assert.Equal([CharacterAnimationEventTypeEnum.SPAWN_ITEM], reports);
    }

    [Fact]
    public void An_event_differing_only_in_letter_case_arrives_as_blank()
    {
        using var f = new AnimatorFixture();
        var reports = new List<CharacterAnimationEventTypeEnum>();
        var args = f.Module.AttackAnimations.HeavyMeleeAttack();
        args.OnEvent.Add(a => reports.Add(a.EventType));
        f.Host.RunFor(1f, 0.01f);
        // The unrecognised event is not dropped; handlers receive it with the type BLANK.
        Assert.Equal([CharacterAnimationEventTypeEnum.BLANK], reports);
    }

    [Fact]
    public void A_loop_asked_for_while_another_plays_takes_over_after_a_tenth()
    {
        using var f = new AnimatorFixture();
        f.Module.LiveCycleAnimations.Idle();
        f.Host.Step(0.01f);
        f.Module.LiveCycleAnimations.Walk(); // counts from idle's start, 0.01 s ago
        Assert.InRange(f.RunUntilCurrent("walk"), 0.08f, 0.10f);
        f.Module.LiveCycleAnimations.Run();
        // Walk has only just become current, so run waits the full tenth, not the end of walk's
        // 0.8 s clip.
        Assert.InRange(f.RunUntilCurrent("run"), 0.09f, 0.11f);
    }

    [Fact]
    public void The_game_time_scale_signal_sets_the_skeleton_speed_at_once_until_disposed()
    {
        using var f = new AnimatorFixture();
        SignalHub.Get<GameTimeScaleChangedSignal>(f.Host.Context).Raise(new GameTimeScaleChangedSignalArgs(3f));
        Assert.Equal(3f, f.Body.TimeScale);
        var death = f.Module.LifeAnimations.Death(); // 0.9 s
        var done = false;
        death.OnComplete.Add(_ => done = true);
        // At triple speed the 0.9 s clip needs 0.3 s: after 0.28 s it stands at 0.84, and after
        // 0.31 s it has passed the end.
        f.Host.RunFor(0.28f, 0.01f);
        Assert.False(done);
        f.Host.RunFor(0.03f, 0.01f);
        Assert.True(done);

        SignalHub.Get<GameTimeScaleChangedSignal>(f.Host.Context).Raise(new GameTimeScaleChangedSignalArgs(0f));
        var frozen = f.Module.LifeAnimations.Hit();
        f.Host.RunFor(1f, 0.01f);
        Assert.Equal(0f, frozen.TrackEntry.TrackTime);

        f.Module.Dispose();
        SignalHub.Get<GameTimeScaleChangedSignal>(f.Host.Context).Raise(new GameTimeScaleChangedSignalArgs(2f));
        // The speed stays at the 0 set earlier, so the disposed module no longer reacts to the
        // signal.
        Assert.Equal(0f, f.Body.TimeScale);
    }

    [Fact]
    public void A_missing_loop_reference_is_logged_but_a_missing_one_shot_fails_the_caller()
    {
        using var f = new AnimatorFixture(withIdle: false);
        f.Module.LiveCycleAnimations.Idle();
        f.Module.LiveCycleAnimations.BlankIdle();
        Assert.Equal(["Idle()", "BlankIdle()"], f.Log.Errors);
        // The fixture assigns no long-distance clip, whatever withIdle is. A one-shot has to
        // return args for its track entry, and without a clip there is none.
        Assert.Throws<InvalidOperationException>(() => f.Module.AttackAnimations.LongDistanceAttack());
    }

    [Fact]
    public void A_blank_after_a_one_shot_is_the_idle_loop_or_on_request_the_empty_animation()
    {
        using var f = new AnimatorFixture();
        var hit = f.Module.LifeAnimations.Hit();
        // Hit has already queued idle, so the empty animation lands behind it as the second entry
        // after the hit.
        f.Module.LifeAnimations.AddBlankAnimation(true);
        Assert.Equal("idle", hit.TrackEntry.Next!.Animation.Name);
        var empty = hit.TrackEntry.Next.Next!;
        Assert.Equal(0f, empty.Animation.Duration);
        Assert.Equal(0f, empty.MixDuration);
        Assert.Equal(0f, empty.Delay);
    }

    [Fact]
    public void Sets_without_an_owner_do_nothing()
    {
        // Without Initialize the set has no skeleton to play on. Loop calls return quietly, and a
        // one-shot throws even though its clip name is set.
        var idle = new CharacterLiveCycleAnimations { idleAnimation = "idle" };
        idle.Idle();
        idle.AddBlankAnimation(false);
        Assert.Throws<InvalidOperationException>(() => new CharacterLifeAnimations { hitAnimation = "hit" }.Hit());
    }
}
