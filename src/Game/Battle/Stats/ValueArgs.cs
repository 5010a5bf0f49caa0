namespace Dayfarer.Game.Battle.Stats;

/// <summary>A snapshot of a stat's value and pre-value; later changes of the stat do not reach it.</summary>
public readonly record struct ValueArgs(float Value, float PreValue);
