using System.Numerics;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Core.TimeScale;

namespace Dayfarer.Game.Presentation.Camera;

/// <summary>
/// The rig the game camera rides on: it scrolls to the right at <see cref="Speed"/> world units per
/// second of game time, so it stands still while the game time scale is 0. The target-side anchor is
/// the point ahead of the party that the run steps wait for to reach their last prop.
/// </summary>
public sealed class GameCameraManager : MonoSingleton<GameCameraManager>
{
    private float _speed;

    /// <summary>World units per second of game time; 0 stops the scroll.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = value;
    }

    /// <summary>How far ahead of the rig (world units, to the right) the target-side anchor stands.</summary>
    public float TargetSideOffset { get; set; } = 2f;

    public Vector3 TargetSidePosition => Transform.Position + new Vector3(TargetSideOffset, 0f, 0f);

    protected override void Update()
    {
        if (_speed == 0f) return;
        var dx = _speed * Context.Time.UnscaledDeltaTime * GlobalGameHelper.GameTimeScale;
        Transform.Position += new Vector3(dx, 0f, 0f);
    }
}
