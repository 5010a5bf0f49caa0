using Dayfarer.Game.Battle.Skills;

namespace Dayfarer.Game.Journey.Events;

/// <summary>A sacrifice offer: the max HP to lose and the skill given for it (BLANK: none).</summary>
public readonly record struct MalakarEventArgs(float Value, SkillIdEnum SkillId);
