/*
 * Walks event days from the prop's appearance to the "Next Day" button and checks what an answer
 * does to the hero, the feed and the story buttons. An EventStage has already entered the game and
 * pressed through day 1 when a test gets it, so the first event is current at once. The usual path
 * from there is to wait for the event's buttons, click, and wait for NEXT_DAY. NextDays also
 * counts the button that left day 1, so a walk over one event must end on 2.
 */
using Dayfarer.Engine.Skeletal;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Text;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Journey.Events;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Journey.Table;
using Dayfarer.Game.Presentation.Journey.Selection;

namespace Dayfarer.Game.Tests.Journey.Events;

/// <summary>Event days walked in the game's stage: the walk to the prop, its texts, buttons, stat changes and the one "Next Day".</summary>
public class JourneyEventTests
{
    /// <summary>
    /// Read straight from the table file, apart from the running game. A shown line can be any
    /// alternative of its kind, so the tests look it up in that kind's list instead of expecting
    /// one fixed text.
    /// </summary>
    private static readonly List<EventInfoScheme> Texts = EventTextTableParser.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Tables", "EventTexts.json")));

    [Fact]
    public void An_exchange_is_walked_to_offers_its_deal_and_shows_next_day_only_after_the_buff_has_played()
    {
        using var day = new EventStage(EventStage.Event("EXCHANGE", "Mend my coat,MAX_HP,15", "Sharpen my blade,ATK,10", "DEF", 2, modifier: "FLAT", direction: "DECREASE"));
        var stage = day.Stage;

        // The opening text is queued, the party runs and the prop stands ahead, all in the press's frame.
        var exchange = Assert.IsType<ExchangeEvent>(day.Events.CurrentEvent);
        Assert.Equal(stage.Camera.ChapterPropsSpawnPosition.PositionTransform.Position, exchange.Transform.Position);
        Assert.True(day.Events.IsMoving);
        Assert.True(stage.Camera.Speed > 0f);
        Assert.Equal([StepTypeEnum.TEXT, StepTypeEnum.EVENT_START, StepTypeEnum.EVENT], stage.Steps);

        var buttons = day.WaitFor(ButtonTypeEnum.CHOOSE_ONE);
        Assert.Equal(0f, stage.Camera.Speed);
        // The party may not stop short: its target position has to be level with the prop or past
        // it.
        Assert.True(stage.Camera.TargetSidePosition.PositionTransform.Position.X >= exchange.Transform.Position.X);
        Assert.Contains(day.Lines, l => Texts.Single(t => t.Id == EventIdEnum.EXCHANGE).InfoList.Single(i => i.Id == EventInfoTypeEnum.ENTER_INFO).InfoList.Contains(l));
        var confirm = buttons.ConfirmOption!;
        // The cell "Sharpen my blade,ATK,10" gives name, stat and amount. It names no modifier or
        // direction, so the gain comes out as PERCENT and INCREASE, even beside the row's own FLAT
        // and DECREASE.
        Assert.Equal(("Sharpen my blade", StatIdEnum.ATK, 10, RewardStepStatModifierTypeEnum.PERCENT, ValueTypeEnum.INCREASE),
            (confirm.Name, confirm.StatId, confirm.StatValue, confirm.StatModifierType, confirm.StatValueType));
        // Both stats are read before the click because the expected values build on them: an
        // attack of 50 would have to end at 55, a defence of 10 at 8.
        var attack = day.HeroStat(StatIdEnum.ATK).Value;
        var defence = day.HeroStat(StatIdEnum.DEF).Value;

        confirm.Click();
        // This click comes while the first answer is still playing and must change nothing.
        buttons.CancelOption!.Click();

        Assert.Equal(attack + BattleGenerics.GetPercentage(attack, 10), day.HeroStat(StatIdEnum.ATK).Value, 3);
        Assert.Equal(defence - 2, day.HeroStat(StatIdEnum.DEF).Value, 3);
        Assert.Equal(nameof(EventAnimationEnum.BUFF_START), exchange.SpineModule!.Current);
        day.Run(0.5f);
        // The one subtracted is the button that left day 1; half a second into the buff the event
        // must not have added its own.
        Assert.Equal(0, day.NextDays - 1);
        day.WaitFor(ButtonTypeEnum.NEXT_DAY);
        Assert.Equal(nameof(EventAnimationEnum.IDLE), exchange.SpineModule.Current);
        stage.Press(CanvasStoryHelper.NextDayText);
        Assert.Equal(StepTypeEnum.TEXT, stage.Steps[^1]);
        Assert.Null(day.Events.CurrentEvent);
        Assert.True(stage.Camera.Speed > 0f);
        // One "Next Day" before the event, one after it.
        Assert.Equal(2, day.NextDays);
    }

