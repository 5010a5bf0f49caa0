/*
 * Checks how a booted host loads scenes from a build list, where a scene's index is its place in
 * the list. Boot builds the first scene, and additive loads are queued as tasks that finish while
 * frames are stepped. The builders record their calls or create objects, so the tests can see
 * which scene was built, when, and what a failed build leaves.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Scenes;
using Dayfarer.Engine.Tests.Support;

namespace Dayfarer.Engine.Tests.Scenes;

public class SceneManagerTests
{
    [Fact]
    public void Scenes_load_additively_one_per_frame_into_their_own_scene()
    {
        var built = new List<string>();
        var list = new SceneBuildList()
            .Add("zero", (c, s) => { built.Add("zero"); _ = new GameObject(c, "z"); })
            .Add("one", (c, s) => { built.Add("one"); _ = new GameObject(c, "a"); })
            .Add("two", (c, s) => { built.Add("two"); _ = new GameObject(c, "b"); });
        var (host, _) = TestHosts.Create(list);
        using var _h = host.Boot();
        var scenes = host.Context.Scenes;
        Assert.Equal(["zero"], built);
        var one = scenes.LoadSceneAdditiveAsync(1);
        var two = scenes.LoadSceneAdditiveAsync(2);
        // Asking for a load only queues it; the first Step finishes one task and the second Step
        // the other.
        Assert.False(one.IsCompleted);
        host.Step();
        Assert.True(one.IsCompleted);
        Assert.False(two.IsCompleted);
        host.Step();
        Assert.Equal(["zero", "one", "two"], built);
        Assert.Equal(["zero", "one", "two"], scenes.LoadedScenes.Select(s => s.Name));
        // Each scene holds just the object its own builder created, even though the builders never
        // pass the scene to the constructor.
        Assert.Equal("a", scenes.GetSceneAt(1).Roots.Single().Name);
        Assert.Equal("zero", scenes.ActiveScene!.Name);
    }

    [Fact]
    public void App_start_hooks_run_once_after_the_first_scene_woke()
    {
        var woke = false;
        var list = new SceneBuildList().Add("zero", (c, s) => new GameObject(c, "z").AddComponent(new Probe(() => woke = true)));
        var (host, _) = TestHosts.Create(list);
        var seen = new List<bool>();
        // The hook must be added before Boot to see the first scene. It stores the value of woke
        // at the time it runs, so the single true proves both the order and, after one more Step,
        // that it ran once.
        host.Context.Scenes.AddAppStartHook(_ => seen.Add(woke));
        using var _h = host.Boot();
        host.Step();
        Assert.Equal([true], seen);
    }

    [Fact]
    public void A_failing_scene_faults_its_task_and_leaves_nothing_behind()
    {
        var list = new SceneBuildList()
            .Add("zero", (_, _) => { })
            .Add("broken", (c, s) => { _ = new GameObject(c, "half"); throw new InvalidOperationException("bad scene"); });
        var (host, _) = TestHosts.Create(list);
        using var _h = host.Boot();
        var load = host.Context.Scenes.LoadSceneAdditiveAsync(1);
        host.Step();
        Assert.True(load.IsFaulted);
        Assert.IsType<SceneLoadException>(load.Exception!.InnerException);
        Assert.Single(host.Context.Scenes.LoadedScenes);
        // The first scene creates nothing, so any untagged object found here would be the one made
        // just before the builder threw.
        Assert.Null(host.Context.Objects.FindWithTag(GameObject.Untagged));
    }

    [Fact]
    public void Loading_an_index_outside_the_build_fails_at_once()
    {
        var (host, _) = TestHosts.Create();
        using var _h = host.Boot();
        // No Step is needed here, unlike a builder that throws, whose task faults only when the
        // load runs.
        Assert.True(host.Context.Scenes.LoadSceneAdditiveAsync(5).IsFaulted);
    }

    private sealed class Probe(Action onAwake) : Component
    {
        protected internal override void Awake() => onAwake();
    }
}
