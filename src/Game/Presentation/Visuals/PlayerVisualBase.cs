using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Presentation.Animation;

namespace Dayfarer.Game.Presentation.Visuals;

/// <summary>A party figure: it follows the party's walk, run and stop.</summary>
public abstract class PlayerVisualBase : CharacterVisualBase
{
    private PlayerAnimationChangeSignal? _playerAnimationChangeSignal;
    private CharacterAnimationTypeEnum _loop = CharacterAnimationTypeEnum.IDLE;

    /// <summary>The loop the figure plays while no battle record moves it.</summary>
    public CharacterAnimationTypeEnum Loop => _loop;

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    private void SetActions(bool enable)
    {
        _playerAnimationChangeSignal ??= SignalHub.Get<PlayerAnimationChangeSignal>(Context);
        if (enable) _playerAnimationChangeSignal.RegisterListener(PlayerAnimationChangeCallback, SignalOrders.Default);
        else _playerAnimationChangeSignal.UnregisterListener(PlayerAnimationChangeCallback);
    }

    private void PlayerAnimationChangeCallback(PlayerAnimationChangeSignalArgs args) => _loop = args.CharacterAnimationType;
}
