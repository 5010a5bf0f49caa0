/*
 * Drives the experience and upgrade selection screens through an event stage: experience is
 * granted or Show is called, frames run, and a card is tapped. The checks then follow the pick
 * into the hero's skills, the lines of the feed and the count of next-day offers. The game time
 * scale ties the cases together, since an open choice holds it at 0 and closing has to give it
 * back. Screens and managers are singletons of the running stage, so each test makes its own stage
 * before touching them.
 */
using Dayfarer.Engine.Input;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.TimeScale;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Presentation.Journey.Selection;
using Dayfarer.Game.Tests.Journey.Events;

namespace Dayfarer.Game.Tests.Presentation.Journey.Selection;

/// <summary>The level-up and upgrade choices in the game's stage, pressed with the scripted pointer.</summary>
public class SkillSelectionTests
{
    [Fact]
    public void A_level_up_freezes_the_run_offers_three_cards_and_the_card_tapped_is_learned_before_the_feed_goes_on()
    {
        using var day = EventStage.Of(EventStage.Experience(2, 150));
        var screen = CanvasExperienceSkillSelection.Singleton!;
        // A value of -1 stands for "not announced yet". The listener stores the unscaled time of a
        // level-up update and keeps the former value for updates without one.
        var announced = -1.0;
        SignalHub.Get<ExperienceUpdateSignal>(day.Context).RegisterListener(a => announced = a.IsLevelUp ? day.Context.Time.UnscaledTime : announced, 0);

        day.RunUntil(() => announced >= 0);
        Assert.False(screen.State);
        day.RunUntil(() => screen.State, 1f);
        // The screen opens one Fast animation duration after the announcement, not with it. The
        // range allows 0.02 s early and 0.05 s late.
        Assert.InRange(day.Context.Time.UnscaledTime - announced, GameGenerics.GameConfig.AnimationDuration.Fast - 0.02f, GameGenerics.GameConfig.AnimationDuration.Fast + 0.05f);
        day.Run(1f);
        Assert.Equal(0f, GlobalGameHelper.GameTimeScale);
        var cards = screen.Parts.SkillCards;
        Assert.All(cards, c => Assert.True(c.GameObject.ActiveInHierarchy));
        Assert.Equal(3, cards.Select(c => c.SkillId).Distinct().Count());
        Assert.All(cards, c => Assert.False(string.IsNullOrEmpty(c.NameText) || string.IsNullOrEmpty(c.DescriptionText)));
        // The reward's "Next Day" waits behind the choice however long it stays open.
        day.Run(10f);
        Assert.Equal(1, day.NextDays);

        // The id is taken before the tap, so the checks below do not depend on what the card holds
        // once the screen has closed.
        var picked = cards[1].SkillId;
        day.Tap(cards[1]);
        day.Run(1f);

        Assert.False(screen.State);
        Assert.True(day.Stage.Party.NuvikControlModule.Player!.CharacterSkills.HasSkill(picked));
        Assert.Contains(GameGenerics.TextConfig.GetSkillLearnInfo(picked), day.Lines);
        Assert.Equal(1f, GlobalGameHelper.GameTimeScale);
        // The count of next days stood at 1 through the ten seconds of waiting; it reaches 2 only
        // now that the choice is made.
        day.WaitFor(ButtonTypeEnum.NEXT_DAY);
        Assert.Equal(2, day.NextDays);
    }

    [Fact]
    public void Two_level_ups_at_once_give_two_choices_one_after_the_other_and_two_skills()
    {
        using var day = EventStage.Of(EventStage.Experience(2, 250));
        var screen = CanvasExperienceSkillSelection.Singleton!;
        var hero = day.Stage.Party.NuvikControlModule.Player!.CharacterSkills;
        var learned = new List<SkillIdEnum>();

        for (var choice = 0; choice < 2; choice++)
        {
            // State is already true when Show returns, so the wait also asks for full opacity.
            // Waiting on State alone would read and tap the cards while the group is still fading
            // in.
            day.RunUntil(() => screen.State && screen.Parts.Group.Alpha >= 1f);
            // ToList takes a copy, so the comparison after the wait is against the offer as dealt
            // and not against the same live collection.
            var offer = screen.AvailableSkills.ToList();
            // While a choice is open the next level-up waits: the offer stays as it was dealt.
            day.Run(8f);
            Assert.Equal(offer, screen.AvailableSkills);
            // The level is 2 during the first choice and 3 during the second, although the
            // experience for both came in one grant: the second level is not applied until the
            // first choice is made.
            Assert.Equal(2 + choice, Dayfarer.Game.Journey.Experience.JourneyExperienceManager.Singleton!.Level);
            Assert.Equal(1, day.NextDays);
            learned.Add(screen.Parts.SkillCards[0].SkillId);
            day.Tap(screen.Parts.SkillCards[0]);
            // State drops with the tap itself. The next round's wait therefore finds a newly
            // opened screen and not the one just answered.
            Assert.False(screen.State);
        }

        day.WaitFor(ButtonTypeEnum.NEXT_DAY);
        Assert.All(learned, s => Assert.True(hero.HasSkill(s)));
        Assert.Equal(2, learned.Distinct().Count());
    }

