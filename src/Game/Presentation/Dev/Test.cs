using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Skeletal;
using Dayfarer.Game.Presentation.Animation;

namespace Dayfarer.Game.Presentation.Dev;

/// <summary>Developer tool: plays a start, loop and end clip of the skeleton on the same object in a row.</summary>
public sealed class Test : Component
{
    private SkeletonAnimation? _spine;

    public AnimationReference startRef { get; set; } = AnimationReference.Unset;
    public AnimationReference loopRef { get; set; } = AnimationReference.Unset;
    public AnimationReference endRef { get; set; } = AnimationReference.Unset;

    /// <summary>Start once, then the loop clip once after it; when that one completes, the end clip.</summary>
    public void Play()
    {
        var spine = _spine ?? GetComponent<SkeletonAnimation>() ?? throw new InvalidOperationException("Test needs a skeleton component on its object.");
        var state = spine.AnimationState;
        state.SetAnimation(0, startRef.Resolve(state.Data), false);
        var loop = state.AddAnimation(0, loopRef.Resolve(state.Data), false, 0f);
        loop.Complete += _ => state.SetAnimation(0, endRef.Resolve(state.Data), false);
    }

    protected override void Awake() => _spine = GetComponent<SkeletonAnimation>();
}
