/*
 * Runs the battle story manager and the player character data manager as components inside a test
 * host. Each test creates a host, boots it, and watches signals, records, ids, logs or stored
 * preferences. InitializeBattle works out the whole battle in one call, while playback starts only
 * as the host's time advances. A listener has to be registered before the step that raises its
 * signal, or the signal is missed.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Scenes;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Player;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Units;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.TimeScale;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Battle.Flow;

public class BattleStoryManagerTests
{
    [Fact]
    public void A_battle_is_ready_at_once_and_its_playback_starts_half_a_second_later()
    {
        // The scene is empty because the test adds the manager itself after the boot.
        var (host, _) = GameHosts.Create(new SceneBuildList().Add("battle", (_, _) => { }));
        using var _h = host.Boot();
        var manager = new GameObject("battle").AddComponent<BattleStoryManager>();
        var factory = manager.Characters;
        var hero = factory.CreateHero();
        var enemy = factory.CreateEnemy(CharacterIdEnum.OFFICIER_SNATCH, 100, 10, 0);
        // Supplies both sides of the battle and must be set before InitializeBattle, which fights
        // with these units.
        manager.UnitSource = () => [CharacterFactory.PlayerUnit(hero), CharacterFactory.EnemyUnit(enemy)];
        var ready = 0;
        IReadOnlyList<StoryRecordBase>? started = null;
        SignalHub.Get<BattleStoryReadySignal>(host.Context).RegisterListener(_ => ready++, 0);
        SignalHub.Get<BattleStoryStartSignal>(host.Context).RegisterListener(a => started = a.Registry, 0);

        manager.InitializeBattle();

        Assert.Equal(1, ready);
        // Still null because no host time has passed, although the finished records are already
        // there.
        Assert.Null(started);
        Assert.Contains(manager.Registery!, r => r is BattleWinRecord or BattleLoseRecord);
        Assert.Same(hero, manager.GetCharacter(hero.InstanceId));
        Assert.Equal(BattleSideEnum.ENEMY_SIDE, manager.GetBattleSide(enemy.InstanceId));
        Assert.Same(manager, BattleStoryManager.Singleton);

        // Runs slightly past the half-second delay, so the start signal has fired by then.
        host.RunFor(0.6f);
        // Playback receives the very list the manager holds, not a copy.
        Assert.Same(manager.Registery, started);
    }

    [Fact]
    public void Party_and_enemies_take_their_instance_ids_from_the_game_managers_one_generator()
    {
        // Each character factory used to count from 1 on its own, so a hero and an enemy made by two
        // factories could share an id and playback would find the wrong unit.
        var (host, _) = GameHosts.Create(new SceneBuildList().Add("battle", (c, _) => new GameObject(c, "Game Manager").AddComponent<GameManager>()));
        using var _h = host.Boot();
        var ids = GameManager.Singleton!.InstanceIdGenerator;
        // Taken as a baseline, so ids handed out while the scene loaded do not disturb the
        // comparison below.
        var before = ids.Count;
        var manager = new GameObject("battle").AddComponent<BattleStoryManager>();
        var characters = manager.Characters;

        CharacterBase[] made =
        [
            characters.CreateHero(), characters.CreateMaster(),
            characters.CreateEnemy(CharacterIdEnum.OFFICIER_SNATCH, 100, 10, 0), characters.CreateEnemy(CharacterIdEnum.SHELBO, 100, 10, 0),
        ];

        Assert.Equal(made.Length, made.Select(c => c.InstanceId).Distinct().Count());
        // Four characters raise the shared generator's count by exactly four, which would not hold
        // if a factory numbered them on its own.
        Assert.Equal(before + made.Length, ids.Count);
    }

    [Fact]
    public void The_character_data_manager_loads_when_created_and_announces_when_it_starts()
    {
        var (host, _) = GameHosts.Create(new SceneBuildList().Add("home", (c, _) => new GameObject(c, "data").AddComponent<PlayerCharacterDataManager>()));
        var loaded = 0;
        // Registered before the boot, because the scene that creates the data manager is loaded by
        // it.
        SignalHub.Get<PlayerCharacterDataLoadedSignal>(host.Context).RegisterListener(_ => loaded++, 0);
        using var _h = host.Boot();
        host.RunFrames(2);
        Assert.Equal(1, loaded);
        Assert.Equal([CharacterIdEnum.PLAYER, CharacterIdEnum.MASTER], PlayerCharacterDataManager.Singleton!.OwnedCharacters);
        // The preferences hold the same two characters as numeric ids, in the same order.
        Assert.Equal("[2,4]", host.Context.Preferences.GetString("OWNED_CHARACTERS"));
    }

    [Fact]
    public void Broken_battle_content_is_reported_when_the_scene_loads_and_battles_end_as_lost()
    {
        var (host, log) = GameHosts.Create(new SceneBuildList().Add("battle", (_, _) => { }));
        // Replaced before the manager exists, since adding the component is what reads the content
        // and logs the error.
        host.Context.Resources.SetText("Scriptable Objects/Configs/WeaponLibrary", "{\"WeaponConfig\":[]}");
        using var _h = host.Boot();
        var manager = new GameObject("battle").AddComponent<BattleStoryManager>();
        Assert.Contains(log.Errors, e => e.Contains("Weapon library: BOLT is missing.", StringComparison.Ordinal));

        var ready = 0;
        SignalHub.Get<BattleStoryReadySignal>(host.Context).RegisterListener(_ => ready++, 0);
        manager.InitializeBattle();
        // The ready signal still comes once with broken content, so whatever waits for it is not
        // left hanging.
        Assert.Equal(1, ready);
        // The story then consists of the lose record alone, without a start record or any turns.
        Assert.IsType<BattleLoseRecord>(Assert.Single(manager.Registery!));
    }
}
