/*
 * Pins down how the object pools lend out and take back game objects. A pool builds a copy through
 * a delegate or a registered template when nothing is free, and otherwise hands back the copy that
 * has been free longest. Releasing deactivates and detaches a copy, and getting it again reverses
 * both. RecycleCustomPool also tracks what is still out, so that all of it can be released in one
 * call.
 */
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Core.Pools;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Core.Pools;


public class PoolTests
{
    /// <summary>
    /// Adds a TestProp because a pool refuses to hand out a copy without a pool item. The signature
    /// also fits the template registry, which is why one test registers this method directly.
    /// </summary>
    private static GameObject MakeCopy(EngineContext context, Transform? parent)
    {
        var copy = new GameObject(context, "copy", parent);
        copy.AddComponent<TestProp>();
        return copy;
    }

    [Fact]
    public void An_empty_pool_builds_a_copy_per_request_and_reuses_released_ones_oldest_first()
    {
        using var game = new TestGame();
        var parent = new GameObject(game.Context, "Rows").Transform;
        var pool = new CustomPool(p => MakeCopy(game.Context, p), parent);

        var a = pool.GetItem();
        var b = pool.GetItem();
        var c = pool.GetItem();
        Assert.Equal(3, pool.CreatedCount);
        Assert.All([a, b, c], x => Assert.Same(parent, x.Transform.Parent));
        Assert.All([a, b, c], x => Assert.True(x.ActiveSelf));

        // The release order b, a, c differs from the creation order, so the check below can tell a
        // first-in, first-out queue from one sorted by age or a stack.
        pool.ReleaseItem(b);
        pool.ReleaseItem(a);
        pool.ReleaseItem(c);
        Assert.All([a, b, c], x => Assert.False(x.ActiveSelf));
        Assert.All([a, b, c], x => Assert.Null(x.Transform.Parent));
        Assert.Equal(3, pool.FreeCount);

        Assert.Equal([b, a, c], [pool.GetItem(), pool.GetItem(), pool.GetItem()]);
        // Still 3, so the second round of requests built nothing.
        Assert.Equal(3, pool.CreatedCount);
        Assert.True(b.ActiveSelf);
        Assert.Same(parent, b.Transform.Parent);
    }

    [Fact]
    public void A_second_release_is_ignored_with_a_warning_so_no_copy_is_handed_out_twice()
    {
        using var game = new TestGame();
        var pool = new CustomPool(p => MakeCopy(game.Context, p));
        var a = pool.GetItem();

        pool.ReleaseItem(a);
        pool.ReleaseItem(a);

        Assert.Equal(1, pool.FreeCount);
        Assert.Single(game.Log.Warnings, w => w.Contains("already back", StringComparison.Ordinal));
        // One copy is free, so the first request reuses it and the second has to build another.
        // Had the double release queued it twice, both requests would return the same object.
        var first = pool.GetItem();
        var second = pool.GetItem();
        Assert.NotSame(first, second);
    }

    [Fact]
    public void An_object_the_pool_did_not_hand_out_is_not_taken()
    {
        using var game = new TestGame();
        var pool = new CustomPool(p => MakeCopy(game.Context, p));
        var stranger = MakeCopy(game.Context, null);

        pool.ReleaseItem(stranger);

        // A refused object is left as it was: still active, and not queued.
        Assert.True(stranger.ActiveSelf);
        Assert.Equal(0, pool.FreeCount);
        Assert.Single(game.Log.Warnings);
    }

    [Fact]
    public void A_prop_returns_itself_to_the_pool_that_handed_it_out()
    {
        using var game = new TestGame();
        var first = new CustomPool(p => MakeCopy(game.Context, p));
        var second = new CustomPool(p => MakeCopy(game.Context, p));
        var item = first.GetItem();
        var prop = item.GetComponent<TestProp>()!;

        // The prop is given no pool here; it uses the one recorded on it when it was handed out.
        prop.Release();

        Assert.Same(first, prop.Pool);
        Assert.Equal(1, first.FreeCount);
        Assert.Equal(0, second.FreeCount);
    }

    [Fact]
    public void A_template_without_a_pool_item_cannot_be_handed_out()
    {
        using var game = new TestGame();
        var pool = new CustomPool(p => new GameObject(game.Context, "bare", p));

        Assert.Throws<InvalidOperationException>(() => pool.GetItem());
    }

    [Fact]
    public void A_pool_can_copy_a_registered_template()
    {
        using var game = new TestGame();
        game.Context.Templates.Register("Prefabs/Row", MakeCopy);
        var pool = new CustomPool("Prefabs/Row");

        var item = pool.GetItem();

        Assert.NotNull(item.GetComponent<TestProp>());
    }

    [Fact]
    public void Release_all_takes_back_what_is_still_out_in_handing_out_order()
    {
        using var game = new TestGame();
        var pool = new RecycleCustomPool(p => MakeCopy(game.Context, p));
        var a = pool.GetItem();
        var b = pool.GetItem();
        var c = pool.GetItem();
        var d = pool.GetItem();
        // b goes back first and so heads the free queue. ReleaseAll then adds a, c and d, which
        // gives the order b, a, c, d checked below.
        pool.ReleaseItem(b);

        pool.ReleaseAll();

        Assert.Empty(pool.UsedItems);
        Assert.Empty(game.Log.Warnings);
        Assert.Equal([b, a, c, d], [pool.GetItem(), pool.GetItem(), pool.GetItem(), pool.GetItem()]);
        Assert.Equal(4, pool.UsedItems.Count);
        pool.ReleaseAll();
        // With nothing out, a repeated call adds no entries, so the free count stays at 4.
        pool.ReleaseAll();
        Assert.Equal(4, pool.FreeCount);
    }
}
