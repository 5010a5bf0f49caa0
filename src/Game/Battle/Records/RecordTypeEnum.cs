/*
 * Tags that tell story records apart without a type test, plus the phases an effect record can
 * report. Each value is written out, so moving a line does not change a member's number.
 */
namespace Dayfarer.Game.Battle.Records;

public enum RecordTypeEnum
{
    /// <summary>
    /// Zero is also what an unset field of this type holds.
    /// </summary>
    BLANK = 0,
    WEAPON_TRIGGER = 1,
    STAT_CHANGE = 2,
    EFFECT_CHANGE = 3,
    CRITIC_DAMAGE = 4,
    BASIC_DAMAGE = 5,
    DODGE = 6,
    COUNTER = 7,
    COMBO = 8,
    LIFESTEAL = 9,
    CHARACTER_DEATH = 10,
    CHARACTER_REVIVE = 11,
    BATTLE_WIN = 12,
    BATTLE_LOSE = 13,
    YOUR_TURN = 14,
    TURN_COMPLETE = 15,
    TURN_START = 16,
    BATTLE_START = 17,
    SHRINK = 18,
    EXPAND = 19,
    LOG_RECORD = 20,
    ELEMENTAL_DAMAGE = 21,
    ELEMENTAL_WEAKNESS = 22,
}

/// <summary>The phase of an effect record.</summary>
public enum EffectRecordTypeEnum
{
    BLANK = 0,
    START = 1,
    DAMAGE = 2,
    END = 3,
}
