using System.Numerics;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.World;
using Dayfarer.Game.Presentation.Camera;

namespace Dayfarer.Game.Scenes;

/// <summary>
/// The sign-in and home scenes' camera rigs. Each carries a main camera that, while its scene is
/// shown, looks at an empty stretch of the world far from the road, so the run's stage is neither
/// seen nor drawn behind those screens.
/// </summary>
public static class SceneRigs
{
    public const float AuthRigX = -2000f;
    public const float HomeRigX = -1000f;

    public static T Build<T>(EngineContext context, string name, float x) where T : CameraManagerBase<T>, new()
    {
        ArgumentNullException.ThrowIfNull(context);
        var root = new GameObject(context, name);
        root.SetActive(false);
        root.Transform.Position = new Vector3(x, 0f, 0f);
        var rig = root.AddComponent<T>();
        var camera = new GameObject(context, "Camera", rig.Graph) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = GameCameraManager.OrthographicSize;
        root.SetActive(true);
        return rig;
    }
}
