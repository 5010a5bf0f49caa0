namespace Dayfarer.Engine.UI;

public enum ImageShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
}

public enum FillMethod
{
    None,
    Horizontal,
    Vertical,

    /// <summary>A clockwise sweep from twelve o'clock.</summary>
    Radial360,
}
