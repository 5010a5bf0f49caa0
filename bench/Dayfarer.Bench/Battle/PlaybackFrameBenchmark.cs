using BenchmarkDotNet.Attributes;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Playback;
using Dayfarer.Game.Core.TimeScale;
using Dayfarer.Game.Presentation.Playback;

namespace Dayfarer.Bench.Battle;

/// <summary>
/// One headless frame of battle playback: hero and master against three enemies, the cursor, the
/// bookkeeping and the director with its beats and watchdog (no character figures yet). A battle that
/// ends is followed by the next, so every frame is one of a battle in progress.
/// </summary>
[MemoryDiagnoser]
public class PlaybackFrameBenchmark
{
    private HeadlessHost _host = null!;
    private BattleStoryManager _battle = null!;
    private BattleStoryPlayerManager _player = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchHosts.Booted();
        var managers = new GameObject(_host.Context, "Playback");
        _battle = managers.AddComponent<BattleStoryManager>();
        _player = managers.AddComponent<BattleStoryPlayerManager>();
        managers.AddComponent<BattleControlManager>();
        managers.AddComponent<BattlePlaybackDirector>();
        managers.AddComponent<GameManager>().ChangeTimeScale(1f);
        _battle.UnitSource = () =>
        {
            var characters = _battle.Characters;
            return
            [
                CharacterFactory.PlayerUnit(characters.CreateMaster()), CharacterFactory.PlayerUnit(characters.CreateHero()),
                .. Enumerable.Range(0, 3).Select(_ => CharacterFactory.EnemyUnit(characters.CreateEnemy(CharacterIdEnum.OFFICIER_SNATCH, 4000, 15, 2))),
            ];
        };
        _battle.InitializeBattle();
        _host.RunFor(5f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int PlaybackFrame()
    {
        if (!_player.BattleStoryState) _battle.InitializeBattle();
        _host.Step();
        return _player.RegistryIndex;
    }
}
