/*
 * Tests the two buddy panels of the HUD: the gift that comes with a chapter result, and the buddy
 * choice that is skipped when nobody can be chosen. Each test enters a run through the nested Run
 * class, which builds a StageTestGame with the battle HUD and the run screen and then looks up the
 * panels and the player's character data. Some tests call the panel directly, others raise the
 * chapter result, let the host run and tap the cards on screen. Limits and character types are
 * changed through the static GameGenerics once the Run exists.
 */
using Dayfarer.Engine.Input;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Player;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Identity;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Presentation.Hud;
using Dayfarer.Game.Presentation.Hud.Buddies;
using Dayfarer.Game.Tests.Battle.Start;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Presentation.Hud;

public class BuddyPanelTests
{
    [Fact]
    public void A_selection_holds_at_most_the_available_count_and_a_second_press_takes_a_buddy_out()
    {
        using var run = new Run();
        // With a limit of 2, the third buddy below is the first one to be refused.
        GameGenerics.BattleConfig.AvailableBuddyCount = 2;
        var panel = run.Gift;
        var raised = new List<CharacterIdEnum>();
        panel.SelectBuddySignal.RegisterListener(raised.Add, 0);

        Assert.True(panel.SelectBuddy(CharacterIdEnum.SHELBO));
        Assert.True(panel.SelectBuddy(CharacterIdEnum.OFFICIER_SNATCH));
        // A refused buddy returns false and raises nothing: four calls are made here and in the
        // next lines, but only three ids end up in the raised list.
        Assert.False(panel.SelectBuddy(CharacterIdEnum.MASTER));
        Assert.Equal("Selected Buddy: 2/2", panel.SelectedBuddyText!.Text);
        // Taking a buddy out also returns true and raises the same signal with the same id. A
        // listener cannot tell adding from removing by the argument and has to look at
        // SelectedBuddies.
        Assert.True(panel.SelectBuddy(CharacterIdEnum.SHELBO));

        Assert.Equal([CharacterIdEnum.OFFICIER_SNATCH], panel.SelectedBuddies);
        Assert.Equal([CharacterIdEnum.SHELBO, CharacterIdEnum.OFFICIER_SNATCH, CharacterIdEnum.SHELBO], raised);
        Assert.Equal("Selected Buddy: 1/2", panel.SelectedBuddyText.Text);
    }

    [Fact]
    public void Preparing_the_cards_twice_leaves_only_the_second_list_and_each_marker_shows_only_its_own_buddy()
    {
        using var run = new Run();
        GameGenerics.BattleConfig.AvailableBuddyCount = 2;
        var panel = run.Gift;
        // The first list is longer and in another order, so a card left over from it would show in
        // the count or in the order.
        panel.PrepareBuddies([CharacterIdEnum.SHELBO, CharacterIdEnum.OFFICIER_SNATCH, CharacterIdEnum.MASTER]);
        panel.PrepareBuddies([CharacterIdEnum.OFFICIER_SNATCH, CharacterIdEnum.SHELBO]);

        Assert.Equal([CharacterIdEnum.OFFICIER_SNATCH, CharacterIdEnum.SHELBO], panel.Cards.Select(c => c.Character));
        // The three holders of the first call must have gone back to the pool; otherwise five
        // would be in use.
        Assert.Equal(2, run.Pool.CheckPool(CanvasBuddyGiftHelper.BUDDY_HOLDER_PREFAB_ID).Pool.UsedItems.Count);

        // Selecting one buddy marks its own card only; the other cards stay unmarked.
        panel.SelectBuddy(CharacterIdEnum.SHELBO);
        // The markers follow the order of the cards, OFFICIER_SNATCH and then SHELBO, so selecting
        // SHELBO lights the second one.
        Assert.Equal([false, true], panel.Cards.Select(c => c.SelectedGO!.ActiveSelf));
        panel.SelectBuddy(CharacterIdEnum.OFFICIER_SNATCH);
        Assert.Equal([true, true], panel.Cards.Select(c => c.SelectedGO!.ActiveSelf));
        panel.SelectBuddy(CharacterIdEnum.SHELBO);
        Assert.Equal([true, false], panel.Cards.Select(c => c.SelectedGO!.ActiveSelf));
    }

