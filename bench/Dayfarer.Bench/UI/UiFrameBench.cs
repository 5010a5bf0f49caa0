using System.Drawing;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Scenes;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Engine.UI.Layout;

namespace Dayfarer.Bench.UI;

/// <summary>
/// One frame of a busy screen: 300 elements (20 rows of 5 cards, each a rounded image, an icon and
/// a text with a colour tag) in nested vertical and horizontal layouts inside a masked scroll view,
/// laid out and submitted to a surface that takes the draw calls without a window.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBench
{
    private HeadlessHost? _host;
    private GameFrameRenderer? _renderer;
    private CountingDrawSurface? _surface;
    private UIText? _changing;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new EngineOptions { BuildList = new SceneBuildList().Add("Bench", (c, _) => Build(c)) });
        _host.Boot();
        _host.Step();
        _renderer = new GameFrameRenderer(RgbaColor.Black) { MeasureWithSurface = false };
        _surface = new CountingDrawSurface();
        _changing = _host.Context.Objects.FindFirstActive<UIText>();
        _renderer.Render(_host.Context, _surface);
        if (_surface.Calls < 300) throw new InvalidOperationException($"only {_surface.Calls} draw calls");
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    /// <summary>
    /// The frame with one text changing: a new string each frame, as a counter makes it. Only that
    /// text is measured again and its panel placed again; what it allocates is the new string and
    /// the coloured run that changed in it.
    /// </summary>
    [Benchmark]
    public int LayoutAndSubmitFrame()
    {
        _changing!.Text = $"Day <color=yellow>{_frame++ % 1000}</color>";
        _surface!.Calls = 0;
        _renderer!.Render(_host!.Context, _surface);
        return _surface.Calls;
    }

    /// <summary>The same frame when nothing changed: no layout runs, only the draw calls.</summary>
    [Benchmark]
    public int SteadyFrame()
    {
        _surface!.Calls = 0;
        _renderer!.Render(_host!.Context, _surface);
        return _surface.Calls;
    }

    private static void Build(EngineContext context)
    {
        var canvas = Canvas.CreateScreen("Bench", 0, context);
        var view = RectTransform.Create("View", canvas.Rect).Stretch(20, 20, 20, 20);
        view.Add<RectMask>();
        var scroll = view.Add<ScrollRect>();
        var content = RectTransform.Create("Content", view).StretchAcrossTop();
        scroll.Content = content;
        var column = content.Add<VerticalLayoutGroup>();
        column.Spacing = 10;
        column.ChildControlWidth = true;
        column.ChildForceExpandWidth = true;
        column.ChildControlHeight = true;
        content.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var r = 0; r < 20; r++)
        {
            var row = RectTransform.Create($"Row {r}", content);
            var line = row.Add<HorizontalLayoutGroup>();
            line.Spacing = 8;
            line.Padding = Padding.All(6);
            line.ChildControlWidth = true;
            line.ChildForceExpandWidth = true;
            line.ChildControlHeight = true;
            for (var c = 0; c < 5; c++)
            {
                var card = RectTransform.Create($"Card {c}", row);
                var back = card.Add<Image>();
                back.Shape = ImageShape.RoundedRectangle;
                back.CornerRadius = 16;
                var cell = card.Add<VerticalLayoutGroup>();
                cell.Padding = Padding.All(8);
                cell.ChildControlWidth = true;
                cell.ChildControlHeight = true;
                var icon = RectTransform.Create("Icon", card);
                icon.Add<LayoutElement>().PreferredHeight = 60;
                icon.Add<Image>().Shape = ImageShape.Circle;
                var text = RectTransform.Create("Text", card).Add<UIText>();
                text.FontSize = 28;
                text.Text = $"Item {(r * 5) + c} <color=#F2B45A>+{c}</color>";
            }
        }
    }
}
