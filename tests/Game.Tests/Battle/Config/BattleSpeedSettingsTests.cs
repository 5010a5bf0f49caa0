/*
 * Checks how a saved battle speed is read: 2 and 3 come back as they are, while 0 and 7 read as
 * X_1 and leave 1 stored.
 */
using Dayfarer.Engine.Preferences;
using Dayfarer.Game.Battle.Config;

namespace Dayfarer.Game.Tests.Battle.Config;

public class BattleSpeedSettingsTests
{
    [Theory]
    [InlineData(null, BattleSpeedEnum.X_1, null)]
    [InlineData(2, BattleSpeedEnum.X_2, 2)]
    [InlineData(3, BattleSpeedEnum.X_3, 3)]
    [InlineData(0, BattleSpeedEnum.X_1, 1)]
    [InlineData(7, BattleSpeedEnum.X_1, 1)]
    public void The_saved_speed_reads_as_one_of_the_three_and_a_bad_one_is_written_back_as_one(int? saved, BattleSpeedEnum speed, int? stored)
    {
        var prefs = new MemoryPreferences();
        if (saved is { } value) prefs.SetInt("CHAPTER_BATTLE_SPEED", value);

        // Read has to come before the stored value is checked, since it does the write-back; a
        // missing key stays missing.
        Assert.Equal(speed, BattleSpeedSettings.Read(prefs));
        Assert.Equal(stored, prefs.HasKey("CHAPTER_BATTLE_SPEED") ? prefs.GetInt("CHAPTER_BATTLE_SPEED") : null);
    }
}
