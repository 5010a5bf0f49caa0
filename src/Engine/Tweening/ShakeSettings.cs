using System.Numerics;

namespace Dayfarer.Engine.Tweening;

/// <summary>How a shake or punch moves: its strength per axis, swings per second, spring and spread.</summary>
internal struct ShakeSettings
{
    public Vector4 Strength;
    public int Vibrato;
    public float Elasticity;
    public float Randomness;
    public bool FadeOut;
}
