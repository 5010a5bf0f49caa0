namespace Dayfarer.Game.Core.Signals;

/// <summary>
/// Every listener order that is not 0, in one place. A listener at 1 runs after everyone at 0 has
/// seen the signal; one at -1 before them. Each constant says what the order buys.
/// </summary>
public static class SignalOrders
{
    /// <summary>The order of every listener not named below.</summary>
    public const int Default = 0;

    public static class SceneChange
    {
        /// <summary>Entering GAME: feed, battle panel, run rewards and skill bar are reset before the chapter starts.</summary>
        public const int JourneyManager = 1;
    }

    public static class ChapterStart
    {
        /// <summary>Experience is reset and announced before anything else reacts.</summary>
        public const int JourneyExperienceManager = -1;

        /// <summary>The stat bar refreshes after the hero has been created.</summary>
        public const int CanvasPlayerStatBarHelper = 1;
    }

    public static class BattleStoryStart
    {
        /// <summary>The battle state is reset by the control manager (order 0) before playback starts.</summary>
        public const int BattleControlManager = 0;

        public const int BattleStoryPlayerManager = 1;
    }

    public static class NextRecord
    {
        /// <summary>Every visual has seen a record before bookkeeping records are skipped by a nested raise.</summary>
        public const int BattleControlManager = 1;

        /// <summary>Every visual has claimed the beats it shows before the director decides how the record moves on.</summary>
        public const int PlaybackDirector = 1;

        /// <summary>The turn owner of a YOUR_TURN record is known before any visual sees the record.</summary>
        public const int TurnOwner = -1;
    }

    public static class BattleStoryEnd
    {
        /// <summary>The battle HUD has closed and the hero's battle completed before the journey moves on.</summary>
        public const int JourneyManager = 1;
    }

    public static class NextStep
    {
        /// <summary>Feed, rewards and adventure bar have handled the step before a battle or event walk starts.</summary>
        public const int RunManagerBase = 1;
    }

    public static class ExperienceUpdate
    {
        /// <summary>The bar updates after the skill choice has been scheduled.</summary>
        public const int CanvasPlayerStatBarHelper = 1;
    }

    public static class ChapterResult
    {
        /// <summary>These run after the longest day is stored and the run rewards are claimed.</summary>
        public const int ChapterRewardManager = 1;

        public const int CanvasVictoryHelper = 1;

        public const int CanvasDefeatHelper = 1;
    }
}
