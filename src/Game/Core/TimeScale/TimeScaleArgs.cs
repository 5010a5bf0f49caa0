using Dayfarer.Engine.Tweening;

namespace Dayfarer.Game.Core.TimeScale;

/// <summary>One change of the game time scale: the target, how long the tween takes, and what follows.</summary>
public sealed class TimeScaleArgs
{
    public float NewScale { get; set; }

    /// <summary>Seconds of scaled engine time.</summary>
    public float Duration { get; set; }

    /// <summary>Called once the change has reached its target; not when a later change cuts it short.</summary>
    public Action? OnComplete { get; set; }

    /// <summary>The ease of the change as a whole.</summary>
    public Ease Ease { get; set; } = Ease.Linear;
}
