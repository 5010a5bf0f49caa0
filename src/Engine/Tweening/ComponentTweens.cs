using Dayfarer.Engine.Objects;

namespace Dayfarer.Engine.Tweening;

/// <summary>Tween controls reached from any component that is the target of its tweens.</summary>
public static class ComponentTweens
{
    /// <summary>Kills the tweens whose target is this component; see <see cref="TweenControl.Kill{T}"/>.</summary>
    public static int KillTweens(this Component component, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(component);
        return component.Context.Tweens.Kill(component, complete);
    }
}
