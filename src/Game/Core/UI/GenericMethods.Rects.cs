using Dayfarer.Engine.UI;

namespace Dayfarer.Game.Core;

public static partial class GenericMethods
{
    /// <summary>Whether two screen rectangles (y up) share area; rectangles that only touch do not overlap.</summary>
    public static bool IsOverlapping(UiRect rect1, UiRect rect2) =>
        rect1.YMin < rect2.YMin + rect2.Height
        && rect2.XMin < rect1.XMin + rect1.Width
        && rect1.XMin < rect2.XMin + rect2.Width
        && rect2.YMin < rect1.YMin + rect1.Height;
}
