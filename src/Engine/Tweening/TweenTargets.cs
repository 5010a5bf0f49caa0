using Dayfarer.Engine.Objects;

namespace Dayfarer.Engine.Tweening;

/// <summary>Tells whether a tween's target has gone away, so its tween can stop quietly instead of writing to it.</summary>
internal static class TweenTargets
{
    public static bool IsGone(object? target) => target switch
    {
        null => false,
        Component component => Component.IsNullOrDestroyed(component),
        GameObject gameObject => gameObject.IsDestroyed,
        Transform transform => transform.GameObject.IsDestroyed,
        _ => false,
    };
}
