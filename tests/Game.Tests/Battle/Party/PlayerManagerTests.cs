using Dayfarer.Engine.Preferences;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Identity;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Presentation.Animation;
using Dayfarer.Game.Tests.Battle.Start;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Battle.Party;

public class PlayerManagerTests
{
    [Fact]
    public void A_new_player_fights_with_the_master_first_and_the_hero_second_each_carrying_its_figures_id()
    {
        using var game = Started();
        var party = game.Party;

        var units = party.GetUnits();

        Assert.Equal([CharacterTypeEnum.MASTER, CharacterTypeEnum.PLAYER], units.Select(u => u.Character!.GetIdentity().CharacterType));
        Assert.All(units, u => Assert.Equal(u.Character!.InstanceId, u.CharacterVisual!.InstanceId));
        Assert.NotEqual(units[0].Character!.InstanceId, units[1].Character!.InstanceId);
        Assert.Equal([SkillIdEnum.RESTORE_RAGE], party.NuvikControlModule.Player!.CharacterSkills.GetSkills().Select(s => s.SkillId));
        // Both figures stand in the two-character layout under the camera rig.
        Assert.All(units, u => Assert.NotNull(u.CharacterVisual!.Transform.Parent));
    }

    [Fact]
    public void Without_the_master_owned_its_figure_is_hidden_and_the_hero_fights_alone()
    {
        var prefs = new MemoryPreferences();
        prefs.SetString("OWNED_CHARACTERS", "[2]");
        using var game = Started(prefs);

        var units = game.Party.GetUnits();

        Assert.Equal([CharacterIdEnum.PLAYER], units.Select(u => u.Character!.GetIdentity().CharacterId));
        Assert.False(game.Party.AllyControlModule.MasterVisual!.IsShown);
    }

    [Fact]
    public void A_skill_learned_twice_is_held_twice_and_each_is_announced()
    {
        using var game = Started();
        var announced = new List<SkillIdEnum>();
        SignalHub.Get<SkillsUpdatedSignal>(game.Game.Context).RegisterListener(a => announced.Add(a.SkillId), 0);
        var skill = game.Battle.Environment.Content.SkillLibrary.Skills.Select(s => s.SkillIdentity.SkillId).First(id => id != SkillIdEnum.RESTORE_RAGE);

        game.Party.NuvikControlModule.AddSkill(skill);
        game.Party.NuvikControlModule.AddSkill(skill);

        Assert.Equal(2, game.Party.NuvikControlModule.Player!.CharacterSkills.GetSkills().Count(s => s.SkillId == skill));
        Assert.Equal([skill, skill], announced);
        Assert.Equal(2, game.Game.Log.Lines.Count(l => l.Message == "ADDED SKILL: " + skill));
    }

    [Fact]
    public void A_hit_point_bonus_never_grows_the_heros_hit_points_from_battle_to_battle()
    {
        using var game = Started();
        var hero = game.Party.NuvikControlModule;
        var maximum = hero.GetStat(StatIdEnum.MAX_HP)!.Value;
        hero.GetStat(StatIdEnum.HP_PERC)!.SetValue(20f);

        for (var battle = 0; battle < 3; battle++)
        {
            game.Party.GetUnits();
            var stats = hero.Player!.CharacterStats;
            // The stored hit points used to be raised by the bonus again at every battle, past the maximum.
            Assert.Equal(maximum, stats.GetStat(StatIdEnum.MAX_HP)!.Value);
            Assert.Equal(maximum, stats.GetStat(StatIdEnum.CURRENT_HP)!.Value);
            SignalHub.Get<BattleStoryEndSignal>(game.Game.Context).Raise(new BattleStoryEndSignalArgs(true));
            Assert.Equal(maximum, hero.GetStat(StatIdEnum.HP)!.Value);
        }
    }

    [Fact]
    public void Walking_running_and_stopping_move_the_camera_and_the_party_figures_together()
    {
        using var game = Started();
        var hero = game.Party.NuvikControlModule.NuvikVisual!;
        var parallax = Dayfarer.Game.Core.Configuration.Registry.GameGenerics.GameConfig.Parallax;

        game.Party.RunPlayer();
        Assert.Equal((parallax.RunSpeed, CharacterAnimationTypeEnum.RUN), (game.Camera.Speed, hero.Loop));
        game.Party.StopPlayer();
        Assert.Equal((0f, CharacterAnimationTypeEnum.IDLE), (game.Camera.Speed, hero.Loop));
        game.Party.MovePlayer();
        Assert.Equal((parallax.CameraSpeed, CharacterAnimationTypeEnum.WALK), (game.Camera.Speed, hero.Loop));
    }

    private static StageTestGame Started(IPreferences? prefs = null)
    {
        var game = new StageTestGame(3, prefs, BattleStepRunTests.Chapter(BattleStepRunTests.Enemy("SHELBO", "1", "0", "10")));
        game.EnterGame();
        return game;
    }
}
