using System.Numerics;

namespace Dayfarer.Game.Presentation.Visuals;

/// <summary>A character's anchor for one weapon, in world units: where its shots leave, and where shots aimed at it land.</summary>
public readonly record struct WeaponAnchorPoints(Vector2 StartPos, Vector2 TargetPos);
