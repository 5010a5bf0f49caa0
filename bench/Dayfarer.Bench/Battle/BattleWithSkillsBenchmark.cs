using BenchmarkDotNet.Attributes;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Skills;

namespace Dayfarer.Bench.Battle;

/// <summary>
/// The typical battle with a hero carrying ten skills of different kinds (daggers, bolts, spears,
/// heals, passives and its rage), copied fresh from the library for each battle.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BattleWithSkillsBenchmark
{
    internal static readonly SkillIdEnum[] TenSkills =
    [
        SkillIdEnum.RESTORE_RAGE, SkillIdEnum.DAGGER, SkillIdEnum.HITS_BOLT, SkillIdEnum.ATK, SkillIdEnum.HP,
        SkillIdEnum.COMBO, SkillIdEnum.LIGHT_SPEAR, SkillIdEnum.ALCHEMIST, SkillIdEnum.CRITICAL_RECOVERY, SkillIdEnum.POISONED_WEAPON,
    ];

    private BattleBenchFixture _fixture = null!;
    private Action<CharacterBase> _giveSkills = null!;
    private Action<CharacterBase> _keepSkills = null!;

    [GlobalSetup]
    public void Setup()
    {
        _fixture = new BattleBenchFixture();
        var library = _fixture.Content.SkillLibrary;
        _giveSkills = hero =>
        {
            var skills = new List<SkillBase>(TenSkills.Length);
            foreach (var id in TenSkills) skills.Add(library.GetSkillById(id)!);
            hero.CharacterSkills.UpdateSkills(skills);
        };
        var kept = TenSkills.Select(id => library.GetSkillById(id)!).ToList();
        _keepSkills = hero => hero.CharacterSkills.UpdateSkills(kept);
    }

    [Benchmark]
    public int HeroWithTenSkillsAndMasterAgainstThreeEnemies() => _fixture.Fight(_giveSkills);

    /// <summary>As in a run: the hero keeps the skills it chose, and each battle hooks them up again.</summary>
    [Benchmark]
    public int HeroKeepingTenSkillsAcrossBattles() => _fixture.Fight(_keepSkills);
}
