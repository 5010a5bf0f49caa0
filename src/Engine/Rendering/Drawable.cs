namespace Dayfarer.Engine.Rendering;

/// <summary>A component the renderer draws each frame, lowest <see cref="SortOrder"/> first.</summary>
public abstract class Drawable : Objects.Component
{
    public int SortOrder { get; set; }

    /// <summary>Multiplies the alpha of what is drawn; 0 skips drawing.</summary>
    public float Alpha { get; set; } = 1f;

    public abstract void Draw(IDrawSurface surface);
}
