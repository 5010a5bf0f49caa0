namespace Dayfarer.Engine.Tweening;

/// <summary>How a tween turns its eased progress into a value.</summary>
internal enum TweenMotion
{
    /// <summary>No value: a delayed call or an empty sequence slot.</summary>
    None,

    /// <summary>From the start value to the end value.</summary>
    Value,

    /// <summary>Swings around the start value and settles back on it.</summary>
    Punch,

    /// <summary>Jitters around the start value and settles back on it.</summary>
    Shake,

    /// <summary>Along a Catmull-Rom curve through way points.</summary>
    Path,
}
