using Dayfarer.Engine.Skeletal;
using Dayfarer.Engine.Skeletal.Data;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Presentation.Art;
using K = Dayfarer.Game.Presentation.Art.Weapons.WeaponKinds;

namespace Dayfarer.Game.Presentation.Weapons.Visuals;

/// <summary>
/// The bolt's shock on its target. It can be kept over a chain of bolts and replayed for each, each
/// replay landing its own hit on its first damage frame; it ends with its end clip, which releases it,
/// and it ends when the battle story ends (after a strike still under way).
/// </summary>
public sealed class ElectricShock : WeaponSpineVisualBase
{
    private BattleStoryEndSignal? _battleStoryEndSignal;
    private float _firstDamageAt;
    private float _attackDamageAt;
    private bool _completeRaised;
    private bool _replay;
    private bool _endAfterStrike;
    private bool _striking;

    /// <summary>Raised when the shock has ended and gone back, so whoever kept it can forget it.</summary>
    public event Action<ElectricShock>? Released;

    public override void Setup(SkeletalArt art)
    {
        base.Setup(art);
        _attackDamageAt = IceSpike.FirstDamage(Body.Clip(K.Attack));
        _firstDamageAt = Body.Clip(K.First).Duration + _attackDamageAt;
    }

    public override void Initialize(WeaponInitializeArgs args)
    {
        base.Initialize(args);
        Transform.Position = TargetPoint;
    }

    public override void Play()
    {
        _completeRaised = false;
        _replay = false;
        _endAfterStrike = false;
        _striking = false;
        Body.Visible = false;
        StrikeAfter(LeadIn(_firstDamageAt));
    }

    /// <summary>Lands the hit of the strike under way now, if it has not landed yet (the next bolt of its chain has come).</summary>
    public void LandPending()
    {
        if (!IsShown || _completeRaised) return;
        _completeRaised = true;
        RaiseComplete();
    }

    /// <summary>Strikes again for a chained bolt, landing that bolt's hit on the next damage frame.</summary>
    public void Replay()
    {
        if (!IsShown) return;
        _completeRaised = false;
        _replay = true;
        _endAfterStrike = false;
        // The strike still playing belongs to the last bolt; its damage frames are not this one's.
        _striking = false;
        RearmComplete();
        StrikeAfter(LeadIn(_attackDamageAt));
    }

    /// <summary>Ends the shock: after the attack under way (<paramref name="withAdd"/>) or at once.</summary>
    public void Complete(bool withAdd)
    {
        if (!IsShown) return;
        if (IsWaiting)
        {
            // Still waiting for its moment: it ends after its strike, or now, with nothing shown yet.
            if (withAdd) _endAfterStrike = true;
            else Release();
            return;
        }
        if (withAdd) Body.Add(K.End, false, 0f);
        else Body.Set(K.End, false);
    }

    protected override void BeginStrike()
    {
        _striking = true;
        Body.Visible = true;
        if (_replay)
        {
            Body.Set(K.Attack, false);
            if (_endAfterStrike) Body.Add(K.End, false, 0f);
            return;
        }
        Body.Set(K.First, false);
        Body.Add(K.Attack, false, 0f);
        if (_endAfterStrike) Body.Add(K.End, false, 0f);
    }

    protected override void AnimationOnEvent(TrackEntry entry, AnimationEvent e)
    {
        if (_completeRaised || !_striking || !IsDamage(e)) return;
        Context.Log.Info("Event: " + e.Name);
        _completeRaised = true;
        RaiseComplete();
    }

    protected override void AnimationOnComplete(TrackEntry entry)
    {
        if (!Is(entry, K.End)) return;
        Context.Log.Info("RELEASE SHOCK");
        Release();
    }

    public override void Release()
    {
        var wasShown = IsShown;
        base.Release();
        if (wasShown) Released?.Invoke(this);
    }

    protected override void OnEnable()
    {
        _battleStoryEndSignal ??= SignalHub.Get<BattleStoryEndSignal>(Context);
        _battleStoryEndSignal.RegisterListener(BattleStoryEndCallback, SignalOrders.Default);
    }

    protected override void OnDisable() => _battleStoryEndSignal?.UnregisterListener(BattleStoryEndCallback);

    // A strike under way at the story's end still lands before the shock ends.
    private void BattleStoryEndCallback(BattleStoryEndSignalArgs args) => Complete(withAdd: !_completeRaised && !IsWaiting);
}
