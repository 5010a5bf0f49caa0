namespace Dayfarer.Engine.Tweening;

/// <summary>
/// What <see cref="Tween"/> and <see cref="Sequence"/> share, so the options and controls in
/// <see cref="TweenOptions"/> and <see cref="TweenControl"/> serve both and return the handle's own type.
/// </summary>
public interface ITweenHandle
{
    /// <summary>The live tween behind the handle; null once it was killed (or for a default handle).</summary>
    internal TweenCore? Core { get; }
}
