using Dayfarer.Engine.Hosting;
using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Journey.Story;

/// <summary>Carries button holders to the story buttons of the current game.</summary>
public static class ButtonHelper
{
    /// <summary>The one channel the story buttons listen to.</summary>
    public static ActionSignal<ButtonHolderBase> ButtonSetSignal => EngineContext.Require().Service<Channel>().Signal;

    public static void SetButtons(ButtonHolderBase holder) => ButtonSetSignal.Raise(holder);

    /// <summary>Kept for the callers that ask; buttons hide through a BLANK holder instead.</summary>
    public static void HideButtons() { }

    private sealed class Channel
    {
        public ActionSignal<ButtonHolderBase> Signal { get; } = new();
    }
}
