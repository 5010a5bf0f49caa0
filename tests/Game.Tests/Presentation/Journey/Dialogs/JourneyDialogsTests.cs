/*
 * Checks the dialogs over the journey screen: exit with the defeat result, settings, and the
 * sacrifice offer. The tests enter a run over a shared table, open a dialog by tapping or by
 * calling Show, and let time pass so that fades and pauses take effect. They then compare what is
 * shown with the pause state, the time scale and the recorded results. Several of them press more
 * than once, because a dialog must give only one answer however often it is tapped.
 */
using Dayfarer.Engine.Preferences;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Core.TimeScale;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Tests.Battle.Start;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Game.Tests.Presentation.Journey.Dialogs;

public class JourneyDialogsTests
{
    /// <summary>Seven days, two of them paying coins.</summary>
    private static readonly JObject[] SevenDays =
    [
        BattleStepRunTests.Row(1, "TEXT", "Day one."),
        BattleStepRunTests.Reward(2),
        BattleStepRunTests.Row(3, "TEXT", "Day three."),
        BattleStepRunTests.Reward(4),
        BattleStepRunTests.Row(5, "TEXT", "Day five."),
        BattleStepRunTests.Row(6, "TEXT", "Day six."),
        BattleStepRunTests.Row(7, "TEXT", "Day seven."),
        BattleStepRunTests.Row(8, "TEXT", "Day eight."),
    ];

    [Fact]
    public void Exit_on_day_seven_ends_the_run_once_and_the_defeat_screen_shows_the_new_longest_journey_and_every_loot_entry()
    {
        var prefs = new MemoryPreferences();
        // The stored record of 5 days is below the 7 reached here, so the defeat screen must show
        // the new figure. If it read the old progress it would say 5.
        prefs.SetString("CHAPTER_DATA", """{"LongestDay":5,"LastGroupId":0,"LastStepId":0}""");
        using var game = new JourneyScreenGame(1, prefs, SevenDays);
        game.Stage.EnterGame();
        // Six presses lead from day 1 to day 7. The table has an eighth row, so the run is still
        // going when Exit is tapped. The reward rows of days 2 and 4 have been passed by then and
        // supply the loot checked below.
        for (var day = 1; day < 7; day++) game.TapWhenShown("NextDayButton");
        game.Run(1f);
        Assert.Equal(7, game.Stage.Journey.GetDay());

        game.Tap("ExitButton");
        Assert.True(game.Screen.Exit!.IsShown);
        // A double tap: both presses land in one frame, before the dialog starts to fade.
        var exit = Dayfarer.Engine.Automation.UiElementFinder.Find(game.Context, "ExitConfirmButton")!;
        var pointer = game.Context.Service<Dayfarer.Engine.Input.PointerInput>();
        // The pointer is used directly because the helper's Tap runs a frame after each press,
        // which would put the two presses in different frames.
        pointer.Tap(exit.Centre);
        pointer.Tap(exit.Centre);
        game.Run(1f);

        // Two presses, yet one result: the second must not end the run again.
        Assert.Single(game.Stage.Results);
        var defeat = game.Screen.Defeat!;
        Assert.True(defeat.IsShown);
        Assert.False(game.Screen.Victory!.IsShown);
        Assert.False(game.Screen.Exit.IsShown);
        Assert.Equal(["Chapter 1", "7 DAYS", "LONGEST JOURNEY: 7 DAYS"], [defeat.ChapterTitleText!.Text, defeat.SurvivedDayCountText!.Text, defeat.LongestSurvivedDayCountText!.Text]);
        // Each reward keeps its own entry. Two payments of 5 coins are listed as two lines and not
        // summed into "Coin x10".
        Assert.Equal(["Coin x5", "Coin x5"], defeat.Holders.Select(h => h.NameText!.Text + " " + h.ValueText!.Text));
        // Exit leaves the game paused until HOME.
        Assert.True(GameManager.Singleton!.IsPaused);
        Assert.Contains("ResultContinueButton", game.Pressable());
        // The next day button lies under the defeat screen and must be out of reach, or the ended
        // run could be moved on.
        Assert.DoesNotContain("NextDayButton", game.Pressable());
    }

