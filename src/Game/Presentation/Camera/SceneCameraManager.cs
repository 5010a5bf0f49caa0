using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;

namespace Dayfarer.Game.Presentation.Camera;

/// <summary>A rig shown exactly while the logical scene is its own.</summary>
public abstract class SceneCameraManager<T> : CameraManagerBase<T> where T : SceneCameraManager<T>
{
    protected abstract SceneTypeEnum OwnScene { get; }

    protected override void Setup() => GraphState(CurrentScene == OwnScene);

    protected override void SceneChangeCallback(SceneTypeSignalArgs args) => GraphState(args.CurrentScene == OwnScene);
}
