using System.Numerics;

namespace Dayfarer.Engine.Tweening;

/// <summary>
/// The pooled state of one tween or sequence. Handles (<see cref="Tween"/>, <see cref="Sequence"/>)
/// remember the <see cref="Version"/> they were made for, so a handle kept after its tween was
/// killed and the object reused does nothing instead of steering someone else's tween.
/// </summary>
internal sealed partial class TweenCore(TweenManager manager, bool isSequence)
{
    /// <summary>Time within this of an end counts as the end, so summed frame steps do not miss it.</summary>
    public const double Epsilon = 1e-5;

    public readonly TweenManager Manager = manager;
    public readonly bool IsSequence = isSequence;
    public readonly List<SequenceItem> Items = [];

    public int Version;
    public bool InPool;
    public long CreatedFrame;
    public TweenCore? Parent;

    public bool Killed;
    public bool Paused;
    public bool Started;
    public bool Completed;
    public double Time;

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
    public object? Target;
    public object? Id;

    public Action? OnStart;
    public Action? OnUpdate;
    public Action? OnStepComplete;
    public Action? OnComplete;
    public Action? OnKill;

    public TweenMotion Motion;
    public ValueAccess? Access;
    public Delegate? Getter;
    public Delegate? Setter;
    public Delegate? OrientSetter;
    public object? Subject;
    public Vector4 StartValue;
    public Vector4 EndValue;
    public Vector4 Change;
    public bool Relative;
    public bool StartFixed;

    public Vector4 Strength;
    public int Vibrato;
    public float Elasticity;
    public float Randomness;
    public bool FadeOut;

    public Vector3[]? PathPoints;
    public int PathResolution;
    public CatmullRomPath? Path;
    public float LookAhead;
    public float ForwardAngle;

    public float SequenceDuration;

    /// <summary>Length of one loop: the duration, or for a sequence the end of its last item.</summary>
    public float LoopDuration => IsSequence ? SequenceDuration : Duration;

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public double FullDuration => Loops < 0 ? double.PositiveInfinity : Delay + ((double)LoopDuration * Loops);

    /// <summary>True when the target or the written object was destroyed: the tween must stop without a word.</summary>
    public bool IsOrphaned => TweenTargets.IsGone(Target) || (!ReferenceEquals(Subject, Target) && TweenTargets.IsGone(Subject));

    /// <summary>Clears everything a previous use left and sets the defaults of a fresh tween.</summary>
    public void Reset(long frame, Ease defaultEase)
    {
        InPool = false;
        CreatedFrame = frame;
        Parent = null;
        Killed = Paused = Started = Completed = false;
        Time = 0;
        Delay = Duration = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = IsSequence ? Ease.Linear : defaultEase;
        Overshoot = EaseFunctions.DefaultOvershoot;
        CustomEase = null;
        IgnoreTimeScale = false;
        TimeScale = 1f;
        TimeGroup = 0;
        AutoKill = true;
        Target = Id = null;
        OnStart = OnUpdate = OnStepComplete = OnComplete = OnKill = null;
        Motion = TweenMotion.None;
        Access = null;
        Getter = Setter = OrientSetter = null;
        Subject = null;
        StartValue = EndValue = Change = Strength = Vector4.Zero;
        Relative = StartFixed = false;
        Vibrato = 0;
        Elasticity = Randomness = 0;
        FadeOut = false;
        PathPoints = null;
        Path = null;
        PathResolution = 0;
        LookAhead = ForwardAngle = 0;
        SequenceDuration = 0;
        Items.Clear();
        _sequenceTime = -1;
        _lastItemAt = 0;
        _shakeIndex = -1;
    }

    /// <summary>Drops the references a pooled object would otherwise keep alive.</summary>
    public void Release()
    {
        InPool = true;
        Parent = null;
        Target = Id = Subject = null;
        OnStart = OnUpdate = OnStepComplete = OnComplete = OnKill = null;
        Getter = Setter = OrientSetter = null;
        CustomEase = null;
        Access = null;
        PathPoints = null;
        Path = null;
        Items.Clear();
    }

    /// <summary>Marks this tween (and what it holds) dead; its handles stop working at once.</summary>
    public void MarkKilled()
    {
        Killed = true;
        Version++;
        foreach (var item in Items)
        {
            if (item.Child is { Killed: false } child) child.MarkKilled();
        }
    }

    private void Invoke(Action? callback)
    {
        if (callback is null) return;
        try { callback(); }
        catch (Exception e) { Manager.ReportCallbackFailure(e); }
    }
}
