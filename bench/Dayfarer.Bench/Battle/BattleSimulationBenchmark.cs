using BenchmarkDotNet.Attributes;

namespace Dayfarer.Bench.Battle;

/// <summary>A typical battle without skills (see <see cref="BattleBenchFixture"/>).</summary>
[MemoryDiagnoser]
[MedianColumn]
public class BattleSimulationBenchmark
{
    private BattleBenchFixture _fixture = null!;

    [GlobalSetup]
    public void Setup() => _fixture = new BattleBenchFixture();

    [Benchmark]
    public int HeroAndMasterAgainstThreeEnemies() => _fixture.Fight();
}
