using Dayfarer.Engine.Objects;
using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Presentation.Camera;

namespace Dayfarer.Game.Presentation.Parallax;

/// <summary>
/// Moves its object by a share of the camera rig's movement each frame, after everything else has
/// moved: layer speed 1 travels with the camera, 0 stays put on the road. Whatever falls a tile width
/// behind the camera, in the direction the camera travels, is out of the scene: a looping tile then
/// jumps two widths ahead, a prop is told so it can leave. Something ahead of the camera is never out
/// of the scene, and a camera that stands still moves nothing.
/// </summary>
public sealed class LayerController : Component
{
    private Transform? _cameraTransform;
    private ParallaxArgs? _parallax;
    private System.Numerics.Vector3 _previousCameraPosition;
    private float _textureUnitSizeX = float.PositiveInfinity;
    private float _lastDirection = 1f;
    private bool _started;

    /// <summary>The current layer speed, negated as it is applied (read anew every frame).</summary>
    public float Speed { get; private set; }

    /// <summary>The layer's index into the parallax layer speeds; past the list means the last speed.</summary>
    public int Index { get; set; }

    public bool MoveState { get; private set; } = true;

    /// <summary>A looping tile jumps ahead when it falls behind; a prop does not.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>True: the layer follows the camera; false: it moves against it.</summary>
    public bool MoveRight { get; set; } = true;

    /// <summary>Added to the reference tile width for this layer.</summary>
    public float TextureUnitSizeAdjust { get; set; }

    /// <summary>The width this layer jumps by and measures out-of-scene against.</summary>
    public float TextureUnitSizeX => _textureUnitSizeX;

    public ActionSignal<Empty> OutOfSceneSignal { get; } = new();

    /// <summary>Starts or stops following the camera; a start never replays the movement made while stopped.</summary>
    public void ChangeMoveState(bool newState)
    {
        if (newState)
        {
            _cameraTransform ??= GameCameraManager.Singleton?.Transform;
            if (_cameraTransform is not null) _previousCameraPosition = _cameraTransform.Position;
        }
        MoveState = newState;
    }

    protected override void Start()
    {
        _cameraTransform ??= GameCameraManager.Singleton?.Transform;
        _parallax = GameGenerics.GameConfig.Parallax;
        Speed = -_parallax.GetLayerSpeed(Index);
        if (_cameraTransform is not null) _previousCameraPosition = _cameraTransform.Position;
        _textureUnitSizeX = (ParallaxManager.Singleton?.TextureUnitSizeX ?? float.PositiveInfinity) + TextureUnitSizeAdjust;
        _started = true;
    }

    // A disabled layer saw none of the camera's movement meanwhile, as after a stop.
    protected override void OnEnable()
    {
        if (_started && _cameraTransform is not null) _previousCameraPosition = _cameraTransform.Position;
    }

    protected override void LateUpdate()
    {
        if (!MoveState || _cameraTransform is null || _parallax is null) return;
        Speed = -_parallax.GetLayerSpeed(Index);
        var camera = _cameraTransform.Position;
        var dx = camera.X - _previousCameraPosition.X;
        var dy = camera.Y - _previousCameraPosition.Y;
        _previousCameraPosition = camera;
        // The camera's own movement already carries the game time scale; applying it again here
        // would let the layers slide against the road whenever the scale is not 1.
        var a = dx * Speed;
        var b = dy * Speed;
        if (a != 0f || b != 0f)
        {
            var at = Transform.Position;
            Transform.Position = MoveRight ? at with { X = at.X - a, Y = at.Y - b } : at with { X = at.X + a, Y = at.Y + b };
        }
        if (dx != 0f) _lastDirection = MathF.Sign(dx);
        var behind = (camera.X - Transform.Position.X) * _lastDirection;
        if (behind >= _textureUnitSizeX) OutOfScene(_lastDirection);
    }

    private void OutOfScene(float direction)
    {
        OutOfSceneSignal.Raise(default);
        if (!Loop) return;
        var at = Transform.Position;
        Transform.Position = at with { X = at.X + (2f * _textureUnitSizeX * direction) };
    }
}
