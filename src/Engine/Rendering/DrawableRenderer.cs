using Dayfarer.Engine.Hosting;

namespace Dayfarer.Engine.Rendering;

/// <summary>Draws every active, enabled <see cref="Drawable"/> by sort order, ties in scene order.</summary>
public sealed class DrawableRenderer(RgbaColor background) : IFrameRenderer
{
    private readonly List<Drawable> _frame = [];

    public void Render(EngineContext context, IDrawSurface surface)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(surface);
        surface.Clear(background);
        DrawDrawables(context, surface);
    }

    /// <summary>Draws the drawables without clearing, for a renderer that composes several passes.</summary>
    public void DrawDrawables(EngineContext context, IDrawSurface surface)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(surface);
        _frame.Clear();
        foreach (var d in context.Objects.FindAllActive<Drawable>())
        {
            if (d.Enabled && d.Alpha > 0f) _frame.Add(d);
        }
        // List.Sort is unstable; the index keeps scene order between equal sort orders.
        var ordered = _frame.Select((d, i) => (d, i)).OrderBy(x => x.d.SortOrder).ThenBy(x => x.i);
        foreach (var (d, _) in ordered) d.Draw(surface);
    }
}
