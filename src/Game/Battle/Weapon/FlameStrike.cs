/*
 * Fires the shared flame behaviour under its own weapon id, keeping the targets set there.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Battle.Weapon;

public sealed class FlameStrike(CharacterBase attacker) : FlameBase(attacker, WeaponIdEnum.FLAME_STRIKE);
