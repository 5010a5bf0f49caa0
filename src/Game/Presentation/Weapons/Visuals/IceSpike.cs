using Dayfarer.Engine.Skeletal;
using Dayfarer.Engine.Skeletal.Data;
using Clip = Dayfarer.Engine.Skeletal.Data.Animation;
using Dayfarer.Game.Presentation.Art;
using K = Dayfarer.Game.Presentation.Art.Weapons.WeaponKinds;

namespace Dayfarer.Game.Presentation.Weapons.Visuals;

/// <summary>
/// A strike that rises on its target (the ice spikes, the thunderstorm): it waits hidden until its
/// damage frame would land at the end of the flight time, strikes, lands its hit on the first
/// damage frame and goes back when its clip ends.
/// </summary>
public sealed class IceSpike : WeaponSpineVisualBase
{
    private float _damageAt;
    private bool _damageGived;

    public override void Setup(SkeletalArt art)
    {
        base.Setup(art);
        _damageAt = FirstDamage(Body.Clip(K.First));
    }

    internal static float FirstDamage(Clip clip)
    {
        foreach (var e in clip.Events)
            if (string.Equals(e.Name, K.DamageEvent, StringComparison.Ordinal)) return e.Time;
        return clip.Duration;
    }

    public override void Initialize(WeaponInitializeArgs args)
    {
        base.Initialize(args);
        Transform.Position = TargetPoint;
    }

    public override void Play()
    {
        _damageGived = false;
        Body.Visible = false;
        StrikeAfter(LeadIn(_damageAt));
    }

    protected override void BeginStrike()
    {
        Body.Visible = true;
        Body.Set(K.First, false);
    }

    protected override void AnimationOnEvent(TrackEntry entry, AnimationEvent e)
    {
        if (_damageGived || !IsDamage(e)) return;
        _damageGived = true;
        RaiseComplete();
    }

    protected override void AnimationOnComplete(TrackEntry entry)
    {
        // A clip without a damage frame still lands its hit before it goes.
        RaiseComplete();
        Release();
    }
}
