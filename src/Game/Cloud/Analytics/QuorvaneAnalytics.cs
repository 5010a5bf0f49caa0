using Dayfarer.Engine.Hosting;

namespace Dayfarer.Game.Cloud.Analytics;

/// <summary>The game's only calls into analytics.</summary>
public static class QuorvaneAnalytics
{
    /// <summary>
    /// The journey's analytics entry points: each method calls the handlers of the event of the same
    /// name followed by "Event", in the order they were added, and does nothing without handlers. A
    /// handler that throws is logged and never reaches the caller (the play button or the end of a run). The
    /// events belong to the current game, so two games (or tests) never hear each other; without a
    /// current game the calls do nothing.
    /// </summary>
    public static class LevelEvents
    {
        public static event Action? JourneyStartEvent
        {
            add => Hub().JourneyStart.Add(value);
            remove => Hub().JourneyStart.Remove(value);
        }

        public static event Action? JourneyCompleteEvent
        {
            add => Hub().JourneyComplete.Add(value);
            remove => Hub().JourneyComplete.Remove(value);
        }

        public static event Action? JourneyFailEvent
        {
            add => Hub().JourneyFail.Add(value);
            remove => Hub().JourneyFail.Remove(value);
        }

        public static event Action? JourneyAbandonedEvent
        {
            add => Hub().JourneyAbandoned.Add(value);
            remove => Hub().JourneyAbandoned.Remove(value);
        }

        public static event Action<ApplicationFocusEventArgs>? ApplicationFocusEvent
        {
            add => Hub().ApplicationFocus.Add(value);
            remove => Hub().ApplicationFocus.Remove(value);
        }

        public static void JourneyStart() => CurrentHub()?.JourneyStart.InvokeEach(h => h(), Report);

        public static void JourneyComplete() => CurrentHub()?.JourneyComplete.InvokeEach(h => h(), Report);

        public static void JourneyFail() => CurrentHub()?.JourneyFail.InvokeEach(h => h(), Report);

        public static void JourneyAbandoned() => CurrentHub()?.JourneyAbandoned.InvokeEach(h => h(), Report);

        public static void ApplicationFocus(ApplicationFocusEventArgs args) => CurrentHub()?.ApplicationFocus.InvokeEach(h => h(args), Report);

        // Analytics never changes the game's flow: a failing handler is logged and the next one still runs.
        private static void Report(Exception e) => EngineContext.Current?.Log.Error($"An analytics handler failed: {e}");

        private static LevelEventHub Hub() => EngineContext.Require().Service<LevelEventHub>();

        private static LevelEventHub? CurrentHub() => EngineContext.Current?.Service<LevelEventHub>();
    }

    private sealed class LevelEventHub
    {
        public HandlerList<Action> JourneyStart { get; } = new();
        public HandlerList<Action> JourneyComplete { get; } = new();
        public HandlerList<Action> JourneyFail { get; } = new();
        public HandlerList<Action> JourneyAbandoned { get; } = new();
        public HandlerList<Action<ApplicationFocusEventArgs>> ApplicationFocus { get; } = new();
    }
}
