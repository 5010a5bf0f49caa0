/*
 * Pairs each attack's animation name with a method that plays it at once on track 0 and queues the
 * idle loop behind it. The caller gets the callback lists back and fills them after the call.
 */
namespace Dayfarer.Game.Presentation.Animation;

/// <summary>The attack one-shots, each followed by the idle loop. Only melee and molotov are played in battle.</summary>
public sealed class CharacterAttackAnimations : CharacterAnimationBase
{
    /// <summary>
    /// Stays Unset unless the object initialiser names it; playing it then throws instead of being
    /// skipped.
    /// </summary>
    public AnimationReference meleeAttackAnimation { get; init; } = AnimationReference.Unset;
    public AnimationReference heavyMeleeAttackAnimation { get; init; } = AnimationReference.Unset;
    public AnimationReference meleeRageAttackAnimation { get; init; } = AnimationReference.Unset;
    public AnimationReference heavyMeleeRageAttackAnimation { get; init; } = AnimationReference.Unset;
    public AnimationReference longDistanceAttackAnimation { get; init; } = AnimationReference.Unset;
    public AnimationReference longDistanceRageAttackAnimation { get; init; } = AnimationReference.Unset;
    public AnimationReference molotovAnimation { get; init; } = AnimationReference.Unset;

    /// <summary>
    /// An unresolved attack name throws before the idle is queued, while a failing idle is only
    /// logged and the attack still returns its callbacks.
    /// </summary>
    public AnimatorCallbackArgs MeleeAttack() => PlayOnceThenIdle(meleeAttackAnimation);
    public AnimatorCallbackArgs HeavyMeleeAttack() => PlayOnceThenIdle(heavyMeleeAttackAnimation);
    public AnimatorCallbackArgs MeleeRageAttack() => PlayOnceThenIdle(meleeRageAttackAnimation);
    public AnimatorCallbackArgs HeavyMeleeRageAttack() => PlayOnceThenIdle(heavyMeleeRageAttackAnimation);
    public AnimatorCallbackArgs LongDistanceAttack() => PlayOnceThenIdle(longDistanceAttackAnimation);
    public AnimatorCallbackArgs LongDistanceRageAttack() => PlayOnceThenIdle(longDistanceRageAttackAnimation);
    public AnimatorCallbackArgs MolotovAttack() => PlayOnceThenIdle(molotovAnimation);
}
