/*
 * Checks animator, particle, dissolve and audio components by running them on a booted host. A
 * test sets a component up, advances time with RunFor or Step, and then reads its state, the
 * events it raised or the fills drawn by a WorldPass. Drawing goes to a RecordingSurface and sound
 * to the nested CountingDevice, so results can be counted without real output. Run times are
 * chosen a little past the moment of interest, so that the result does not hang on one exact
 * frame.
 */
using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Tests.Support;
using Dayfarer.Engine.Tests.UI;
using Dayfarer.Engine.World;
using Dayfarer.Engine.World.Animation;
using Dayfarer.Engine.World.Audio;
using Dayfarer.Engine.World.Particles;
using Dayfarer.Engine.World.Rendering;

namespace Dayfarer.Engine.Tests.World;

public class WorldComponentsTests
{
    [Fact]
    public void Animator_moves_on_triggers_bools_and_state_ends_and_reports_them()
    {
        var (host, _) = TestHosts.Create();
        using var _h = host.Boot();
        var animator = new GameObject(host.Context, "Panel").AddComponent<Animator>();
        var seen = new List<string>();
        // The listeners go on before the first AddState, because entering the starting state
        // Hidden is itself one of the expected reports.
        animator.StateEntered += s => seen.Add($"enter {s}");
        animator.StateEnded += s => seen.Add($"end {s}");
        animator.AddState("Hidden").AddState("Show", 0.5f).AddState("Shown").AddState("Close", 0.25f)
            .AddTriggerTransition("Hidden", "Show", "SHOW")
            .AddExitTransition("Show", "Shown")
            .AddTriggerTransition(Animator.AnyState, "Close", "CLOSE")
            .AddExitTransition("Close", "Hidden")
            .AddBoolTransition("Hidden", "Shown", "STATE", true);

        animator.SetTrigger("CLOSE"); // consumed by any-state, even from Hidden
        host.RunFor(0.5f);
        animator.SetTrigger("SHOW");
        host.RunFor(0.6f);
        Assert.Equal("Shown", animator.CurrentState);
        animator.SetTrigger("CLOSE");
        host.RunFor(0.4f);
        animator.SetBool("STATE", true);
        host.Step();

        // Only the timed states Show and Close report an end. Hidden and Shown have no length and
        // are left through a trigger or a bool, so they add just their enter entries.
        Assert.Equal(["enter Hidden", "enter Close", "end Close", "enter Hidden", "enter Show", "end Show", "enter Shown", "enter Close", "end Close", "enter Hidden", "enter Shown"], seen);
    }

    [Fact]
    public void A_trigger_for_the_state_it_is_already_in_is_spent_and_does_not_pull_it_back_later()
    {
        // Such a trigger used to stay pending and flip the animator straight back once it left that state.
        var (host, _) = TestHosts.Create();
        using var _h = host.Boot();
        var animator = new GameObject(host.Context, "Bar").AddComponent<Animator>();
        animator.AddState("Idle").AddState("Boss")
            .AddTriggerTransition(Animator.AnyState, "Idle", "IDLE")
            .AddTriggerTransition(Animator.AnyState, "Boss", "BOSS");

        // The animator is already in Idle, so this step must use the trigger up without a move.
        // The later half second after BOSS gives a trigger that was still pending the time to show
        // itself.
        animator.SetTrigger("IDLE");
        host.Step();
        animator.SetTrigger("BOSS");
        host.RunFor(0.5f);

        Assert.Equal("Boss", animator.CurrentState);
    }

