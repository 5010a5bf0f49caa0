using Dayfarer.Engine.Skeletal;
using Dayfarer.Engine.Skeletal.Data;
using Dayfarer.Game.Core.TimeScale;
using Dayfarer.Game.Presentation.Art;
using K = Dayfarer.Game.Presentation.Art.Weapons.WeaponKinds;

namespace Dayfarer.Game.Presentation.Weapons.Visuals;

/// <summary>
/// A weapon visual with a skeletal body. Its clips follow the game time scale; a strike that shows
/// on its target can wait a lead-in of move time first, so that its damage frame lands when playback
/// lets the hit go, at every battle speed.
/// </summary>
public abstract class WeaponSpineVisualBase : WeaponVisualBase
{
    /// <summary>Weapons are drawn over the figures and their effects.</summary>
    public const int SortingOrder = 40;

    private SkeletalArtBody? _body;
    private float _leadIn;
    private bool _waiting;

    public SkeletalArtBody Body => _body ?? throw new InvalidOperationException($"The weapon visual '{GameObject.Name}' has no art yet.");

    /// <summary>Whether the strike still waits for its moment.</summary>
    public bool IsWaiting => _waiting;

    /// <summary>Gives the visual its art; done once, when the pooled copy is made.</summary>
    public virtual void Setup(SkeletalArt art)
    {
        _body = new SkeletalArtBody(GameObject, art, SortingOrder);
        var state = _body.State;
        state.Start += AnimationOnStart;
        state.Event += AnimationOnEvent;
        state.Complete += AnimationOnComplete;
    }

    /// <summary>Plays the first clip once.</summary>
    public override void Play() => Body.Set(K.First, false);

    /// <summary>
    /// Seconds of move time before a strike whose damage frame comes <paramref name="damageAt"/>
    /// seconds into its clips starts, so that the frame lands at the end of the flight duration.
    /// </summary>
    public float LeadIn(float damageAt)
    {
        var scale = GlobalGameHelper.GameTimeScale;
        var clipSeconds = scale > 0f ? damageAt / scale : damageAt;
        return MathF.Max(0f, (Args?.FlightDuration ?? 0f) - clipSeconds);
    }

    /// <summary>Waits <paramref name="seconds"/> of move time, hidden, then calls <see cref="BeginStrike"/>.</summary>
    protected void StrikeAfter(float seconds)
    {
        _leadIn = seconds;
        _waiting = true;
        if (seconds > 0f) return;
        _waiting = false;
        BeginStrike();
    }

    protected virtual void BeginStrike() { }

    protected virtual void AnimationOnStart(TrackEntry entry) { }

    protected virtual void AnimationOnEvent(TrackEntry entry, AnimationEvent e) { }

    protected virtual void AnimationOnComplete(TrackEntry entry) { }

    protected static bool IsDamage(AnimationEvent e) => string.Equals(e.Name, K.DamageEvent, StringComparison.Ordinal);

    protected bool Is(TrackEntry entry, string role) => Body.Has(role) && ReferenceEquals(entry.Animation, Body.Clip(role));

    // The clips move first, so a clip set during this frame's flight or lead-in starts with the next frame.
    protected override void Tick(float moveTime, float animationTime)
    {
        Body.Advance(animationTime);
        if (_waiting)
        {
            _leadIn -= moveTime;
            if (_leadIn <= 0f)
            {
                _waiting = false;
                BeginStrike();
            }
        }
        base.Tick(moveTime, animationTime);
    }

    protected override void OnRelease()
    {
        _waiting = false;
        _body?.Reset();
    }
}
