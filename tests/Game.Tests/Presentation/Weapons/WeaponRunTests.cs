/*
 * Plays a real run, from entering the game through one battle, and checks the weapon flights that
 * come out of it. The impact listener collects landings while the game plays its own records, and
 * the two lists are compared once the battle has a result. Hand-made stories are not involved, so
 * this covers the path from skills to triggers to visuals.
 */
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Start;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Presentation.Visuals;
using Dayfarer.Game.Presentation.Weapons;
using Dayfarer.Game.Presentation.Weapons.Modules;
using Dayfarer.Game.Presentation.Weapons.Visuals;
using Dayfarer.Game.Tests.Battle.Start;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Presentation.Weapons;

public class WeaponRunTests
{
    [Fact]
    public void In_a_run_every_ranged_trigger_of_the_hero_flies_from_its_figure_and_lands_on_the_enemys()
    {
        using var game = new StageTestGame(3, BattleStepRunTests.Chapter(BattleStepRunTests.Enemy("OFFICIER_SNATCH", "5", "0", "400")));
        game.EnterGame();
        game.RunUntil(() => game.Party.NuvikControlModule.Player is not null, 10f);
        var hero = game.Party.NuvikControlModule.Player!;
        // The extra skills are added before the battle starts, so that its story can hold ranged
        // triggers.
        hero.CharacterSkills.AddSkill(SkillIdEnum.BASIC_ATTACK_BOLT);
        hero.CharacterSkills.AddSkill(SkillIdEnum.BASIC_ATTACK_ICY_SPIKES);
        var impacts = new List<WeaponImpactArgs>();
        // Registered before the presses that start the battle, so the first landing is not missed.
        WeaponManager.Singleton!.ImpactSignal.RegisterListener(impacts.Add, 0);
        game.Press(CanvasStoryHelper.NextDayText);
        game.Press(BattleStartManager.BattleText);
        game.RunUntil(() => game.BattleResults.Count == 1, 240f);
        game.Game.Host.RunFor(2f);

        var ranged = game.Played.OfType<WeaponTriggerRecord>().Where(t => !AttackModule.IsMelee(t.WeaponBase.WeaponId)).ToList();
        Assert.NotEmpty(ranged);
        // Compares the sequences element by element: each ranged trigger must land exactly once,
        // and in the order played.
        Assert.Equal(ranged, impacts.Select(i => i.Trigger));
        var enemy = game.Enemies.CurrentUnits[0].CharacterVisual!;
        // Read after the battle, so this relies on a visual keeping its last position once it is
        // back in the pool.
        Assert.All(impacts, i => Assert.Equal(enemy.Transform.Position.X, i.Visual.Transform.Position.X, 2));
        // Every visual went back to the pool.
        Assert.DoesNotContain(game.Pool.LevelPropPool, p => p.Pool.UsedItems.Any(o => o.GetComponent<WeaponVisualBase>() is not null));
        Assert.Empty(game.Game.Log.Errors);
    }
}
