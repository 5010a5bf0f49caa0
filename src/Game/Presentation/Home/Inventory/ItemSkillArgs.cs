using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Presentation.Home.Inventory;

/// <summary>
/// One stat line of the item screen. <see cref="Tier"/> is an advanced line's position from 1; the
/// lines of one list share <see cref="OnComplete"/>, raised once the last line is made.
/// </summary>
public sealed record ItemSkillArgs(StatIdEnum Stat, int Tier, float Value, bool IsAdvancedSkill, bool IsLock, ActionSignal<Empty> OnComplete);
