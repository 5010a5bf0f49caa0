/*
 * Tests the bars that float over a character's head for hit points, rage and shield. Apart from
 * one test that plays a real battle, each makes a single enemy figure through Figure, which also
 * attaches the bars. Changes reach them as stat changes on the figure's VisualStatsControlModule,
 * as its death and revival, or as battle signals on the game's context. The bars move and fade by
 * tweens, so tests run the host for a second before they read settled widths, and leave that out
 * where something has to happen at once.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Battle.Start;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Presentation.Hud;
using Dayfarer.Game.Presentation.Visuals;
using Dayfarer.Game.Tests.Battle.Start;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Presentation.Hud;

public class HeadUpDisplayTests
{
    /// <summary>
    /// The numbers in Bars are worked out from this width: half a bar is 69.88 and 30 % is 41.928,
    /// which makes the full width 139.76. If the constant changes, they have to change with it.
    /// </summary>
    private const float Full = CanvasCharacterHeadUpDisplayHelper.MAX_BAR_WIDTH;

    [Fact]
    public void A_prepared_enemy_shows_a_full_bar_with_its_short_count_and_no_rage_also_when_its_figure_is_reused()
    {
        using var game = new TestGame();
        var (visual, hud) = Figure(game);
        // The hit point bar starts out full before any stat has arrived, and only the alpha of 0
        // keeps it out of sight.
        Assert.Equal(Full, hud.HpBar.Width);
        Assert.Equal(0f, hud.Group.Alpha);

        visual.PrepareCharacter(1500f);
        game.Host.RunFor(1f);
        Assert.Equal(Full, hud.HpBar.Width, 3);
        Assert.Equal("1.5K", hud.HpValueText.Text);
        Assert.Equal(0f, hud.RageBar.Width);
        Assert.True(hud.IsShown);
        Assert.Equal(1f, hud.Group.Alpha);

        // A pooled figure is prepared again for a weaker enemy: the bar is full of the new maximum at once,
        // never a moment past full from the last enemy's maximum.
        visual.VisualStatsControlModule.StatChange(StatIdEnum.CURRENT_HP, 200f);
        game.Host.RunFor(1f);
        visual.PrepareCharacter(400f);
        // The widest bar over 60 frames is kept, because a moment past full would be over by the
        // time the bar has settled.
        var widest = 0f;
        for (var i = 0; i < 60; i++)
        {
            game.Host.Step();
            widest = MathF.Max(widest, hud.HpBar.Width);
        }
        // Equality proves both halves at once: the bar gets full, and it is not wider than full in
        // any sampled frame.
        Assert.Equal(Full, widest, 3);
        Assert.Equal("400", hud.HpValueText.Text);
        // Two preparations must leave one listener. Subscribing anew each time would handle every
        // later change twice.
        Assert.Equal(1, visual.VisualStatsControlModule.StatChangeSignal.ListenerCount);
    }

    /// <summary>
    /// Each row holds the changes in order, then the settled widths of the hit point, rage and
    /// shield bars. A shield of -1 means that its group has to be hidden. Rows that leave the hit
    /// points alone expect a full bar, since that is how it starts. In the row 30, 150, 75 the
    /// maximum has grown to 150 and stays there, so 75 gives half a bar.
    /// </summary>
    public static TheoryData<(StatIdEnum Stat, float Value)[], float, float, float> Bars => new()
    {
        // hit points, in order: its maximum, then the value
        { [(StatIdEnum.MAX_HP, 500f), (StatIdEnum.CURRENT_HP, 250f)], 69.88f, 0f, -1f },
        // the count before its maximum shows an empty bar, not a division by zero
        { [(StatIdEnum.CURRENT_HP, 250f)], 0f, 0f, -1f },
        { [(StatIdEnum.CURRENT_HP, 250f), (StatIdEnum.MAX_HP, 500f)], 69.88f, 0f, -1f },
        // rage counts to 100
        { [(StatIdEnum.CURRENT_RAGE, 50f)], Full, 69.88f, -1f },
        // a first shield of 30 is 30 % of a bar of 100; a larger one becomes the maximum
        { [(StatIdEnum.SHIELD_VALUE, 30f)], Full, 0f, 41.928f },
        { [(StatIdEnum.SHIELD_VALUE, 30f), (StatIdEnum.SHIELD_VALUE, 150f)], Full, 0f, Full },
        { [(StatIdEnum.SHIELD_VALUE, 30f), (StatIdEnum.SHIELD_VALUE, 150f), (StatIdEnum.SHIELD_VALUE, 75f)], Full, 0f, 69.88f },
        // a broken shield hides the bar and forgets its maximum: the next one starts from 100 again
        { [(StatIdEnum.SHIELD_VALUE, 150f), (StatIdEnum.SHIELD_VALUE, 0f), (StatIdEnum.SHIELD_VALUE, 50f)], Full, 0f, 69.88f },
    };

    [Theory]
    [MemberData(nameof(Bars))]
    public void Each_bar_settles_at_its_share_of_the_full_width((StatIdEnum Stat, float Value)[] changes, float hp, float rage, float shield)
    {
        using var game = new TestGame();
        var (visual, hud) = Figure(game);
        foreach (var (stat, value) in changes)
        {
            visual.VisualStatsControlModule.StatChange(stat, value);
            // One frame after each change lets its tween begin, so the next change arrives while
            // the bar may still be moving, and the final width has to come out right all the same.
            game.Host.Step();
        }
        game.Host.RunFor(1f);

        Assert.Equal(hp, hud.HpBar.Width, 3);
        Assert.Equal(rage, hud.RageBar.Width, 3);
        Assert.Equal(shield >= 0f, hud.ShieldGroup.ActiveSelf);
        // The width of a hidden shield bar is not checked, as nobody sees it.
        if (shield >= 0f) Assert.Equal(shield, hud.ShieldBar.Width, 3);
    }

    [Fact]
    public void A_shield_of_zero_hides_its_bar_and_resets_the_maximum()
    {
        using var game = new TestGame();
        var (visual, hud) = Figure(game);
        visual.VisualStatsControlModule.StatChange(StatIdEnum.SHIELD_VALUE, 150f);
        // This test runs no frame after the changes: the maximum and the visibility have to be set
        // within StatChange itself and cannot wait for a tween.
        Assert.Equal(150f, hud.MaxShield);
        visual.VisualStatsControlModule.StatChange(StatIdEnum.SHIELD_VALUE, 0f);
        Assert.False(hud.ShieldGroup.ActiveSelf);
        Assert.Equal(0f, hud.MaxShield);
    }

    [Fact]
    public void The_bars_show_at_the_first_change_and_hide_on_death_story_end_and_chapter_result()
    {
        using var game = new TestGame();
        var (visual, hud) = Figure(game);
        game.Host.RunFor(1f);
        Assert.False(hud.IsShown);

        // A change of rage alone brings the bars up; the figure has not been prepared for a fight
        // here.
        visual.VisualStatsControlModule.StatChange(StatIdEnum.CURRENT_RAGE, 10f);
        game.Host.RunFor(1f);
        Assert.True(hud.Group.GameObject.ActiveSelf);

        visual.DeathComplete();
        game.Host.RunFor(1f);
        Assert.False(hud.Group.GameObject.ActiveSelf);
        // Reviving brings the bars back without a stat change, and it gives the end of the story
        // something to hide.
        visual.CharacterReviveSignal.Raise(default);
        game.Host.RunFor(1f);
        Assert.Equal(1f, hud.Group.Alpha);

        SignalHub.Get<BattleStoryEndSignal>(game.Context).Raise(new BattleStoryEndSignalArgs(true));
        game.Host.RunFor(1f);
        Assert.False(hud.Group.GameObject.ActiveSelf);
        // The change and the chapter result come with no frame between them, so hiding has to win
        // over a showing that was only just asked for.
        visual.VisualStatsControlModule.StatChange(StatIdEnum.CURRENT_RAGE, 20f);
        SignalHub.Get<ChapterResultSignal>(game.Context).Raise(new ChapterResultSignalArgs(false, 3));
        game.Host.RunFor(1f);
        Assert.False(hud.Group.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_released_figure_takes_its_bars_along_and_the_canvas_follows_the_figure()
    {
        using var game = new TestGame();
        var (visual, hud) = Figure(game);
        visual.Transform.Position = new System.Numerics.Vector3(4f, 1f, 0f);
        game.Host.Step();
        // The first check ties the canvas to the shared anchor. The next two pin real numbers, so
        // an anchor that ignored the figure or sat at its feet, at a height of 1, would still
        // fail.
        Assert.Equal(HeadUpAnchor.Of(visual), hud.Canvas.Transform.Position);
        Assert.Equal(4f, hud.Canvas.Transform.Position.X, 3);
        Assert.True(hud.Canvas.Transform.Position.Y > 2f);

        visual.VisualStatsControlModule.StatChange(StatIdEnum.CURRENT_RAGE, 10f);
        game.Host.RunFor(1f);
        visual.GameObject.SetActive(false);
        // No frame runs after the figure is switched off, so the canvas has to go with it in the
        // same call.
        Assert.False(hud.Canvas.GameObject.ActiveSelf);
        // Released while shown, the bars used to start a fade-out that ran on with nothing left to show it.
        Assert.False(game.Context.Tweens.IsTweening(hud.Group));
        Assert.False(hud.IsShown);
        visual.GameObject.SetActive(true);
        Assert.True(hud.Canvas.GameObject.ActiveSelf);
    }

    [Fact]
    public void Only_characters_that_gather_rage_show_a_rage_bar_in_a_battle()
    {
        using var game = new StageTestGame(2, BattleStepRunTests.Chapter(BattleStepRunTests.Enemy("OFFICIER_SNATCH", "5", "0", "300")));
        game.EnterGame();
        game.Press(CanvasStoryHelper.NextDayText);
        game.Press(BattleStartManager.BattleText);
        game.RunUntil(() => game.Stories.Count == 1, 30f);

        // The helpers are fetched from the figures and not attached by the test, which shows that
        // the game puts the bars there itself.
        var hero = game.Party.NuvikControlModule.NuvikVisual!.GetComponent<CanvasCharacterHeadUpDisplayHelper>()!;
        var enemy = game.Enemies.CurrentUnits[0];
        var enemyHud = enemy.CharacterVisual!.GetComponent<CanvasCharacterHeadUpDisplayHelper>()!;
        Assert.True(hero.RageGroup.ActiveSelf);
        // The first check ties the rage bar to the RESTORE_RAGE skill. The second pins this enemy
        // as one without it, so the pair cannot pass with both sides true.
        Assert.Equal(enemy.Character!.CharacterSkills.HasSkill(Dayfarer.Game.Battle.Skills.SkillIdEnum.RESTORE_RAGE), enemyHud.RageGroup.ActiveSelf);
        Assert.False(enemyHud.RageGroup.ActiveSelf);

        game.RunUntil(() => game.BattleResults.Count == 1, 120f);
        game.Game.Host.RunFor(1f);
        Assert.False(hero.Group.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Makes a figure with its bars and steps one frame so that both are running before a test
    /// sends changes. Attaching a second time must return the same helper, or a reused figure would
    /// collect several sets of bars.
    /// </summary>
    private static (DefaultEnemyVisual Visual, CanvasCharacterHeadUpDisplayHelper Hud) Figure(TestGame game)
    {
        var visual = new GameObject(game.Context, "Enemy").AddComponent<DefaultEnemyVisual>();
        var hud = CanvasCharacterHeadUpDisplayHelper.Attach(visual);
        Assert.Same(hud, CanvasCharacterHeadUpDisplayHelper.Attach(visual));
        game.Host.Step();
        return (visual, hud);
    }
}
