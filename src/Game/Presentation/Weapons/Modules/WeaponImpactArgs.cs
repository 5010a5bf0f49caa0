using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Presentation.Weapons.Visuals;

namespace Dayfarer.Game.Presentation.Weapons.Modules;

/// <summary>A weapon visual landed the hit of a trigger.</summary>
public readonly record struct WeaponImpactArgs(WeaponTriggerRecord Trigger, WeaponVisualBase Visual);
