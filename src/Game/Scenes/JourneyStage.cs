using System.Numerics;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Party;
using Dayfarer.Game.Battle.Playback;
using Dayfarer.Game.Battle.Start;
using Dayfarer.Game.Core.Play;
using Dayfarer.Game.Journey.Events;
using Dayfarer.Game.Journey.Experience;
using Dayfarer.Game.Journey.Flow;
using Dayfarer.Game.Journey.Rewards;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Engine.World;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Presentation.Camera;
using Dayfarer.Game.Presentation.Journey.Selection;
using Dayfarer.Game.Presentation.Journey.SkillIcons;
using Dayfarer.Game.Presentation.Effects;
using Dayfarer.Game.Presentation.Hud;
using Dayfarer.Game.Presentation.Parallax;
using Dayfarer.Game.Presentation.Playback;
using Dayfarer.Game.Presentation.Props;
using Dayfarer.Game.Presentation.Visuals;
using Dayfarer.Game.Presentation.Weapons;

namespace Dayfarer.Game.Scenes;

/// <summary>
/// The run's stage: the camera rig with the party's slots at its left and the enemy slots riding just
/// beyond its right edge, the road's parallax layers, the hero and master figures, and every manager a run walks through (the journey flow, the
/// story feed, experience and rewards, the run's loot, the battle step, the simulation and its
/// playback with its weapon and effect visuals). The journey data, the currency store and the hero's
/// saved stats live with the home scene, which every run passes through.
/// </summary>
public static class JourneyStage
{
    /// <summary>The most enemies a battle step places, and so the largest enemy layout.</summary>
    public const int MostEnemies = 4;

    private const float PartySpacing = -1.5f;
    private const float EnemySpacing = 1.5f;

    /// <summary>
    /// Builds the stage and returns the object holding its managers; <paramref name="addFirst"/> may add
    /// managers of its own before the stage's wake (a test's data, say).
    /// </summary>
    public static GameObject Build(EngineContext context, Action<GameObject>? addFirst = null)
    {
        ArgumentNullException.ThrowIfNull(context);
        var rig = BuildCameraRig(context);
        ParallaxStage.Build(context, rig.Transform.Position.X);
        var enemySlots = rig.EnemySpawnPosition.PositionTransform;
        var partySlots = rig.NuvikSidePositions.PositionTransform;
        var hero = new GameObject(context, "Nuvik").AddComponent<NuvikVisual>();
        var master = new GameObject(context, "Master").AddComponent<MasterVisual>();
        CanvasCharacterHeadUpDisplayHelper.Attach(hero);
        CanvasCharacterHeadUpDisplayHelper.Attach(master);

        // Built inactive so every manager is in place before the first of them wakes and listens.
        var managers = new GameObject(context, "Journey Managers");
        managers.SetActive(false);
        addFirst?.Invoke(managers);
        managers.AddComponent<BattleStoryManager>();
        managers.AddComponent<JourneyManager>();
        managers.AddComponent<JourneyExperienceManager>();
        managers.AddComponent<CanvasStoryHelper>();
        managers.AddComponent<RewardManager>();
        managers.AddComponent<JourneyRewardManager>();
        var party = managers.AddComponent<PlayerManager>();
        party.NuvikControlModule.NuvikVisual = hero;
        party.AllyControlModule.MasterVisual = master;
        party.CharacterPositionControlModule.PositionList.AddRange(Layouts(context, partySlots, PartySpacing, 2));
        var enemies = managers.AddComponent<EnemyManager>();
        enemies.PositionsParent = enemySlots;
        enemies.CharacterPositionControlModule.PositionList.AddRange(Layouts(context, enemySlots, EnemySpacing, MostEnemies));
        var pool = managers.AddComponent<LevelPropsPoolManager>();
        EnemyFigureTemplates.Register(context, pool.LevelEditorConfig);
        EventPropTemplates.Register(context, pool.LevelEditorConfig);
        WeaponVisualTemplates.Register(context, pool.LevelEditorConfig);
        EffectVisualTemplates.Register(context, pool.LevelEditorConfig);
        managers.AddComponent<BattleStartManager>();
        managers.AddComponent<JourneyEventManager>();
        managers.AddComponent<BattleStoryPlayerManager>();
        managers.AddComponent<BattleControlManager>();
        managers.AddComponent<BattlePlaybackDirector>();
        managers.AddComponent<PlayerHitManager>();
        managers.AddComponent<WeaponManager>();
        managers.AddComponent<EffectManager>();
        managers.SetActive(true);
        BuildScreens(context);
        return managers;
    }

    /// <summary>The skill choices of a run, each on its own full-screen canvas over the run's screen, the skill bar and the skill book.</summary>
    private static void BuildScreens(EngineContext context)
    {
        var screens = new GameObject(context, "Skill Selection Screens");
        new GameObject(context, CanvasExperienceSkillSelection.Name, screens.Transform).AddComponent<CanvasExperienceSkillSelection>();
        new GameObject(context, CanvasGoldenChestSkillSelection.Name, screens.Transform).AddComponent<CanvasGoldenChestSkillSelection>();
        new GameObject(context, CanvasUpgradeSkillSelection.Name, screens.Transform).AddComponent<CanvasUpgradeSkillSelection>();
        new GameObject(context, CanvasBattleSkillBarHelper.BarName, screens.Transform).AddComponent<CanvasBattleSkillBarHelper>();
        new GameObject(context, CanvasSkillBookHelper.BookName, screens.Transform).AddComponent<CanvasSkillBookHelper>();
    }

    /// <summary>
    /// The game camera on its rig, riding above the road with the view's bottom part on the road, and
    /// the rig's anchors placed at the screen edges it sees.
    /// </summary>
    public static GameCameraManager BuildCameraRig(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var root = new GameObject(context, "CameraRig");
        root.SetActive(false);
        root.Transform.Position = new Vector3(0f, GameCameraManager.RigHeight, 0f);
        var rig = root.AddComponent<GameCameraManager>();
        var camera = new GameObject(context, "GameCamera", rig.Graph) { Tag = GameGenerics.GameCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = GameCameraManager.OrthographicSize;
        camera.Transform.LocalPosition = new Vector3(0f, GameCameraManager.OtherCameraY, 0f);
        root.SetActive(true);
        return rig;
    }

    /// <summary>One layout per party size, from one character to <paramref name="largest"/>, spaced along the road.</summary>
    private static IEnumerable<PositionList> Layouts(EngineContext context, Transform parent, float spacing, int largest)
    {
        for (var count = 1; count <= largest; count++)
        {
            var layout = new PositionList();
            for (var i = 0; i < count; i++)
            {
                var slot = new GameObject(context, $"Slot{count}.{i}", parent);
                slot.Transform.LocalPosition = new Vector3(i * spacing, 0f, 0f);
                layout.Positions.Add(slot.Transform);
            }
            yield return layout;
        }
    }
}
