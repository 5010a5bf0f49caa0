using Dayfarer.Engine.Rendering;

namespace Dayfarer.Engine.World.Rendering;

/// <summary>
/// Something drawn in the world through the camera, before any canvas: lower sorting layers first,
/// then lower sorting orders, ties in the order they were enabled. Derive from it for new kinds of world drawing.
/// </summary>
public abstract class WorldRenderer : Objects.Component
{
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
    public RgbaColor Tint { get; set; } = RgbaColor.White;
    public MaterialProperties Properties { get; } = new();

    /// <summary>The box the renderer covers in world units.</summary>
    public abstract WorldBounds Bounds { get; }

    public abstract void Draw(WorldDrawContext context);

    // Sealed so a renderer never forgets to register; derived renderers use the hooks below.
    protected internal sealed override void OnEnable()
    {
        Context.Service<EnabledComponents<WorldRenderer>>().Add(this);
        OnRendererEnable();
    }

    protected internal sealed override void OnDisable()
    {
        Context.Service<EnabledComponents<WorldRenderer>>().Remove(this);
        OnRendererDisable();
    }

    protected virtual void OnRendererEnable() { }

    protected virtual void OnRendererDisable() { }

    /// <summary>The tint with the dissolve fade applied to its alpha.</summary>
    protected RgbaColor FadedTint(RgbaColor color)
    {
        var fade = Math.Clamp(Properties.GetFloat(MaterialProperties.DissolveFade, 1f), 0f, 1f);
        return new RgbaColor(color.R * Tint.R, color.G * Tint.G, color.B * Tint.B, color.A * Tint.A * fade);
    }
}
