/*
 * Tests the hero's stat bar: hit points as count, bar and percentage, the warning when they run
 * low, attack and defence, and experience. Each test enters a run through Run, which builds the
 * bar first, then changes the hero's run stats or adds experience and lets the host run until the
 * animation has ended. Experience goes both ways: the manager announces one change, and the bar
 * reports it as shown before the next is sent. During a battle the hit points come from the hero's
 * figure, while changes to the run's attack are held back until the story ends.
 */
using Dayfarer.Engine.Tweening;
using Dayfarer.Game.Battle.Start;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Journey.Experience;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Presentation.Hud;
using Dayfarer.Game.Tests.Battle.Start;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Presentation.Hud;

public class StatBarTests
{
    /// <summary>
    /// 56.5 gives 56 % and 57.5 gives 58 %, as a half goes to the even neighbour; rounding halves
    /// up would fail on the first. The bar itself is not rounded: 56.5 % of its 275 is 155.375. A
    /// maximum of 0 has to give an empty bar and not a division by zero.
    /// </summary>
    [Theory]
    [InlineData(57f, 100f, "57/100", "57%", 156.75f)]
    [InlineData(56.5f, 100f, "56.5/100", "56%", 155.375f)]
    [InlineData(57.5f, 100f, "57.5/100", "58%", 158.125f)]
    [InlineData(1500f, 3000f, "1.5K/3K", "50%", 137.5f)]
    [InlineData(0f, 0f, "0/0", "0%", 0f)]
    public void The_hit_points_show_as_a_count_a_bar_and_a_percentage_rounded_half_to_even(float hp, float max, string count, string percentage, float width)
    {
        using var run = new Run();
        run.Stat(StatIdEnum.MAX_HP).SetValue(max);
        run.Stat(StatIdEnum.HP).SetValue(hp);
        run.Game.Game.Host.RunFor(1f);

        Assert.Equal(count, run.Bar.HpValueText!.Text);
        Assert.Equal(percentage, run.Bar.HpPercText!.Text);
        Assert.Equal(width, run.Bar.HpBar!.Width, 3);
    }

    [Fact]
    public void The_percentage_text_is_rebuilt_only_when_its_whole_number_changes()
    {
        using var run = new Run();
        run.Stat(StatIdEnum.MAX_HP).SetValue(100f);
        run.Stat(StatIdEnum.HP).SetValue(57f);
        run.Game.Game.Host.RunFor(1f);
        // Keeps the string object itself, for the comparison by reference below.
        var shown = run.Bar.HpPercText!.Text;

        run.Stat(StatIdEnum.HP).SetValue(57.4f);
        run.Game.Game.Host.RunFor(1f);
        // 57.4 still rounds to 57. Same compares references, so a newly built string with equal
        // text would fail, and that is how a needless rebuild is noticed.
        Assert.Same(shown, run.Bar.HpPercText.Text);

        run.Stat(StatIdEnum.HP).SetValue(60f);
        run.Game.Game.Host.RunFor(1f);
        Assert.Equal("60%", run.Bar.HpPercText.Text);
    }

    /// <summary>
    /// With a maximum of 100 the limit lies at 30 and belongs to the low side, while 31 is already
    /// normal. At 0 the warning has to stay on.
    /// </summary>
    [Theory]
    [InlineData(30f, true)]
    [InlineData(31f, false)]
    [InlineData(0f, true)]
    public void At_or_below_the_low_fraction_the_count_turns_red_and_the_percentage_pulses(float hp, bool low)
    {
        using var run = new Run();
        run.Stat(StatIdEnum.MAX_HP).SetValue(100f);
        run.Stat(StatIdEnum.HP).SetValue(hp);
        run.Game.Game.Host.RunFor(1f);

        // The alpha is evened out to 1, so only the hue of the count is compared.
        Assert.Equal(low ? HudPalette.LowHp : HudPalette.HpValue, run.Bar.HpValueText!.Color with { A = 1f });
        Assert.Equal(low, run.Bar.IsPulsing);
        // This moment is chosen to fall where the pulse has dimmed the text below 0.9. If the
        // rhythm of the pulse changes, the time has to change too.
        run.Game.Game.Host.RunFor(0.55f);
        Assert.Equal(low, run.Bar.HpPercText!.Color.A < 0.9f);

        // Healing back up stops the pulse and brings the text back to full colour.
        run.Stat(StatIdEnum.HP).SetValue(90f);
        run.Game.Game.Host.RunFor(1f);
        Assert.False(run.Bar.IsPulsing);
        // Compared with its alpha this time: a pulse stopped halfway would leave the text faint.
        Assert.Equal(HudPalette.HpValue, run.Bar.HpPercText.Color);
    }

    [Fact]
    public void Attack_and_defence_count_up_to_the_run_stats()
    {
        using var run = new Run();
        run.Stat(StatIdEnum.ATK).SetValue(1200f);
        run.Stat(StatIdEnum.DEF).SetValue(45f);
        run.Game.Game.Host.RunFor(1f);
        Assert.Equal("1.2K", run.Bar.AtkValueText!.Text);
        Assert.Equal("45", run.Bar.DefValueText!.Text);
    }

    [Fact]
    public void Experience_past_the_maximum_fills_the_bar_exactly_and_shows_the_level()
    {
        using var run = new Run();
        run.Experience.AddExperience(40f);
        run.Game.Game.Host.RunFor(0.5f);
        // 110 is 40 % of a bar 275 wide, so 40 experience is measured against a maximum of 100.
        Assert.Equal(110f, run.Bar.ExpBar!.Width, 3);
        Assert.Equal("Level 1", run.Bar.ExpText!.Text);

        // This brings the sum to 150, past that maximum. Without a limit the bar would grow to one
        // and a half times its width.
        run.Experience.AddExperience(110f);
        run.Game.Game.Host.RunFor(0.5f);
        Assert.Equal(CanvasPlayerStatBarHelper.MAX_BAR_WIDTH, run.Bar.ExpBar.Width, 3);
    }

