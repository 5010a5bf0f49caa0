using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Configuration.Reading;

namespace Dayfarer.Game.Battle.Features;

/// <summary>Who a feature acts on, and the skill that runs it.</summary>
public sealed record FeatureInitializeArgs(CharacterBase Target, SkillIdEnum TriggerSkill);

/// <summary>
/// One configurable effect a skill or weapon applies: most kinds first roll an integer in 0..99
/// against their chance, unless flat.
/// </summary>
public abstract class FeatureBase
{
    protected FeatureBase()
    {
    }

    protected FeatureBase(FeatureBase other)
    {
        ArgumentNullException.ThrowIfNull(other);
        InitialValue = other.InitialValue;
        InitialChance = other.InitialChance;
        IsFlat = other.IsFlat;
        EffectedCharacter = other.EffectedCharacter;
        ValueTypeEnum = other.ValueTypeEnum;
        TriggerSkill = other.TriggerSkill;
        ExecutionType = other.ExecutionType;
    }

    public float InitialValue { get; set; }

    public float InitialChance { get; set; }

    public bool IsFlat { get; set; }

    /// <summary>Who the feature acts on; set when a character takes the feature, never by content.</summary>
    public CharacterBase? EffectedCharacter { get; set; }

    /// <summary>The skill that runs the feature; left out (BLANK), the library links the owning skill.</summary>
    [ContentOptional]
    public SkillIdEnum TriggerSkill { get; set; }

    public ExecutionTypeEnum ExecutionType { get; set; }

    public ValueTypeEnum ValueTypeEnum { get; set; } = ValueTypeEnum.INCREASE;

    public abstract FeatureBaseTypeEnum BaseType { get; }

    public void InitializeFeature(FeatureInitializeArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        InitializeFeature(args.Target);
    }

    /// <summary>Aims the feature at a character, as the args form does, without making the args.</summary>
    public void InitializeFeature(CharacterBase target) => EffectedCharacter = target;

    public void SetInitialValue(int newValue) => InitialValue = newValue;

    public abstract void UseFeature();

    public virtual bool IsUsable() => IsFlat || CalculateChance() < InitialChance;

    /// <summary>An integer drawn from 0 to 99, as a float.</summary>
    public virtual float CalculateChance() => Character.Environment.Random.Range(0, 100);

    public abstract FeatureBase Clone();

    protected CharacterBase Character => EffectedCharacter ?? throw new InvalidOperationException("The feature has no character to act on.");

    /// <summary>DECREASE lowers, SET_VALUE sets, any other direction raises.</summary>
    protected void Change(StatBase stat, float amount)
    {
        ArgumentNullException.ThrowIfNull(stat);
        switch (ValueTypeEnum)
        {
            case ValueTypeEnum.DECREASE:
                stat.DecreaseValue(amount);
                break;
            case ValueTypeEnum.SET_VALUE:
                stat.SetValue(amount);
                break;
            default:
                stat.IncreaseValue(amount);
                break;
        }
    }
}
