using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Presentation.Animation;
using Dayfarer.Game.Presentation.Playback;

namespace Dayfarer.Game.Presentation.Visuals;

/// <summary>
/// Death and revival. Every death record plays the death animation, whatever killed the figure (a
/// hit, a hit through a shield, a status tick), and the story waits on it until the body is down;
/// then the body dissolves. A revive shows the figure again and waits for the revive animation.
/// </summary>
public sealed class LifeModule : VisualModuleBase
{
    private AnimationBeat? _death;
    private PlaybackHold _deathHold;
    private bool _expectingDeath;

    /// <summary>The death animation is playing or about to (a killing hit is under way).</summary>
    public bool IsDying => _expectingDeath || _death is { IsEnded: false };

    /// <summary>A killing hit has begun: the death animation follows its hit animation.</summary>
    public void ExpectDeath() => _expectingDeath = true;

    /// <summary>Plays the death animation now, unless it already plays.</summary>
    public void StartDeath()
    {
        if (Character is not { } owner || _death is { IsEnded: false }) return;
        _expectingDeath = false;
        if (owner.AnimatorModule is not { } animator)
        {
            Fallen(owner);
            return;
        }
        _death = AnimationBeat.Watch(owner, animator.LifeAnimations.Death(), onEnd: () => Fallen(owner));
    }

    /// <summary>Back to no death pending, for a new battle or a revive.</summary>
    public void ResetLife()
    {
        _expectingDeath = false;
        _death = null;
        _deathHold.Release();
        _deathHold = default;
    }

    protected override void RecordActionCallback(NextRecordSignalArgs args)
    {
        if (Character is not { } owner) return;
        switch (args.CurrentRecord)
        {
            case CharacterDeathRecord death:
                if (owner.AnimatorModule is null)
                {
                    // No body to watch: the director's timing stands in for the fall.
                    owner.DeathComplete();
                    return;
                }
                // Already down (its death played out before this record came): nothing left to wait for.
                if (!owner.IsShown) return;
                _deathHold = BattlePlaybackDirector.Singleton?.Hold(death) ?? default;
                if (!IsDying) StartDeath();
                return;
            case CharacterReviveRecord revive:
                ResetLife();
                owner.Revived();
                if (owner.AnimatorModule is not { } animator) return;
                var hold = BattlePlaybackDirector.Singleton?.Hold(revive) ?? default;
                AnimationBeat.Watch(owner, animator.LifeAnimations.Revive(), endHold: hold, onEnd: owner.ResumeLoop);
                return;
        }
    }

    private void Fallen(CharacterVisualBase owner)
    {
        var hold = _deathHold;
        _deathHold = default;
        owner.DeathComplete();
        hold.Release();
    }
}
