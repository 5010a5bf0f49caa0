/*
 * Runs the shared flame setup, then widens the aim from the base choice to all opponents.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Battle.Weapon;

/// <summary>Burns every living opponent.</summary>
public sealed class FlameWave(CharacterBase attacker) : FlameBase(attacker, WeaponIdEnum.FLAME_WAVE)
{
    public override void Initialize(CharacterBase attacker, SkillIdEnum triggerSkill)
    {
        base.Initialize(attacker, triggerSkill);
        // Comes last so that it decides the targets, whatever the base setup chose.
        TargetAllOpponents();
    }
}
