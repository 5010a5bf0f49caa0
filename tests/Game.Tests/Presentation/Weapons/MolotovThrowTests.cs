/*
 * Checks that a thrown bottle keeps time with the thrower's animation and that its burst releases
 * the hit. The test gives the hero a rig, reads the spawn and throw moments from its molotov clip
 * and plays a one-hit story on a WeaponStage. It then steps frame by frame, noting the clip time
 * at which the bottle first appears and first flies, and finally compares the impact frame with
 * that of the hit record.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Presentation.Art.Characters;
using Dayfarer.Game.Presentation.Weapons.Visuals;

namespace Dayfarer.Game.Tests.Presentation.Weapons;

public class MolotovThrowTests
{
    [Fact]
    public void A_thrower_with_a_body_shows_the_bottle_at_its_spawn_moment_throws_it_at_its_throw_moment_and_the_burst_lets_the_hit_go()
    {
        using var stage = new WeaponStage();
        // Setting the rig gives the figure its body, so this has to come before the clip is looked
        // up.
        stage.HeroFigure.Rig = CharacterRigLibrary.For(CharacterIdEnum.PLAYER);
        var clip = stage.HeroFigure.Body!.Skeleton.Data.FindAnimation(CharacterRig.MolotovAttack)!;
        // The moments come from the clip's own events, so retiming the animation does not break
        // the test.
        var spawnAt = clip.Events.First(e => e.Name == "SPAWN_ITEM").Time;
        var throwAt = clip.Events.First(e => e.Name == "THROW_ITEM").Time;
        var trigger = stage.Trigger(WeaponIdEnum.FLAME_STRIKE);
        var hit = stage.Hit(trigger);
        stage.Play(stage.Story(hit));

        float? shownAt = null;
        float? flewAt = null;
        for (var i = 0; i < 600 && flewAt is null; i++)
        {
            stage.Game.Host.Step();
            var entry = stage.HeroFigure.Body.AnimationState.GetCurrent(0);
            // Any other clip yields -1, so a bottle that appears outside the molotov attack fails
            // the range checks below.
            var at = entry?.Animation == clip ? entry.TrackTime : -1f;
            if (shownAt is null && stage.Out("flame_strike") == 1) shownAt = at;
            if (stage.Shown<Molotov>("flame_strike").FirstOrDefault() is { IsFlying: true }) flewAt = at;
        }

        const float frame = 1f / 60f;
        // An event is noticed on the first frame at or after its time, so up to one frame of delay
        // is allowed, plus a small margin for rounding.
        Assert.InRange(shownAt ?? -1f, spawnAt, spawnAt + frame + 0.001f);
        Assert.InRange(flewAt ?? -1f, throwAt, throwAt + frame + 0.001f);
        // The bottle is in the air but has not burst, so the hit must still be waiting.
        Assert.False(stage.Played.ContainsKey(hit[1]));
        stage.RunUntilEnd();
        var impact = Assert.Single(stage.Impacts);
        // The hit's records follow the burst, on the same frame.
        Assert.Equal(impact.Frame, stage.Played[hit[1]]);
    }
}