    [Fact]
    public void Stay_resumes_at_the_speed_before_the_dialog_and_a_change_asked_for_meanwhile_waits_for_the_resume()
    {
        using var game = new JourneyScreenGame(1, SevenDays);
        game.Stage.EnterGame();
        var time = GameManager.Singleton!;
        // Double speed is set before the dialog opens, so a resume that simply went back to normal
        // speed would fail the last check.
        time.ChangeTimeScale(2f);
        game.Run(1f);

        game.Tap("ExitButton");
        game.Run(1f);
        Assert.Equal(0f, GlobalGameHelper.GameTimeScale);
        // A screen closing behind the dialog asks for its own speed back.
        time.ChangeTimeScale(2f);
        game.Run(1f);
        Assert.Equal(0f, GlobalGameHelper.GameTimeScale);

        game.Tap("StayButton");
        game.Run(1f);
        Assert.Equal(2f, GlobalGameHelper.GameTimeScale);
        // Staying must leave the run open, with no result recorded and the day's button within
        // reach again.
        Assert.Empty(game.Stage.Results);
        Assert.Contains("NextDayButton", game.Pressable());
    }

    [Fact]
    public void The_settings_panel_switches_its_sound_icon_and_its_home_button_opens_the_exit_dialog()
    {
        using var game = new JourneyScreenGame(1, SevenDays);
        game.Stage.EnterGame();
        var settings = game.Screen.Settings!;
        // The home button belongs to the closed panel, so it must not be reachable before the
        // settings button is tapped.
        Assert.DoesNotContain("HomeButton", game.Pressable());

        game.Tap("SettingsButton");
        game.Run(0.5f);
        Assert.True(settings.IsOpen);
        Assert.False(settings.SoundOnIcon!.ActiveSelf);
        game.Tap("SoundButton");
        // One tap swaps the two icons within the single frame that Tap runs. Both are checked,
        // since showing one without hiding the other would leave them on top of each other.
        Assert.True(settings.SoundOnIcon.ActiveSelf);
        Assert.False(settings.SoundOffIcon!.ActiveSelf);
        game.Tap("HomeButton");
        game.Run(0.5f);

        // The home button closes the panel and opens the exit dialog in one go. Leaving the run
        // still needs that dialog's answer, so the game is paused and Stay is pressable.
        Assert.False(settings.IsOpen);
        Assert.True(game.Screen.Exit!.IsShown);
        Assert.True(GameManager.Singleton!.IsPaused);
        Assert.Contains("StayButton", game.Pressable());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sacrifice_dialog_shows_the_offers_skill_and_takes_one_answer(bool accept)
    {
        using var game = new JourneyScreenGame(1, SevenDays);
        game.Stage.EnterGame();
        game.Run(0.5f);
        // The dialog is given a stand-alone offer, so no event has to be played first. The half in
        // 32.5 shows that the loss is printed with its fraction and not rounded.
        var offer = new Offer(32.5f, SkillIdEnum.BASIC_ATTACK_BOLT);
        var dialog = game.Screen.Sacrifice!;

        dialog.Show(offer);
        Assert.Equal("LOSE <color=#D03C31>32.5</color> MAX HP", dialog.LoseText!.Text);
        Assert.Equal(SkillIdEnum.BASIC_ATTACK_BOLT, dialog.SkillHolder!.SkillId);
        var button = accept ? "SacrificeAcceptButton" : "SacrificeRefuseButton";
        // The same answer twice, then the opposite one, in successive frames. Tap throws when its
        // target is not reachable, so this also relies on both buttons staying pressable for those
        // frames after the first answer.
        game.Tap(button);
        game.Tap(button);
        game.Tap(accept ? "SacrificeRefuseButton" : "SacrificeAcceptButton");

        Assert.Equal(accept ? ["accept"] : ["refuse"], offer.Answers);
    }

    /// <summary>
    /// Keeps every answer in a list instead of a flag, so a repeated or contradicting call shows up
    /// as an extra entry.
    /// </summary>
    private sealed class Offer(float value, SkillIdEnum skill) : ISacrificeOffer
    {
        public List<string> Answers { get; } = [];
        public float Value => value;
        public SkillIdEnum SkillId => skill;
        public void Accept() => Answers.Add("accept");
        public void Refuse() => Answers.Add("refuse");
    }
}
