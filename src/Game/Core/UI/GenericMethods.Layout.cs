using System.Collections;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Routines;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Layout;

namespace Dayfarer.Game.Core;

public static partial class GenericMethods
{
    /// <summary>
    /// Rebuilds the layout of <paramref name="rect"/> once the current and the next frame have ended,
    /// when rows added this frame have their sizes. Returns at once; the wait runs on <paramref name="behaviour"/>.
    /// </summary>
    public static Routine UpdateLayout(RectTransform rect, Component behaviour)
    {
        ArgumentNullException.ThrowIfNull(rect);
        ArgumentNullException.ThrowIfNull(behaviour);
        return behaviour.StartRoutine(RebuildAfterTwoFrames(rect));
    }

    /// <summary>The screen rectangle of a screen-space element, between its bottom-left and top-right corners.</summary>
    public static UiRect GetScreenRect(RectTransform rect) => RectTransformUtility.GetScreenRect(rect);

    /// <summary>Whether two screen rectangles share area; rectangles that only touch do not overlap.</summary>
    public static bool IsOverlapping(RectTransform rect1, RectTransform rect2) =>
        IsOverlapping(GetScreenRect(rect1), GetScreenRect(rect2));

    /// <summary>Pops a user-interface element; see <see cref="JumpAnimation(Transform, Action?)"/>.</summary>
    public static Dayfarer.Engine.Tweening.Tween JumpAnimation(RectTransform animRect, Action? onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(animRect);
        animRect.Context.Tweens.Kill(animRect);
        return JumpAnimation(animRect.Transform, onComplete);
    }

    private static IEnumerator RebuildAfterTwoFrames(RectTransform rect)
    {
        yield return WaitForEndOfFrame.Instance;
        yield return WaitForEndOfFrame.Instance;
        LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
    }
}
