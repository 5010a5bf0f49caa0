using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Skeletal;
using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Journey.Events;

/// <summary>
/// Plays an event prop's clips on track 0 and tells when one completes, by its clip name read as an
/// <see cref="EventAnimationEnum"/>; a clip named otherwise is an error of the skeleton data and is logged.
/// </summary>
public sealed class JourneyEventSpineModule(SkeletonAnimation animator, ILogSink? log = null)
{
    private bool _listening;

    public SkeletonAnimation Animator { get; } = animator ?? throw new ArgumentNullException(nameof(animator));

    public ActionSignal<EventAnimationEnum> AnimationCompleteSignal { get; } = new();

    /// <summary>The clip now on track 0, if any.</summary>
    public string? Current => Animator.IsValid ? Animator.AnimationState.GetCurrent(0)?.Animation.Name : null;

    public void PlayAnimation(EventAnimationEnum newState, bool withLoop, bool addAnim = false)
    {
        var state = Animator.AnimationState;
        if (addAnim) state.AddAnimation(0, newState.ToString(), withLoop, 0f);
        else state.SetAnimation(0, newState.ToString(), withLoop);
    }

    public void Initialize()
    {
        if (_listening) return;
        Animator.AnimationState.Complete += OnComplete;
        _listening = true;
    }

    public void Dispose()
    {
        if (!_listening) return;
        Animator.AnimationState.Complete -= OnComplete;
        _listening = false;
    }

    private void OnComplete(TrackEntry entry)
    {
        if (!Enum.TryParse<EventAnimationEnum>(entry.Animation.Name, out var state) || !Enum.IsDefined(state))
        {
            log?.Error("An event animation is named '" + entry.Animation.Name + "', which is no event animation.");
            return;
        }
        AnimationCompleteSignal.Raise(state);
    }
}
