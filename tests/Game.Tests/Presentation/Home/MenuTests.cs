/*
 * Checks that reopening the backpack does not pile up rows, that changing page hides the menu
 * group, and that a setting outlives the game that saved it. Each test boots its own HomeGame and
 * reaches the controls through game.Screen.Menu. Taps go to the RectTransform that Rect finds, and
 * game.Run gives the panels time to settle before their state is read.
 */
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Core.Settings;
using Dayfarer.Game.Presentation.Home.Navigation;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Presentation.Home;

/// <summary>The adventure page's menu, the backpack it opens and the settings, pressed in the booted game.</summary>
public class MenuTests
{
    [Fact]
    public void The_backpack_lists_each_held_currency_once_however_often_it_opens()
    {
        using var game = new HomeGame();
        var menu = game.Screen.Menu!;
        // Some held food keeps the list from being empty. The expected count is read after this
        // write, so it includes the food.
        BackpackManager.Singleton!.SetValue(BackpackItemIdEnum.FOOD, 3);
        var expected = BackpackManager.Singleton.GetShowedItems().Count;
        Assert.True(expected > 0);

        // The second pass is the real check: rows left over from the first opening would push the
        // count above the expected one.
        for (var i = 0; i < 2; i++)
        {
            game.Tap(Rect(menu.Menu.MenuButton!));
            Assert.True(menu.Menu.IsOpen);
            game.Tap(Rect(menu.Menu.BackpackButton!));
            game.Run(1f);
            Assert.False(menu.Menu.IsOpen);
            Assert.True(menu.Backpack.Panel!.IsShown);
            Assert.Equal(expected, menu.Backpack.Rows.Count);
            game.Tap(Rect(menu.Backpack.CloseButton!));
            game.Run(1f);
            Assert.False(menu.Backpack.Panel.IsShown);
        }
    }

    [Fact]
    public void The_menu_shows_only_on_the_adventure_page()
    {
        using var game = new HomeGame();
        var group = game.Screen.Menu!.Menu.Group!;
        Assert.True(group.IsShown);

        game.Screen.Bar!.ChangePage(HomeNavigationEnum.LAB, false, true);
        game.Run(1f);

        Assert.False(group.IsShown);
    }

    [Fact]
    public void A_switched_off_sound_is_saved_and_shown_again_after_a_restart()
    {
        // Both games get this same object, so the second can read what the first saved.
        var prefs = new MemoryPreferences();
        // The block disposes the first game before the second boots, as a restart would.
        using (var game = new HomeGame(prefs))
        {
            var settings = game.Screen.Menu!.Settings;
            Assert.True(settings.Sound!.GetValue());
            game.Tap(Rect(game.Screen.Menu.Menu.MenuButton!));
            game.Tap(Rect(game.Screen.Menu.Menu.SettingsButton!));
            game.Run(1f);
            game.Tap(settings.Sound.GetComponent<RectTransform>()!);
            Assert.False(SettingsManager.Singleton!.SettingsScheme.Sound);
        }

        using var again = new HomeGame(prefs);
        Assert.False(again.Screen.Menu!.Settings.Sound!.GetValue());
        Assert.True(again.Screen.Menu.Settings.Music!.GetValue());
    }

    private static RectTransform Rect(Dayfarer.Engine.Objects.Component control) => control.GetComponent<RectTransform>()!;
}
