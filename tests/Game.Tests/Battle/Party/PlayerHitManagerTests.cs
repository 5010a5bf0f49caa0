/*
 * Checks the hit counter signals that PlayerHitManager raises while a battle story is played back.
 * The test starts a battle so the units exist, then plays a handwritten story in place of the
 * fought one and collects the signals in order. The counter follows whose turn it is, not who is
 * hit.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Party;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Tests.Battle.Playback;

namespace Dayfarer.Game.Tests.Battle.Party;

public class PlayerHitManagerTests
{
    [Fact]
    public void The_counter_shows_on_the_players_turn_counts_every_damage_record_and_hides_on_the_enemys()
    {
        using var rig = new PlaybackRig(withDirector: true);
        new GameObject(rig.Game.Context, "Hits").AddComponent<PlayerHitManager>();
        var characters = rig.Battle.Characters;
        var hero = characters.CreateHero();
        var enemy = characters.CreateEnemy(CharacterIdEnum.OFFICIER_SNATCH, 5000, 1, 0);
        rig.Battle.UnitSource = () => [CharacterFactory.PlayerUnit(hero), CharacterFactory.EnemyUnit(enemy)];
        rig.Battle.StartFight();
        var signals = new List<(HitCountTypeEnum, int)>();
        // Registered after StartFight and before Play, so the list holds what the playback raises.
        SignalHub.Get<PlayerHitCountSignal>(rig.Game.Context).RegisterListener(a => signals.Add((a.HitCountType, a.HitCount)), 0);

        // The hero's first turn gives SHOW and counts 1 and 2; its second turn raises nothing new
        // and continues with 3. The enemy's turn hides the counter and its hit is not counted, so
        // the next hero turn shows it again and starts from 1.
        rig.Play(BattleStoryPlayerManagerTests.Story(
            new BattleStartRecord(), new YourTurnRecord(hero), new BasicDamageRecord(enemy, 3), new CriticDamageRecord(enemy, 6),
            new YourTurnRecord(hero), new BasicDamageRecord(hero, 1), new YourTurnRecord(enemy), new BasicDamageRecord(hero, 2),
            new YourTurnRecord(hero), new CriticDamageRecord(enemy, 4), new BattleWinRecord()));

        // A counter hit on the hero during its own turn counts, and consecutive turns of the side go on counting.
        Assert.Equal(
            [(HitCountTypeEnum.SHOW, 0), (HitCountTypeEnum.COUNT, 1), (HitCountTypeEnum.COUNT, 2), (HitCountTypeEnum.COUNT, 3),
             (HitCountTypeEnum.HIDE, 0), (HitCountTypeEnum.SHOW, 0), (HitCountTypeEnum.COUNT, 1)],
            signals);
    }
}
