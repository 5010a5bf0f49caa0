using Dayfarer.Engine.Skeletal;

namespace Dayfarer.Game.Presentation.Animation;

/// <summary>One of a character's animation sets; plays on track 0 of its owner's animation state.</summary>
public abstract class CharacterAnimationBase
{
    protected const int Track = 0;

    protected IAnimatedCharacter? _mCharacter;

    public virtual void Initialize(IAnimatedCharacter character) => _mCharacter = character;

    public virtual void Dispose() { }

    /// <summary>The owner's animator, or null when there is no owner or it has no animator module.</summary>
    protected CharacterAnimatorModule? Animator => _mCharacter?.AnimatorModule;

    /// <summary>After a one-shot: queue the empty animation, or (the usual) the idle loop once the one-shot ends.</summary>
    public void AddBlankAnimation(bool isEmpty)
    {
        var animator = Animator;
        if (animator is null) return;
        if (isEmpty)
        {
            try
            {
                animator.AnimationState.AddEmptyAnimation(Track, 0f, 0f);
            }
            catch (Exception e)
            {
                animator.Log.Error("AddBlankAnimation() if");
                animator.Log.Info(e.Message);
            }
            return;
        }
        try
        {
            animator.LiveCycleAnimations.BlankIdle();
        }
        catch (Exception e)
        {
            animator.Log.Error("AddBlankAnimation() else");
            animator.Log.Info(e.Message);
        }
    }

    /// <summary>Sets a one-shot at once (not looping) and wires its callbacks; a missing reference fails the caller.</summary>
    protected AnimatorCallbackArgs PlayOnce(AnimationReference reference)
    {
        var animator = Animator ?? throw new InvalidOperationException("The character has no animator module.");
        var state = animator.AnimationState;
        var entry = state.SetAnimation(Track, reference.Resolve(state.Data), false);
        return new AnimatorCallbackArgs(entry);
    }

    /// <summary>The one-shot pattern: play once, then the idle loop after it.</summary>
    protected AnimatorCallbackArgs PlayOnceThenIdle(AnimationReference reference)
    {
        var args = PlayOnce(reference);
        AddBlankAnimation(false);
        return args;
    }

    protected static AnimationState? StateOf(CharacterAnimatorModule? animator) => animator?.HasState == true ? animator.AnimationState : null;
}
