using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Presentation.Journey.Buttons;
using Dayfarer.Game.Presentation.Journey.Feed;

namespace Dayfarer.Game.Presentation.Journey;

/// <summary>What the run's screen holds: the feed and its buttons, the top buttons, the dialogs and the result screens.</summary>
public sealed class JourneyScreen : Component
{
    public StoryFeedView? Feed { get; internal set; }
    public IReadOnlyList<StoryButtonBase> Buttons { get; internal set; } = [];
    public Dialogs.SettingsHelper? Settings { get; internal set; }
    public Dialogs.CanvasExitHelper? Exit { get; internal set; }
    public Dialogs.CanvasSacrificeHelper? Sacrifice { get; internal set; }
    public Dialogs.CanvasVictoryHelper? Victory { get; internal set; }
    public Dialogs.CanvasDefeatHelper? Defeat { get; internal set; }
}
