using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Journey;

namespace Dayfarer.Game.Core.Signals;

public readonly record struct ChapterStartSignalArgs;

/// <summary>A chapter run begins.</summary>
public sealed class ChapterStartSignal : Signal<ChapterStartSignalArgs>;

/// <summary>The step a run has come to; <c>PreStep</c> is null for a run's first step.</summary>
public readonly record struct NextStepSignalArgs(StepBase Step, StepBase? PreStep, bool IsLastStep);

/// <summary>A run came to its next step; its handlers play the step kinds they own.</summary>
public sealed class NextStepSignal : Signal<NextStepSignalArgs>;

public readonly record struct DayUpdateSignalArgs(int Day);

/// <summary>The journey moved on to a new day.</summary>
public sealed class DayUpdateSignal : Signal<DayUpdateSignalArgs>;

public readonly record struct ChapterResultSignalArgs(bool IsWin, int Day);

/// <summary>A chapter run ended, won or lost, on the given day.</summary>
public sealed class ChapterResultSignal : Signal<ChapterResultSignalArgs>;

public readonly record struct ExperienceUpdateSignalArgs(int Level, ValueArgs Experience, bool IsLevelUp);

/// <summary>Run experience changed while a journey is live; <c>IsLevelUp</c> marks a new level.</summary>
public sealed class ExperienceUpdateSignal : Signal<ExperienceUpdateSignalArgs>;
