namespace Dayfarer.Engine.Tweening;

/// <summary>What a tween does at the end of each loop but the last.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value and plays forward again.</summary>
    Restart,

    /// <summary>Plays forward, then backward, and so on: an even loop count ends on the start value.</summary>
    Yoyo,

    /// <summary>Each loop starts where the previous one ended, adding the change again.</summary>
    Incremental,
}
