using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Presentation.Animation;
using Dayfarer.Game.Presentation.Playback;

namespace Dayfarer.Game.Presentation.Visuals;

/// <summary>
/// A hit taken: the hit animation, which keeps the end of its hit waiting until it is over; a killing
/// hit turns into the death animation at the hit's "DAMAGED_DOWN_DEATH" event. A shielded figure (its
/// shield visual shows the hit) and a figure in the middle of its own strike (a counter landing while
/// it swings, whose swing must not be cut short) play no hit animation.
/// </summary>
public sealed class DamageModule : VisualModuleBase
{
    protected override void RecordActionCallback(NextRecordSignalArgs args)
    {
        if (args.CurrentRecord is not (CriticDamageRecord or BasicDamageRecord) || Character is not { } owner) return;
        var record = args.CurrentRecord;
        var director = BattlePlaybackDirector.Singleton;
        if (owner.AnimatorModule is not { } animator || !owner.IsShown || owner.LifeModule.IsDying) return;
        var lethal = DiesInHit(owner, record, director);
        if (lethal) owner.LifeModule.ExpectDeath();
        if (owner.VisualStatsControlModule.Stats.Shield.Value > 0f || owner.IsStriking)
        {
            if (lethal) owner.LifeModule.StartDeath();
            return;
        }
        var hitEnd = record.HitIndex >= 0 ? director?.HoldHitEnd(record.HitIndex) ?? default : default;
        AnimationBeat.Watch(owner, animator.LifeAnimations.Hit(), CharacterAnimationEventTypeEnum.DAMAGED_DOWN_DEATH, endHold: hitEnd,
            onEvent: lethal ? owner.LifeModule.StartDeath : null);
    }

    /// <summary>
    /// Whether the figure dies in the hit this damage belongs to: its death record lies ahead within
    /// the hit. Hit points at 0 alone are not enough, as a skill may bring them back at once.
    /// </summary>
    private static bool DiesInHit(CharacterVisualBase owner, StoryRecordBase damage, BattlePlaybackDirector? director)
    {
        if (director?.Story is not { } story || damage.HitIndex < 0) return false;
        var end = director.HitEnd(damage.HitIndex);
        for (var i = damage.Index + 1; i <= end && i < story.Count; i++)
        {
            var record = story[i];
            if (record is CharacterDeathRecord && record.Character?.InstanceId == owner.InstanceId) return true;
        }
        return false;
    }
}
