/*
 * Ties one skeleton component to the three animation sets that play on it and passes game time
 * scale changes to that component. Initialize gives each set the owner, and a set finds its
 * animator through the owner's AnimatorModule, so the owner must return this module there before
 * anything can play. The time scale listener then stays registered until Dispose.
 */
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
    private readonly SkeletonAnimation _animator = animator ?? throw new ArgumentNullException(nameof(animator));
    private readonly CharacterLiveCycleAnimations _liveCycleAnimations = liveCycleAnimations ?? throw new ArgumentNullException(nameof(liveCycleAnimations));
    private readonly CharacterLifeAnimations _lifeAnimations = lifeAnimations ?? throw new ArgumentNullException(nameof(lifeAnimations));
    private readonly CharacterAttackAnimations _attackAnimations = attackAnimations ?? throw new ArgumentNullException(nameof(attackAnimations));
    private GameTimeScaleChangedSignal? _gameTimeScaleChangedSignal;
    private IAnimatedCharacter? _mCharacter;

    public CharacterLiveCycleAnimations LiveCycleAnimations => _liveCycleAnimations;
    public CharacterLifeAnimations LifeAnimations => _lifeAnimations;
    public CharacterAttackAnimations AttackAnimations => _attackAnimations;
    public SkeletonAnimation Animator => _animator;
    public IAnimatedCharacter? Character => _mCharacter;

    /// <summary>The skeleton's animation state (fails when the skeleton has no data).</summary>
    public AnimationState AnimationState => _animator.AnimationState;

    /// <summary>
    /// Lets the loops skip quietly when the skeleton has no data; the one-shots read AnimationState
    /// without this check and fail instead.
    /// </summary>
    public bool HasState => _animator.IsValid;

    internal ILogSink Log => _animator.Context.Log;

    public void Initialize(IAnimatedCharacter visual)
    {
        ArgumentNullException.ThrowIfNull(visual);
        _mCharacter = visual;
        _liveCycleAnimations.Initialize(visual);
        _lifeAnimations.Initialize(visual);
        _attackAnimations.Initialize(visual);
        // Kept in a field so that Dispose unregisters from the same signal instance.
        _gameTimeScaleChangedSignal = SignalHub.Get<GameTimeScaleChangedSignal>(_animator.Context);
        _gameTimeScaleChangedSignal.RegisterListener(OnGameTimeScaleChanged, 0);
    }

    public void Dispose()
    {
        _liveCycleAnimations.Dispose();
        _lifeAnimations.Dispose();
        _attackAnimations.Dispose();
        // The null check lets Dispose run on a module that was never initialised.
        _gameTimeScaleChangedSignal?.UnregisterListener(OnGameTimeScaleChanged);
    }

    /// <summary>
    /// Assigned, not multiplied: a speed set directly on the component lasts only until the next
    /// change.
    /// </summary>
    private void OnGameTimeScaleChanged(GameTimeScaleChangedSignalArgs args) => _animator.TimeScale = args.NewTimeScale;
}
