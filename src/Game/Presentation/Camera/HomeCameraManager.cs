using Dayfarer.Game.Core.LogicalScenes;

namespace Dayfarer.Game.Presentation.Camera;

/// <summary>The home scene's rig, shown only at home.</summary>
public sealed class HomeCameraManager : SceneCameraManager<HomeCameraManager>
{
    protected override SceneTypeEnum OwnScene => SceneTypeEnum.HOME;
}
