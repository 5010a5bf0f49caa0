using Dayfarer.Engine.Hosting;

namespace Dayfarer.Engine.Rendering;

/// <summary>Draws one frame of a context onto a surface; the window host calls it after late update.</summary>
public interface IFrameRenderer
{
    void Render(EngineContext context, IDrawSurface surface);
}
