using System.Drawing;

namespace Dayfarer.Game.Core.Helpers;

public static partial class GenericMethods
{
    /// <summary>Whether two screen rectangles share area; rectangles that only touch do not overlap.</summary>
    public static bool IsOverlapping(RectangleF rect1, RectangleF rect2) =>
        rect1.Y < rect2.Y + rect2.Height
        && rect2.X < rect1.X + rect1.Width
        && rect1.X < rect2.X + rect2.Width
        && rect2.Y < rect1.Y + rect1.Height;
}
