/*
 * Tests the visuals that battle records put on characters: status effects, heal flashes and
 * shields. A test writes a story of records, plays it on a WeaponStage and steps the host until a
 * chosen record has been played, then looks at which visuals are out, whose figure they hang on
 * and which clip role they play. Extra records, often a FREEZE, serve as markers to stop at.
 * Visuals come from a pool, so the tests also follow them back to it and count how many were
 * created.
 */
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Presentation.Effects;
using Dayfarer.Game.Tests.Presentation.Weapons;

namespace Dayfarer.Game.Tests.Presentation.Effects;

public class EffectModuleTests
{
    [Fact]
    public void A_status_effect_shows_once_on_its_carrier_and_ends_with_its_end_record()
    {
        using var stage = new WeaponStage();
        var starts = new List<EffectChangeRecord>();
        // Registered before the story plays, so the first START cannot be missed.
        stage.Effects.EffectStartSignal.RegisterListener(starts.Add, 0);
        var enemy = stage.Enemy;
        var first = new EffectChangeRecord(enemy, EffectIdEnum.POISON, EffectRecordTypeEnum.START);
        var again = new EffectChangeRecord(enemy, EffectIdEnum.POISON, EffectRecordTypeEnum.START);
        var end = new EffectChangeRecord(enemy, EffectIdEnum.POISON, EffectRecordTypeEnum.END);
        // An END for an effect that was never shown must pass quietly; the empty error log at the
        // end of the test covers it.
        var neverShown = new EffectChangeRecord(enemy, EffectIdEnum.BURN, EffectRecordTypeEnum.END);
        // Comes last and sits on the hero, so waiting for it means the enemy's records are done
        // while its own visual stays out of the poison count.
        var hold = new EffectChangeRecord(stage.Hero, EffectIdEnum.FREEZE, EffectRecordTypeEnum.START);
        stage.Play(stage.Story(first, again, new EffectChangeRecord(enemy, EffectIdEnum.POISON, EffectRecordTypeEnum.DAMAGE, 5f), end, neverShown, hold));

        stage.Game.Host.Step();
        var poison = Assert.Single(stage.Shown<EffectVisualBase>("poison"));
        // It sits on the enemy's body, so it moves, mirrors and hides with it.
        Assert.Same(stage.EnemyFigure.Graph, poison.Transform.Parent);
        Assert.Equal(stage.EnemyFigure.Graph.Position, poison.Transform.Position);
        Assert.True(poison.Body.State.GetCurrent(0)!.Loop);
        RunUntilPlayed(stage, hold);
        // The repeated START is still announced though it adds no second visual; the DAMAGE and
        // END records are not announced as starts.
        Assert.Equal([first, again, hold], starts);
        // The visual is still out right after END because it plays its end clip first; it is back
        // in the pool, without a parent, once a second has passed.
        Assert.Equal(1, stage.Out("poison"));
        Assert.Equal(Dayfarer.Game.Presentation.Art.Effects.EffectArt.End, Role(poison));
        stage.Run(1f);
        Assert.Equal(0, stage.Out("poison"));
        Assert.Null(poison.Transform.Parent);
        Assert.Empty(stage.Game.Log.Errors);
    }

    /// <summary>
    /// A rise in any of the three hit point stats counts as a heal. A fall, an unchanged value and
    /// a rise in rage do not.
    /// </summary>
    [Theory]
    [InlineData(StatIdEnum.CURRENT_HP, 40f, 60f, 1)]
    [InlineData(StatIdEnum.HP, 40f, 60f, 1)]
    [InlineData(StatIdEnum.MAX_HP, 100f, 120f, 1)]
    [InlineData(StatIdEnum.CURRENT_HP, 60f, 40f, 0)]
    [InlineData(StatIdEnum.CURRENT_HP, 60f, 60f, 0)]
    [InlineData(StatIdEnum.CURRENT_RAGE, 0f, 50f, 0)]
    public void A_rise_of_hit_points_in_battle_flashes_one_heal(StatIdEnum stat, float before, float after, int heals)
    {
        using var stage = new WeaponStage();
        var change = new StatChangeRecord(stage.Hero, stat, before, after);
        // The same change before the battle's start (the opening stats) shows nothing.
        var story = Dayfarer.Game.Tests.Battle.Playback.BattleStoryPlayerManagerTests.Story(
            new StatChangeRecord(stage.Hero, stat, before, after), new BattleStartRecord(), new TurnStartRecord(1), new YourTurnRecord(stage.Hero),
            change, new TurnCompleteRecord(1), new BattleWinRecord());
        stage.Play(story);
        stage.Game.Host.Step();

        Assert.Equal(heals, stage.Out("heal"));
        if (heals == 1) Assert.Same(stage.HeroFigure.Graph, Assert.Single(stage.Shown<EffectVisualBase>("heal")).Transform.Parent);
        // No record ends a heal, so it has to go back to the pool by itself within two seconds.
        stage.Run(2f);
        Assert.Equal(0, stage.Out("heal"));
    }

