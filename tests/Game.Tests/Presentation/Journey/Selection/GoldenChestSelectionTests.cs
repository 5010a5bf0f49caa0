/*
 * Plays the golden chest event from its landing to the next day, once with a skill taken and once
 * with nothing to offer. The order is fixed: the chest lands, the pick-up option appears, the
 * selection screen opens, the chest is opened, and only then can a card be taken. The tests wait
 * for each state with a time limit rather than a fixed delay.
 */
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Journey.Events;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Presentation.Art.Props;
using Dayfarer.Game.Presentation.Journey.Selection;
using Dayfarer.Game.Tests.Journey.Events;

namespace Dayfarer.Game.Tests.Presentation.Journey.Selection;

/// <summary>A golden chest on the road, picked up, opened and looted with the scripted pointer.</summary>
public class GoldenChestSelectionTests
{
    [Fact]
    public void The_chest_is_picked_up_after_it_lands_opened_with_its_button_and_the_card_tapped_is_learned_with_one_next_day()
    {
        using var day = new EventStage(EventStage.Event("GOLDEN_CHEST"));
        var chest = Assert.IsType<GoldenChest>(day.Events.CurrentEvent);
        Assert.False(chest.IsShown);
        var screen = CanvasGoldenChestSkillSelection.Singleton!;

        day.RunUntil(() => chest.IsShown);
        // Checked at the moment the chest first shows, so a pick-up option offered before the
        // landing would be caught.
        Assert.DoesNotContain(day.Holders, h => h.ButtonType == ButtonTypeEnum.PICK_UP);
        var pickUp = day.WaitFor(ButtonTypeEnum.PICK_UP).ConfirmOption!;
        // Clicked twice in a row with no frame between. The screen must open as if clicked once.
        pickUp.Click();
        pickUp.Click();

        Assert.True(screen.State);
        Assert.False(screen.CanOpen);
        Assert.False(screen.CardsShown);
        Assert.Equal(CanvasGoldenChestSkillSelection.CHEST_RESET_POS, screen.ChestY);
        // The open button is not ready at first, so the test waits up to two seconds for it.
        day.RunUntil(() => screen.CanOpen, 2f);
        // Cards cannot be taken before the chest is open.
        day.Tap(screen.Parts.SkillCards[0]);
        Assert.True(screen.State);

        day.Tap(screen.OpenButton);
        Assert.Equal(GoldenChestArt.ChestOpen, chest.GetComponent<Dayfarer.Engine.Skeletal.SkeletonAnimation>()!.AnimationState.GetCurrent(0)!.Animation.Name);
        day.RunUntil(() => screen.CardsShown, 2f);
        day.Run(0.5f);
        Assert.Equal(CanvasGoldenChestSkillSelection.CHEST_OPEN_POS, screen.ChestY);
        // Read before the tap, because the tap closes the screen and the id is needed for the
        // later checks.
        var picked = screen.Parts.SkillCards[2].SkillId;
        day.Tap(screen.Parts.SkillCards[2]);

        Assert.False(screen.State);
        Assert.True(day.Stage.Party.NuvikControlModule.Player!.CharacterSkills.HasSkill(picked));
        day.WaitFor(ButtonTypeEnum.NEXT_DAY);
        day.Run(2f);
        // The skill must be both known to the player and named in the story, so the feed cannot
        // report a different card from the one learned.
        Assert.Contains(GameGenerics.TextConfig.GetSkillLearnInfo(picked), day.Lines);
        Assert.Equal(2, day.NextDays);
        day.Stage.Press(CanvasStoryHelper.NextDayText);
        Assert.Equal(Dayfarer.Game.Journey.StepTypeEnum.TEXT, day.Stage.Steps[^1]);
    }

    [Fact]
    public void A_chest_whose_offer_comes_out_empty_still_ends_its_event_with_one_next_day()
    {
        using var day = new EventStage(EventStage.Event("GOLDEN_CHEST"));
        var screen = CanvasGoldenChestSkillSelection.Singleton!;
        // With this skill in TestSkills the pick-up leaves the screen closed. There is no card to
        // tap, so the event has to end by itself or the journey would be stuck.
        screen.TestSkills.Add(SkillIdEnum.RESTORE_RAGE);

        day.WaitFor(ButtonTypeEnum.PICK_UP).ConfirmOption!.Click();

        Assert.False(screen.State);
        day.WaitFor(ButtonTypeEnum.NEXT_DAY);
        day.Run(2f);
        // The same count as after a looted chest, so both ways out end the event alike.
        Assert.Equal(2, day.NextDays);
    }
}
