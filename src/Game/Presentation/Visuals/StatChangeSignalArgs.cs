using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Presentation.Visuals;

/// <summary>A shown stat of a character changed to <see cref="Value"/>.</summary>
public readonly record struct StatChangeSignalArgs(StatIdEnum StatId, ValueModifier Value);
