using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI.Drawing;

namespace Dayfarer.Engine.UI;

/// <summary>Something drawn in a rectangle of a canvas; a raycast target unless told otherwise.</summary>
public abstract class Graphic : Objects.Component
{
    private RectTransform? _rect;

    public RgbaColor Color { get; set; } = RgbaColor.White;

    /// <summary>Alpha of <see cref="Color"/>, for fades.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(Math.Clamp(value, 0f, 1f));
    }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplies <see cref="Color"/>: the pressed and disabled looks of a control.</summary>
    public RgbaColor StateTint { get; set; } = RgbaColor.White;

    public RectTransform Rect => _rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The colour to draw with: own colour × state tint × the alpha of the canvas groups above.</summary>
    protected RgbaColor DrawColor(RgbaColor color, in GraphicFrame frame) => new(
        color.R * StateTint.R,
        color.G * StateTint.G,
        color.B * StateTint.B,
        color.A * StateTint.A * frame.Alpha);

    public abstract void Paint(IDrawSurface surface, in GraphicFrame frame);

    protected internal override void Awake() => _ = Rect;
}
