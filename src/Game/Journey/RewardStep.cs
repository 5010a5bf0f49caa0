using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Text;

namespace Dayfarer.Game.Journey;

/// <summary>A text step that pays experience, coins and a stat change.</summary>
public sealed class RewardStep(List<TextGroup> textGroup) : TextStepBase(StepTypeEnum.REWARD, textGroup)
{
    public int Experience { get; init; }
    public int Gold { get; init; }
    public int StatValue { get; init; }

    /// <summary>Authored in the table; nothing pays it.</summary>
    public bool GoldenChest { get; init; }

    public StatIdEnum StatId { get; init; }
    public StatIdEnum PercentStatId { get; init; }
    public StoryTypeEnum RewardType { get; init; }
    public RewardStepStatModifierTypeEnum ModifierType { get; init; }
    public ValueTypeEnum StatValueType { get; init; }
}
