using System.Drawing;

namespace Dayfarer.Engine.UI.Drawing;

/// <summary>
/// Where a graphic is drawn this frame: its box on the surface (before rotation, y down), the
/// rotation applied around the box centre, surface pixels per canvas unit, and the canvas groups' alpha.
/// </summary>
public readonly record struct GraphicFrame(RectangleF Box, float Rotation, float Scale, float Alpha);
