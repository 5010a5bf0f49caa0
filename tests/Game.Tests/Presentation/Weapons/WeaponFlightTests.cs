/*
 * Plays weapon triggers on a WeaponStage and checks what flies, when the hit lands and what goes
 * back to the pool. Most tests hand the stage a whole story and step the host until the story
 * ends, then compare the frames the stage noted for played records and impacts. The test of two
 * daggers in a row raises the hero figure's record signal itself, because it needs the second
 * trigger while the first flight may still be under way. Frame counts rest on 60 host steps to a
 * second.
 */
using System.Numerics;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Presentation.Weapons;
using Dayfarer.Game.Presentation.Weapons.Visuals;

namespace Dayfarer.Game.Tests.Presentation.Weapons;

public class WeaponFlightTests
{
    /// <summary>
    /// Pairs each of the ten weapons with two battle speeds, which gives twenty cases.
    /// </summary>
    public static TheoryData<WeaponIdEnum, BattleSpeedEnum> RangedWeapons()
    {
        var data = new TheoryData<WeaponIdEnum, BattleSpeedEnum>();
        WeaponIdEnum[] ranged = [WeaponIdEnum.DAGGER, WeaponIdEnum.POISON_DAGGER, WeaponIdEnum.SPEAR, WeaponIdEnum.FLAME_WAVE, WeaponIdEnum.FIRE_CRACKER,
            WeaponIdEnum.SWORD_CHI, WeaponIdEnum.ICY_SPIKES, WeaponIdEnum.THUNDERSTORM, WeaponIdEnum.BOLT, WeaponIdEnum.FLAME_STRIKE];
        foreach (var id in ranged)
        {
            data.Add(id, BattleSpeedEnum.X_1);
            data.Add(id, BattleSpeedEnum.X_3);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(RangedWeapons))]
    public void A_ranged_trigger_shows_its_visual_and_lands_the_hit_when_playback_lets_the_hit_go(WeaponIdEnum weaponId, BattleSpeedEnum speed)
    {
        using var stage = new WeaponStage();
        BattleSpeedSettings.Write(stage.Game.Preferences, speed);
        // The preference and the clock are separate: BattleDuration is worked out from the
        // preference, while this scale drives the figures and flights. Both must be set before
        // Play, or the expected hold would belong to another speed than the one played.
        stage.TimeScale = (float)speed;
        var trigger = stage.Trigger(weaponId);
        var hit = stage.Hit(trigger);
        var propId = WeaponManager.GetWeaponId(weaponId);
        stage.Play(stage.Story(hit));

        // A thrown bottle appears in the thrower's hand a moment into its throw; everything else at once.
        WeaponVisualBase? visual = null;
        var seen = new List<Vector3>();
        for (var i = 0; i < 600 && stage.Ends.Count == 0; i++)
        {
            // Looks the visual up until one is out, then keeps that reference, so it can still be
            // examined after it returns to the pool. SingleOrDefault throws if the trigger put out
            // two copies.
            visual ??= stage.Shown<WeaponVisualBase>(propId).SingleOrDefault();
            // Read before the step while the position is read after it, so the step in which the
            // visual arrives and hides still adds its final position to the list.
            var shown = visual?.IsShown ?? false;
            stage.Game.Host.Step();
            if (shown) seen.Add(visual!.FlyingPosition);
        }
        Assert.NotNull(visual);
        stage.RunUntilEnd();
        // Three more seconds give a second landing or a copy left out time to show up in the
        // checks below.
        stage.Run(3f);

        var impact = Assert.Single(stage.Impacts);
        Assert.Same(trigger, impact.Impact.Trigger);
        // Element 1 of a hit is its damage record, so this is the number of frames playback waited
        // between the trigger and the damage.
        var held = stage.Played[hit[1]] - stage.Played[trigger];
        // Seconds to frames: a sum of 0.5 s would give 30, and the range below would then accept
        // 29, 30 or 31 whole frames.
        var expected = (stage.BattleDuration + WeaponStage.Adjust(weaponId)) * 60f;
        // The flame strike has only a lower bound, so playback may hold it longer than the
        // configured time.
        if (weaponId == WeaponIdEnum.FLAME_STRIKE) Assert.True(held >= expected - 1.5f, $"held {held} frames");
        else Assert.InRange(held, expected - 1.5f, expected + 1.5f);
        // The hit lands on the frame playback lets it go, give or take one.
        Assert.InRange(impact.Frame - stage.Played[trigger], held - 1, held + 1);
        if (WeaponAnchors.StrikesOnTarget(weaponId))
        {
            Assert.All(seen, p => Assert.Equal(WeaponStage.EnemyX, p.X, 3));
        }
        else
        {
            // Thrown things leave from the hero's hand (drawn back for a throw) and arrive at the enemy's body.
            var hitPoint = stage.EnemyFigure.PositionsHelper.GetHitPosition();
            // The first position is taken one step into the flight, hence a whole unit of room
            // around the hero at x 0.
            Assert.InRange(seen[0].X, -1f, 1f);
            Assert.Contains(seen, p => MathF.Abs(p.X - hitPoint.X) < 0.01f && MathF.Abs(p.Y - hitPoint.Y) < 0.01f);
        }
        Assert.Equal(0, stage.Out(propId));
        Assert.Empty(stage.Game.Log.Errors);
    }

