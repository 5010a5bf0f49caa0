using System.Numerics;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Playback;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Presentation.Animation;
using Dayfarer.Game.Presentation.Playback;

namespace Dayfarer.Game.Presentation.Visuals;

/// <summary>
/// The melee strike of a blank, basic or rage weapon: the striker runs to the target's melee anchor,
/// swings, and walks back home. The story waits on the trigger until the swing's attack-timing event
/// (the strike lands and the hit's records follow) and on the end of the hit until the striker is
/// home again. A strike that answers another (a counter) is swung in place. Without a body the
/// figure still moves there and back, and the director's timing stands in for the beats.
/// </summary>
public sealed class AttackModule : VisualModuleBase
{
    /// <summary>Melee weapons show no flying visual: their attacker walks up to strike, and playback times them so.</summary>
    public static bool IsMelee(WeaponIdEnum weaponId) => weaponId <= WeaponIdEnum.RAGE;

    protected override void RecordActionCallback(NextRecordSignalArgs args)
    {
        if (args.CurrentRecord is WeaponTriggerRecord trigger && IsMelee(trigger.WeaponBase.WeaponId)) Strike(trigger);
    }

    private void Strike(WeaponTriggerRecord trigger)
    {
        if (Character is not { } owner || BattleStoryPlayerManager.Singleton is not { BattleStoryState: true }) return;
        if (BattleStoryManager.Singleton?.TryGetVisualCharacter(trigger.Target.InstanceId) is not { } target || target == owner) return;
        var director = BattlePlaybackDirector.Singleton;
        var animator = owner.AnimatorModule;
        if (director?.EnclosingHit(trigger.Index) >= 0)
        {
            // A counter: the defender strikes back where it stands, unless the hit it answers fells it.
            if (animator is null || !owner.IsShown || owner.LifeModule.IsDying) return;
            var strikeHold = director?.Hold(trigger) ?? default;
            AnimationBeat.Watch(owner, animator.AttackAnimations.MeleeAttack(), CharacterAnimationEventTypeEnum.ATTACK_TIMING, eventHold: strikeHold);
            return;
        }
        var duration = BattleSpeedSettings.BattleDuration(owner.Context.Preferences);
        var movement = owner.MovementModule;
        var anchor = target.PositionsHelper.GetAttackPosition();
        movement.UpdateInitPosition();
        if (animator is null)
        {
            movement.MovePosition(new Vector3(anchor, owner.Transform.Position.Z), duration, () => movement.MoveInitPosition(duration));
            return;
        }
        var timing = director?.Hold(trigger) ?? default;
        var home = director?.HoldHitEnd(trigger.Index) ?? default;
        animator.LiveCycleAnimations.Run();
        movement.MovePosition(new Vector3(anchor, owner.Transform.Position.Z), duration, () =>
        {
            AnimationBeat.Watch(owner, animator.AttackAnimations.MeleeAttack(), CharacterAnimationEventTypeEnum.ATTACK_TIMING, eventHold: timing,
                onEnd: () => ReturnHome(owner, duration, home));
        });
    }

    private static void ReturnHome(CharacterVisualBase owner, float duration, PlaybackHold home)
    {
        if (!owner.IsShown || owner.LifeModule.IsDying)
        {
            // Fallen to a counter: there is no walk home to wait for.
            home.Release();
            return;
        }
        owner.AnimatorModule?.LiveCycleAnimations.Run();
        owner.MovementModule.MoveInitPosition(duration, () =>
        {
            owner.ResumeLoop();
            home.Release();
        });
    }
}
