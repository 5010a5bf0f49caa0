/*
 * Remembers one loop in _loop, set by animation-change signals, which the base class plays through
 * QueueLoop whenever ResumeLoop gets past its checks, as on a revival. SetActions runs from the
 * base's enable and disable, so both signals are heard only in between. A change to HOME resets
 * the position but leaves the loop as it was.
 */
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Presentation.Animation;

namespace Dayfarer.Game.Presentation.Visuals;

/// <summary>A party figure: it follows the party's walk, run and stop, and stands at its slot again at home.</summary>
public abstract class PlayerVisualBase : CharacterVisualBase
{
    private PlayerAnimationChangeSignal? _playerAnimationChangeSignal;
    private SceneChangeSignal? _sceneChangeSignal;
    private CharacterAnimationTypeEnum _loop = CharacterAnimationTypeEnum.IDLE;

    /// <summary>The loop the figure plays while no battle record moves it.</summary>
    public CharacterAnimationTypeEnum Loop => _loop;

    protected override void QueueLoop(CharacterLiveCycleAnimations loops)
    {
        switch (_loop)
        {
            case CharacterAnimationTypeEnum.RUN: loops.Run(); break;
            case CharacterAnimationTypeEnum.WALK: loops.Walk(); break;
            default: loops.Idle(); break;
        }
    }

    protected override void SetActions(bool enable)
    {
        base.SetActions(enable);
        // Kept after the first lookup, so disabling unregisters from the same signal objects that
        // enabling registered with.
        _playerAnimationChangeSignal ??= SignalHub.Get<PlayerAnimationChangeSignal>(Context);
        _sceneChangeSignal ??= SignalHub.Get<SceneChangeSignal>(Context);
        if (enable)
        {
            _playerAnimationChangeSignal.RegisterListener(PlayerAnimationChangeCallback, SignalOrders.Default);
            _sceneChangeSignal.RegisterListener(SceneChangeCallback, SignalOrders.Default);
        }
        else
        {
            _playerAnimationChangeSignal.UnregisterListener(PlayerAnimationChangeCallback);
            _sceneChangeSignal.UnregisterListener(SceneChangeCallback);
        }
    }

    private void PlayerAnimationChangeCallback(PlayerAnimationChangeSignalArgs args)
    {
        // A fallen figure keeps the loop it had before its death and takes it up again when
        // revived.
        if (!IsShown) return;
        // During RUN, an ATTACK leaves RUN in place, while a type not named here falls back to
        // IDLE.
        _loop = args.CharacterAnimationType switch
        {
            CharacterAnimationTypeEnum.ATTACK or CharacterAnimationTypeEnum.DAMAGED_DOWN or CharacterAnimationTypeEnum.DAMAGED_DOWN_DEATH => _loop,
            CharacterAnimationTypeEnum.RUN => CharacterAnimationTypeEnum.RUN,
            CharacterAnimationTypeEnum.WALK => CharacterAnimationTypeEnum.WALK,
            _ => CharacterAnimationTypeEnum.IDLE,
        };
        if (args.CharacterAnimationType is CharacterAnimationTypeEnum.ATTACK or CharacterAnimationTypeEnum.DAMAGED_DOWN
            or CharacterAnimationTypeEnum.DAMAGED_DOWN_DEATH) return;
        // Queues nothing while the figure is dying, yet _loop already holds the new choice for the
        // next resume.
        ResumeLoop();
    }

    private void SceneChangeCallback(SceneTypeSignalArgs args)
    {
        if (args.CurrentScene != SceneTypeEnum.HOME) return;
        // Without this, a move under way would keep advancing in Update and carry the figure off
        // its slot.
        MovementModule.Stop();
        Transform.LocalPosition = default;
    }
}
