/*
 * Names the outcomes of an element matchup; BLANK is 0, so it fills a new matrix.
 */
namespace Dayfarer.Game.Battle.Config;

public enum ElementalEffectTypeEnum
{
    BLANK = 0,
    NOTR = 1,
    ADVANTAGE = 2,
    WEAK = 3,
}
