/*
 * Times a frame of a battle played on the real game scene, from update to draw submission. Setup
 * boots the game to HOME, changes to the GAME scene, places three pooled enemy figures and starts
 * a battle whose units come from the Units method. Each measured frame starts a new battle if the
 * last has ended, steps the host and renders to a counting surface. The figures and the party last
 * across battles, while the enemy characters are made anew for each one.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Party;
using Dayfarer.Game.Battle.Playback;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Start;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Presentation.Camera;
using Dayfarer.Game.Presentation.Props;
using Dayfarer.Game.Presentation.Visuals;
using Dayfarer.Game.Scenes;
using BattleUnit = Dayfarer.Game.Battle.Units.Unit;

namespace Dayfarer.Bench.Scenes;

/// <summary>
/// One frame of a battle being played on the shipped game's stage: the hero (throwing poisoned
/// daggers and fire crackers) and the master against three pooled enemies, their skeletal bodies
/// animating, strikes walking up and back, weapons in flight and effects on the characters, the
/// head-up bars, updated and drawn to a surface that takes the draw calls without a window. A battle
/// that ends is followed by the next. The target: ≤ 1 ms, no allocation once steady.
/// </summary>
[MemoryDiagnoser]
public class BattleStageFrameBenchmark
{
    private static readonly SkillIdEnum[] HeroSkills = [SkillIdEnum.POISON_DAGGER, SkillIdEnum.DAGGER, SkillIdEnum.POISONED_WEAPON, SkillIdEnum.FIRECRACKER, SkillIdEnum.BURNING_PROFICIENCY];

    private HeadlessHost _host = null!;
    private GameFrameRenderer _renderer = null!;
    private CountingDrawSurface _surface = null!;
    private BattleStoryManager _battle = null!;
    private BattleStoryPlayerManager _player = null!;
    private DefaultEnemyVisual[] _enemies = [];

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchHosts.Booted(DayfarerGame.CreateBuildList(), DayfarerGame.Install);
        if (!_host.RunUntil(() => GameSceneManager.Singleton?.CurrentScene == SceneTypeEnum.HOME, maxSeconds: 10f))
            throw new InvalidOperationException("The game did not reach HOME.");
        _host.RunFor(1f);
        GameSceneManager.Singleton!.ChangeScene(SceneTypeEnum.GAME);
        _host.RunFor(2f);
        // Stopped before the camera's position is read below, because the enemy figures are placed
        // relative to it.
        GameCameraManager.Singleton!.Speed = 0f;
        _battle = BattleStoryManager.Singleton ?? throw new InvalidOperationException("The run has no battle.");
        _player = BattleStoryPlayerManager.Singleton!;
        var pool = LevelPropsPoolManager.Singleton!;
        var rig = GameCameraManager.Singleton.Transform.Position.X;
        _enemies =
        [
            .. Enumerable.Range(0, 3).Select(i =>
            {
                // The middle figure is a SHELBO, the outer two are OFFICIER_SNATCH.
                var kind = i == 1 ? CharacterIdEnum.SHELBO : CharacterIdEnum.OFFICIER_SNATCH;
                var figure = pool.GetProp(EnemyManager.PoolId(kind)).GetComponent<DefaultEnemyVisual>()!;
                // The figures stand 1.5 apart, at 0.9, 2.4 and 3.9 to the right of the camera's x.
                figure.Transform.Position = new Vector3(rig + 0.9f + (1.5f * i), 0f, 0f);
                return figure;
            }),
        ];
        // Set before the first InitializeBattle, so that battle already has this line-up.
        _battle.UnitSource = Units;
        _renderer = new GameFrameRenderer(RgbaColor.Black) { MeasureWithSurface = false };
        _surface = new CountingDrawSurface();
        _battle.InitializeBattle();
        // Plays the battle for a while before measuring, so the opening frames are not part of the
        // result.
        _host.RunFor(5f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int PlaybackFrame()
    {
        // A restart is part of the frame that makes it, so such a frame also pays for building the
        // next line-up.
        if (!_player.BattleStoryState) _battle.InitializeBattle();
        _host.Step();
        // Reset for each frame, so the returned count covers this render alone.
        _surface.Calls = 0;
        _renderer.Render(_host.Context, _surface);
        return _surface.Calls;
    }

    /// <summary>
    /// Builds the line-up of one battle: the party's units first, then a new enemy for each of the
    /// three figures.
    /// </summary>
    private List<BattleUnit> Units()
    {
        var party = PlayerManager.Singleton!;
        var characters = _battle.Characters;
        List<BattleUnit> units = [.. party.GetUnits()];
        var hero = party.NuvikControlModule.Player!;
        // The hero lasts from battle to battle, so the skills are added only while it has fewer
        // than five. Once they are in, later battles skip this and do not add them again.
        if (hero.CharacterSkills.GetSkills().Count < HeroSkills.Length)
        {
            foreach (var id in HeroSkills) party.NuvikControlModule.AddSkill(id);
            // Fetched again so that the units reflect the skills just added.
            units = [.. party.GetUnits()];
        }
        foreach (var figure in _enemies)
        {
            // The kind is read back from the figure's rig, so the character matches the body on
            // stage; a figure without a rig counts as OFFICIER_SNATCH.
            var kind = figure.Rig?.Id == Game.Presentation.Art.Characters.ShelboRig.RigId ? CharacterIdEnum.SHELBO : CharacterIdEnum.OFFICIER_SNATCH;
            var enemy = characters.CreateEnemy(kind, 6000f, 25f, 2f);
            // The figure is reused, so it takes the id of this battle's enemy and is prepared
            // again with the same 6000 hit points the enemy was created with.
            figure.InstanceId = enemy.InstanceId;
            figure.PrepareCharacter(6000f);
            units.Add(new BattleUnit(enemy, Game.Battle.Units.BattleSideEnum.ENEMY_SIDE, figure));
        }
        return units;
    }
}
