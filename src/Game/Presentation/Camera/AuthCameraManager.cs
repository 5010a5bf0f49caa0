using Dayfarer.Game.Core.LogicalScenes;

namespace Dayfarer.Game.Presentation.Camera;

/// <summary>The sign-in scene's rig, shown only while signing in.</summary>
public sealed class AuthCameraManager : SceneCameraManager<AuthCameraManager>
{
    protected override SceneTypeEnum OwnScene => SceneTypeEnum.AUTH;
}
