/*
 * Tests the player's party inside a started stage game: who fights, which skills and stats carry
 * over between battles, and how the figures follow. Started builds the game, optionally with
 * stored preferences, and enters it, after which each test works through game.Party. GetUnits
 * prepares the party for a battle and pairs each character with its figure, so calling it again
 * stands for the next battle. Several tests listen to or raise signals on the game's context in
 * place of the screens that would normally do so.
 */
using Dayfarer.Engine.Preferences;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Records;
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
        // Character and figure are matched by this id, so each pair must share one and the two
        // pairs must differ, or playback would move the wrong figure.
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
        // The owned characters are stored as a JSON list of ids. This one leaves the master out,
        // and it must be stored before the game starts.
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
        // Takes the first library skill other than RESTORE_RAGE, because the hero already holds
        // that one and the count of two would be off.
        var skill = game.Battle.Environment.Content.SkillLibrary.Skills.Select(s => s.SkillIdentity.SkillId).First(id => id != SkillIdEnum.RESTORE_RAGE);

        game.Party.NuvikControlModule.AddSkill(skill);
        game.Party.NuvikControlModule.AddSkill(skill);

        Assert.Equal(2, game.Party.NuvikControlModule.Player!.CharacterSkills.GetSkills().Count(s => s.SkillId == skill));
        Assert.Equal([skill, skill], announced);
        // The log is checked as well as the signal, so learning a skill must write one line each
        // time, even for a repeat.
        Assert.Equal(2, game.Game.Log.Lines.Count(l => l.Message == "ADDED SKILL: " + skill));
    }

    [Fact]
    public void A_hit_point_bonus_never_grows_the_heros_hit_points_from_battle_to_battle()
    {
        using var game = Started();
        var hero = game.Party.NuvikControlModule;
        // Read before the bonus is set, so the checks below compare with the hit points the hero
        // had without it.
        var maximum = hero.GetStat(StatIdEnum.MAX_HP)!.Value;
        hero.GetStat(StatIdEnum.HP_PERC)!.SetValue(20f);

        // One battle could hide a small gain; three repeats show whether the value grows from one
        // to the next.
        for (var battle = 0; battle < 3; battle++)
        {
            game.Party.GetUnits();
            // Fetched again after GetUnits, so the checks look at the stats the hero carries into
            // this battle.
            var stats = hero.Player!.CharacterStats;
            // The stored hit points used to be raised by the bonus again at every battle, past the maximum.
            Assert.Equal(maximum, stats.GetStat(StatIdEnum.MAX_HP)!.Value);
            Assert.Equal(maximum, stats.GetStat(StatIdEnum.CURRENT_HP)!.Value);
            // Raised by hand to run the end-of-battle handling without fighting. The stored hit
            // points must come out of it unchanged.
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
        // Camera speed and figure animation are compared as one pair, since a moving camera with
        // an idle hero would make the figure seem to slide.
        Assert.Equal((parallax.RunSpeed, CharacterAnimationTypeEnum.RUN), (game.Camera.Speed, hero.Loop));
        game.Party.StopPlayer();
        Assert.Equal((0f, CharacterAnimationTypeEnum.IDLE), (game.Camera.Speed, hero.Loop));
        game.Party.MovePlayer();
        Assert.Equal((parallax.CameraSpeed, CharacterAnimationTypeEnum.WALK), (game.Camera.Speed, hero.Loop));
    }

    [Fact]
    public void A_master_that_fell_stands_and_fights_in_the_next_battle_and_writes_each_stat_change_once()
    {
        using var game = Started();
        var party = game.Party;
        // The source runs again at each InitializeBattle, so the party is prepared anew and a
        // fresh enemy with 1 hit point and no attack is created for both battles.
        game.Battle.UnitSource = () => [.. party.GetUnits(), CharacterFactory.EnemyUnit(game.Battle.Characters.CreateEnemy(CharacterIdEnum.SHELBO, 1, 0, 0))];
        game.Battle.InitializeBattle();
        var first = game.Battle.Registery!;
        // Waits for the first battle to be played out and its result reported, for at most 60
        // seconds of game time.
        game.RunUntil(() => game.BattleResults.Count == 1, 60f);
        var master = party.AllyControlModule.Master!;
        var figure = party.AllyControlModule.MasterVisual!;
        // The master falls (late in the battle, say) and its body dissolves.
        master.CharacterHp.DecreaseHp(1e9f);
        figure.DeathComplete();
        // Gives the dissolve time to finish, after which the figure's object is switched off. The
        // two checks below confirm the fallen state, without which the second battle would prove
        // nothing.
        game.Game.Host.RunFor(1f);
        Assert.False(master.CharacterHp.IsLive);
        Assert.False(figure.Graph.GameObject.ActiveSelf);

        game.Battle.InitializeBattle();
        var second = game.Battle.Registery!;

        // It used to stay dead for the rest of the run, untargetable and skipped, with full hit points shown.
        Assert.True(master.CharacterHp.IsLive);
        // Being alive is not enough: a turn record shows that the loop really lets the master act.
        // The reference comparison makes sure it is the same master object as in the first battle.
        Assert.Contains(second, r => r is YourTurnRecord && ReferenceEquals(r.Character, master));
        Assert.True(figure.IsShown && figure.Graph.GameObject.ActiveSelf);
        Assert.Equal(1f, figure.Dissolve);
        // The master keeps its stat objects for the run; watching them again at each battle must not write a change twice.
        var before = second.Count;
        // Any new value would do as long as it differs from the current one. The count taken
        // before marks where to look, and a stat watched twice would write two records here.
        master.CharacterStats.GetStat(StatIdEnum.CURRENT_ATK)!.SetValue(777f);
        Assert.Single(second.Skip(before).OfType<StatChangeRecord>(), r => ReferenceEquals(r.Character, master) && r.StatId == StatIdEnum.CURRENT_ATK);
    }

    /// <summary>
    /// Enters the game before returning, so the party is ready for the tests. The caller owns the
    /// returned game and must dispose of it.
    /// </summary>
    private static StageTestGame Started(IPreferences? prefs = null)
    {
        var game = new StageTestGame(3, prefs, BattleStepRunTests.Chapter(BattleStepRunTests.Enemy("SHELBO", "1", "0", "10")));
        game.EnterGame();
        return game;
    }
}
