using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.World;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.TimeScale;

namespace Dayfarer.Game.Presentation.Camera;

/// <summary>
/// The rig the game camera rides on: it scrolls to the right at <see cref="Speed"/> world units per
/// second of game time, so it stands still while the game time scale is 0. It carries the screen-edge
/// anchors: where the party stands, where props and enemies appear, and the target side the run
/// steps wait for to reach their last prop. The camera drops to the stage when a run begins and rises
/// again when it ends. The rig rides <see cref="RigHeight"/> above the road, so the road is world y 0.
/// </summary>
public sealed class GameCameraManager : CameraManagerBase<GameCameraManager>
{
    /// <summary>The camera's height on the rig during a run, and in every other scene.</summary>
    public const float GameCameraY = -3.2f;
    public const float OtherCameraY = 1f;

    /// <summary>How high above the road the rig rides; with the camera at <see cref="GameCameraY"/> the road lies at canvas y 820.</summary>
    public const float RigHeight = 1.8f;

    /// <summary>Half the view's height in world units: 100 canvas pixels to the unit, as the stage and figures are drawn.</summary>
    public const float OrthographicSize = 9.6f;

    public const float ShakePower = 0.15f;
    public const int ShakeVibrate = 20;

    private SpawnPosition? _nuvikSidePositions;
    private SpawnPosition? _chapterPropsSpawnPosition;
    private SpawnPosition? _enemySpawnPosition;
    private SpawnPosition? _targetSidePosition;
    private float _speed;
    private float _cameraInitPov = OrthographicSize;
    private bool _anchorsPrepared;

    /// <summary>World units per second of game time; 0 stops the scroll.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = value;
    }

    /// <summary>How much the camera zooms in at the peak of a shake.</summary>
    public float ShakePov { get; set; }

    /// <summary>Where the party stands: a little in from the left edge.</summary>
    public SpawnPosition NuvikSidePositions => _nuvikSidePositions ??= Anchor("NuvikSide", DirectionTypeEnum.LEFT, 3f);

    /// <summary>Where journey props appear: just beyond the right edge.</summary>
    public SpawnPosition ChapterPropsSpawnPosition => _chapterPropsSpawnPosition ??= Anchor("ChapterPropsSpawn", DirectionTypeEnum.RIGHT, 1.5f);

    /// <summary>Where enemies appear: just beyond the right edge.</summary>
    public SpawnPosition EnemySpawnPosition => _enemySpawnPosition ??= Anchor("EnemySpawn", DirectionTypeEnum.RIGHT, 1.5f);

    /// <summary>The walk ends when this anchor, a little in from the right edge, reaches the last prop.</summary>
    public SpawnPosition TargetSidePosition => _targetSidePosition ??= Anchor("TargetSide", DirectionTypeEnum.RIGHT, -1.5f);

    public void ChangeSpeed(float newSpeed) => _speed = newSpeed;

    /// <summary>A short jolt of the camera with a quick zoom; it settles back on the stage.</summary>
    public void ShakeCamera()
    {
        if (GameGenerics.GameCamera is not { } camera) return;
        var d = GameGenerics.GameConfig.AnimationDuration.Fast * 0.2f;
        camera.Transform.KillTweens();
        Context.Tweens.Kill(camera);
        var z = camera.Transform.LocalPosition.Z;
        Context.Tweens.Sequence()
            .Append(camera.Transform.ShakePosition(d, new Vector3(ShakePower, ShakePower, 0f), ShakeVibrate, 90f, true).SetEase(Ease.InOutElastic))
            .Append(camera.Transform.LocalMoveTo(new Vector3(0f, GameCameraY, z), d));
        Context.Tweens.Sequence()
            .Append(camera.OrthoSizeTo(_cameraInitPov - ShakePov, d).SetEase(Ease.InOutElastic))
            .Append(camera.OrthoSizeTo(_cameraInitPov, d));
    }

    protected override void Setup()
    {
        PrepareAnchors();
        _speed = GameGenerics.GameConfig.Parallax.CameraSpeed;
    }

    // A scene still being loaded is not searched for tagged objects yet: the camera is found once it has started.
    protected override void Start()
    {
        if (!_anchorsPrepared) PrepareAnchors();
    }

    private void PrepareAnchors()
    {
        if (GameGenerics.GameCamera is not { } camera) return;
        _anchorsPrepared = true;
        NuvikSidePositions.Prepare(camera);
        ChapterPropsSpawnPosition.Prepare(camera);
        TargetSidePosition.Prepare(camera);
        EnemySpawnPosition.Prepare(camera);
        _cameraInitPov = camera.OrthographicSize;
    }

    protected override void Update()
    {
        if (_speed == 0f) return;
        var dx = _speed * Context.Time.UnscaledDeltaTime * GlobalGameHelper.GameTimeScale;
        if (dx != 0f) Transform.Position += new Vector3(dx, 0f, 0f);
    }

    protected override void SceneChangeCallback(SceneTypeSignalArgs args)
    {
        if (GameGenerics.GameCamera is not { } camera) return;
        camera.Transform.KillTweens();
        var y = args.CurrentScene == SceneTypeEnum.GAME ? GameCameraY : OtherCameraY;
        camera.Transform.LocalMoveYTo(y, GameGenerics.GameConfig.AnimationDuration.Fast);
    }

    /// <summary>An anchor riding on the rig at road height.</summary>
    private SpawnPosition Anchor(string name, DirectionTypeEnum direction, float gap)
    {
        var anchor = new GameObject(Context, name, Transform);
        anchor.Transform.LocalPosition = new Vector3(0f, -RigHeight, 0f);
        return new SpawnPosition(anchor.Transform, direction, gap);
    }
}
