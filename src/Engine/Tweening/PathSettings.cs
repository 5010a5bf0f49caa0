using System.Numerics;

namespace Dayfarer.Engine.Tweening;

/// <summary>The way points of a path tween, the curve built through them and how the mover faces along it.</summary>
internal struct PathSettings
{
    public Vector3[]? Points;
    public int Resolution;
    public CatmullRomPath? Curve;
    public float LookAhead;
    public float ForwardAngle;
}
