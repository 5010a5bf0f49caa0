using System.Drawing;
using System.Numerics;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Engine.UI.Layout;

namespace Dayfarer.Engine.Tests.UI;

/// <summary>A busy screen of 300 elements, updated and drawn frame after frame, makes no garbage of its own.</summary>
public class UiFrameAllocationTests
{
    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        using var ui = new UiFixture();
        var screen = new BusyScreen(ui);
        Assert.Equal(0, screen.BytesPerFrames(60, _ => { }));
        Assert.True(screen.Surface.Calls >= 300);
    }

    // A changed text used to lay out again from new lists, lines and strings: 2.7 KB a change.
    [Fact]
    public void A_text_changing_every_frame_allocates_only_its_new_strings()
    {
        using var ui = new UiFixture();
        var screen = new BusyScreen(ui);
        var plain = Enumerable.Range(0, 60).Select(i => $"Day {i + 10}").ToArray();
        Assert.Equal(0, screen.BytesPerFrames(60, i => screen.Changing.Text = plain[i]));

        // With colour tags the runs that changed are new strings too; the unchanged ones are kept.
        var tagged = Enumerable.Range(0, 60).Select(i => $"Day <color=yellow>{i + 10}</color> of the road").ToArray();
        var runs = tagged.Sum(t => Bytes(RichText(t)[1]));
        Assert.Equal(runs, screen.BytesPerFrames(60, i => screen.Changing.Text = tagged[i]));
        Assert.Equal(["Day ", "69", " of the road"], screen.Changing.Layout.Runs.Select(r => r.Text));
    }

    private static string[] RichText(string text) => [.. Engine.UI.Typography.RichTextParser.Parse(text).Select(r => r.Text)];

    // What a string of this length takes on the heap: header, length, characters and terminator, rounded to 8.
    private static long Bytes(string s) => (22 + (2 * s.Length) + 7) / 8 * 8;

    private sealed class BusyScreen
    {
        private readonly UiFixture _ui;
        private readonly GameFrameRenderer _renderer = new(RgbaColor.Black) { MeasureWithSurface = false };

        public BusyScreen(UiFixture ui)
        {
            _ui = ui;
            var view = RectTransform.Create("View", ui.Canvas.Rect).Stretch(20, 20, 20, 20);
            view.Add<RectMask>();
            var scroll = view.Add<ScrollRect>();
            var content = RectTransform.Create("Content", view).StretchAcrossTop();
            scroll.Content = content;
            var column = content.Add<VerticalLayoutGroup>();
            column.Spacing = 10;
            column.ChildControlWidth = column.ChildForceExpandWidth = column.ChildControlHeight = true;
            content.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            for (var r = 0; r < 20; r++)
            {
                var row = RectTransform.Create($"Row {r}", content);
                var line = row.Add<HorizontalLayoutGroup>();
                line.Spacing = 8;
                line.ChildControlWidth = line.ChildForceExpandWidth = line.ChildControlHeight = true;
                for (var c = 0; c < 5; c++)
                {
                    var card = RectTransform.Create($"Card {c}", row);
                    card.Add<Image>().Shape = ImageShape.RoundedRectangle;
                    var cell = card.Add<VerticalLayoutGroup>();
                    cell.ChildControlWidth = cell.ChildControlHeight = true;
                    var icon = RectTransform.Create("Icon", card);
                    icon.Add<LayoutElement>().PreferredHeight = 60;
                    icon.Add<Image>().Shape = ImageShape.Circle;
                    var text = RectTransform.Create("Text", card).Add<UIText>();
                    text.FontSize = 28;
                    text.Text = $"Item {(r * 5) + c} <color=#F2B45A>+{c}</color>";
                    Changing ??= text;
                }
            }
        }

        public UIText Changing { get; private set; } = null!;
        public CountingDrawSurface Surface { get; } = new();

        /// <summary>Bytes allocated over <paramref name="frames"/> frames, each a change, a step and a draw, after a few to settle.</summary>
        public long BytesPerFrames(int frames, Action<int> change)
        {
            for (var i = 0; i < 5; i++) Frame(change, i);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++) Frame(change, i);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        private void Frame(Action<int> change, int index)
        {
            change(index);
            _ui.Host.Step();
            Surface.Calls = 0;
            _renderer.Render(_ui.Context, Surface);
        }
    }
}
