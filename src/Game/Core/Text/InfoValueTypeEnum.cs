namespace Dayfarer.Game.Core.Text;

/// <summary>
/// The direction of a reward text, with the same names and values as the stat value types
/// (BLANK, INCREASE, DECREASE, SET_VALUE), so a stat reward's value type converts by cast.
/// </summary>
public enum InfoValueTypeEnum
{
    BLANK = 0,
    INCREASE = 1,
    DECREASE = 2,
    SET_VALUE = 3,
}
