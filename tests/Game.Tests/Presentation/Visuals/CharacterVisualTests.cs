/*
 * Checks how character figures move, pause, reset and disappear as a battle plays out on stage.
 * The tests build a StageTestGame from chapter rows, and the battle tests press through the day
 * and battle buttons before they watch figures frame by frame. The pooling test works on an enemy
 * figure directly, and the death test calls the hero's visual state methods without a battle.
 * Positions are compared in world space for reaching a target and in local space for keeping a
 * party slot, because the party itself travels.
 */
using System.Numerics;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Start;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Presentation.Visuals;
using Dayfarer.Game.Tests.Battle.Start;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Presentation.Visuals;

public class CharacterVisualTests
{
    [Fact]
    public void A_melee_striker_walks_up_to_its_target_and_is_back_at_its_slot_when_the_battle_ends()
    {
        using var game = new StageTestGame(2, BattleStepRunTests.Chapter(BattleStepRunTests.Enemy("OFFICIER_SNATCH", "5", "0", "300")));
        game.EnterGame();
        // The two presses are made in this order: the next day brings up the encounter, then the
        // battle button starts it. One recorded story means that playback has begun and the
        // figures can be measured.
        game.Press(CanvasStoryHelper.NextDayText);
        game.Press(BattleStartManager.BattleText);
        game.RunUntil(() => game.Stories.Count == 1, 30f);
        var hero = game.Party.NuvikControlModule.NuvikVisual!;
        var home = hero.Transform.Position;
        // The local position is kept as well as the world one, since the party's own movement
        // changes the world position even when the hero returns exactly to its slot.
        var slot = hero.Transform.LocalPosition;
        var enemy = game.Enemies.CurrentUnits[0].CharacterVisual!;
        // The anchor is read before the fight starts, while the enemy is standing at its place.
        var anchor = enemy.PositionsHelper.GetAttackPosition().X;
        var farthest = home.X;

        // The loop gives up after 7200 frames, which is two minutes at 60 frames a second; the
        // check after it then fails instead of the test hanging.
        for (var frame = 0; frame < 60 * 120 && game.BattleResults.Count == 0; frame++)
        {
            game.Game.Host.Step();
            // The maximum is sampled on each frame because the striker has walked back by the time
            // the loop ends.
            farthest = MathF.Max(farthest, hero.Transform.Position.X);
        }

        Assert.NotEmpty(game.BattleResults);
        // The striker stops at the melee anchor in front of its target, not on top of it.
        Assert.InRange(farthest, anchor - 0.05f, anchor + 0.05f);
        // Guards the check above: an anchor lying on the enemy itself would let a striker standing
        // inside its target pass.
        Assert.True(anchor < enemy.Transform.Position.X - 0.5f);
        game.Game.Host.RunFor(2f);
        // The party walks on with the camera after the win; the hero keeps to its slot.
        Assert.True(Vector3.Distance(slot, hero.Transform.LocalPosition) < 0.01f, $"the hero stands at {hero.Transform.LocalPosition}, its slot is {slot}");
    }

    [Fact]
    public void A_paused_game_holds_a_striker_where_it_is()
    {
        using var game = new StageTestGame(2, BattleStepRunTests.Chapter(BattleStepRunTests.Enemy("OFFICIER_SNATCH", "5", "0", "300")));
        game.EnterGame();
        game.Press(CanvasStoryHelper.NextDayText);
        game.Press(BattleStartManager.BattleText);
        game.RunUntil(() => game.Stories.Count == 1, 30f);
        var hero = game.Party.NuvikControlModule.NuvikVisual!;
        // Waiting for a move in progress matters, because a hero that is standing still would pass
        // the pause check whatever the time scale did.
        game.RunUntil(() => hero.MovementModule.IsMoving, 30f);
        var scale = game.Game.Context.Service<Dayfarer.Game.Core.TimeScale.GameTimeScaleState>();

        scale.Value = 0f;
        var held = hero.Transform.Position;
        // Counting the played records shows that the story stops as well as the body.
        var played = game.Played.Count;
        game.Game.Host.RunFor(5f);

        // Moves used to run on engine time and went on under the exit dialog while the bodies stood still.
        Assert.Equal(held, hero.Transform.Position);
        Assert.Equal(played, game.Played.Count);
        scale.Value = 1f;
        // Resuming has to finish the battle, which shows that the interrupted move and the
        // playback waiting on it were held and not lost.
        game.RunUntil(() => game.BattleResults.Count == 1, 120f);
    }

