/*
 * Provides the animator tests with a booted headless host, a skeleton and a character animator
 * module wired to it. The constructor builds clips with known lengths and event times, puts them
 * on a SkeletonAnimation, and initializes the module with the fixture itself as the owning
 * character. Tests start animations through Module, advance time through Host, and read the result
 * from Current or Log. Disposing the fixture disposes the host.
 */
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Scenes;
using Dayfarer.Engine.Skeletal;
using Dayfarer.Engine.Skeletal.Data;
using Dayfarer.Engine.Skeletal.Timelines;
using Dayfarer.Game.Presentation.Animation;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Presentation.Animation;

/// <summary>A booted host with one character whose clips have round lengths.</summary>
internal sealed class AnimatorFixture : IDisposable, IAnimatedCharacter
{
    /// <summary>
    /// Passing false leaves the idle reference unset, for tests of what happens when a loop has no
    /// clip.
    /// </summary>
    public AnimatorFixture(bool withIdle = true)
    {
        (Host, Log) = GameHosts.Create(new SceneBuildList().Add("Empty", (_, _) => { }));
        Host.Boot();
        var data = new SkeletonData("fixture");
        data.AddBone("root");
        data.AddAnimation(new Engine.Skeletal.Data.Animation("idle", 1.0f));
        data.AddAnimation(new Engine.Skeletal.Data.Animation("walk", 0.8f));
        data.AddAnimation(new Engine.Skeletal.Data.Animation("run", 0.5f));
        data.AddAnimation(Clip("hit", 0.4f, "DAMAGED_DOWN_DEATH", 0.16f));
        data.AddAnimation(new Engine.Skeletal.Data.Animation("death", 0.9f));
        data.AddAnimation(new Engine.Skeletal.Data.Animation("revive", 0.6f));
        data.AddAnimation(Clip("melee", 0.6f, "ATTACK_TIMING", 0.3f));
        data.AddAnimation(Clip("molotov", 0.8f, "SPAWN_ITEM", 0.2f, "THROW_ITEM", 0.5f));
        // The event name differs from ATTACK_TIMING in letter case alone, which lets a test check
        // that matching is case-sensitive.
        data.AddAnimation(Clip("shouty", 0.6f, "Attack_Timing", 0.3f));
        Body = new GameObject("body").AddComponent<SkeletonAnimation>().Initialize(data);
        AnimatorModule = new CharacterAnimatorModule(Body,
            new CharacterLiveCycleAnimations { idleAnimation = withIdle ? "idle" : AnimationReference.Unset, walkAnimation = "walk", runAnimation = "run" },
            new CharacterLifeAnimations { hitAnimation = "hit", deathAnimation = "death", reviveAnimation = "revive" },
            new CharacterAttackAnimations { meleeAttackAnimation = "melee", molotovAnimation = "molotov", heavyMeleeAttackAnimation = "shouty" });
        // Initialize comes last because it receives this fixture as owner, and by then
        // AnimatorModule is set.
        AnimatorModule.Initialize(this);
    }

    public HeadlessHost Host { get; }
    public MemoryLogSink Log { get; }
    public SkeletonAnimation Body { get; }
    public CharacterAnimatorModule? AnimatorModule { get; }
    public CharacterAnimatorModule Module => AnimatorModule!;
    public string Current => Body.AnimationState.GetCurrent(0)?.Animation.Name ?? "none";

    /// <summary>Steps 1/100 s frames; returns the seconds until the current animation became <paramref name="name"/>.</summary>
    public float RunUntilCurrent(string name, float limit = 3f)
    {
        // Returns 0 when the clip is already current. If it never comes, the loop ends at the
        // limit and returns about 3, which falls outside the ranges the tests accept.
        var t = 0f;
        while (Current != name && t < limit)
        {
            Host.Step(0.01f);
            t += 0.01f;
        }
        return t;
    }

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// The events alternate between name and time, so "SPAWN_ITEM", 0.2f, "THROW_ITEM", 0.5f makes
    /// two events. Times must be float literals: unboxing an int or a double as float throws.
    /// </summary>
    private static Engine.Skeletal.Data.Animation Clip(string name, float duration, params object[] events)
    {
        var timeline = new EventTimeline();
        for (var i = 0; i < events.Length; i += 2) timeline.Add(new AnimationEvent((float)events[i + 1], (string)events[i]));
        return new Engine.Skeletal.Data.Animation(name, duration).Add(timeline);
    }
}
