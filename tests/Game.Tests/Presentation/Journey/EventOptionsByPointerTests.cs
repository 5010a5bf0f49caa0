/*
 * Plays a two-choice event on an EventStage with the journey screen built over it, and taps one
 * half per case. The stage is run until the choice holder appears, then a little longer so that
 * its button can be pressed. The tapped choice must raise its own stat, and Next Day must then
 * lead to a text step.
 */
using Dayfarer.Engine.UI;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Presentation.Journey;
using Dayfarer.Game.Tests.Journey.Events;

namespace Dayfarer.Game.Tests.Presentation.Journey;

/// <summary>An event's choices pressed on the run's own story buttons with the scripted pointer.</summary>
public class EventOptionsByPointerTests
{
    [Theory]
    [InlineData("OptionButton1", StatIdEnum.MAX_HP)]
    [InlineData("OptionButton0", StatIdEnum.ATK)]
    public void Tapping_an_option_button_gives_that_choice_and_next_day_moves_the_journey_on(string button, StatIdEnum gains)
    {
        using var day = new EventStage(EventStage.Event("CHOOSE_ONE", "Grab the sword,ATK,12", "Take the blanket,MAX_HP,15"));
        var screen = JourneyScreenLayout.Build(day.Context);
        day.WaitFor(ButtonTypeEnum.CHOOSE_ONE);
        day.Run(1f);
        // Read before the tap, as the check is only that the stat grew and not by how much.
        var before = day.HeroStat(gains).Value;

        day.Tap(Named(day, button));
        day.WaitFor(ButtonTypeEnum.NEXT_DAY);
        day.Run(1f);

        Assert.True(day.HeroStat(gains).Value > before, $"{gains} did not grow");
        day.Tap(Named(day, "NextDayButton"));
        Assert.Equal(Dayfarer.Game.Journey.StepTypeEnum.TEXT, day.Stage.Steps[^1]);
        Assert.NotNull(screen);
    }

    /// <summary>
    /// Single makes the test fail at once if the name is missing or belongs to two active objects,
    /// instead of tapping the wrong one.
    /// </summary>
    private static RectTransform Named(EventStage day, string name) =>
        day.Context.Objects.FindAllActive<RectTransform>().Single(r => r.GameObject.Name == name && r.GameObject.ActiveInHierarchy);
}
