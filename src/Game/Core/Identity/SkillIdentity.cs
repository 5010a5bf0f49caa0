/*
 * Adds a skill's enum id and Show flag, false unless set.
 */
using Dayfarer.Game.Battle.Skills;

namespace Dayfarer.Game.Core.Identity;

public sealed class SkillIdentity : IdentityWithInfoBase
{
    public bool Show { get; set; }

    public SkillIdEnum SkillId { get; set; }
}
