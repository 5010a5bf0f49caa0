namespace Dayfarer.Game.Presentation.AdventureBar;

/// <summary>A shift of the adventure bar: <see cref="MoveRemove"/> moves every icon one slot to the left.</summary>
public readonly record struct IconSignalArgs(bool MoveRemove, int CurrentMoveIndex);
