/*
 * Measures the memory allocated while a long story feed is scrolled, stepped and drawn. The feed
 * is filled with 300 lines over 30 days and left to settle. Warm-up frames then let caches and
 * pools fill before the counter is read around 60 more frames. The drawing goes to a counting
 * surface.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Presentation.Journey;
using Dayfarer.Game.Presentation.Journey.Feed;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Presentation.Journey.Feed;

/// <summary>A long feed scrolled frame after frame, updated and drawn, makes no garbage of its own.</summary>
public class StoryFeedAllocationTests
{
    [Fact]
    public void Scrolling_a_feed_of_300_lines_allocates_nothing_once_steady()
    {
        using var game = new TestGame();
        var context = game.Context;
        var feed = new GameObject(context, "Journey").AddComponent<CanvasStoryHelper>();
        var view = JourneyScreenLayout.Build(context).Feed!;
        SignalHub.Get<ChapterStartSignal>(context).Raise(default);
        var chips = new List<CurrencyArgs> { new("+10 XP", StoryLooks.XpChipId), new("+5 Coins", StoryLooks.CoinChipId) };
        for (var i = 0; i < 300; i++)
        {
            if (i % 10 == 0) SignalHub.Get<DayUpdateSignal>(context).Raise(new DayUpdateSignalArgs((i / 10) + 1));
            // Every fifth line is a reward with two chips, so the measured frames draw both kinds
            // of line.
            feed.AddTextHolder(i % 5 == 4
                ? new RewardHolder { InfoText = $"A purse lies in the mud, line {i}.", RewardType = StoryTypeEnum.MINOR_FORTUNE, Currencies = chips }
                : new TextHolder { InfoText = $"The road winds on past the mill, line {i}." });
        }
        game.Host.RunFor(3f);
        var renderer = new GameFrameRenderer(RgbaColor.Black) { MeasureWithSurface = false };
        var surface = new CountingDrawSurface();
        void Frame(int i)
        {
            // Sweeps the scroll position from 0 up to 59/60 and starts again every 60 frames.
            view.Scroll!.VerticalNormalizedPosition = (i % 60) / 60f;
            game.Host.Step();
            renderer.Render(context, surface);
        }
        // Two full sweeps. The measured sweep repeats the same positions, so first-time work for
        // any of them is already done.
        for (var i = 0; i < 120; i++) Frame(i);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++) Frame(i);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 300 lines, 30 day lines and 270 spacers: each day has ten lines with nine gaps between
        // them. A feed that dropped widgets would make the zero above meaningless.
        Assert.Equal(600, view.Widgets.Count);
    }
}
