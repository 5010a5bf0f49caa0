using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Skeletal;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;

namespace Dayfarer.Game.Presentation.Animation;

/// <summary>
/// A character's body animation: its three animation sets on the skeleton component, whose speed
/// follows the game's visual time scale (battle speed and pause reach the skeleton this way).
/// </summary>
public sealed class CharacterAnimatorModule(
    SkeletonAnimation animator,
    CharacterLiveCycleAnimations liveCycleAnimations,
    CharacterLifeAnimations lifeAnimations,
    CharacterAttackAnimations attackAnimations)
{
    private readonly SkeletonAnimation animator = animator ?? throw new ArgumentNullException(nameof(animator));
    private readonly CharacterLiveCycleAnimations liveCycleAnimations = liveCycleAnimations ?? throw new ArgumentNullException(nameof(liveCycleAnimations));
    private readonly CharacterLifeAnimations lifeAnimations = lifeAnimations ?? throw new ArgumentNullException(nameof(lifeAnimations));
    private readonly CharacterAttackAnimations attackAnimations = attackAnimations ?? throw new ArgumentNullException(nameof(attackAnimations));
    private GameTimeScaleChangedSignal? gameTimeScaleChangedSignal;
    private IAnimatedCharacter? _mCharacter;

    public CharacterLiveCycleAnimations LiveCycleAnimations => liveCycleAnimations;
    public CharacterLifeAnimations LifeAnimations => lifeAnimations;
    public CharacterAttackAnimations AttackAnimations => attackAnimations;
    public SkeletonAnimation Animator => animator;
    public IAnimatedCharacter? Character => _mCharacter;

    /// <summary>The skeleton's animation state (fails when the skeleton has no data).</summary>
    public AnimationState AnimationState => animator.AnimationState;

    public bool HasState => animator.IsValid;

    internal ILogSink Log => animator.Context.Log;

    public void Initialize(IAnimatedCharacter visual)
    {
        ArgumentNullException.ThrowIfNull(visual);
        _mCharacter = visual;
        liveCycleAnimations.Initialize(visual);
        lifeAnimations.Initialize(visual);
        attackAnimations.Initialize(visual);
        gameTimeScaleChangedSignal = SignalHub.Get<GameTimeScaleChangedSignal>(animator.Context);
        gameTimeScaleChangedSignal.RegisterListener(OnGameTimeScaleChanged, 0);
    }

    public void Dispose()
    {
        liveCycleAnimations.Dispose();
        lifeAnimations.Dispose();
        attackAnimations.Dispose();
        gameTimeScaleChangedSignal?.UnregisterListener(OnGameTimeScaleChanged);
    }

    private void OnGameTimeScaleChanged(GameTimeScaleChangedSignalArgs args) => animator.TimeScale = args.NewTimeScale;
}