    /// <summary>
    /// The factor follows from "Rest,MAX_HP,20": 1 + 20 / 100 = 1.2 when taken, and 1 when left.
    /// Either answer is followed by an ENTER text here, unlike a sacrifice, where refusing shows a
    /// LEAVE text.
    /// </summary>
    [Theory]
    [InlineData(true, 1.2f)]
    [InlineData(false, 1f)]
    public void A_choose_one_gives_the_taken_choice_as_a_percentage_once_shows_its_text_and_one_next_day(bool accept, float maxHpFactor)
    {
        using var day = new EventStage(EventStage.Event("CHOOSE_ONE", "Leave", "Rest,MAX_HP,20"));
        var buttons = day.WaitFor(ButtonTypeEnum.CHOOSE_ONE);
        var maxHp = day.HeroStat(StatIdEnum.MAX_HP).Value;
        // The length of the feed before the answer is also the index of the first line the answer
        // adds.
        var lines = day.Lines.Count;

        (accept ? buttons.ConfirmOption! : buttons.CancelOption!).Click();
        // A second tap, on either button, while the answer plays is no second answer.
        buttons.ConfirmOption!.Click();
        buttons.CancelOption!.Click();
        day.WaitFor(ButtonTypeEnum.NEXT_DAY);
        // Gives a surplus "Next Day" time to show up before it is counted.
        day.Run(2f);

        Assert.Equal(maxHp * maxHpFactor, day.HeroStat(StatIdEnum.MAX_HP).Value, 3);
        var enter = Texts.Single(t => t.Id == EventIdEnum.CHOOSE_ONE).InfoList.Single(i => i.Id == EventInfoTypeEnum.ENTER).InfoList;
        Assert.Contains(day.Lines[lines], enter);
        Assert.Equal(2, day.NextDays);
    }