    /// <summary>
    /// Each row gives whether a pause is set while the screen is open, the scale before opening and
    /// the scale after closing. Scales 1 and 2 come back as found. With the pause, closing leaves
    /// 0, and only PauseState(false) brings back the 1 from before the screen.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 1f)]
    [InlineData(false, 2f, 2f)]
    [InlineData(true, 1f, 0f)]
    public void Closing_brings_back_the_time_scale_it_found_and_a_pause_behind_it_stays_a_pause(bool pausedWhileOpen, float before, float after)
    {
        using var day = EventStage.Of(EventStage.Experience(2, 0));
        var game = GameManager.Singleton!;
        game.ChangeTimeScale(before);
        var screen = CanvasExperienceSkillSelection.Singleton!;
        screen.Show(SkillTypeEnum.BLANK);
        day.Run(1f);
        Assert.Equal(0f, GlobalGameHelper.GameTimeScale);
        if (pausedWhileOpen) game.PauseState(true);

        day.Tap(screen.Parts.SkillCards[0]);
        day.Run(1f);

        Assert.Equal(after, GlobalGameHelper.GameTimeScale);
        if (!pausedWhileOpen) return;
        game.PauseState(false);
        day.Run(1f);
        Assert.Equal(before, GlobalGameHelper.GameTimeScale);
    }

    /// <summary>
    /// The owned skills are taken from the front of the four test skills: owning one leaves three
    /// to offer, owning all four leaves none.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(4, 0)]
    public void Test_skills_are_offered_when_the_hero_lacks_them_and_an_offer_that_comes_out_empty_closes_at_once(int owned, int offered)
    {
        using var day = EventStage.Of(EventStage.Experience(2, 0));
        SkillIdEnum[] test = [SkillIdEnum.BASIC_ATTACK_BOLT, SkillIdEnum.BASIC_ATTACK_SHIELD, SkillIdEnum.DAGGER, SkillIdEnum.COMBO];
        var hero = day.Stage.Party.NuvikControlModule;
        foreach (var skill in test.Take(owned)) hero.AddSkill(skill);
        var screen = CanvasExperienceSkillSelection.Singleton!;
        screen.TestSkills.AddRange(test);

        screen.Show(SkillTypeEnum.BLANK);

        // Both sides are sorted because the test fixes which skills are offered, not their order.
        Assert.Equal(test.Skip(owned).Order(), screen.AvailableSkills.Order());
        // No frame has run since Show, so an empty offer must have closed within the call. The
        // time scale a second later shows that it left no freeze behind.
        Assert.Equal(offered > 0, screen.State);
        day.Run(1f);
        Assert.Equal(offered > 0 ? 0f : 1f, GlobalGameHelper.GameTimeScale);
    }

    [Fact]
    public void The_upgrade_screen_ignores_test_skills_and_offers_the_upgrades_of_owned_skills()
    {
        using var day = EventStage.Of(EventStage.Experience(2, 0));
        day.Stage.Party.NuvikControlModule.AddSkill(SkillIdEnum.BASIC_ATTACK_BOLT);
        var screen = CanvasUpgradeSkillSelection.Singleton!;
        // The hero lacks this skill, so it would turn up in the offer if the upgrade screen read
        // its test list. The only upgrade expected is the one for the bolt added above.
        screen.TestSkills.Add(SkillIdEnum.DAGGER);
        var closes = 0;
        screen.OnSkillSelectSignal.RegisterListener(_ => closes++, 0);

        screen.ShowUpgradeSkillSelection();
        Assert.Equal([SkillIdEnum.BASIC_ATTACK_BOLT_PLUS], screen.AvailableSkills);
        Assert.False(screen.Parts.SkillCards[1].GameObject.ActiveSelf);
        day.Run(0.5f);
        // Two taps in one frame: one pick.
        CanvasUpdater.UpdateAll(day.Context);
        // The canvas is laid out just before this, so the centre is the card's current place on
        // screen. Both taps go straight to the pointer service with no frame between them, and the
        // second arrives before the first has been handled.
        var centre = RectTransformUtility.GetScreenRect(screen.Parts.SkillCards[0].GetComponent<RectTransform>()!).Center;
        day.Context.Service<PointerInput>().Tap(centre);
        day.Context.Service<PointerInput>().Tap(centre);
        day.Run(0.1f);

        // One pick is checked in three places: the skill is held once, its line appears once in
        // the feed, and the select signal is raised once.
        Assert.Equal(1, day.Stage.Party.NuvikControlModule.Player!.CharacterSkills.GetSkills().Count(s => s.SkillId == SkillIdEnum.BASIC_ATTACK_BOLT_PLUS));
        Assert.Single(day.Lines, l => l == GameGenerics.TextConfig.GetSkillLearnInfo(SkillIdEnum.BASIC_ATTACK_BOLT_PLUS));
        Assert.Equal(1, closes);
    }
}
