using Dayfarer.Game.Battle.Character;

namespace Dayfarer.Game.Journey;

/// <summary>One side of a bet: who fights and how likely it is to win.</summary>
public sealed record BetSide(CharacterIdEnum Character, int Possibility);
