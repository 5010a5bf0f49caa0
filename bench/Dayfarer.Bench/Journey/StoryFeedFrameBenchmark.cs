using BenchmarkDotNet.Attributes;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Presentation.Journey;
using Dayfarer.Game.Presentation.Journey.Feed;

namespace Dayfarer.Bench.Journey;

/// <summary>
/// One frame of the run's screen with a story feed of 300 lines (a day line every ten, a reward line
/// with two chips every fifth, spacers between), scrolled a little every frame as a drag does: the
/// frame's update and the submission of every canvas to a surface that takes the draw calls.
/// </summary>
[MemoryDiagnoser]
public class StoryFeedFrameBenchmark
{
    public const int Lines = 300;

    private HeadlessHost _host = null!;
    private GameFrameRenderer _renderer = null!;
    private CountingDrawSurface _surface = null!;
    private StoryFeedView _view = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchHosts.Booted();
        var context = _host.Context;
        var managers = new GameObject(context, "Journey");
        var feed = managers.AddComponent<CanvasStoryHelper>();
        _view = JourneyScreenLayout.Build(context).Feed!;
        SignalHub.Get<ChapterStartSignal>(context).Raise(default);
        var chips = new List<CurrencyArgs> { new("+10 XP", StoryLooks.XpChipId), new("+5 Coins", StoryLooks.CoinChipId) };
        for (var i = 0; i < Lines; i++)
        {
            if (i % 10 == 0) SignalHub.Get<DayUpdateSignal>(context).Raise(new DayUpdateSignalArgs((i / 10) + 1));
            feed.AddTextHolder(i % 5 == 4
                ? new RewardHolder { InfoText = $"A purse of coins lies in the mud, line {i}.", RewardType = StoryTypeEnum.MINOR_FORTUNE, Currencies = chips }
                : new TextHolder { InfoText = $"The road winds on past the mill and the sleepy sheep, line {i}." });
        }
        // Every line faded in and the glide to the bottom done: a steady feed.
        _host.RunFor(3f);
        _renderer = new GameFrameRenderer(RgbaColor.Black) { MeasureWithSurface = false };
        _surface = new CountingDrawSurface();
        _renderer.Render(context, _surface);
        if (_view.Widgets.Count < Lines) throw new InvalidOperationException($"only {_view.Widgets.Count} widgets");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Returns the draw calls, so the work cannot be skipped.</summary>
    [Benchmark]
    public int ScrollingFrame()
    {
        _view.Scroll!.VerticalNormalizedPosition = (_frame++ % 200) / 200f;
        _host.Step();
        _surface.Calls = 0;
        _renderer.Render(_host.Context, _surface);
        return _surface.Calls;
    }
}
