using System.Numerics;

namespace Dayfarer.Engine.Tweening;

/// <summary>What a tween reads and writes, and the values it runs between.</summary>
internal struct TweenValueSettings
{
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
}
