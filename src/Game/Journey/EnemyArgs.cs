using Dayfarer.Game.Battle.Character;

namespace Dayfarer.Game.Journey;

/// <summary>One enemy of a battle step.</summary>
public sealed record EnemyArgs(float Attack, float Hp, float Defence, CharacterIdEnum MonsterType);
