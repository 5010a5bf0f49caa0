/*
 * Checks when consecutive bolts share one electric shock and when the kept shock is let go. The
 * tests build stories out of weapon triggers and their hit records, play them on a WeaponStage and
 * follow the shocks taken from the "bolt" pool. The stage notes the frame of each played record
 * and of each impact, which lets a landing be matched to its trigger. Every scenario ends by
 * running the story out and checking that no shock is still out of the pool.
 */
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Presentation.Weapons.Visuals;
using K = Dayfarer.Game.Presentation.Art.Weapons.WeaponKinds;

namespace Dayfarer.Game.Tests.Presentation.Weapons;

public class ElectricShockChainTests
{
    [Fact]
    public void A_bolt_chained_three_records_on_replays_one_shock_that_ends_at_its_owners_next_other_record()
    {
        using var stage = new WeaponStage();
        var first = stage.Trigger(WeaponIdEnum.BOLT);
        var second = stage.Trigger(WeaponIdEnum.BOLT);
        var other = new StatChangeRecord(stage.Hero, StatIdEnum.CURRENT_RAGE, 0, 10);
        var secondHit = stage.Hit(second, 490f);
        // The second bolt follows directly on the first one's hit records, which is the spacing
        // that makes the shock stay. The rage change is the hero's first record that belongs to
        // neither bolt.
        stage.Play(stage.Story([.. stage.Hit(first), .. secondHit, other]));

        stage.Game.Host.Step();
        var shock = stage.Shown<ElectricShock>("bolt").Single();
        for (var i = 0; i < 600 && !stage.Played.ContainsKey(other); i++)
        {
            stage.Game.Host.Step();
            // The check is lifted on the frame where the other record plays, because the shock may
            // end from then on.
            Assert.True(stage.Played.ContainsKey(other) || shock.IsShown, "the kept shock ended before the owner's next other record");
        }
        stage.Game.Host.Step();

        // One created copy for two bolts proves that the second reused the kept shock instead of
        // taking another from the pool.
        Assert.Equal(1, stage.Pool.LevelPropPool.Single(p => p.Id == "bolt").Pool.CreatedCount);
        // One landing per trigger, each on its own beat.
        Assert.Equal([first, second], stage.Impacts.Select(i => i.Impact.Trigger));
        Assert.InRange(stage.Impacts[1].Frame, stage.Played[secondHit[1]] - 1, stage.Played[secondHit[1]] + 1);
        // One step after the owner's other record the shock is playing its end clip, so it closes
        // with an animation before it goes back.
        Assert.Equal(K.End, Role(shock));
        stage.RunUntilEnd();
        stage.Run(1f);
        Assert.Equal(0, stage.Out("bolt"));
    }

    [Fact]
    public void A_story_ending_on_a_kept_shock_lets_it_go_and_the_next_bolt_shows_a_new_one()
    {
        using var stage = new WeaponStage();
        stage.Play(stage.Story([.. stage.Hit(stage.Trigger(WeaponIdEnum.BOLT)), .. stage.Hit(stage.Trigger(WeaponIdEnum.BOLT), 490f)]));
        stage.Game.Host.Step();
        var shock = stage.Shown<ElectricShock>("bolt").Single();
        // The showing number is noted so that a later use of the same pooled object can be told
        // from this one.
        var showing = shock.Showing;
        stage.RunUntilEnd();
        stage.Run(1f);
        Assert.False(shock.IsShown);
        // The reference must be cleared along with the release, or the next story could pick up a
        // shock that is already back in the pool.
        Assert.Null(stage.Weapons.ModuleOf(stage.HeroFigure).ElectricShock.KeptShock);

        stage.Ends.Clear();
        // Without a bolt three records on, the shock is not kept: it ends after its strike.
        var lone = stage.Trigger(WeaponIdEnum.BOLT);
        stage.Play(stage.Story(stage.Hit(lone)));
        stage.Game.Host.Step();
        Assert.True(shock.IsShown);
        // The object is the same one from the pool, but its showing number is one higher, so it
        // was started afresh and not continued.
        Assert.Equal(showing + 1, shock.Showing);
        Assert.Null(stage.Weapons.ModuleOf(stage.HeroFigure).ElectricShock.KeptShock);
        stage.RunUntilEnd();
        stage.Run(1f);
        Assert.Equal(lone, stage.Impacts[^1].Impact.Trigger);
        Assert.Equal(0, stage.Out("bolt"));
    }

    [Fact]
    public void A_bolt_followed_by_another_characters_bolt_keeps_its_shock_to_the_storys_end_and_the_other_shows_its_own()
    {
        using var stage = new WeaponStage();
        var mine = stage.Trigger(WeaponIdEnum.BOLT);
        // The trigger sits where a chained bolt would, but it belongs to the ally, so the hero's
        // shock cannot be used for it.
        var theirs = stage.Trigger(WeaponIdEnum.BOLT, attacker: stage.Ally);
        stage.Play(stage.Story([.. stage.Hit(mine), .. stage.Hit(theirs, 490f)]));
        for (var i = 0; i < 600 && !stage.Played.ContainsKey(theirs); i++) stage.Game.Host.Step();
        stage.Game.Host.Step();

        // Two shocks are out at once: the hero's, still kept, and the ally's own.
        Assert.Equal(2, stage.Out("bolt"));
        Assert.NotNull(stage.Weapons.ModuleOf(stage.HeroFigure).ElectricShock.KeptShock);
        stage.RunUntilEnd();
        stage.Run(1f);
        Assert.Equal([mine, theirs], stage.Impacts.Select(i => i.Impact.Trigger));
        Assert.Equal(0, stage.Out("bolt"));
    }

    /// <summary>
    /// Finds the role of the running clip by looking up its name in the art's clip table, the
    /// reverse of the usual direction. The result is null when nothing plays or the name is not
    /// listed.
    /// </summary>
    private static string? Role(ElectricShock shock)
    {
        var current = shock.Body.State.GetCurrent(0)?.Animation;
        return shock.Body.Art.Clips.FirstOrDefault(c => c.Value == current?.Name).Key;
    }
}
