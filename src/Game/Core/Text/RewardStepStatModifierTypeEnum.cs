namespace Dayfarer.Game.Core.Text;

/// <summary>How a journey stat reward is worded: a flat amount or a percentage.</summary>
public enum RewardStepStatModifierTypeEnum
{
    BLANK = 0,
    FLAT = 1,
    PERCENT = 2,
}
