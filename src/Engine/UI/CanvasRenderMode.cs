namespace Dayfarer.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over the world in reference-canvas pixels (1080 × 1920, y up).</summary>
    ScreenSpace,

    /// <summary>Placed in the world (units of the camera) and drawn through the camera.</summary>
    WorldSpace,
}
