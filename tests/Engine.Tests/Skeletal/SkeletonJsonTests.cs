/*
 * Checks skeleton JSON from three sides: a round trip through Write and Read, the errors for
 * references that lead nowhere, and loading by resource path through SkeletonResources. The valid
 * text comes from SkeletonFixture, so a change to that rig changes what is covered here. The
 * broken texts are written by hand, because the writer starts from a finished skeleton.
 */
using Dayfarer.Engine.Skeletal;
using Dayfarer.Engine.Skeletal.Json;

namespace Dayfarer.Engine.Tests.Skeletal;

public sealed class SkeletonJsonTests
{
    [Fact]
    public void A_skeleton_reads_back_what_was_written_and_plays_the_same()
    {
        var original = SkeletonFixture.Create();
        var text = SkeletonJson.Write(original);
        var copy = SkeletonJson.Read(text);
        // Writing the copy again and comparing the texts covers whatever the writer emits, without
        // comparing the objects field by field.
        Assert.Equal(text, SkeletonJson.Write(copy));
        // Only these two fixture clips carry an event timeline, and the order is that in which
        // they were added.
        Assert.Equal(["hit", "attack"], copy.Animations.Where(a => a.Events.Any()).Select(a => a.Name));
        Assert.Equal("DAMAGED_DOWN_DEATH", copy.FindAnimation("hit")!.Events.Single().Name);

        var a = new Skeleton(original);
        var b = new Skeleton(copy);
        var sa = new AnimationState(original);
        var sb = new AnimationState(copy);
        // Both states get the same clip and the same step, so a difference in the arm can come
        // only from the data.
        sa.SetAnimation(0, "walk", true);
        sb.SetAnimation(0, "walk", true);
        sa.Update(0.3f);
        sb.Update(0.3f);
        sa.Apply(a);
        sb.Apply(b);
        Assert.Equal(a.FindBone("arm")!.Rotation, b.FindBone("arm")!.Rotation, 4);
        Assert.True(b.SetSkin("GOLD"));
    }

    [Theory]
    [InlineData("""{"name":"x","bones":[{"name":"root"}],"slots":[{"name":"s","bone":"nope"}]}""", "nope")]
    [InlineData("""{"name":"x","bones":[{"name":"root"}],"skins":[{"name":"default","attachments":[{"slot":"s","name":"a","kind":"ellipse"}]}]}""", "missing slot")]
    [InlineData("""{"name":"x","bones":[{"name":"root"}],"slots":[{"name":"s","bone":"root"}],"skins":[{"name":"default","attachments":[{"slot":"s","name":"a","kind":"star"}]}]}""", "unknown kind")]
    [InlineData("""{"name":"x","bones":[{"name":"root"}],"animations":[{"name":"a","duration":1,"timelines":[{"type":"rotate","bone":"arm"}]}]}""", "missing bone")]
    public void Broken_references_fail_with_the_name_at_fault(string json, string expected)
    {
        // Record.Exception accepts any exception type, so the cases fix only a part of the
        // message.
        var e = Record.Exception(() => SkeletonJson.Read(json));
        Assert.NotNull(e);
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Skeleton_files_load_once_by_resource_path_and_a_broken_one_names_its_path()
    {
        var (host, _) = Support.TestHosts.Create();
        using var _h = host;
        var store = host.Context.Resources;
        store.SetText("Skeletons/fixture", SkeletonJson.Write(SkeletonFixture.Create()));
        // Bone b names no parent although it is not the first bone, and the load must fail with a
        // FormatException.
        store.SetText("Skeletons/broken", "{\"name\":\"x\",\"bones\":[{\"name\":\"a\"},{\"name\":\"b\"}]}");
        var resources = new SkeletonResources(store);
        var first = resources.Load("Skeletons/fixture");
        // The same instance on the second call shows that the parsed skeleton is kept per path.
        Assert.Same(first, resources.Load("Skeletons/fixture"));
        Assert.NotNull(first.FindAnimation("walk"));
        Assert.Contains("Skeletons/broken", Assert.Throws<FormatException>(() => resources.Load("Skeletons/broken")).Message, StringComparison.Ordinal);
        Assert.Throws<FileNotFoundException>(() => resources.Load("Skeletons/none"));
    }
}
