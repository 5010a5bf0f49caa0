using Dayfarer.Engine.Rendering;

namespace Dayfarer.Engine.UI;

/// <summary>
/// The user interface's shared settings for one context (<c>context.Service&lt;UiSettings&gt;()</c>):
/// the font metrics texts are measured with. The fixed-width fake stands in until a window sets
/// the real font, so headless layouts are stable numbers.
/// </summary>
public sealed class UiSettings
{
    public IFontMetrics FontMetrics { get; set; } = new FixedWidthFontMetrics();
}