    [Fact]
    public void A_looping_state_reports_each_loop_end()
    {
        var (host, _) = TestHosts.Create();
        using var _h = host.Boot();
        var animator = new GameObject(host.Context, "Bar").AddComponent<Animator>();
        var ends = 0;
        animator.StateEnded += _ => ends++;
        animator.AddState("Idle", 0.5f, loop: true);
        // 2.1 / 0.5 gives four whole loops, and the extra 0.1 keeps the fourth end clear of the
        // last frame.
        host.RunFor(2.1f);
        Assert.Equal(4, ends);
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Fact]
    public void Particles_burst_emit_by_rate_age_out_and_fade_their_colour()
    {
        var (host, _) = TestHosts.Create();
        using var _h = host.Boot();
        new GameObject(host.Context, "Camera").AddComponent<Camera>();
        var emitter = new GameObject(host.Context, "Sparks").AddComponent<ParticleEmitter>();
        emitter.BurstCount = 10;
        emitter.RatePerSecond = 30;
        emitter.Duration = 0.5f;
        emitter.Lifetime = 1f;
        emitter.StartColor = new RgbaColor(1, 0, 0, 1);
        emitter.EndColor = new RgbaColor(1, 0, 0, 0);

        emitter.Play();
        // The burst is there as soon as Play returns, before the host has run a frame.
        Assert.Equal(10, emitter.ParticleCount);
        host.RunFor(0.5f);
        // The burst of 10 plus 30 * 0.5 = 15 by rate makes about 25, and the range leaves room for
        // how emission falls on frames. None has reached its lifetime of 1 yet, so they outlive
        // the emitter's playing time.
        Assert.InRange(emitter.ParticleCount, 23, 26);
        Assert.False(emitter.IsPlaying);
        var surface = new RecordingSurface();
        new WorldPass().Draw(host.Context, surface);
        Assert.All(surface.Fills, f => Assert.InRange(f.Color.A, 0.01f, 1f));
        // The burst particles are half way through their life here, so their alpha has fallen from
        // 1 to about 0.5.
        Assert.True(surface.Fills.Min(f => f.Color.A) < 0.6f);
        // The last particles were emitted at about 0.5 seconds, so another 1.1 takes even those
        // past their lifetime of 1.
        host.RunFor(1.1f);
        Assert.Equal(0, emitter.ParticleCount);
    }

    [Fact]
    public void The_dissolve_property_fades_a_renderer()
    {
        var (host, _) = TestHosts.Create();
        using var _h = host.Boot();
        new GameObject(host.Context, "Camera").AddComponent<Camera>();
        var body = new GameObject(host.Context, "Body").AddComponent<ShapeRenderer>();
        body.Tint = new RgbaColor(1, 1, 1, 0.8f);
        body.Properties.SetFloat(MaterialProperties.DissolveFade, 0.5f);
        var surface = new RecordingSurface();
        new WorldPass().Draw(host.Context, surface);
        // The fade multiplies the alpha of the tint: 0.8 * 0.5 = 0.4.
        Assert.Equal(0.4f, Assert.Single(surface.Fills).Color.A, 4);
    }

    [Fact]
    public void A_sound_plays_silently_without_a_device_and_through_one_when_present()
    {
        var (host, _) = TestHosts.Create();
        using var _h = host.Boot();
        var source = new GameObject(host.Context, "Click").AddComponent<AudioSource>();
        source.Clip = AudioClip.Tone("click", 880, 0.2f);

        source.Play();
        Assert.True(source.IsPlaying);
        // With no device to report the end, the source must finish by itself once the clip's 0.2
        // seconds have passed.
        host.RunFor(0.25f);
        Assert.False(source.IsPlaying);

        var device = new CountingDevice();
        host.Context.Service<AudioOutput>().Device = device;
        source.Play();
        source.Play();
        Assert.Equal(2, device.Played);
        // The second Play stops the sound the first one started. The silent play had already
        // ended, so it adds no stop, yet it does count among the three in PlayCount.
        Assert.Equal(1, device.Stopped);
        Assert.Equal(3, host.Context.Service<AudioOutput>().PlayCount);
    }

    private sealed class CountingDevice : IAudioDevice
    {
        public int Played { get; private set; }
        public int Stopped { get; private set; }

        /// <summary>
        /// The running count doubles as the handle, so each play returns a different non-null
        /// object.
        /// </summary>
        public object? Play(AudioClip clip, float volume, bool loop) => ++Played;

        public void Stop(object? handle) => Stopped++;
    }
}
