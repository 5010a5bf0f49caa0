/*
 * Checks how assets are loaded from a folder or from text set in memory, and how registered
 * templates build object trees. The asset tests each make a store over a temporary folder and ask
 * for assets by a path without the extension. The template test needs a booted host instead, and
 * reads the wake order from a journal shared by its recorder components.
 */
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Resources;
using Dayfarer.Engine.Tests.Support;

namespace Dayfarer.Engine.Tests.Resources;

public sealed class ResourceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each gets its own folder and
    /// Dispose removes it.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("dayfarer-res-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void Json_assets_load_once_by_resource_path_and_missing_ones_are_null()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Scriptable Objects", "Configs"));
        File.WriteAllText(Path.Combine(_root, "Scriptable Objects", "Configs", "Speeds.json"), "{\"Fast\":0.25}");
        var store = new ResourceStore(_root, new MemoryLogSink());
        var first = store.Load<Speeds>("Scriptable Objects/Configs/Speeds");
        Assert.Equal(0.25f, first!.Fast);
        // The same instance comes back, so callers share one loaded object and a change made to it
        // would be seen by the others.
        Assert.Same(first, store.Load<Speeds>("Scriptable Objects/Configs/Speeds"));
        Assert.Null(store.Load<Speeds>("Scriptable Objects/Configs/Nothing"));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("Configs/../../outside")]
    public void Paths_that_leave_the_resource_folder_are_refused(string path)
    {
        var store = new ResourceStore(_root, new MemoryLogSink());
        Assert.Throws<ArgumentException>(() => store.LoadText(path));
    }

    [Fact]
    public void A_broken_asset_names_its_path()
    {
        var store = new ResourceStore(_root, new MemoryLogSink());
        // The text goes in under the resource path with no file on disk, and it is parsed only
        // when Load is called.
        store.SetText("Configs/Broken", "{ not json");
        var error = Assert.Throws<InvalidDataException>(() => store.Load<Speeds>("Configs/Broken"));
        Assert.Contains("Configs/Broken", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_template_builds_a_fresh_copy_that_wakes_once_whole()
    {
        var (host, _) = TestHosts.Create();
        using var _h = host.Boot();
        var journal = new List<string>();
        host.Context.Templates.Register("Prefabs/Probe", (c, parent) =>
        {
            var root = new GameObject(c, "Probe", parent);
            root.AddComponent(new Recorder { Journal = journal, Label = "root" });
            // Counted after the root's component is added and compared after the child's, this
            // shows that nothing wakes while the builder is still running.
            var woken = journal.Count;
            new GameObject(c, "Child", root.Transform).AddComponent(new EarlyRecorder { Journal = journal, Label = "child" });
            Assert.Equal(woken, journal.Count);
            return root;
        });
        var a = host.Context.Templates.Instantiate("Prefabs/Probe");
        var b = host.Context.Templates.Instantiate("Prefabs/Probe", a.Transform);
        Assert.NotSame(a, b);
        Assert.Same(a.Transform, b.Transform.Parent);
        // The child's entries come first although the root's component was added first; Take(4)
        // leaves out what the second copy wrote.
        Assert.Equal(["child.Awake", "child.OnEnable", "root.Awake", "root.OnEnable"], journal.Take(4));
        Assert.Throws<KeyNotFoundException>(() => host.Context.Templates.Instantiate("Prefabs/Missing"));
    }

    private sealed class Speeds
    {
        public float Fast { get; set; }
    }
}
