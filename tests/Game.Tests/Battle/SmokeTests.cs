/*
 * Runs one seeded battle of a master and a hero against three equal enemies and checks that it
 * reaches a win or a loss. The dump is written before the assertion, so it is there to read when
 * the check fails.
 */
namespace Dayfarer.Game.Tests.Battle;

public class SmokeTests
{
    [Fact]
    public void A_fresh_party_fights_three_early_enemies()
    {
        var kit = new BattleKit(new Dayfarer.Engine.Randomness.SeededRandom(7));
        var hero = kit.Hero();
        var master = kit.Master();
        var enemies = Enumerable.Range(0, 3).Select(_ => kit.Enemy(120, 15, 2)).ToList();
        kit.Fight([master, hero], enemies);
        File.WriteAllText("/tmp/battle_dump.txt", kit.Dump() + "\n" + string.Join("\n", kit.Log.Lines.Select(l => l.Message)));
        Assert.Contains(kit.Records, r => r.RecordType is Game.Battle.Records.RecordTypeEnum.BATTLE_WIN or Game.Battle.Records.RecordTypeEnum.BATTLE_LOSE);
    }
}
