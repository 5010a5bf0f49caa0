using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tweening;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Core.Pools;
using Dayfarer.Game.Presentation.Playback;

namespace Dayfarer.Game.Presentation.Weapons.Visuals;

/// <summary>
/// One pooled weapon visual, shown from <see cref="Initialize"/> until it releases itself. Flights run
/// in playback move time, so they last the battle duration of the saved speed whatever the time scale
/// and stand still while the game is paused. A shown visual lands its hit once: a second landing of
/// the same showing (a clip with two damage frames, say) is ignored, so playback is never moved on twice.
/// </summary>
public abstract class WeaponVisualBase : Component, IPoolItem
{
    private CustomPool? _pool;
    private WeaponInitializeArgs? _args;
    private Vector3 _from;
    private Vector3 _to;
    private float _elapsed;
    private float _duration;
    private bool _flying;
    private bool _withComplete;
    private Action? _onComplete;
    private bool _completeRaised;
    private int _showing;
    private long _shownFrame = -1;

    public WeaponIdEnum WeaponId { get; set; }

    public CustomPool? Pool
    {
        get => _pool;
        set => _pool = value;
    }

    /// <summary>The arguments of the current showing; null while pooled.</summary>
    public WeaponInitializeArgs? Args => _args;

    public bool IsShown => _args is not null;

    public bool IsFlying => _flying;

    /// <summary>Where the part of the visual that flies is now.</summary>
    public virtual Vector3 FlyingPosition => Transform.Position;

    /// <summary>Where the current showing lands, on the ground plane (z 0).</summary>
    protected Vector3 TargetPoint => _args is { } args ? new Vector3(args.PositionArgs.TargetPosCoordinate, 0f) : Transform.Position;

    /// <summary>Seconds of move time the current flight has run.</summary>
    public float FlightElapsed => _elapsed;

    public float FlightDuration => _duration;

    /// <summary>Counts the showings of this visual; a callback meant for an earlier one compares it and does nothing.</summary>
    public int Showing => _showing;

    public void InitializePool(CustomPool pool) => _pool = pool;

    /// <summary>Shows the visual at its start and plays it.</summary>
    public virtual void Initialize(WeaponInitializeArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        _args = args;
        _showing++;
        _shownFrame = Context.Time.FrameCount;
        _completeRaised = false;
        _flying = false;
        var start = args.PositionArgs.StartPosCoordinate;
        Transform.Position = new Vector3(start.X, start.Y, 0f);
        Play();
    }

    public virtual void Play() { }

    /// <summary>Flies to the target over the flight duration; at arrival <paramref name="onComplete"/> runs and, with <paramref name="withComplete"/>, the hit lands and the visual goes back.</summary>
    public virtual void Move(bool withComplete, Action? onComplete)
    {
        if (_args is not { } args) return;
        StartFlight(Transform.Position, TargetPoint, args.FlightDuration, withComplete, onComplete);
    }

    /// <summary>Goes back to its pool, stopping what it was doing; a visual already back is left alone.</summary>
    public virtual void Release()
    {
        _flying = false;
        _onComplete = null;
        _args = null;
        OnRelease();
        if (_pool is { } pool && pool.IsOut(GameObject)) pool.ReleaseItem(GameObject);
    }

    /// <summary>Lands the hit of this showing: the signals' completion, raised once however often it is asked.</summary>
    protected void RaiseComplete()
    {
        if (_completeRaised || _args is not { } args) return;
        _completeRaised = true;
        args.WeaponSignals.RaiseOnComplete();
    }

    /// <summary>Allows the next landing to count again (a replayed strike).</summary>
    protected void RearmComplete() => _completeRaised = false;

    protected void StartFlight(Vector3 from, Vector3 to, float duration, bool withComplete, Action? onComplete)
    {
        _from = from;
        _to = to;
        _elapsed = 0f;
        _duration = MathF.Max(0f, duration);
        _withComplete = withComplete;
        _onComplete = onComplete;
        _flying = true;
        OnFlightStart(from, to);
        if (_duration <= 0f) Fly(0f);
    }

    /// <summary>Where the flight is at <paramref name="t"/> (0 to 1 of its time): a straight line with an in-out sine.</summary>
    protected virtual Vector3 FlightPoint(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, InOutSine(t));

    protected virtual void OnFlightStart(Vector3 from, Vector3 to) { }

    /// <summary>Called every frame of a flight after the position is set.</summary>
    protected virtual void OnFlight(float t) { }

    /// <summary>Called after the flight's position reached the target, before the completion callbacks.</summary>
    protected virtual void OnArrive() { }

    protected virtual void OnRelease() { }

    /// <summary>One frame of the visual: <paramref name="moveTime"/> for flights, <paramref name="animationTime"/> for its clips.</summary>
    protected virtual void Tick(float moveTime, float animationTime) => Fly(moveTime);

    protected static float InOutSine(float t) => EaseFunctions.Evaluate(Ease.InOutSine, t);

    protected override void Update()
    {
        // Playback counts a trigger's hold from the frame after the trigger, and so does its visual.
        if (_args is null || Context.Time.FrameCount == _shownFrame) return;
        Tick(PlaybackClock.MoveTime(Context), PlaybackClock.AnimationTime(Context));
    }

    private void Fly(float moveTime)
    {
        if (!_flying) return;
        _elapsed += moveTime;
        var t = _duration <= 0f ? 1f : MathF.Min(1f, _elapsed / _duration);
        SetFlightPosition(FlightPoint(_from, _to, t));
        OnFlight(t);
        if (t < 1f) return;
        _flying = false;
        var showing = _showing;
        OnArrive();
        var onComplete = _onComplete;
        _onComplete = null;
        onComplete?.Invoke();
        if (!_withComplete || showing != _showing || _args is null) return;
        RaiseComplete();
        Release();
    }

    /// <summary>Places what flies; the whole visual by default.</summary>
    protected virtual void SetFlightPosition(Vector3 position) => Transform.Position = position;
}
