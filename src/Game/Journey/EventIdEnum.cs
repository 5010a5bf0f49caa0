namespace Dayfarer.Game.Journey;

/// <summary>The journey events; only the kinds with a prop can be played. Names are written in the tables exactly as here.</summary>
public enum EventIdEnum
{
    BLANK = 0,
    CHOOSE_ONE = 1,
    EXCHANGE = 2,
    REST = 3,
    SACRIFICE = 4,
    UPGRADE_SKILL = 5,
    LUCKY_MAN = 6,
    LUCKY_WHEEL = 7,
    BET = 8,
    AMBUSH = 9,
    GOLDEN_CHEST = 10,
}