    [Fact]
    public void An_unowned_buddy_is_offered_at_the_chapter_result_without_failing_it_and_the_chosen_one_joins_the_owned_characters()
    {
        using var run = new Run();
        var shelbo = GameGenerics.CharacterLibrary.GetCharacter(CharacterIdEnum.SHELBO)!;
        // The type is changed on the library's own entry, which makes this character a candidate
        // for the gift. The single card further down shows that no other character is offered.
        shelbo.Identity.CharacterType = CharacterTypeEnum.BUDDY;
        var later = new List<ChapterResultSignalArgs>();
        // Order 1 lets this listener hear the result behind those with a lower order. It stays
        // empty if one of them breaks off the raise.
        SignalHub.Get<ChapterResultSignal>(run.Game.Game.Context).RegisterListener(later.Add, 1);

        SignalHub.Get<ChapterResultSignal>(run.Game.Game.Context).Raise(new ChapterResultSignalArgs(false, 2));
        run.Game.Game.Host.RunFor(1f);

        // The result screen and reward listeners after the panel still hear the result.
        Assert.Single(later);
        // An error that was only written to the log would not fail the test by itself, so the log
        // is checked as well.
        Assert.Empty(run.Game.Game.Log.Errors);
        Assert.True(run.Gift.IsShown);
        var card = Assert.Single(run.Gift.Cards);
        Assert.Equal(shelbo.Identity.DisplayName, card.TitleText!.Text);
        // The element and the line breaks are compared exactly, while the numbers behind Hp, Atk
        // and Def are left open, so a change in the character's values does not break this test.
        Assert.StartsWith("Element: " + shelbo.Identity.ElementalTypeEnum + "\nHp: ", card.InfoText!.Text, StringComparison.Ordinal);
        Assert.Contains("\nAtk: ", card.InfoText.Text, StringComparison.Ordinal);
        Assert.Contains("\nDef: ", card.InfoText.Text, StringComparison.Ordinal);

        // This press goes through the pointer input and not through SelectBuddy, so it also fails
        // when something else lies over the card.
        run.Tap(card.GetComponent<RectTransform>()!);
        Assert.Equal([CharacterIdEnum.SHELBO], run.Gift.SelectedBuddies);
        Assert.True(card.SelectedGO!.ActiveSelf);
        // Confirming moves the choice to the owned characters, closes the panel and empties the
        // selection, so nothing is carried over into the next gift.
        run.Tap(run.Gift.SelectButton!.GetComponent<RectTransform>()!);
        run.Game.Game.Host.RunFor(1f);

        Assert.Contains(CharacterIdEnum.SHELBO, run.Characters.OwnedCharacters);
        Assert.False(run.Gift.IsShown);
        Assert.Empty(run.Gift.SelectedBuddies);
    }

    [Fact]
    public void With_no_buddy_left_to_give_the_gift_stays_closed_and_the_buddy_choice_passes_straight_on()
    {
        using var run = new Run();
        // Unlike in the test above, no library character has been turned into a BUDDY, so there is
        // nothing to offer.
        SignalHub.Get<ChapterResultSignal>(run.Game.Game.Context).Raise(new ChapterResultSignalArgs(true, 4));
        run.Game.Game.Host.RunFor(1f);
        Assert.False(run.Gift.IsShown);

        var steps = run.Game.Steps.Count;
        // No frame is run after Show: the step has to be passed on within the call, or the run
        // would be left waiting for a panel that never opened. The count is compared with the one
        // before, since the run may already have recorded steps.
        run.Select.Show();
        Assert.Equal(steps + 1, run.Game.Steps.Count);
        Assert.False(run.Select.IsShown);
    }

    /// <summary>A run entered with the HUD and the run screen up and an event system to press them with.</summary>
    private sealed class Run : IDisposable
    {
        public Run()
        {
            Game = new StageTestGame(3, BattleStepRunTests.Chapter(BattleStepRunTests.Enemy("OFFICIER_SNATCH", "5", "0", "300")));
            var context = Game.Game.Context;
            new GameObject(context, "Event System").AddComponent<EventSystem>();
            BattleHud.Build(context);
            // The result screen shows with the gift: the taps below reach the gift only while it draws
            // over that screen, as it once did not.
            Dayfarer.Game.Presentation.Journey.JourneyScreenLayout.Build(context);
            // The run is entered only once the HUD and the run screen stand, so both are there to
            // react to the entry.
            Game.EnterGame();
            Game.Game.Host.RunFor(1f);
            // The exclamation marks check nothing at run time. A panel that was not found would
            // surface only as a null reference in the test that uses it.
            Gift = context.Objects.FindFirstActive<CanvasBuddyGiftHelper>()!;
            Select = context.Objects.FindFirstActive<CanvasBuddySelectHelper>()!;
            Characters = context.Objects.FindFirstActive<PlayerCharacterDataManager>()!;
        }

        public StageTestGame Game { get; }
        public CanvasBuddyGiftHelper Gift { get; }
        public CanvasBuddySelectHelper Select { get; }
        public PlayerCharacterDataManager Characters { get; }
        public Dayfarer.Game.Presentation.Props.LevelPropsPoolManager Pool => Game.Pool;

        /// <summary>
        /// Updates the layout before reading the rectangle from it, then taps its centre and steps
        /// one frame in which the press is delivered.
        /// </summary>
        public void Tap(RectTransform rect)
        {
            var context = Game.Game.Context;
            CanvasUpdater.UpdateAll(context);
            context.Service<PointerInput>().Tap(RectTransformUtility.GetScreenRect(rect).Center);
            Game.Game.Host.Step();
        }

        public void Dispose() => Game.Dispose();
    }
}
