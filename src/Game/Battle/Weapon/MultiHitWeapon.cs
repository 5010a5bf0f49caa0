using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Hit;

namespace Dayfarer.Game.Battle.Weapon;

/// <summary>
/// A weapon that lands a first hit and then follow-up hits on the same target, each built from the
/// one before, until its hit count is spent; then it finishes. An action cannot land more hits than
/// it may write records, so a count past that is cut to it: a huge count that finds no target to land
/// on (and writes nothing) still ends.
/// </summary>
public abstract class MultiHitWeapon(CharacterBase attacker, WeaponIdEnum configId) : WeaponBase(attacker, configId)
{
    protected int _currentAttack;
    protected int _attackCount;
    protected HitArgs? _hitArgs;

    public int AttackCount => _attackCount;

    /// <summary>The hit after <paramref name="previous"/>; null lands nothing this round.</summary>
    protected abstract HitArgs? NextHit(HitArgs? previous);

    /// <summary>Aims at the first living opponent and fires; with none left the weapon only finishes.</summary>
    protected void FireAtFirstOpponent()
    {
        SetTargetList();
        if (_targets[0] is not { } target)
        {
            FinishAttack();
            return;
        }
        _hitArgs = GetHitArgs(target);
        Fire();
    }

    public override void Fire()
    {
        var last = Math.Min(_attackCount, MostHitsPerAction);
        while (true)
        {
            if (_currentAttack != 0) _hitArgs = NextHit(_hitArgs);
            if (_hitArgs is not null) LandHit(_hitArgs);
            if (Abandoned) return;
            if (_currentAttack < last)
            {
                _currentAttack++;
                continue;
            }
            FinishAttack();
            return;
        }
    }
}
