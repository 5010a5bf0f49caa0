using Dayfarer.Game.Cloud.Analytics;
using Dayfarer.Game.Cloud.Analytics.Records;
using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Core.Signals;

public readonly record struct JourneyStartSignalArgs(LevelStartArgs LevelStartArgs);

/// <summary>A journey started and its chapter's counters were stored; the analytics writers listen.</summary>
public sealed class JourneyStartSignal : Signal<JourneyStartSignalArgs>;

public readonly record struct JourneyCompleteSignalArgs(LevelCompleteArgs LevelCompleteArgs);

/// <summary>A journey was won.</summary>
public sealed class JourneyCompleteSignal : Signal<JourneyCompleteSignalArgs>;

public readonly record struct JourneyFailSignalArgs(PlayerFailArgs PlayerFailArgs);

/// <summary>A journey was lost in a battle.</summary>
public sealed class JourneyFailSignal : Signal<JourneyFailSignalArgs>;

public readonly record struct JourneyAbandonedSignalArgs(LevelAbandonedArgs LevelAbandonedArgs);

/// <summary>A journey was left through the exit dialog.</summary>
public sealed class JourneyAbandonedSignal : Signal<JourneyAbandonedSignalArgs>;

public readonly record struct ApplicationFocusSignalArgs(ApplicationFocusEventArgs Args);

/// <summary>The app gained or lost the focus, with the logical scene it happened in.</summary>
public sealed class ApplicationFocusSignal : Signal<ApplicationFocusSignalArgs>;
