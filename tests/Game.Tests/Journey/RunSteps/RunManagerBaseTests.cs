/*
 * Checks the walk that RunManagerBase performs between spawning props and starting a step. The Rig
 * builds a camera, a prop pool and WalkingSteps, a small subclass that exposes the spawned list
 * and counts starts. A test calls Walk to take props from the pool and begin moving, then places
 * the camera by hand and runs frames to see whether the step starts. Scene changes and releases
 * are used to interrupt the walk.
 */
using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Pools;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Journey.RunSteps;
using Dayfarer.Game.Presentation.Camera;
using Dayfarer.Game.Presentation.Props;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Journey.RunSteps;

public class RunManagerBaseTests
{
    [Theory]
    [InlineData(4.99f, false)]
    [InlineData(5f, true)]
    [InlineData(7f, true)]
    public void The_step_starts_once_the_anchor_is_level_with_the_last_prop_and_only_once(float anchorX, bool starts)
    {
        using var rig = new Rig();
        rig.Walk(propX: 5f);
        // The camera is moved by hand, so the comparison with the prop at x = 5 is exact: 4.99 is
        // still short, 5 is level and 7 is past it.
        rig.Camera.Transform.Position = new Vector3(anchorX, 0f, 0f);

        // Several frames run so that a start repeated on a later frame would show up as a count
        // above one.
        rig.Game.Host.RunFrames(3);

        Assert.Equal(starts ? 1 : 0, rig.Steps.Starts);
        Assert.Equal(!starts, rig.Steps.IsMoving);
    }

    [Fact]
    public void Going_home_mid_walk_releases_the_props_and_the_next_run_does_not_start_at_the_old_target()
    {
        using var rig = new Rig();
        var props = rig.Walk(propX: 5f);

        SignalHub.Get<SceneChangeSignal>(rig.Game.Context).Raise(new SceneTypeSignalArgs(SceneTypeEnum.GAME, SceneTypeEnum.HOME));
        Assert.All(props, p => Assert.False(p.GameObject.ActiveSelf));
        Assert.Empty(rig.Steps.Spawned);
        SignalHub.Get<SceneChangeSignal>(rig.Game.Context).Raise(new SceneTypeSignalArgs(SceneTypeEnum.HOME, SceneTypeEnum.GAME));
        // The next run takes the same pooled copy again, so the old target is active once more.
        Assert.Same(props[0].GameObject, rig.Pool.GetProp("marker"));
        rig.Camera.Transform.Position = new Vector3(50f, 0f, 0f);
        rig.Game.Host.RunFrames(3);

        // The walk used to survive the trip home and fire against the released prop in the next run.
        Assert.Equal(0, rig.Steps.Starts);
        Assert.False(rig.Steps.IsMoving);
    }

    [Fact]
    public void A_walk_whose_target_went_back_to_its_pool_waits_instead_of_starting_there()
    {
        using var rig = new Rig();
        var props = rig.Walk(propX: 5f);
        // Only the target itself is released; the walk has not been cancelled, and the camera at
        // 50 is far past it.
        props[^1].Release();
        rig.Camera.Transform.Position = new Vector3(50f, 0f, 0f);

        rig.Game.Host.RunFrames(3);

        Assert.Equal(0, rig.Steps.Starts);
    }

    [Fact]
    public void Releasing_returns_every_prop_first_spawned_first_and_empties_the_list()
    {
        using var rig = new Rig();
        // Releasing before anything has spawned must be harmless and leave the list empty.
        rig.Steps.Release();
        Assert.Empty(rig.Steps.Spawned);
        var props = rig.Walk(propX: 5f, count: 3);
        var order = new List<GameObject>();
        // The handlers are attached before the release, so the list captures the order in which
        // props go back.
        foreach (var p in props) p.Released += () => order.Add(p.GameObject);

        rig.Steps.Release();

        Assert.Equal(props.Select(p => p.GameObject), order);
        Assert.Empty(rig.Steps.Spawned);
        Assert.Empty(rig.Pool.CheckPool("marker").Pool.UsedItems);
    }

    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            Game = new TestGame();
            var context = Game.Context;
            Camera = new GameObject(context, "CameraRig").AddComponent<GameCameraManager>();
            var managers = new GameObject(context, "Managers");
            Pool = managers.AddComponent<LevelPropsPoolManager>();
            context.Templates.Register("Prefabs/Marker", (c, parent) =>
            {
                var marker = new GameObject(c, "Marker", parent);
                marker.AddComponent<Marker>();
                return marker;
            });
            // The pool finds a prop by the id "marker" and creates it from the template path, so
            // this path must match the one registered above.
            Pool.LevelEditorConfig.LevelProps.Add(new LevelPropsConfig { LevelProp = new LevelPropArgs("Prefabs/Marker", "Marker", "marker") });
            Steps = managers.AddComponent<WalkingSteps>();
            Game.Host.Step();
        }

        public TestGame Game { get; }
        public GameCameraManager Camera { get; }
        public LevelPropsPoolManager Pool { get; }
        public WalkingSteps Steps { get; }

        public List<Marker> Walk(float propX, int count = 1)
        {
            var props = new List<Marker>();
            for (var i = 0; i < count; i++)
            {
                var prop = Pool.GetProp("marker").GetComponent<Marker>()!;
                // Props stand one unit apart with the last at propX: for propX 5 and count 3 they
                // are at 3, 4 and 5. The last one is the walk's target.
                prop.Transform.Position = new Vector3(propX - (count - 1 - i), 0f, 0f);
                props.Add(prop);
            }
            Steps.Spawn(props);
            return props;
        }

        public void Dispose() => Game.Dispose();
    }

    private sealed class Marker : PropBase
    {
        public event Action? Released;

        public override void Release()
        {
            // The event fires before the base release, so listeners run while the prop has not yet
            // gone back to its pool.
            Released?.Invoke();
            base.Release();
        }
    }

    private sealed class WalkingSteps : RunManagerBase<WalkingSteps>
    {
        public int Starts { get; private set; }

        public IReadOnlyList<PropBase> Spawned => SpawnedObjects;

        public void Spawn(IEnumerable<PropBase> props)
        {
            // At least one prop is needed, because indexing the last item of an empty list throws.
            SpawnedObjects.AddRange(props);
            // The target must be set before Moving begins, since the walk compares the camera with
            // it.
            LastObjectTr = SpawnedObjects[^1].Transform;
            Moving();
        }

        public void Release() => ReleaseAll();

        protected override void StartStep()
        {
            base.StartStep();
            // Counting happens after the base call, so a start is counted only if the base step
            // did not throw.
            Starts++;
        }
    }
}
