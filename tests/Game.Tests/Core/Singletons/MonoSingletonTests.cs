/*
 * Follows one singleton lookup through its life: nothing to find, found after a scene load,
 * cached, then searched for again once the cached object is destroyed.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Scenes;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Core.Singletons;

public class MonoSingletonTests
{
    [Fact]
    public void Lookup_finds_after_the_scene_loads_caches_and_searches_again_when_gone()
    {
        var list = new SceneBuildList()
            .Add("first", (_, _) => { })
            .Add("second", (c, s) => new GameObject(c, "one").AddComponent<Probe>());
        var (host, _) = GameHosts.Create(list);
        using var _h = host.Boot();
        // The booted scene holds no Probe. This empty result must not be cached, or the lookup
        // after the load would fail.
        Assert.Null(Probe.Singleton);

        _ = host.Context.Scenes.LoadSceneAdditiveAsync(1);
        host.Step();
        var first = Probe.Singleton;
        Assert.Equal("one", first!.GameObject.Name);

        // An inactive candidate is created before the active one to show that the later search
        // passes over it.
        var inactive = new GameObject("hidden");
        inactive.SetActive(false);
        inactive.AddComponent<Probe>();
        var later = new GameObject("two").AddComponent<Probe>();
        Assert.Same(first, Probe.Singleton);

        GameObject.Destroy(first.GameObject);
        // No step runs between destroying and looking up, so a destroyed object must stop counting
        // at once.
        Assert.Same(later, Probe.Singleton);
        GameObject.Destroy(later.GameObject);
        Assert.Null(Probe.Singleton);
    }

    private sealed class Probe : MonoSingleton<Probe>;
}
