/*
 * Holds scene builders in the order they were added; that position is the build index SceneManager
 * loads by. Each Add returns the list, so calls can be chained.
 */
using Dayfarer.Engine.Hosting;

namespace Dayfarer.Engine.Scenes;

/// <summary>The ordered scenes of the build; index 0 is loaded by the host at start.</summary>
public sealed class SceneBuildList
{
    private readonly List<ISceneBuilder> _scenes = [];

    public int Count => _scenes.Count;

    public ISceneBuilder this[int index] => _scenes[index];

    public SceneBuildList Add(ISceneBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        _scenes.Add(builder);
        return this;
    }

    /// <summary>
    /// Wraps the delegate in a builder, so the list and its readers handle one type.
    /// </summary>
    public SceneBuildList Add(string name, Action<EngineContext, Scene> build) => Add(new DelegateSceneBuilder(name, build));

    private sealed class DelegateSceneBuilder(string name, Action<EngineContext, Scene> build) : ISceneBuilder
    {
        public string Name => name;

        public void Build(EngineContext context, Scene scene) => build(context, scene);
    }
}
