/*
 * Presses the adventure page's play button and reads its chapter card in a booted home screen.
 * HomeGame must be created first, since the singletons the tests read and change belong to the
 * running game. After a tap or scene change the tests run the game for 0.1 s, then compare the
 * current scene, the energy store and the shown texts.
 */
using Dayfarer.Engine.UI;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Presentation.Home.Adventure;
using Dayfarer.Game.Presentation.Home.Messages;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Presentation.Home;

/// <summary>The adventure page's play button and chapter card, pressed in the booted game.</summary>
public class AdventurePageTests
{
    [Fact]
    public void Play_with_enough_energy_pays_it_and_enters_the_run()
    {
        using var game = new HomeGame();
        var store = BackpackManager.Singleton!;
        // Read before the tap, so the test checks the amount spent and does not depend on how much
        // energy a new game starts with.
        var before = store.GetBackpackItemValue(BackpackItemIdEnum.ENERGY);

        game.Tap(game.Screen.Adventure!.Play.PlayButton!.GetComponent<RectTransform>()!);
        game.Run(0.1f);

        Assert.Equal(SceneTypeEnum.GAME, GameSceneManager.Singleton!.CurrentScene);
        Assert.Equal(before - GameGenerics.GameConfig.PlayEnergyCost, store.GetBackpackItemValue(BackpackItemIdEnum.ENERGY));
    }

    [Fact]
    public void Play_with_too_little_energy_stays_home_spends_nothing_and_says_why()
    {
        using var game = new HomeGame();
        var store = BackpackManager.Singleton!;
        // One less than the cost is the largest amount that must still be refused: at a cost of 5,
        // the store holds 4.
        store.SetValue(BackpackItemIdEnum.ENERGY, GameGenerics.GameConfig.PlayEnergyCost - 1);

        game.Tap(game.Screen.Adventure!.Play.PlayButton!.GetComponent<RectTransform>()!);
        game.Run(0.1f);

        Assert.Equal(SceneTypeEnum.HOME, GameSceneManager.Singleton!.CurrentScene);
        // Guards against energy being taken before the check refuses the run.
        Assert.Equal(GameGenerics.GameConfig.PlayEnergyCost - 1, store.GetBackpackItemValue(BackpackItemIdEnum.ENERGY));
        Assert.Equal(CanvasPlayButtonHelper.NotEnoughEnergyText, CanvasMidInfoHelper.Singleton!.Showing);
    }

    [Fact]
    public void The_chapter_card_shows_the_longest_day_and_refreshes_on_coming_home()
    {
        using var game = new HomeGame();
        var chapter = game.Screen.Adventure!.Chapter;
        // A new game has no days on record, which also proves that the 7 seen later comes from the
        // change below.
        Assert.Equal("Longest Survived: 0 Days", chapter.LongestDayText!.Text);

        // Writing the value does not touch the card, so the test leaves home and comes back; the
        // return is what has to refresh the text.
        Dayfarer.Game.Journey.Chapters.ChapterManager.Singleton!.ChapterDataScheme.LongestDay = 7;
        GameSceneManager.Singleton!.ChangeScene(SceneTypeEnum.GAME);
        GameSceneManager.Singleton.ChangeScene(SceneTypeEnum.HOME);
        game.Run(0.1f);

        Assert.Equal("Longest Survived: 7 Days", chapter.LongestDayText.Text);
    }
}
