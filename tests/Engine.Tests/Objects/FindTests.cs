/*
 * Checks object lookup, sibling order and world positions on a booted host. Objects are created
 * without naming the host, yet its lookups find them, so each test boots first and holds the boot
 * result until it ends.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tests.Support;

namespace Dayfarer.Engine.Tests.Objects;

public class FindTests
{
    [Fact]
    public void Find_by_type_skips_inactive_objects_and_destroyed_ones()
    {
        var (host, _) = TestHosts.Create();
        using var _h = host.Boot();
        var hidden = new GameObject("hidden").AddComponent<Recorder>();
        hidden.GameObject.SetActive(false);
        Assert.Null(host.Context.Objects.FindFirstActive<Recorder>());

        var shown = new GameObject("shown").AddComponent<Recorder>();
        Assert.Same(shown, host.Context.Objects.FindFirstActive<Recorder>());
        // No frame is stepped between the destruction and the next lookup, so a destroyed object
        // has to drop out of searches at once.
        GameObject.Destroy(shown.GameObject);
        Assert.Null(host.Context.Objects.FindFirstActive<Recorder>());
        hidden.GameObject.SetActive(true);
        Assert.Same(hidden, host.Context.Objects.FindFirstActive<Recorder>());
    }

    [Fact]
    public void Find_by_tag_and_by_interface_search_children_and_kept_objects()
    {
        var (host, _) = TestHosts.Create();
        using var _h = host.Boot();
        var root = new GameObject("root");
        var child = new GameObject("child", root.Transform) { Tag = "GameCamera" };
        var kept = new GameObject("kept");
        kept.KeepAcrossSceneLoads();
        kept.AddComponent<Recorder>();
        Assert.Same(child, host.Context.Objects.FindWithTag("GameCamera"));
        // The Recorder is the only component this test adds, so a search by the base type must
        // lead to the kept object.
        Assert.Same(kept, host.Context.Objects.FindFirstActive<Component>()!.GameObject);
        Assert.Null(host.Context.Objects.FindWithTag("ReferenceCanvas"));
    }

    /// <summary>
    /// The children start as a, b, c and c is moved. Index 1 gives a, c, b; -3 is raised to 0 and
    /// puts c first; 99 is lowered to the last place and leaves the order as it was.
    /// </summary>
    [Theory]
    [InlineData(0, "c,a,b")]
    [InlineData(1, "a,c,b")]
    [InlineData(99, "a,b,c")]
    [InlineData(-3, "c,a,b")]
    public void Sibling_index_moves_a_child_and_clamps(int index, string expected)
    {
        var (host, _) = TestHosts.Create();
        using var _h = host.Boot();
        var parent = new GameObject("p");
        _ = new GameObject("a", parent.Transform);
        _ = new GameObject("b", parent.Transform);
        var c = new GameObject("c", parent.Transform);
        c.Transform.SetSiblingIndex(index);
        Assert.Equal(expected, string.Join(",", parent.Transform.Children.Select(t => t.GameObject.Name)));
        Assert.Equal(expected.Split(',').ToList().IndexOf("c"), c.Transform.GetSiblingIndex());
    }

    [Fact]
    public void World_position_follows_parent_translation_rotation_and_scale()
    {
        var (host, _) = TestHosts.Create();
        using var _h = host.Boot();
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new(10, 0, 0);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new(2, 2, 1);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new(1, 0, 0);
        // The child's offset is scaled, then rotated, then moved: (1, 0) doubles to (2, 0), a turn
        // of 90 degrees makes it (0, 2), and the parent's position brings it to (10, 2).
        var p = child.Transform.Position;
        Assert.Equal(10f, p.X, 4);
        Assert.Equal(2f, p.Y, 4);
        // Detaching keeps the world position, so the local position, formerly (1, 0), is rewritten
        // to (10, 2).
        child.Transform.SetParent(null);
        Assert.Equal(10f, child.Transform.LocalPosition.X, 4);
        Assert.Equal(2f, child.Transform.LocalPosition.Y, 4);
    }
}
