using Dayfarer.Engine.Preferences;
using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Core.Configuration.Registry;

namespace Dayfarer.Game.Battle.Config;

/// <summary>
/// The saved battle speed ("CHAPTER_BATTLE_SPEED", 1 to 3) and the move duration it gives. The
/// preference file can be edited by hand, so a value outside the range reads as speed 1 and is
/// written back as 1.
/// </summary>
public static class BattleSpeedSettings
{
    public static BattleSpeedEnum Read(IPreferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        var value = preferences.GetInt(GameDataStructs.CHAPTER_BATTLE_SPEED_DATA_KEY, (int)BattleSpeedEnum.X_1);
        if (Enum.IsDefined((BattleSpeedEnum)value)) return (BattleSpeedEnum)value;
        preferences.SetInt(GameDataStructs.CHAPTER_BATTLE_SPEED_DATA_KEY, (int)BattleSpeedEnum.X_1);
        return BattleSpeedEnum.X_1;
    }

    public static void Write(IPreferences preferences, BattleSpeedEnum speed)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        if (!Enum.IsDefined(speed)) throw new ArgumentOutOfRangeException(nameof(speed), speed, "Battle speeds are 1, 2 and 3.");
        preferences.SetInt(GameDataStructs.CHAPTER_BATTLE_SPEED_DATA_KEY, (int)speed);
    }

    /// <summary>Seconds every move and flight of playback lasts at the saved speed.</summary>
    public static float BattleDuration(IPreferences preferences) => GameGenerics.BattleConfig.GetBattleDuration(Read(preferences));
}
