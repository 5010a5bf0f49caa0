/*
 * Checks how the settings manager loads, saves and announces the player's sound, music and
 * vibration choices. Start builds a game on the given preferences, attaches a listener, adds the
 * manager and steps once, so each test begins after the manager has loaded and announced its
 * record. The tests then compare the exact stored text, because a relaunch reads that same text
 * back.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Preferences;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Settings;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Core.Settings;

public class SettingsManagerTests
{
    private const string Key = "SETTINGS_DATA";

    /// <summary>
    /// The listener must be registered before the manager is added and the host stepped, or the
    /// announcement made at start would be missed. The caller owns the returned game and has to
    /// dispose it.
    /// </summary>
    private static (TestGame Game, SettingsManager Manager, List<SettingsScheme> Heard) Start(IPreferences prefs)
    {
        var game = new TestGame(prefs);
        var heard = new List<SettingsScheme>();
        SignalHub.Get<PlayerSettingsChangeSignal>(game.Context).RegisterListener(a => heard.Add(a.SettingsScheme), 0);
        var manager = new GameObject(game.Context, "Settings").AddComponent<SettingsManager>();
        game.Host.Step();
        return (game, manager, heard);
    }

    [Fact]
    public void A_first_run_saves_everything_on_and_announces_it_at_start()
    {
        var prefs = new MemoryPreferences();
        var (game, _, heard) = Start(prefs);
        using (game)
        {
            Assert.Equal("{\"Sound\":true,\"Music\":true,\"Vibration\":true}", prefs.GetString(Key));
            var announced = Assert.Single(heard);
            Assert.True(announced.Sound && announced.Music && announced.Vibration);
        }
    }

    [Fact]
    public void Turning_music_off_saves_the_exact_text_and_announces_the_changed_record()
    {
        var prefs = new MemoryPreferences();
        var (game, manager, heard) = Start(prefs);
        using (game)
        {
            // This is the manager's own record, not a copy. It is edited in place and passed back,
            // so the announced object is the same instance.
            var scheme = manager.SettingsScheme;
            scheme.Music = false;
            manager.ChangeSettings(scheme);

            Assert.Equal("{\"Sound\":true,\"Music\":false,\"Vibration\":true}", prefs.GetString(Key));
            Assert.Same(scheme, heard[^1]);
            // One announcement from the start and one from the change.
            Assert.Equal(2, heard.Count);
        }
    }

    /// <summary>
    /// The third case stores only Music: the absent fields load as false, not as the first-run
    /// default of true, and the short text is not filled out on load.
    /// </summary>
    [Theory]
    [InlineData("{\"Sound\":true,\"Music\":false,\"Vibration\":true}", true, false, true)]
    [InlineData("{\"Sound\":false,\"Music\":true,\"Vibration\":false}", false, true, false)]
    [InlineData("{\"Music\":true}", false, true, false)]
    public void A_relaunch_loads_what_was_stored_and_leaves_the_text_unchanged(string stored, bool sound, bool music, bool vibration)
    {
        var prefs = new MemoryPreferences();
        prefs.SetString(Key, stored);
        var (game, manager, heard) = Start(prefs);
        using (game)
        {
            Assert.Equal((sound, music, vibration), (manager.SettingsScheme.Sound, manager.SettingsScheme.Music, manager.SettingsScheme.Vibration));
            Assert.Same(manager.SettingsScheme, Assert.Single(heard));
            Assert.Equal(stored, prefs.GetString(Key));
        }
    }

    /// <summary>
    /// The cases are text cut off midway, valid JSON of the wrong shape, and a field of the wrong
    /// type. All three take the same recovery path.
    /// </summary>
    [Theory]
    [InlineData("{\"Sound\":tru")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"Sound\":\"loud\"}")]
    public void A_corrupt_value_is_backed_up_replaced_by_defaults_and_the_game_still_starts(string stored)
    {
        var prefs = new MemoryPreferences();
        prefs.SetString(Key, stored);
        var (game, manager, heard) = Start(prefs);
        using (game)
        {
            // The unreadable text is kept under its own key before the defaults take over the main
            // one, so the player's data is not lost.
            Assert.Equal(stored, prefs.GetString(Key + "_BACKUP"));
            Assert.Equal("{\"Sound\":true,\"Music\":true,\"Vibration\":true}", prefs.GetString(Key));
            Assert.True(manager.SettingsScheme.Sound);
            Assert.Single(heard);
            // The recovery logs exactly one error, while the defaults are still announced as on a
            // normal start.
            Assert.Single(game.Log.Errors);
        }
    }
}