    [Fact]
    public void The_shield_loops_while_the_character_has_one_flinches_at_hits_and_ends_with_it_or_with_the_battle()
    {
        using var stage = new WeaponStage();
        var hero = stage.Hero;
        StatChangeRecord Shield(float from, float to) => new(hero, StatIdEnum.SHIELD_VALUE, from, to);
        // These records go to the enemy, so they give the story time to pass and points to stop at
        // without touching the hero's shield.
        EffectChangeRecord Hold(EffectIdEnum id) => new(stage.Enemy, id, EffectRecordTypeEnum.START);
        var (first, settled) = (Hold(EffectIdEnum.FREEZE), Hold(EffectIdEnum.POISON));
        var hit = new BasicDamageRecord(hero, 10f);
        var gone = Shield(60, 0);
        stage.Play(stage.Story(Shield(0, 30), Shield(30, 60), first, hit, Hold(EffectIdEnum.STUN), settled, gone, Shield(0, 20)));

        RunUntilPlayed(stage, first);
        // Two shield rises have played by now, 0 to 30 and 30 to 60; a single visual shows that
        // the second rise kept the first one.
        var shield = Assert.Single(stage.Shown<ShieldVisualEffect>("shield"));
        RunUntilPlayed(stage, hit);
        Assert.Equal(Dayfarer.Game.Presentation.Art.Effects.EffectArt.Hit, Role(shield));
        // Between the hit and this record the short hit clip has to run out, so the shield is
        // expected back in its idle loop.
        RunUntilPlayed(stage, settled);
        Assert.Equal(Dayfarer.Game.Presentation.Art.Effects.EffectArt.Idle, Role(shield));
        RunUntilPlayed(stage, gone);
        Assert.Equal(Dayfarer.Game.Presentation.Art.Effects.EffectArt.End, Role(shield));
        stage.RunUntilEnd();
        // The last shield, raised just before the win, ends with the battle.
        stage.Run(1f);
        Assert.Equal(0, stage.Out("shield"));
        // Two in all: one for the first shield, and one for the last, which was raised before the
        // first had been returned for reuse.
        Assert.Equal(2, stage.Pool.LevelPropPool.Single(p => p.Id == "shield").Pool.CreatedCount);
    }

    [Fact]
    public void An_effect_released_with_its_dead_carrier_is_never_ended_from_there_once_someone_else_wears_it()
    {
        using var stage = new WeaponStage();
        var theirs = new EffectChangeRecord(stage.Hero, EffectIdEnum.BURN, EffectRecordTypeEnum.START);
        var staleEnd = new EffectChangeRecord(stage.Enemy, EffectIdEnum.BURN, EffectRecordTypeEnum.END);
        // The enemy dies before the hero catches the same effect, so its visual is free to be
        // reused, and the enemy's END arrives only after that. The closing FREEZE leaves a record
        // to play after the stale END.
        stage.Play(stage.Story(new EffectChangeRecord(stage.Enemy, EffectIdEnum.BURN, EffectRecordTypeEnum.START),
            new CharacterDeathRecord(stage.Enemy), theirs, staleEnd, new EffectChangeRecord(stage.Hero, EffectIdEnum.FREEZE, EffectRecordTypeEnum.START)));

        RunUntilPlayed(stage, theirs);
        // The dead enemy's burn went back to the pool, and the pool handed the same visual to the hero.
        var burn = Assert.Single(stage.Shown<EffectVisualBase>("burn"));
        Assert.Equal(1, stage.Pool.LevelPropPool.Single(p => p.Id == "burn").Pool.CreatedCount);
        RunUntilPlayed(stage, staleEnd);
        // Gives a wrongly started end clip a moment to show before the visual is examined.
        stage.Run(0.1f);

        Assert.Same(burn, Assert.Single(stage.Shown<EffectVisualBase>("burn")));
        Assert.Same(stage.HeroFigure.Graph, burn.Transform.Parent);
        Assert.NotEqual(Dayfarer.Game.Presentation.Art.Effects.EffectArt.End, Role(burn));
    }

    [Fact]
    public void An_effect_without_a_visual_is_logged_and_its_record_still_moves_on_once_for_everyone()
    {
        using var stage = new WeaponStage();
        // Takes the visual's entry out before the story plays, so that the lookup for STUN has
        // nothing to find.
        stage.Pool.LevelEditorConfig.LevelProps.RemoveAll(p => p.LevelProp.Id == "stun");
        var starts = 0;
        stage.Effects.EffectStartSignal.RegisterListener(_ => starts++, 0);
        var stun = new EffectChangeRecord(stage.Enemy, EffectIdEnum.STUN, EffectRecordTypeEnum.START);
        var heardAfter = new List<StoryRecordBase>();
        // The order value 5 places this listener behind the ones at lower values, so it hears a
        // record only if those let the signal through.
        SignalHub.Get<NextRecordSignal>(stage.Game.Context).RegisterListener(a => heardAfter.Add(a.CurrentRecord!), 5);
        var story = stage.Story(stun);
        stage.Play(story);
        stage.RunUntilEnd();

        Assert.Equal(1, starts);
        // A failing visual used to throw into the record's playing: the listeners after it missed the record.
        Assert.Equal(story, heardAfter);
        Assert.Contains(stage.Game.Log.Errors, e => e.Contains("stun"));
        Assert.DoesNotContain(stage.Game.Log.Errors, e => e.Contains("playback goes on"));
    }

    /// <summary>
    /// Steps until the record appears in Played, giving up after 600 steps so a stuck story fails
    /// with the record's type instead of hanging. One further step lets the visuals react before
    /// the caller looks.
    /// </summary>
    private static void RunUntilPlayed(WeaponStage stage, StoryRecordBase record)
    {
        for (var i = 0; i < 600 && !stage.Played.ContainsKey(record); i++) stage.Game.Host.Step();
        Assert.True(stage.Played.ContainsKey(record), $"the {record.RecordType} record was never played");
        stage.Game.Host.Step();
    }

    /// <summary>
    /// Finds the role by searching the art's clips for the name now on track 0. Gives null when
    /// nothing plays or no role uses that clip, and the first match if two roles share one.
    /// </summary>
    private static string? Role(EffectVisualBase visual)
    {
        var current = visual.Body.State.GetCurrent(0)?.Animation;
        return visual.Body.Art.Clips.FirstOrDefault(c => c.Value == current?.Name).Key;
    }
}
