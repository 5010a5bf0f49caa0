using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tweening;
using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Core.Configuration.Registry;

namespace Dayfarer.Game.Core;

public static partial class GenericMethods
{
    public const float JumpScale = 1.15f;

    /// <summary>
    /// A short pop: the element's tweens are stopped where they stand, its scale reset to 1 and tweened
    /// to 1.15 over the fast animation duration with an out-back ease; at the end the scale is back to 1
    /// and <paramref name="onComplete"/> runs. A new jump cuts a running one short, without its callback.
    /// </summary>
    public static Tween JumpAnimation(Transform animRect, Action? onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(animRect);
        animRect.KillTweens();
        animRect.LocalScale = Vector3.One;
        return animRect.ScaleTo(JumpScale, GameGenerics.GameConfig.AnimationDuration.Fast)
            .SetEase(Ease.OutBack)
            .OnComplete(() =>
            {
                animRect.LocalScale = Vector3.One;
                onComplete?.Invoke();
            });
    }
}
