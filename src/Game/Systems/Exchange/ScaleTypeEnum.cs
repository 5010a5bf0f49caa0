namespace Dayfarer.Game.Systems.Exchange;

/// <summary>The step sizes of the exchange amount.</summary>
public enum ScaleTypeEnum
{
    BLANK = -1,
    ONE = 1,
    TEN = 10,
    FIFTY = 50,
    ONE_HUNDRED = 100,
    One_THOUSAND = 1000,
}
