using System.Numerics;
using Dayfarer.Engine.Skeletal;
using Dayfarer.Engine.Skeletal.Data;
using Dayfarer.Engine.Tweening;
using Dayfarer.Game.Core.TimeScale;
using Dayfarer.Game.Presentation.Art;
using K = Dayfarer.Game.Presentation.Art.Weapons.WeaponKinds;

namespace Dayfarer.Game.Presentation.Weapons.Visuals;

/// <summary>
/// The flame strike's bottle: it appears in the thrower's hand, spins along an arc that rises
/// <see cref="ArcHeight"/> above the middle of its way, and bursts on the target. The burst lands the
/// hit once, however many damage frames its clips carry, and the bottle goes back when the burst ends.
/// </summary>
public sealed class Molotov : WeaponSpineVisualBase
{
    /// <summary>World units the arc's middle point stands above the middle of the way.</summary>
    public const float ArcHeight = 3f;

    private const int PathResolution = 10;

    private readonly Vector3[] _wayPoints = new Vector3[3];
    private CatmullRomPath? _path;
    private float _burstDamageAt;

    /// <summary>The three way points of the last throw: start, raised middle, target.</summary>
    public IReadOnlyList<Vector3> WayPoints => _wayPoints;

    public override void Setup(SkeletalArt art)
    {
        base.Setup(art);
        _burstDamageAt = IceSpike.FirstDamage(Body.Clip(K.End));
    }

    public override void Play()
    {
        Body.State.ClearTracks();
        Body.Set(K.First, false);
        Body.Add(K.Loop, true, 0f);
    }

    /// <summary>
    /// Throws along the arc; the flight is shorter than the flight duration by the burst's lead to its
    /// damage frame, so the hit lands when the flight time is up.
    /// </summary>
    public override void Move(bool withComplete, Action? onComplete)
    {
        if (Args is not { } args) return;
        var from = Transform.Position with { Z = 0f };
        var to = TargetPoint;
        _wayPoints[0] = from;
        _wayPoints[1] = ((from + to) / 2f) + new Vector3(0f, ArcHeight, 0f);
        _wayPoints[2] = to;
        _path = new CatmullRomPath(_wayPoints, PathResolution);
        var scale = GlobalGameHelper.GameTimeScale;
        var burstLead = scale > 0f ? _burstDamageAt / scale : 0f;
        StartFlight(from, to, MathF.Max(0f, args.FlightDuration - burstLead), false, null);
    }

    protected override Vector3 FlightPoint(Vector3 from, Vector3 to, float t) => _path?.Evaluate(t) ?? to;

    protected override void OnArrive()
    {
        Body.State.ClearTracks();
        Body.Set(K.End, false);
    }

    protected override void AnimationOnEvent(TrackEntry entry, AnimationEvent e)
    {
        if (IsDamage(e)) RaiseComplete();
    }

    protected override void AnimationOnComplete(TrackEntry entry)
    {
        if (!Is(entry, K.End)) return;
        // A burst without a damage frame still lands its hit before it goes.
        RaiseComplete();
        Release();
    }
}