    /// <summary>How the bar was kept from animating the change that is being shown.</summary>
    public enum Obstacle
    {
        None,
        /// <summary>
        /// The canvas is deactivated while the bar still has the change pending.
        /// </summary>
        BarSwitchedOff,
        /// <summary>
        /// The tweens of the fill are killed, so the animation cannot reach its end by itself.
        /// </summary>
        TweenCut,
    }

    [Theory]
    [InlineData(Obstacle.None)]
    [InlineData(Obstacle.BarSwitchedOff)]
    [InlineData(Obstacle.TweenCut)]
    public void Each_experience_change_is_reported_back_so_the_queue_plays_on_without_waiting_for_its_fallback(Obstacle obstacle)
    {
        using var run = new Run();
        var announced = new List<float>();
        // The order of -10 puts this listener ahead of those with a higher order, so each
        // announcement is noted before they react to it.
        SignalHub.Get<ExperienceUpdateSignal>(run.Game.Game.Context).RegisterListener(a => announced.Add(a.Experience.Value), -10);
        // Far longer than the 2.5 seconds run below, so the fallback cannot step in and hide a
        // missing report.
        run.Experience.StepCompleteFallback = 30f;

        run.Experience.AddExperience(10f);
        run.Experience.AddExperience(10f);
        run.Experience.AddExperience(10f);
        // Three changes were added, but only the first is announced. The other two wait in the
        // queue until the bar has reported back.
        Assert.Equal([10f], announced);
        Assert.True(run.Bar.ExperiencePending);
        // The obstacle has to come now, while the first change is still pending. None matches no
        // case and leaves the animation to run normally.
        switch (obstacle)
        {
            case Obstacle.BarSwitchedOff:
                run.Bar.GameObject.GetComponentInChildren<Dayfarer.Engine.UI.Canvas>()!.GameObject.SetActive(false);
                break;
            case Obstacle.TweenCut:
                run.Bar.ExpBar!.Fill.KillTweens();
                break;
        }
        run.Game.Game.Host.RunFor(2.5f);

        // Without the bar's report each change would wait the whole fallback (30 s here).
        Assert.Equal([10f, 20f, 30f], announced);
    }

    [Fact]
    public void In_a_battle_the_count_follows_the_hero_figure_and_attack_keeps_its_value_until_the_story_ends()
    {
        using var run = new Run(BattleStepRunTests.Chapter(BattleStepRunTests.Enemy("OFFICIER_SNATCH", "5", "0", "300")));
        var game = run.Game;
        game.Press(CanvasStoryHelper.NextDayText);
        game.Press(BattleStartManager.BattleText);
        game.RunUntil(() => game.Stories.Count == 1, 30f);
        game.Game.Host.RunFor(1f);
        // Taken once the battle is under way, as the value that has to stay on screen.
        var shownAtk = run.Bar.AtkValueText!.Text;

        // Two changes at once from different sources: the run's attack must not show now, while
        // the maximum sent to the hero's figure must.
        run.Stat(StatIdEnum.ATK).SetValue(9000f);
        game.Party.NuvikControlModule.NuvikVisual!.VisualStatsControlModule.StatChange(StatIdEnum.MAX_HP, 999f);
        game.Game.Host.RunFor(1f);
        Assert.EndsWith("/999", run.Bar.HpValueText!.Text, StringComparison.Ordinal);
        Assert.Equal(shownAtk, run.Bar.AtkValueText.Text);

        game.RunUntil(() => game.BattleResults.Count == 1, 120f);
        // 9100 and not the earlier 9000, so the text proves that the bar listens to the run stats
        // again and has not just caught up with the value it held back.
        run.Stat(StatIdEnum.ATK).SetValue(9100f);
        game.Game.Host.RunFor(1f);
        Assert.Equal("9.1K", run.Bar.AtkValueText.Text);
    }

    /// <summary>A run entered with the hero's stat bar on screen.</summary>
    private sealed class Run : IDisposable
    {
        /// <summary>
        /// Without rows the run gets a chapter with a single enemy. The bar is built before the run
        /// is entered, so it is there to take up the first values.
        /// </summary>
        public Run(Newtonsoft.Json.Linq.JObject[]? rows = null)
        {
            Game = new StageTestGame(3, rows ?? BattleStepRunTests.Chapter(BattleStepRunTests.Enemy("OFFICIER_SNATCH", "5", "0", "300")));
            Bar = StatBarLayout.Build(new Dayfarer.Engine.Objects.GameObject(Game.Game.Context, "Stat Bar"));
            Experience = Game.Game.Context.Objects.FindFirstActive<JourneyExperienceManager>()!;
            Game.EnterGame();
            Game.Game.Host.RunFor(1f);
        }

        public StageTestGame Game { get; }
        public CanvasPlayerStatBarHelper Bar { get; }
        public JourneyExperienceManager Experience { get; }

        /// <summary>
        /// Hands out the hero's own stat object, so a value set on it takes the same way to the bar
        /// as one set by the game.
        /// </summary>
        public StatBase Stat(StatIdEnum id) => Game.Party.NuvikControlModule.GetStat(id)!;

        public void Dispose() => Game.Dispose();
    }
}
