using System.Numerics;

namespace Dayfarer.Engine.UI;

internal static class VectorAxis
{
    /// <summary>Axis 0 is x, 1 is y.</summary>
    public static float Get(this Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
