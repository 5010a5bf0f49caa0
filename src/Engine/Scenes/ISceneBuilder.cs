using Dayfarer.Engine.Hosting;

namespace Dayfarer.Engine.Scenes;

/// <summary>Builds the objects of one scene of the build list, in code.</summary>
public interface ISceneBuilder
{
    string Name { get; }

    /// <summary>Creates the scene's objects. New objects land in <paramref name="scene"/>, the active scene while building.</summary>
    void Build(EngineContext context, Scene scene);
}
