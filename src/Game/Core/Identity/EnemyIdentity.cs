/*
 * Extends CharacterIdentity with an enemy type, which IsCompare does not consider.
 */
namespace Dayfarer.Game.Core.Identity;

public sealed class EnemyIdentity : CharacterIdentity
{
    public EnemyTypeEnum EnemyType { get; set; }
}
