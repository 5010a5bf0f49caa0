/*
 * Exercises the pool that hands out copies of a configured prefab by id and takes them back for
 * reuse. Each test builds a Rig, which registers a template under "Prefabs/Basic" and gives the
 * pool manager one configuration with the id "basic". The tests then call GetProp, Release and
 * ReleaseAll and follow object identity to tell a reused copy from a new one. The Rig owns the
 * test game and disposes it, so a pool does not outlive its test.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Core.Pools;
using Dayfarer.Game.Presentation.Props;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Presentation.Props;

public class LevelPropsPoolManagerTests
{
    [Fact]
    public void A_released_copy_comes_back_active_and_a_new_one_is_made_only_when_none_is_free()
    {
        using var rig = new Rig();

        var first = rig.Pool.GetProp("basic");
        Assert.Single(rig.Pool.LevelPropPool);
        Assert.True(first.ActiveSelf);
        Assert.NotNull(first.GetComponent<TestProp>()!.Pool);
        rig.Pool.Release("basic", first);
        Assert.False(first.ActiveSelf);

        Assert.Same(first, rig.Pool.GetProp("basic"));
        // The first copy is out again at this point, so this request finds nothing free and raises
        // the created count from 1 to 2.
        Assert.NotSame(first, rig.Pool.GetProp("basic"));
        Assert.Equal(2, rig.Pool.CheckPool("basic").Pool.CreatedCount);
    }

    [Fact]
    public void Releasing_all_takes_back_what_is_out_and_hands_it_out_again_oldest_first()
    {
        using var rig = new Rig();
        var a = rig.Pool.GetProp("basic");
        var b = rig.Pool.GetProp("basic");
        a.GetComponent<TestProp>()!.Release();

        rig.Pool.ReleaseAll("basic");
        // Repeating the call with nothing out must change nothing. If b were queued again here,
        // the third request below would return it a second time.
        rig.Pool.ReleaseAll("basic");

        Assert.Empty(rig.Pool.CheckPool("basic").Pool.UsedItems);
        Assert.Same(a, rig.Pool.GetProp("basic"));
        Assert.Same(b, rig.Pool.GetProp("basic"));
        // The copy given back by itself and then by the whole pool is queued once, not twice.
        Assert.NotSame(b, rig.Pool.GetProp("basic"));
    }

    /// <summary>
    /// "Basic" differs from the configured id in case alone, so this row pins an exact,
    /// case-sensitive match.
    /// </summary>
    [Theory]
    [InlineData("Basic")]
    [InlineData("nobody")]
    public void An_id_no_configuration_carries_fails_every_time_says_why_and_makes_no_pool(string id)
    {
        using var rig = new Rig();

        Assert.Throws<KeyNotFoundException>(() => rig.Pool.GetProp(id));
        Assert.Throws<KeyNotFoundException>(() => rig.Pool.ReleaseAll(id));

        Assert.Empty(rig.Pool.LevelPropPool);
        var errors = rig.Game.Log.Errors.ToList();
        // The count covers both failing calls together and is not one error per call, so moving or
        // merging the logging changes it.
        Assert.Equal(3, errors.Count);
        Assert.StartsWith("Weapon Id: " + id + " failed to load level props pool: ", errors[0]);
    }

    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            Game = new TestGame();
            Game.Context.Templates.Register("Prefabs/Basic", (c, parent) =>
            {
                var prop = new GameObject(c, "Basic", parent);
                prop.AddComponent<TestProp>();
                return prop;
            });
            // The configuration is added after the component exists, so the pool has to read it
            // when a prop is requested.
            Pool = new GameObject(Game.Context, "Pool").AddComponent<LevelPropsPoolManager>();
            Pool.LevelEditorConfig.LevelProps.Add(new LevelPropsConfig { LevelProp = new LevelPropArgs("Prefabs/Basic", "Basic", "basic") });
        }

        public TestGame Game { get; }
        public LevelPropsPoolManager Pool { get; }

        public void Dispose() => Game.Dispose();
    }
}
