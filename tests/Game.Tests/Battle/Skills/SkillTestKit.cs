using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Hit;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Tests.Battle.Skills;

/// <summary>A feature that only counts its runs, so a test sees exactly when a skill fired.</summary>
internal sealed class Probe : FeatureBase
{
    public Probe() => ExecutionType = ExecutionTypeEnum.ON_ACTION;

    public int Count { get; private set; }

    public List<CharacterBase?> Targets { get; } = [];

    /// <summary>The battle turn of each run.</summary>
    public List<int> Turns { get; } = [];

    public override FeatureBaseTypeEnum BaseType => FeatureBaseTypeEnum.BASE;

    public override void UseFeature()
    {
        Count++;
        Targets.Add(EffectedCharacter);
        Turns.Add(EffectedCharacter?.BattleController?.CurrentTurn?.Order ?? -1);
    }

    /// <summary>Copies share the probe, so a cloned skill still reports to the test.</summary>
    public override FeatureBase Clone() => this;
}

internal static class SkillTestKit
{
    public static T Config<T>(SkillIdEnum id = SkillIdEnum.HEAVY_ATTACK, ExecutionTypeEnum execution = ExecutionTypeEnum.ON_ACTION) where T : SkillConfigBase, new() => new()
    {
        SkillIdentity = new SkillIdentity { Id = id.ToString(), SkillId = id, DisplayName = id.ToString() },
        ExecutionType = execution,
    };

    /// <summary>The 1-based steps after which the probe had fired once more.</summary>
    public static List<int> FiringSteps(Probe probe, int steps, Action<int> step)
    {
        var fired = new List<int>();
        for (var k = 1; k <= steps; k++)
        {
            var before = probe.Count;
            step(k);
            if (probe.Count > before) fired.Add(k);
        }
        return fired;
    }

    public static AttackEventArgs Hit(CharacterBase target, WeaponIdEnum weapon = WeaponIdEnum.BASIC, bool critic = false) => new()
    {
        Target = target,
        HitWeapon = weapon,
        IsCritic = critic ? ValueCompareEnum.TRUE : ValueCompareEnum.BLANK,
    };

    public static SkillBase FromLibrary(BattleKit kit, SkillIdEnum id) =>
        kit.Content.SkillLibrary.GetSkillById(id) ?? throw new InvalidOperationException($"{id} is not in the library.");
}
