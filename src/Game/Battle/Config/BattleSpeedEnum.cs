/*
 * Names the playback speeds, each with the integer that is saved in the preferences.
 */
namespace Dayfarer.Game.Battle.Config;

public enum BattleSpeedEnum
{
    X_1 = 1,
    X_2 = 2,
    X_3 = 3,
}
