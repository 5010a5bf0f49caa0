using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Weapon;

namespace Dayfarer.Game.Presentation.Weapons.Modules;

/// <summary>The flame strike: the bottle appears in the thrower's hand and is thrown at the target.</summary>
public sealed class MolotovModule(WeaponModule module) : ModuleWeaponBase(module)
{
    public override void Initialize(WeaponTriggerRecord record)
    {
        base.Initialize(record);
        if (WeaponId != WeaponIdEnum.FLAME_STRIKE) return;
        // The bottle appears and leaves at once, so its burst lands when playback lets the hit go.
        Play()?.Move(true, null);
    }
}
