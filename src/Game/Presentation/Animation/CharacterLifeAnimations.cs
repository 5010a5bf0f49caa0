namespace Dayfarer.Game.Presentation.Animation;

/// <summary>Hit, death and revive. Death is the one one-shot that nothing follows: the body stays down.</summary>
public sealed class CharacterLifeAnimations : CharacterAnimationBase
{
    public const string DeathLog = "<color=yellow>DEATH</color>";

    public AnimationReference hitAnimation { get; init; } = AnimationReference.Unset;
    public AnimationReference deathAnimation { get; init; } = AnimationReference.Unset;
    public AnimationReference reviveAnimation { get; init; } = AnimationReference.Unset;

    public AnimatorCallbackArgs Hit() => PlayOnceThenIdle(hitAnimation);

    public AnimatorCallbackArgs Death()
    {
        Animator?.Log.Info(DeathLog);
        return PlayOnce(deathAnimation);
    }

    public AnimatorCallbackArgs Revive() => PlayOnceThenIdle(reviveAnimation);
}
