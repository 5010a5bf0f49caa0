using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Presentation.Journey.Buttons;
using Dayfarer.Game.Presentation.Journey.Feed;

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
        var story = Canvas.CreateScreen("Story Canvas", StoryOrder, context);
        story.Transform.SetParent(holder.Transform);
        screen.StoryCanvas = story;
        screen.Feed = StoryFeedLayout.Build(story.Rect);
        screen.Buttons = StoryButtonsLayout.Build(story.Rect);
        holder.SetActive(true);
        return screen;
    }
}
