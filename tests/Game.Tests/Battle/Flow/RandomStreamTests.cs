/*
 * Checks that cosmetic effects do not disturb the random numbers a battle uses. Host builds a
 * headless game with two separately seeded generators, 21 for the game and 99 for cosmetics.
 * RunCosmetics spends random numbers on a shake and a particle emitter, and PlayBattle then fights
 * a fixed battle and returns its text. One test compares the battle after different amounts of
 * cosmetic work, the other looks at the game generator directly.
 */
using System.Numerics;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Randomness;
using Dayfarer.Engine.Scenes;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.World.Particles;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Battle.Flow;

public class RandomStreamTests
{
    [Fact]
    public void A_seeded_battle_tells_the_same_story_whatever_the_shakes_and_particles_drew_before_it()
    {
        var quiet = PlayBattle(cosmeticFrames: 0);
        var busy = PlayBattle(cosmeticFrames: 90);

        Assert.Equal(quiet, busy);
    }

    [Fact]
    public void Shakes_and_particles_draw_only_from_the_cosmetic_stream()
    {
        var (host, _) = Host();
        using var _h = host.Boot();
        RunCosmetics(host, 60);

        // A fresh generator with the host's game seed gives the number an untouched stream would
        // give first. Had the effects drawn from that stream, the host would be further along, and
        // with a million possible values a chance match is very unlikely.
        var expected = new SeededRandom(21);
        Assert.Equal(expected.Range(0, 1_000_000), host.Context.Random.Range(0, 1_000_000));
    }

    private static (HeadlessHost Host, Engine.Logging.MemoryLogSink Log) Host() =>
        GameHosts.Create(new SceneBuildList().Add("battle", (_, _) => { }), random: new SeededRandom(21), cosmeticRandom: new SeededRandom(99));

    private static string[] PlayBattle(int cosmeticFrames)
    {
        var (host, _) = Host();
        using var _h = host.Boot();
        RunCosmetics(host, cosmeticFrames);
        var manager = new GameObject("battle").AddComponent<BattleStoryManager>();
        var factory = manager.Characters;
        var hero = factory.CreateHero();
        var enemies = new[]
        {
            factory.CreateEnemy(CharacterIdEnum.OFFICIER_SNATCH, 120, 12, 1),
            factory.CreateEnemy(CharacterIdEnum.OFFICIER_SNATCH, 90, 9, 2),
        };
        manager.UnitSource = () => [CharacterFactory.PlayerUnit(hero), .. enemies.Select(CharacterFactory.EnemyUnit)];
        manager.InitializeBattle();
        // The story is read straight after InitializeBattle without running a frame, so the battle
        // is fully decided by that call and not during playback.
        return [.. manager.Registery!.Select(r => r.GetInfo())];
    }

    private static void RunCosmetics(HeadlessHost host, int frames)
    {
        // The quiet run creates no shake or emitter at all, which makes it the undisturbed
        // baseline.
        if (frames == 0) return;
        var shaken = new GameObject("shaken");
        // The shake's length follows the frame count at 60 frames a second: 90 frames give 1.5
        // seconds.
        shaken.Transform.ShakePosition(frames / 60f, new Vector3(1, 1, 0), vibrato: 30);
        var sparks = new GameObject("sparks").AddComponent<ParticleEmitter>();
        sparks.RatePerSecond = 200;
        sparks.Play();
        host.RunFrames(frames);
    }
}