    [Fact]
    public void An_enemy_figure_taken_from_the_pool_again_starts_with_full_bars_facing_the_party_and_hears_each_record_once()
    {
        using var game = new StageTestGame(1, BattleStepRunTests.Row(1, "TEXT", "x"));
        var figure = game.Pool.GetProp(EnemyManager.PoolId(Dayfarer.Game.Battle.Character.CharacterIdEnum.SHELBO)).GetComponent<DefaultEnemyVisual>()!;
        // Leaves the figure in a used state on purpose: 20 of 300 health, 50 rage and hidden.
        // Anything that survives the release shows up in the checks on the second use.
        figure.PrepareCharacter(300f);
        figure.VisualStatsControlModule.StatChange(Dayfarer.Game.Battle.Stats.StatIdEnum.CURRENT_HP, 20f);
        figure.VisualStatsControlModule.StatChange(Dayfarer.Game.Battle.Stats.StatIdEnum.CURRENT_RAGE, 50f);
        figure.VisualState(false);
        figure.Release();

        var again = game.Pool.GetProp(EnemyManager.PoolId(Dayfarer.Game.Battle.Character.CharacterIdEnum.SHELBO)).GetComponent<DefaultEnemyVisual>()!;
        var shown = new List<string>();
        // The listener is added before PrepareCharacter, since the order of the signals raised
        // inside that call is what is being tested.
        again.VisualStatsControlModule.StatChangeSignal.RegisterListener(a => shown.Add(a.StatId.ToString()), 0);
        again.PrepareCharacter(120f);

        Assert.Same(figure, again);
        var stats = again.VisualStatsControlModule.Stats;
        Assert.Equal((120f, 120f, 0f), (stats.Hp.Value, stats.MaxHp.Value, stats.Rage.Value));
        // The maximum is shown first, so no bar is ever drawn against an old or empty maximum.
        Assert.Equal(["MAX_HP", "CURRENT_HP", "CURRENT_RAGE"], shown);
        Assert.True(again.IsShown && again.Graph.GameObject.ActiveSelf);
        // A negative X scale mirrors the figure, so it looks left towards the party.
        Assert.Equal(-1f, again.Transform.LocalScale.X);
        var heard = 0;
        // This is the second time the figure is taken from the pool. A subscription left over from
        // the first use would make one record count twice.
        again.RecordActionSignal.RegisterListener(_ => heard++, 0);
        var enemy = new Dayfarer.Game.Tests.Battle.BattleKit().Enemy(10, 1, 0);
        // The record below concerns this enemy, so the figure takes the same instance id to be the
        // one addressed.
        again.InstanceId = enemy.InstanceId;
        SignalHub.Get<NextRecordSignal>(game.Game.Context).Raise(new NextRecordSignalArgs(null, new DodgeRecord(enemy), null));
        Assert.Equal(1, heard);
    }

    [Fact]
    public void A_death_dissolves_the_body_and_a_revive_during_the_dissolve_keeps_it_visible()
    {
        using var game = new StageTestGame(1, BattleStepRunTests.Row(1, "TEXT", "x"));
        game.EnterGame();
        game.Game.Host.RunFor(1f);
        var hero = game.Party.NuvikControlModule.NuvikVisual!;

        hero.VisualState(false);
        // After 0.15 seconds the dissolve is under way but unfinished, so the body must still be
        // active and the dissolve strictly between 0 and 1.
        game.Game.Host.RunFor(0.15f);
        Assert.True(hero.Graph.GameObject.ActiveSelf);
        Assert.InRange(hero.Dissolve, 0.01f, 0.99f);
        // A revive used to leave the running dissolve to switch the body off afterwards.
        hero.VisualState(true);
        game.Game.Host.RunFor(1f);
        Assert.True(hero.Graph.GameObject.ActiveSelf);
        // A dissolve value of 1 is the fully visible body. Running a whole second first gives a
        // leftover dissolve time to do its damage.
        Assert.Equal(1f, hero.Dissolve);

        hero.DeathComplete();
        // Without a revive, 0.3 seconds is enough for the dissolve to run out and switch the body
        // off.
        game.Game.Host.RunFor(0.3f);
        Assert.False(hero.Graph.GameObject.ActiveSelf);
        Assert.False(hero.IsShown);
    }
}