    [Theory]
    [InlineData("Sit by the fire", "Sit by the fire")]
    [InlineData("BLANK", DefaultEventBase.ContinueText)]
    public void A_rest_heals_by_its_share_of_max_hp_up_to_the_maximum_and_a_row_without_a_button_name_still_gets_a_button(string cell, string label)
    {
        using var day = new EventStage(EventStage.Event("REST", accept: cell, stat: "HP", value: 30, percentOf: "MAX_HP", modifier: "PERCENT", direction: "INCREASE"));
        var maxHp = day.HeroStat(StatIdEnum.MAX_HP).Value;
        day.HeroStat(StatIdEnum.HP).SetValue(maxHp * 0.5f);
        var button = day.WaitFor(ButtonTypeEnum.EVENT).ConfirmOption!;
        Assert.Equal(label, button.Name);

        button.Click();
        Assert.Equal(maxHp * 0.8f, day.HeroStat(StatIdEnum.HP).Value, 3);
        // The first click took HP from 0.5 to 0.8 of the maximum. Moving it to 0.9 makes a second
        // heal visible, since another 0.3 would lift it, while an ignored click leaves it at 0.9.
        day.HeroStat(StatIdEnum.HP).SetValue(maxHp * 0.9f);
        button.Click();
        Assert.Equal(maxHp * 0.9f, day.HeroStat(StatIdEnum.HP).Value, 3);
        day.WaitFor(ButtonTypeEnum.NEXT_DAY);
        Assert.Equal(2, day.NextDays);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sacrifice_offers_its_share_of_max_hp_and_accepting_takes_whole_points_and_teaches_the_skill_it_showed(bool accept)
    {
        using var day = new EventStage(EventStage.Event("SACRIFICE", stat: "MAX_HP", value: 25, modifier: "PERCENT", direction: "DECREASE"));
        // A quarter of 130 is 32.5. The offer shows that exact share, but accepting takes 32 whole
        // points and leaves 98; rounding up would leave 97. Both stats are set before the party
        // reaches the prop, so the offer is worked out from them.
        day.HeroStat(StatIdEnum.MAX_HP).SetValue(130f);
        day.HeroStat(StatIdEnum.HP).SetValue(130f);
        var hero = day.Stage.Party.NuvikControlModule.Player!.CharacterSkills;

        var buttons = day.WaitFor(ButtonTypeEnum.CHOOSE_ONE);
        var offer = Assert.IsType<MalakarEvent>(day.Events.CurrentEvent).Offer;
        Assert.Equal(32.5f, offer.Value);
        Assert.NotEqual(SkillIdEnum.BLANK, offer.SkillId);
        Assert.False(hero.HasSkill(offer.SkillId));
        (accept ? buttons.ConfirmOption! : buttons.CancelOption!).Click();
        // In the refusing case this is an acceptance after a refusal, which may neither take
        // points nor teach the skill.
        buttons.ConfirmOption!.Click();
        day.WaitFor(ButtonTypeEnum.NEXT_DAY);

        Assert.Equal(accept ? 98f : 130f, day.HeroStat(StatIdEnum.MAX_HP).Value);
        // HP stood at the old maximum, so it has to come down with it.
        Assert.Equal(accept ? 98f : 130f, day.HeroStat(StatIdEnum.HP).Value);
        Assert.Equal(accept, hero.HasSkill(offer.SkillId));
        var kind = accept ? EventInfoTypeEnum.ENTER : EventInfoTypeEnum.LEAVE;
        Assert.Contains(day.Lines, l => Texts.Single(t => t.Id == EventIdEnum.SACRIFICE).InfoList.Single(i => i.Id == kind).InfoList.Contains(l));
        Assert.Equal(accept, day.Lines.Contains(GameGenerics.TextConfig.GetSkillLearnInfo(offer.SkillId)));
        Assert.Equal(2, day.NextDays);
    }

    [Fact]
    public void A_sacrifice_goes_to_the_dialog_when_one_listens_and_the_dialog_answers_once()
    {
        using var day = new EventStage(EventStage.Event("SACRIFICE", stat: "MAX_HP", value: 25, modifier: "PERCENT", direction: "DECREASE"));
        var offers = new List<ISacrificeOffer>();
        // Registered while the party is still walking, before the offer is made. With a listener
        // present the offer goes there, the CHOOSE_ONE buttons stay away, and the test answers
        // through the offer itself.
        SacrificeDialogChannel.ShowSignal.RegisterListener(offers.Add, 0);
        var maxHp = day.HeroStat(StatIdEnum.MAX_HP).Value;

        day.RunUntil(() => offers.Count == 1);
        Assert.NotEqual(ButtonTypeEnum.CHOOSE_ONE, day.Stage.Buttons?.ButtonType);
        offers[0].Accept();
        offers[0].Accept();
        // Three answers, one effect: the second Accept may not take another share, and the Refuse
        // may not bring another "Next Day".
        offers[0].Refuse();
        day.WaitFor(ButtonTypeEnum.NEXT_DAY);

        Assert.Equal(maxHp - (int)BattleGenerics.GetPercentage(maxHp, 25), day.HeroStat(StatIdEnum.MAX_HP).Value);
        Assert.Equal(2, day.NextDays);
    }

    [Fact]
    public void The_upgrade_dog_asks_again_every_two_seconds_until_accepted_then_next_day_comes_when_the_upgrade_is_picked()
    {
        using var day = new EventStage(EventStage.Event("UPGRADE_SKILL"));
        // The upgrade screen needs a skill to build on; with this one held, it offers
        // BASIC_ATTACK_BOLT_PLUS and nothing else.
        day.Stage.Party.NuvikControlModule.AddSkill(SkillIdEnum.BASIC_ATTACK_BOLT);
        var dog = Assert.IsType<WoofheusEvent>(day.Events.CurrentEvent);
        var asks = 0;
        dog.GetComponent<SkeletonAnimation>()!.AnimationState.Start += e => asks += e.Animation.Name == nameof(EventAnimationEnum.START) ? 1 : 0;

        var buttons = day.WaitFor(ButtonTypeEnum.WOOFHEUS);
        var firstAsk = asks;
        // A little over two periods of two seconds, so two more asks fall inside without depending
        // on the frame at exactly 4 s. The count is relative because the dog may have asked before
        // its buttons came up. The same stretch after accepting must add none.
        day.Run(4.1f);
        Assert.Equal(firstAsk + 2, asks);
        var lines = day.Lines.Count;
        buttons.ConfirmOption!.Click();
        day.Run(4.1f);
        Assert.Equal(firstAsk + 2, asks);

        var screen = CanvasUpgradeSkillSelection.Singleton!;
        Assert.True(screen.State);
        Assert.Equal([SkillIdEnum.BASIC_ATTACK_BOLT_PLUS], screen.AvailableSkills);
        // The upgrade is not picked yet, so the journey may not move on: the one counted is still
        // the button that left day 1.
        Assert.Equal(1, day.NextDays);
        day.Tap(screen.Parts.SkillCards[0]);

        Assert.False(screen.State);
        Assert.True(day.Stage.Party.NuvikControlModule.Player!.CharacterSkills.HasSkill(SkillIdEnum.BASIC_ATTACK_BOLT_PLUS));
        day.WaitFor(ButtonTypeEnum.NEXT_DAY);
        // Accepting writes no event text: only the learned line.
        Assert.Equal([GameGenerics.TextConfig.GetSkillLearnInfo(SkillIdEnum.BASIC_ATTACK_BOLT_PLUS)], day.Lines.Skip(lines));
        Assert.Equal(2, day.NextDays);
    }

    [Fact]
    public void Two_dogs_in_a_row_move_the_journey_on_once_each_though_the_first_is_still_in_the_scene()
    {
        using var day = new EventStage(EventStage.Event("UPGRADE_SKILL"), EventStage.Event("UPGRADE_SKILL"));
        day.Stage.Party.NuvikControlModule.AddSkill(SkillIdEnum.BASIC_ATTACK_BOLT);
        var first = day.Events.CurrentEvent!;
        day.WaitFor(ButtonTypeEnum.WOOFHEUS).ConfirmOption!.Click();
        day.Tap(CanvasUpgradeSkillSelection.Singleton!.Parts.SkillCards[0]);
        day.Stage.Press(CanvasStoryHelper.NextDayText);
        // The case depends on this: the first dog has to be active still while the second one
        // asks.
        Assert.True(first.GameObject.ActiveSelf);
        // Gives the second dog something to upgrade besides the bolt, whose upgrade has just been
        // picked.
        day.Stage.Party.NuvikControlModule.AddSkill(SkillIdEnum.BASIC_ATTACK_SHIELD);

        day.WaitFor(ButtonTypeEnum.WOOFHEUS).ConfirmOption!.Click();
        day.Tap(CanvasUpgradeSkillSelection.Singleton!.Parts.SkillCards[0]);
        day.WaitFor(ButtonTypeEnum.NEXT_DAY);
        day.Run(3f);

        // Day 1, the first dog and the second dog make 3. If the first dog also reacted to the
        // second pick, there would be a fourth.
        Assert.Equal(3, day.NextDays);
        day.Stage.Press(CanvasStoryHelper.NextDayText);
        Assert.Equal([StepTypeEnum.TEXT, StepTypeEnum.EVENT_START, StepTypeEnum.EVENT, StepTypeEnum.EVENT_START, StepTypeEnum.EVENT, StepTypeEnum.TEXT], day.Stage.Steps);
    }

    [Fact]
    public void Refusing_the_dog_shows_a_leave_text_and_next_day_and_no_screen()
    {
        using var day = new EventStage(EventStage.Event("UPGRADE_SKILL"));
        day.WaitFor(ButtonTypeEnum.WOOFHEUS).CancelOption!.Click();
        day.WaitFor(ButtonTypeEnum.NEXT_DAY);

        Assert.False(CanvasUpgradeSkillSelection.Singleton!.State);
        var leave = Texts.Single(t => t.Id == EventIdEnum.UPGRADE_SKILL).InfoList.Single(i => i.Id == EventInfoTypeEnum.LEAVE).InfoList;
        // The leave text has to be the last line in the feed when "Next Day" shows, so nothing may
        // be written after it.
        Assert.Contains(day.Lines[^1], leave);
        Assert.Equal(2, day.NextDays);
    }

    [Fact]
    public void A_passed_prop_goes_back_to_its_pool_once_the_camera_has_left_it_behind()
    {
        using var day = new EventStage(EventStage.Event("CHOOSE_ONE", "Leave", "Rest,MAX_HP,20"));
        // Kept in a variable because CurrentEvent no longer gives this prop once the journey has
        // moved on to the closing text.
        var prop = day.Events.CurrentEvent!;
        day.WaitFor(ButtonTypeEnum.CHOOSE_ONE).ConfirmOption!.Click();
        day.Stage.Press(CanvasStoryHelper.NextDayText);
        // Pressing "Next Day" may not take the prop away at once: it is still in view as the party
        // sets off, and goes only after the camera has passed it.
        day.Run(0.5f);
        Assert.True(prop.GameObject.ActiveSelf);

        day.RunUntil(() => !prop.GameObject.ActiveSelf, 120f);

        Assert.False(prop.GameObject.ActiveSelf);
        Assert.Contains(day.Stage.Game.Log.Lines, e => e.Message.Contains("</color> Out Of Scene!!", StringComparison.Ordinal));
        day.Stage.GoHome();
    }
}
