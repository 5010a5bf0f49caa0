using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Text;

namespace Dayfarer.Game.Journey.Rewards;

/// <summary>
/// One change of a hero's journey stat: <see cref="StatValue"/> as a flat amount or as a percentage of
/// <see cref="PercentValueId"/> (BLANK: of the changed stat itself), set, added or taken away.
/// </summary>
public readonly record struct StatRewardArgs(
    StatIdEnum StatId,
    StatIdEnum PercentValueId,
    ValueTypeEnum StatValueType,
    RewardStepStatModifierTypeEnum ModifierType,
    int StatValue);
