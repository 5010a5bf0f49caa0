using System.Numerics;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Party;
using Dayfarer.Game.Battle.Playback;
using Dayfarer.Game.Battle.Start;
using Dayfarer.Game.Core.Play;
using Dayfarer.Game.Journey.Experience;
using Dayfarer.Game.Journey.Flow;
using Dayfarer.Game.Journey.Rewards;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Presentation.Camera;
using Dayfarer.Game.Presentation.Playback;
using Dayfarer.Game.Presentation.Props;
using Dayfarer.Game.Presentation.Visuals;

namespace Dayfarer.Game.Scenes;

/// <summary>
/// The run's stage: the camera rig with the enemy slots riding ahead of it and the party's slots on
/// it, the hero and master figures, and every manager a run walks through (the journey flow, the
/// story feed, experience and rewards, the run's loot, the battle step, the simulation and its
/// playback). The journey data, the currency store and the hero's saved stats live with the home
/// scene, which every run passes through.
/// </summary>
public static class JourneyStage
{
    /// <summary>How far ahead of the camera rig the enemies are placed; the target-side anchor stands 2 ahead.</summary>
    public const float EnemyDistance = 8f;

    /// <summary>The most enemies a battle step places, and so the largest enemy layout.</summary>
    public const int MostEnemies = 4;

    /// <summary>
    /// Where the hero stands behind the camera rig, in world units; the master stands one step further
    /// back. The figures are framed for a camera of orthographic size 5 centred on the rig, whose
    /// ground line (world y 0) is drawn at canvas y 820: the party on the left, the enemies on the right.
    /// </summary>
    public const float PartyOffset = -1f;

    private const float PartySpacing = -1f;

    /// <summary>The widest gap between two enemies; a larger group stands closer together.</summary>
    private const float EnemySpacing = 0.9f;

    /// <summary>How far the first of the enemies stands from the last, at most, so a group fits in front of the party.</summary>
    private const float EnemySpread = 1.8f;

    /// <summary>
    /// Builds the stage and returns the object holding its managers; <paramref name="addFirst"/> may add
    /// managers of its own before the stage's wake (a test's data, say).
    /// </summary>
    public static GameObject Build(EngineContext context, Action<GameObject>? addFirst = null)
    {
        ArgumentNullException.ThrowIfNull(context);
        var cameraRig = new GameObject(context, "CameraRig");
        cameraRig.AddComponent<GameCameraManager>();
        var enemySlots = new GameObject(context, "EnemySlots", cameraRig.Transform);
        enemySlots.Transform.LocalPosition = new Vector3(EnemyDistance, 0f, 0f);
        var partySlots = new GameObject(context, "PartySlots", cameraRig.Transform);
        partySlots.Transform.LocalPosition = new Vector3(PartyOffset, 0f, 0f);
        var hero = new GameObject(context, "Nuvik").AddComponent<NuvikVisual>();
        var master = new GameObject(context, "Master").AddComponent<MasterVisual>();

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
        party.CharacterPositionControlModule.PositionList.AddRange(PartyLayouts(context, partySlots.Transform));
        var enemies = managers.AddComponent<EnemyManager>();
        enemies.PositionsParent = enemySlots.Transform;
        enemies.CharacterPositionControlModule.PositionList.AddRange(EnemyLayouts(context, enemySlots.Transform));
        var pool = managers.AddComponent<LevelPropsPoolManager>();
        EnemyFigureTemplates.Register(context, pool.LevelEditorConfig);
        managers.AddComponent<BattleStartManager>();
        managers.AddComponent<BattleStoryPlayerManager>();
        managers.AddComponent<BattleControlManager>();
        managers.AddComponent<BattlePlaybackDirector>();
        managers.AddComponent<PlayerHitManager>();
        managers.SetActive(true);
        return managers;
    }

    /// <summary>The party's layouts, for the hero alone and with the master: the hero in front, each next one a step behind.</summary>
    private static IEnumerable<PositionList> PartyLayouts(EngineContext context, Transform parent)
    {
        for (var count = 1; count <= 2; count++)
            yield return Layout(context, parent, count, i => i * PartySpacing);
    }

    /// <summary>
    /// The enemies' layouts, one per group size: the last enemy (whom the party walks up to) stands at
    /// the slots' origin and the others to its left, towards the party, so a group always ends the same
    /// distance ahead and never reaches into the party.
    /// </summary>
    private static IEnumerable<PositionList> EnemyLayouts(EngineContext context, Transform parent)
    {
        for (var count = 1; count <= MostEnemies; count++)
        {
            var spacing = count == 1 ? 0f : MathF.Min(EnemySpacing, EnemySpread / (count - 1));
            var n = count;
            yield return Layout(context, parent, count, i => (i - (n - 1)) * spacing);
        }
    }

    private static PositionList Layout(EngineContext context, Transform parent, int count, Func<int, float> x)
    {
        var layout = new PositionList();
        for (var i = 0; i < count; i++)
        {
            var slot = new GameObject(context, $"Slot{count}.{i}", parent);
            slot.Transform.LocalPosition = new Vector3(x(i), 0f, 0f);
            layout.Positions.Add(slot.Transform);
        }
        return layout;
    }
}
