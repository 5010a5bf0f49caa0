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
        context.Objects.CollectActive(_frame);
        SortStable(_frame);
        foreach (var d in _frame)
        {
            if (d.Enabled && d.Alpha > 0f) d.Draw(surface);
        }
    }

    // Insertion sort: stable, so equal sort orders keep scene order, and the list is mostly in
    // order already from one frame to the next; it allocates nothing.
    private static void SortStable(List<Drawable> items)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && items[j].SortOrder > item.SortOrder)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
