namespace Dayfarer.Engine.Tweening;

/// <summary>When and how fast a tween plays: delay, length, loops, curve and time scale.</summary>
internal struct TweenTiming
{
    public float Delay;
    public float Duration;
    public int Loops;
    public LoopType LoopType;
    public Ease Ease;
    public float Overshoot;
    public Func<float, float>? CustomEase;
    public bool IgnoreTimeScale;
    public float TimeScale;
    public int TimeGroup;
    public bool AutoKill;

    /// <summary>The timing of a fresh tween: no delay, one loop, full speed, killed when done.</summary>
    public static TweenTiming Fresh(Ease ease) => new()
    {
        Loops = 1,
        LoopType = LoopType.Restart,
        Ease = ease,
        Overshoot = EaseFunctions.DefaultOvershoot,
        TimeScale = 1f,
        AutoKill = true,
    };
}
