using Dayfarer.Engine.Tweening;

namespace Dayfarer.Game.Core.TimeScale;

/// <summary>The game time scale of one running game and the change now tweening it.</summary>
internal sealed class GameTimeScaleState
{
    public float Value { get; set; }

    public Sequence Change { get; set; }
}
