using System.Numerics;

namespace Dayfarer.Game.Presentation.Hud.PopUps;

/// <summary>One pop-up to show: its amount, its kind and where it appears (world units).</summary>
public readonly record struct DamagePopUpArgs(float Value, DamagePopUpType DamagePopUpType, Vector3 Target);
