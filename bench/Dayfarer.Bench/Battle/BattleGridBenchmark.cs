using BenchmarkDotNet.Attributes;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Skills;

namespace Dayfarer.Bench.Battle;

/// <summary>
/// Battles from small to large: hero and master against 1 to 12 enemies, the hero carrying 0 to 60
/// skills copied fresh from the library for each battle. The skills are the ten of
/// <see cref="BattleWithSkillsBenchmark"/>, then the library's other normal skills in library order.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BattleGridBenchmark
{
    private BattleBenchFixture _fixture = null!;
    private Action<CharacterBase>? _giveSkills;

    [Params(1, 3, 6, 12)]
    public int Enemies { get; set; }

    [Params(0, 10, 30, 60)]
    public int Skills { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _fixture = new BattleBenchFixture();
        var library = _fixture.Content.SkillLibrary;
        var ids = BattleWithSkillsBenchmark.TenSkills.ToList();
        foreach (var config in library.Skills)
        {
            if (ids.Count >= Skills) break;
            var id = config.SkillIdentity.SkillId;
            if (config.SkillTypeEnum == SkillTypeEnum.NORMAL && config.SkillIdentity.Show && !ids.Contains(id)) ids.Add(id);
        }
        if (ids.Count < Skills) throw new InvalidOperationException($"The library has only {ids.Count} normal skills.");
        ids.RemoveRange(Skills, ids.Count - Skills);
        if (ids.Count == 0) return;
        _giveSkills = hero =>
        {
            var skills = new List<SkillBase>(ids.Count);
            foreach (var id in ids) skills.Add(library.GetSkillById(id)!);
            hero.CharacterSkills.UpdateSkills(skills);
        };
    }

    [Benchmark]
    public int Battle() => _fixture.Fight(Enemies, _giveSkills);
}
