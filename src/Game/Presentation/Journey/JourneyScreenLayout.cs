using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Presentation.Journey.Buttons;
using Dayfarer.Game.Presentation.Journey.Dialogs;
using Dayfarer.Game.Presentation.Journey.Feed;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Game.Presentation.Journey;

/// <summary>
/// The run's own screen over the world: the story feed and the story buttons, the exit and settings
/// buttons with their panel and dialogs, and the result screens, each on the canvas order the run's
/// screen agrees on.
/// </summary>
public static class JourneyScreenLayout
{
    public const int StoryOrder = 20;
    public const int TopOrder = 30;
    public const int DialogOrder = 110;
    public const int ResultOrder = 120;

    public static JourneyScreen Build(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var holder = new GameObject(context, "Journey Screen UI");
        // Built inactive so every piece is wired before the first of them wakes and listens.
        holder.SetActive(false);
        var screen = holder.AddComponent<JourneyScreen>();
        var story = Canvas(holder, "Story Canvas", StoryOrder);
        screen.Feed = StoryFeedLayout.Build(story.Rect);
        screen.Buttons = StoryButtonsLayout.Build(story.Rect);
        var top = Canvas(holder, "Top Canvas", TopOrder);
        screen.Settings = JourneyDialogsLayout.BuildTop(top.Rect);
        var dialogs = Canvas(holder, "Dialog Canvas", DialogOrder);
        screen.Exit = JourneyDialogsLayout.BuildExit(dialogs.Rect);
        screen.Sacrifice = JourneyDialogsLayout.BuildSacrifice(dialogs.Rect);
        var results = Canvas(holder, "Result Canvas", ResultOrder);
        screen.Victory = JourneyDialogsLayout.BuildResult<CanvasVictoryHelper>(results.Rect, "VICTORY", ScreenPalette.Sunrise);
        screen.Defeat = JourneyDialogsLayout.BuildResult<CanvasDefeatHelper>(results.Rect, "DEFEAT", ScreenPalette.Danger);
        holder.SetActive(true);
        return screen;
    }

    private static Canvas Canvas(GameObject holder, string name, int order)
    {
        var canvas = Engine.UI.Canvas.CreateScreen(name, order, holder.Context);
        canvas.Transform.SetParent(holder.Transform);
        return canvas;
    }
}
