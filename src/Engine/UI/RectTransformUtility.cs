using System.Numerics;
using Dayfarer.Engine.World;

namespace Dayfarer.Engine.UI;

/// <summary>Conversions between screen points (reference pixels, y up) and user-interface rectangles.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The screen point in <paramref name="rect"/>'s local space (pivot at the origin), seen through
    /// <paramref name="camera"/> (null for a screen-space canvas); null when it cannot be mapped.
    /// </summary>
    public static Vector2? ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var world = camera?.ScreenToWorld(new Vector3(screenPoint, 0)) ?? new Vector3(screenPoint, 0);
        var local = rect.WorldToLocal(world);
        return float.IsFinite(local.X) && float.IsFinite(local.Y) ? local : null;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, camera) is { } p && rect.Rect.Contains(p);

    /// <summary>
    /// The screen rectangle between the bottom-left and top-right world corners; with no camera the
    /// corners are taken as screen points (a screen-space canvas).
    /// </summary>
    public static UiRect GetScreenRect(RectTransform rect, Camera? camera = null)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var a = ToScreen(corners[0], camera);
        var b = ToScreen(corners[2], camera);
        return UiRect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static Vector2 ToScreen(Vector3 world, Camera? camera)
    {
        var s = camera?.WorldToScreen(world) ?? world;
        return new Vector2(s.X, s.Y);
    }
}
