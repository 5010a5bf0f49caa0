using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tweening;
using Dayfarer.Game.Presentation.Art;
using K = Dayfarer.Game.Presentation.Art.Weapons.WeaponKinds;

namespace Dayfarer.Game.Presentation.Weapons.Visuals;

/// <summary>
/// The fire cracker: a marker pulses on the target while the rocket, trailing its smoke, climbs
/// <see cref="Rise"/> above its launcher, turns over and dives onto the marker along a smooth path,
/// always facing where it goes. It lands its hit on arrival, after the battle duration plus the
/// weapon's adjustment.
/// </summary>
public sealed class Rocket : WeaponVisualBase
{
    /// <summary>World units the path climbs above the launch point before it dives.</summary>
    public const float Rise = 3.5f;

    /// <summary>How far ahead on its path (a fraction of its length) the rocket looks to face its way.</summary>
    public const float LookAhead = 0.03f;

    private const int PathResolution = 10;

    private readonly Vector3[] _wayPoints = new Vector3[3];
    private SkeletalArtBody? _body;
    private SkeletalArtBody? _marker;
    private Transform? _graph;
    private Transform? _target;
    private CatmullRomPath? _path;

    public Transform Graph => _graph ?? throw new InvalidOperationException("The rocket has no art yet.");

    public Transform Target => _target ?? throw new InvalidOperationException("The rocket has no art yet.");

    public SkeletalArtBody Body => _body ?? throw new InvalidOperationException("The rocket has no art yet.");

    public SkeletalArtBody Marker => _marker ?? throw new InvalidOperationException("The rocket has no art yet.");

    public override Vector3 FlyingPosition => Graph.Position;

    /// <summary>The smoke trails the rocket while it flies and is gone once it has landed.</summary>
    public bool SmokeOn => _body?.Visible ?? false;

    /// <summary>The way points of the last flight: launch, climb, target.</summary>
    public IReadOnlyList<Vector3> WayPoints => _wayPoints;

    /// <summary>Gives the rocket its body and its marker; done once, when the pooled copy is made.</summary>
    public void Setup(SkeletalArt body, SkeletalArt marker)
    {
        var graph = new GameObject(Context, "Graph", Transform);
        var target = new GameObject(Context, "Target", Transform);
        _graph = graph.Transform;
        _target = target.Transform;
        _body = new SkeletalArtBody(graph, body, WeaponSpineVisualBase.SortingOrder);
        // The marker is drawn over the figure it points at and its effects, so it is never hidden by them.
        _marker = new SkeletalArtBody(target, marker, WeaponSpineVisualBase.SortingOrder - 5);
    }

    /// <summary>Launches at once, puts the marker on the target and starts it pulsing.</summary>
    public override void Play()
    {
        Graph.LocalPosition = Vector3.Zero;
        Graph.LocalRotation = 0f;
        if (Args is { } args) Target.Position = args.TargetVisualPosition with { Z = 0f };
        Body.Visible = true;
        Body.Set(K.First, true);
        Marker.Visible = true;
        Marker.Set(K.First, true);
        Move(true, null);
    }

    public override void Move(bool withComplete, Action? onComplete)
    {
        if (Args is not { } args) return;
        var from = Graph.Position with { Z = 0f };
        var to = TargetPoint;
        _wayPoints[0] = from;
        _wayPoints[1] = from + new Vector3(0f, Rise, 0f);
        _wayPoints[2] = to;
        _path = new CatmullRomPath(_wayPoints, PathResolution);
        Graph.LocalRotation = 0f;
        StartFlight(from, to, args.FlightDuration, withComplete, onComplete);
    }

    protected override Vector3 FlightPoint(Vector3 from, Vector3 to, float t) => _path?.Evaluate(InOutSine(t)) ?? to;

    protected override void SetFlightPosition(Vector3 position)
    {
        var graph = Graph;
        var previous = graph.Position;
        graph.Position = position;
        if (_path is null) return;
        var eased = InOutSine(MathF.Min(1f, FlightDuration <= 0f ? 1f : FlightElapsed / FlightDuration));
        var ahead = _path.Evaluate(MathF.Min(1f, eased + LookAhead));
        var way = ahead - position;
        if (way.LengthSquared() < 1e-8f) way = position - previous;
        if (way.LengthSquared() < 1e-8f) return;
        graph.LocalRotation = MathF.Atan2(way.Y, way.X) * (180f / MathF.PI);
    }

    protected override void Tick(float moveTime, float animationTime)
    {
        Body.Advance(animationTime);
        Marker.Advance(animationTime);
        base.Tick(moveTime, animationTime);
    }

    protected override void OnRelease()
    {
        if (_body is null || _marker is null) return;
        _body.Reset();
        _marker.Reset();
        _body.Visible = false;
        _marker.Visible = false;
    }
}
