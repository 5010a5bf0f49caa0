namespace Dayfarer.Game.Presentation.Animation;

/// <summary>The loops: idle, walk and run. A loop asked for while another plays takes over after a tenth of a second.</summary>
public sealed class CharacterLiveCycleAnimations : CharacterAnimationBase
{
    private const float LoopDelay = 0.1f;

    public AnimationReference idleAnimation { get; init; } = AnimationReference.Unset;
    public AnimationReference walkAnimation { get; init; } = AnimationReference.Unset;
    public AnimationReference runAnimation { get; init; } = AnimationReference.Unset;

    public void Idle() => Queue(idleAnimation, LoopDelay, "Idle()");

    public void Walk() => Queue(walkAnimation, LoopDelay, "Walk()");

    public void Run() => Queue(runAnimation, LoopDelay, "Run()");

    /// <summary>Idle once the entry before it ends.</summary>
    public void BlankIdle() => Queue(idleAnimation, 0f, "BlankIdle()");

    private void Queue(AnimationReference reference, float delay, string failure)
    {
        var animator = Animator;
        var state = StateOf(animator);
        if (animator is null || state is null) return;
        try
        {
            state.AddAnimation(Track, reference.Resolve(state.Data), true, delay);
        }
        catch (Exception e)
        {
            animator.Log.Error(failure);
            animator.Log.Info(e.Message);
        }
    }
}