    [Theory]
    [InlineData(WeaponIdEnum.BLANK)]
    [InlineData(WeaponIdEnum.BASIC)]
    [InlineData(WeaponIdEnum.RAGE)]
    public void A_melee_trigger_shows_no_weapon_visual(WeaponIdEnum weaponId)
    {
        // The check below reads created counts over all pool entries instead of the copies in use,
        // so a visual that was shown and already returned would still fail it.
        using var stage = new WeaponStage();
        stage.Play(stage.Story(stage.Hit(stage.Trigger(weaponId))));
        stage.RunUntilEnd();

        // A BLANK trigger used to get a "basic" projectile as well as the walk up to the target.
        Assert.DoesNotContain(stage.Pool.LevelPropPool, p => p.Pool.CreatedCount > 0);
        Assert.Empty(stage.Impacts);
    }

    [Fact]
    public void A_visual_left_out_by_an_earlier_trigger_lands_nothing_for_the_next_one()
    {
        // The first dagger's landing used to be announced as the second trigger's, with the second's visual.
        using var stage = new WeaponStage();
        stage.Weapons.ModuleOf(stage.HeroFigure);
        var first = stage.Trigger(WeaponIdEnum.DAGGER);
        var second = stage.Trigger(WeaponIdEnum.DAGGER);
        stage.HeroFigure.RecordActionSignal.Raise(new NextRecordSignalArgs(null, first, null));
        stage.Run(0.2f);
        stage.HeroFigure.RecordActionSignal.Raise(new NextRecordSignalArgs(first, second, null));
        // The first dagger has about 0.2 s of flight behind it by now, so the 0.1 s limit leaves
        // only the one just launched.
        var secondKnife = stage.Shown<Knife>("dagger").Single(k => k.FlightElapsed < 0.1f);
        stage.Run(5f);

        var impact = Assert.Single(stage.Impacts).Impact;
        Assert.Same(second, impact.Trigger);
        Assert.Same(secondKnife, impact.Visual);
        Assert.Equal(0, stage.Out("dagger"));
    }

    [Fact]
    public void A_paused_game_holds_a_flight_and_its_clips_where_they_are()
    {
        using var stage = new WeaponStage();
        var trigger = stage.Trigger(WeaponIdEnum.DAGGER);
        stage.Play(stage.Story(stage.Hit(trigger)));
        stage.Run(0.2f);
        var knife = stage.Shown<Knife>("dagger").Single();
        Assert.True(knife.IsFlying);

        stage.TimeScale = 0f;
        // One step at scale 0 comes before the snapshot, so whatever that step still settles is
        // part of the baseline.
        stage.Game.Host.Step();
        var (at, elapsed, clip) = (knife.Transform.Position, knife.FlightElapsed, knife.Body.State.GetCurrent(0)!.TrackTime);
        stage.Run(5f);

        // Flights used to run on engine time and went on under the exit dialog.
        Assert.Equal(at, knife.Transform.Position);
        Assert.Equal(elapsed, knife.FlightElapsed);
        Assert.Equal(clip, knife.Body.State.GetCurrent(0)!.TrackTime);
        Assert.Empty(stage.Impacts);
        // Resuming proves the flight was held and not dropped: the same trigger still lands, once.
        stage.TimeScale = 1f;
        stage.RunUntilEnd();
        Assert.Single(stage.Impacts);
    }
}
