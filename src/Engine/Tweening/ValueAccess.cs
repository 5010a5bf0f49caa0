using System.Numerics;
using Dayfarer.Engine.Rendering;

namespace Dayfarer.Engine.Tweening;

/// <summary>
/// Reads and writes a tween's value through the getter and setter it was made with. One shared
/// instance per delegate shape, so making a tween allocates no accessor and updating allocates nothing.
/// </summary>
internal abstract class ValueAccess
{
    public abstract Vector4 Read(TweenCore core);

    public abstract void Write(TweenCore core, Vector4 value);

    /// <summary>Turns the subject to face along a path; only path tweens made with an orientation setter use it.</summary>
    public virtual void WriteOrientation(TweenCore core, float degrees) { }
}

/// <summary>Getter and setter that close over their subject themselves.</summary>
internal sealed class DelegateAccess<T> : ValueAccess
    where T : struct
{
    public static readonly DelegateAccess<T> Instance = new();

    public override Vector4 Read(TweenCore core) => TweenValue<T>.Pack(((Func<T>)core.Value.Getter!)());

    public override void Write(TweenCore core, Vector4 value) => ((Action<T>)core.Value.Setter!)(TweenValue<T>.Unpack(value));
}

/// <summary>Getter and setter that take their subject as an argument (static lambdas: nothing captured).</summary>
internal sealed class TargetAccess<TSubject, T> : ValueAccess
    where TSubject : class
    where T : struct
{
    public static readonly TargetAccess<TSubject, T> Instance = new();

    public override Vector4 Read(TweenCore core) =>
        TweenValue<T>.Pack(((Func<TSubject, T>)core.Value.Getter!)((TSubject)core.Value.Subject!));

    public override void Write(TweenCore core, Vector4 value) =>
        ((Action<TSubject, T>)core.Value.Setter!)((TSubject)core.Value.Subject!, TweenValue<T>.Unpack(value));

    public override void WriteOrientation(TweenCore core, float degrees)
    {
        if (core.Value.OrientSetter is Action<TSubject, float> orient) orient((TSubject)core.Value.Subject!, degrees);
    }
}

/// <summary>The alpha of a colour read and written whole: the other channels are kept as they are at each write.</summary>
internal sealed class AlphaAccess<TSubject> : ValueAccess
    where TSubject : class
{
    public static readonly AlphaAccess<TSubject> Instance = new();

    public override Vector4 Read(TweenCore core) =>
        new(((Func<TSubject, RgbaColor>)core.Value.Getter!)((TSubject)core.Value.Subject!).A, 0, 0, 0);

    public override void Write(TweenCore core, Vector4 value)
    {
        var subject = (TSubject)core.Value.Subject!;
        var colour = ((Func<TSubject, RgbaColor>)core.Value.Getter!)(subject);
        ((Action<TSubject, RgbaColor>)core.Value.Setter!)(subject, colour.WithAlpha(value.X));
    }
}

/// <summary>The alpha of a colour behind closures; the other channels are kept as they are at each write.</summary>
internal sealed class DelegateAlphaAccess : ValueAccess
{
    public static readonly DelegateAlphaAccess Instance = new();

    public override Vector4 Read(TweenCore core) => new(((Func<RgbaColor>)core.Value.Getter!)().A, 0, 0, 0);

    public override void Write(TweenCore core, Vector4 value) =>
        ((Action<RgbaColor>)core.Value.Setter!)(((Func<RgbaColor>)core.Value.Getter!)().WithAlpha(value.X));
}
