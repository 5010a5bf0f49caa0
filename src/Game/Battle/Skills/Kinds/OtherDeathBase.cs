/*
 * Passes each character-death callback straight on to the inherited Run.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Skills.Config;

namespace Dayfarer.Game.Battle.Skills.Kinds;

/// <summary>Runs when another character of the battle dies.</summary>
public sealed class OtherDeathBase : SkillBase
{
    public OtherDeathBase(SkillConfigBase config, IEnumerable<FeatureBase>? features = null) : base(config, features)
    {
    }

    private OtherDeathBase(OtherDeathBase prototype) : base(prototype)
    {
    }

    public override SkillBaseTypeEnum BaseType => SkillBaseTypeEnum.OTHER_DEATH_BASE;

    /// <summary>
    /// deadCharacter is not examined, so telling the owner's own death from another's is up to the
    /// caller that raises the callback.
    /// </summary>
    public override void OnCharacterDeathCallback(CharacterBase deadCharacter) => Run();

    public override SkillBase Clone() => new OtherDeathBase(this);
}
